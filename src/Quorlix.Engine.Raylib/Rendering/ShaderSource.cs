/*
 * Assembles the GLSL text of both shader stages once, at type initialisation, from the literals
 * here and snippets shared through VertexParts and LightingModel. SceneRenderer compiles the pair
 * into one LitShader and draws its glass items with it, while its other modes go to shaders built
 * from LeanShaderSource. The mode uniform steers both stages, so a mode's vertex and fragment
 * branches have to agree on what the colour, alpha and emission slots carry. The vertex stage
 * lights both sides of a surface, and the fragment stage picks one by facing before adding
 * highlight, glass effects and fog. Each out variable must match its in by name and type, or
 * linking fails.
 */
namespace Quorlix.Engine.Raylib;

/// <summary>
/// The per-pixel shader, for glass and other see-through surfaces. Each instance's matrix carries a colour in its unused
/// projective row (see <see cref="InstancePacking"/>); the vertex stage takes it out and restores an
/// affine matrix. Modes (<see cref="ShadeMode"/>): lit, unlit, glass, soft dot (blob shadows, particles), beam, outline hull, sky.
/// </summary>
static class ShaderSource
{
    /// <summary>
    /// Concatenation order matters: GLSL needs declarations before use, so the attributes and
    /// uniforms precede the functions, and those precede main. A raw literal drops the line break
    /// before its closing quotes; as the first one ends in a // comment, the snippet after it must
    /// open with a line break, or its first line is commented out. Sky returns before unpacking, so
    /// the instance matrix has no effect: a corner at 0.5 lands on clip 1, and z 0.99999 gives
    /// depth 0.999995, just under a cleared 1. For outlines, tint.a = 0.05 pushes the vertex 0.05
    /// along a unit normal, then becomes 1 so the width isn't taken for opacity.
    /// </summary>
    public static readonly string Vertex = VertexParts.Inputs + """

        uniform mat4 viewProj;
        uniform int mode;
        uniform vec3 lightDir;      // direction the light travels
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;

        out vec3 fragPos;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragUv;
        out vec3 fragLight;         // ambient and diffuse light on the front of the surface
        out vec3 fragLightBack;     // the same for its back (double-sided surfaces)

        // The ambient and diffuse light depend only on the normal, so working them out per vertex matches per-pixel
        // lighting on flat faces and costs far less.
""" + LightingModel.ShadeModes + LightingModel.SurfaceLightGlsl + VertexParts.UnpackInstance + """
        void main()
        {
            if (mode == MODE_SKY)
            {
                // Sky: a screen-filling quad just in front of the far plane, so only uncovered pixels are painted.
                fragColor = vec4(1.0);
                fragUv = vertexTexCoord;
                fragPos = vec3(0.0);
                fragNormal = vec3(0.0, 1.0, 0.0);
                fragLight = fragLightBack = vec3(1.0);
                gl_Position = vec4(vertexPosition.xy * 2.0, 0.99999, 1.0);
                return;
            }
            vec4 tint;
            vec4 world;
            vec3 n;
            unpackInstance(tint, world, n);
            if (mode == MODE_OUTLINE)
            {
                // Outline hull: the alpha slot carries the width in world units.
                world.xyz += n * tint.a;
                tint.a = 1.0;
            }
            fragPos = world.xyz;
            fragNormal = n;
            fragColor = mode == MODE_OUTLINE ? tint : vertexColor * tint;
            fragUv = vertexTexCoord;
            fragLight = surfaceLight(n);
            fragLightBack = surfaceLight(-n);
            gl_Position = viewProj * world;
        }
        """;

    /// <summary>
    /// Branches that return early skip lighting, and sky and beams skip fog too. Linear fog from 10
    /// to 30 gives f = 0.5 at distance 20; the 0.001 floor prevents division by zero when start
    /// equals end. A soft dot reaches zero alpha at r = 1, the middle of the quad's sides, so its
    /// corners vanish. With coreFraction 0.3 a beam is all core up to 0.18 across and has none from
    /// 0.3. Since gl_FrontFacing means an inside face here, both the light and the normal are
    /// swapped on it. Glass adds shine again after the mix, because a glint near 1 would wash out
    /// the first.
    /// </summary>
    public static readonly string Fragment = """
        #version 330
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragUv;
        in vec3 fragLight;
        in vec3 fragLightBack;

        uniform int mode;
        uniform vec4 matColor;
        uniform vec3 matEmission;
        uniform float glossiness;
        uniform vec3 lightDir;      // direction the light travels
        uniform vec3 lightColor;
        uniform vec3 cameraPos;
        uniform vec3 fogColor;
        uniform vec3 fogParams;     // x: 0 off, 1 linear, 2 exponential; y: start or density; z: end
        uniform float coreFraction; // beams: share of the width that is the hot core

        out vec4 finalColor;
""" + LightingModel.ShadeModes + LightingModel.HighlightGlsl + """
        vec3 applyFog(vec3 c)
        {
            if (fogParams.x < 0.5) return c;
            float d = length(fragPos - cameraPos);
            float f = fogParams.x < 1.5
                ? clamp((d - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0)
                : 1.0 - exp(-fogParams.y * d);
            return mix(c, fogColor, f);
        }

        void main()
        {
            if (mode == MODE_SKY)
            {
                // Sky gradient: the colour slot is the horizon, the emission slot the zenith.
                finalColor = vec4(mix(matColor.rgb, matEmission, clamp(fragUv.y, 0.0, 1.0)), 1.0);
                return;
            }
            vec4 base = fragColor * matColor;
            if (mode == MODE_SOFT_DOT)
            {
                float r = length(fragUv - vec2(0.5)) * 2.0;
                float soft = 1.0 - smoothstep(0.15, 1.0, r);
                finalColor = vec4(applyFog(base.rgb), base.a * soft);
                return;
            }
            if (mode == MODE_BEAM)
            {
                float across = abs(fragUv.y - 0.5) * 2.0;
                float glow = pow(max(1.0 - across, 0.0), 1.6);
                float core = 1.0 - smoothstep(coreFraction * 0.6, coreFraction, across);
                // Beams: the emission slot carries the colour of the hot core.
                vec3 c = mix(base.rgb, matEmission, core);
                finalColor = vec4(c, base.a * max(glow, core));
                return;
            }
            if (mode == MODE_OUTLINE || mode == MODE_UNLIT)
            {
                finalColor = vec4(applyFog(base.rgb + matEmission), base.a);
                return;
            }

            // Our outside faces wind clockwise, which OpenGL calls back faces.
            vec3 lit = base.rgb * (gl_FrontFacing ? fragLightBack : fragLight) + matEmission;
            float alpha = base.a;
            if (glossiness > GLOSS_FLOOR || mode == MODE_GLASS)
            {
                vec3 n = normalize(fragNormal);
                if (gl_FrontFacing) n = -n;
                vec3 toEye = normalize(cameraPos - fragPos);
                float shine = highlight(n, toEye, glossiness);
                lit += lightColor * shine;
                if (mode == MODE_GLASS)
                {
                    float fresnel = pow(1.0 - abs(dot(n, toEye)), 3.0);
                    // Bright bevelled edges on each face and a soft diagonal sheen make a pane read as glass.
                    vec2 fromMiddle = abs(fragUv - vec2(0.5)) * 2.0;
                    float edge = smoothstep(0.82, 0.97, max(fromMiddle.x, fromMiddle.y));
                    float band = fract(dot(fragPos, vec3(0.35, 0.5, 0.35)));
                    float sheen = smoothstep(0.0, 0.06, band) * (1.0 - smoothstep(0.12, 0.22, band)) * 0.35;
                    float glint = fresnel * 0.7 + edge * 0.6 + sheen;
                    lit = mix(lit, vec3(0.92, 0.98, 1.0), clamp(glint, 0.0, 1.0)) + lightColor * shine;
                    alpha = clamp(base.a + fresnel * 0.55 + edge * 0.5 + sheen + shine, 0.0, 1.0);
                }
            }
            finalColor = vec4(applyFog(lit), alpha);
        }
        """;
}
