namespace Quorlix.Engine.Raylib;

/// <summary>
/// The cheap shader for everything but glass: all lighting, the highlight and the surface colour are worked
/// out per vertex, so the fragment stage only picks the front or back colour and adds fog. Under a software
/// rasteriser every value passed between the stages costs per triangle and per pixel, so only ten are passed.
/// Same modes and uniforms as <see cref="ShaderSource"/> (glass excepted).
/// Built twice: the full form, and a solid form (<see cref="SolidDefine"/>) for one-sided opaque surfaces and
/// outlines, the bulk of every frame, that passes a single vec4 (colour and view depth) between the stages.
/// </summary>
static class LeanShaderSource
{
    /// <summary>Put after the version line to build the solid form.</summary>
    public const string SolidDefine = "#define SOLID\n";

    public static string Solid(string source) => source.Replace("#version 330\n", "#version 330\n" + SolidDefine);

    public static readonly string Vertex = VertexParts.Inputs + """

        uniform mat4 viewProj;
        uniform int mode;
        uniform vec4 matColor;
        uniform vec3 matEmission;
        uniform float glossiness;
        uniform vec3 lightDir;      // direction the light travels
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 cameraPos;
        uniform int twoSided;       // 0: the inside is never seen, skip lighting it

        #ifdef SOLID
        out vec4 fragSolid;         // rgb: colour of the outside; a: distance along the view, for fog
        vec4 fragFront;
        vec3 fragBack;
        vec2 fragUv;
        #else
        out vec4 fragFront;         // colour of the outside (and alpha)
        out vec3 fragBack;          // colour of the inside, seen on double-sided surfaces
        out vec2 fragUv;
        out float fragDepth;        // distance along the view, for fog
        #endif

""" + LightingModel.ShadeModes + LightingModel.SurfaceLightGlsl + """
        vec3 shade(vec3 base, vec3 n, vec3 toEye)
        {
            vec3 c = base * surfaceLight(n) + matEmission;
            if (glossiness > GLOSS_FLOOR) c += lightColor * highlight(n, toEye, glossiness);
            return c;
        }

""" + VertexParts.UnpackInstance + """
        void main()
        {
            fragUv = vertexTexCoord;
            if (mode == MODE_SKY)
            {
                // Sky: a screen-filling quad just in front of the far plane; horizon colour below, zenith above.
                vec3 sky = mix(matColor.rgb, matEmission, clamp(vertexTexCoord.y, 0.0, 1.0));
                fragFront = vec4(sky, 1.0);
                fragBack = sky;
                #ifdef SOLID
                fragSolid = vec4(sky, 0.0);
                #else
                fragDepth = 0.0;
                #endif
                gl_Position = vec4(vertexPosition.xy * 2.0, 0.99999, 1.0);
                return;
            }
            vec4 tint;
            vec4 world;
            vec3 n;
            unpackInstance(tint, world, n);
            vec4 base;
            if (mode == MODE_OUTLINE)
            {
                // Outline hull: the alpha slot carries the width in world units.
                world.xyz += n * tint.a;
                base = vec4(tint.rgb + matEmission, 1.0);
                fragBack = base.rgb;
            }
            else
            {
                base = vertexColor * tint * matColor;
                if (mode == MODE_LIT)
                {
                    vec3 toEye = normalize(cameraPos - world.xyz);
                    vec3 outside = shade(base.rgb, n, toEye);
                    #ifdef SOLID
                    fragBack = outside;
                    #else
                    fragBack = twoSided != 0 ? shade(base.rgb, -n, toEye) : outside;
                    #endif
                    base.rgb = outside;
                }
                else
                {
                    if (mode == MODE_UNLIT) base.rgb += matEmission;
                    fragBack = base.rgb;
                }
            }
            fragFront = base;
            gl_Position = viewProj * world;
            #ifdef SOLID
            fragSolid = vec4(base.rgb, gl_Position.w);
            #else
            fragDepth = gl_Position.w;
            #endif
        }
        """;

    /// <summary>
    /// For merged meshes, which come in world space with their colours lit already (see SurfaceLighting): only places
    /// them. The colour comes in the normal slot, as floats. Drawn with the solid fragment stage.
    /// </summary>
    public const string PrelitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;       // the lit colour

        uniform mat4 viewProj;

        out vec4 fragSolid;         // rgb: colour; a: distance along the view, for fog

        void main()
        {
            gl_Position = viewProj * vec4(vertexPosition, 1.0);
            fragSolid = vec4(vertexNormal, gl_Position.w);
        }
        """;

    public static readonly string Fragment = """
        #version 330
        #ifdef SOLID
        in vec4 fragSolid;
        #else
        in vec4 fragFront;
        in vec3 fragBack;
        in vec2 fragUv;
        in float fragDepth;
        #endif

        uniform int mode;
        uniform vec3 matEmission;
        uniform vec3 fogColor;
        uniform vec3 fogParams;     // x: 0 off, 1 linear, 2 exponential; y: start or density; z: end
        uniform float coreFraction; // beams: share of the width that is the hot core

        out vec4 finalColor;
""" + LightingModel.ShadeModes + """
        vec3 fogged(vec3 c, float depth)
        {
            if (fogParams.x < 0.5 || mode == MODE_SKY) return c;
            float f = fogParams.x < 1.5
                ? clamp((depth - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0)
                : 1.0 - exp(-fogParams.y * depth);
            return mix(c, fogColor, f);
        }

        #ifdef SOLID
        void main()
        {
            finalColor = vec4(fogged(fragSolid.rgb, fragSolid.a), 1.0);
        }
        #else
        void main()
        {
            // Our outside faces wind clockwise, which OpenGL calls back faces.
            vec3 c = gl_FrontFacing ? fragBack : fragFront.rgb;
            float alpha = fragFront.a;
            if (mode == MODE_SOFT_DOT)
            {
                float r = length(fragUv - vec2(0.5)) * 2.0;
                alpha *= 1.0 - smoothstep(0.15, 1.0, r);
            }
            else if (mode == MODE_BEAM)
            {
                float across = abs(fragUv.y - 0.5) * 2.0;
                float glow = 1.0 - across;
                glow *= sqrt(glow) * 1.05; // about (1 - across) ^ 1.6
                float core = 1.0 - smoothstep(coreFraction * 0.6, coreFraction, across);
                // Beams: the emission slot carries the colour of the hot core.
                finalColor = vec4(mix(c, matEmission, core), alpha * clamp(max(glow, core), 0.0, 1.0));
                return;
            }
            finalColor = vec4(fogged(c, fragDepth), alpha);
        }
        #endif
        """;
}
