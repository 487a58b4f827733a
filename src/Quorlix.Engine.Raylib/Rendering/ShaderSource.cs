/*
 * Holds the GLSL source of one vertex and fragment stage pair, which SceneRenderer hands to a
 * LitShader and uses for transparent objects whose material has glass shading; its other passes
 * draw with the lean sources. Both stages branch on the same mode uniform, so its numbers must
 * stay in step with ShadeMode. The vertex stage unpacks the instance matrix and lights both sides
 * of the surface; the fragment stage picks the side being seen, then adds emission, highlight and
 * fog. Each input of the fragment stage must keep the name and type of the matching vertex output,
 * or the program will not link.
 */
namespace Quorlix.Engine.Raylib;

/// <summary>
/// The one shader every 3D draw goes through. Each instance's matrix carries a colour in its unused
/// projective row (see <see cref="InstancePacking"/>); the vertex stage takes it out and restores an
/// affine matrix. Modes: 0 lit, 1 unlit, 2 glass, 3 soft dot (blob shadows, particles), 4 beam, 5 outline hull, 6 sky.
/// </summary>
static class ShaderSource
{
    /// <summary>
    /// GLSL indexes a matrix by column first, so m[0][3] to m[3][3] are the projective row holding
    /// the tint. It must be read before it is reset to 0, 0, 0, 1; left in place, the colour would
    /// leak into world.w and distort the position. Normals are divided by the squared scales and
    /// then multiplied by the matrix: with an x scale of 2, a normal's x becomes 1 / 4 * 2 = 0.5,
    /// as the inverse-transpose gives. The 1e-8 floor prevents division by zero on a flattened
    /// axis. Wrapped light at a right angle gives 0.4 / 1.4, about 0.29, and reaches zero at a dot
    /// of -0.4.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;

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

        // One directional light with a soft wrap-around falloff, plus sky-to-ground ambient. It depends only on
        // the normal, so working it out per vertex matches per-pixel lighting on flat faces and costs far less.
        vec3 lightFor(vec3 n)
        {
            const float wrap = 0.4;
            float diffuse = max((dot(n, -lightDir) + wrap) / (1.0 + wrap), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            return ambient * 0.5 + lightColor * diffuse * 0.72;
        }

        void main()
        {
            if (mode == 6)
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
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            // Inverse-transpose of a rotation-and-scale matrix without the inverse: divide by the squared scales.
            mat3 r = mat3(m);
            vec3 s2 = vec3(dot(r[0], r[0]), dot(r[1], r[1]), dot(r[2], r[2]));
            vec3 n = normalize(r * (vertexNormal / max(s2, vec3(1e-8))));
            if (mode == 5)
            {
                // Outline hull: the alpha slot carries the width in world units.
                world.xyz += n * tint.a;
                tint.a = 1.0;
            }
            fragPos = world.xyz;
            fragNormal = n;
            fragColor = mode == 5 ? tint : vertexColor * tint;
            fragUv = vertexTexCoord;
            fragLight = lightFor(n);
            fragLightBack = lightFor(-n);
            gl_Position = viewProj * world;
        }
        """;

    /// <summary>
    /// Modes 6, 3, 4, 5 and 1 return early, so only lit and glass reach the lighting below. Linear
    /// fog from 10 to 30 gives 0.5 at distance 20, and the 0.001 floor guards against equal start
    /// and end. A soft dot reaches zero alpha at radius 1, the middle of each quad edge, so the
    /// corners stay invisible. Front-facing means the inside here, hence the back light and the
    /// flipped normal. Glossiness 0.6, the least SceneRenderer passes for glass, gives a shininess
    /// of 8 + 0.6 * 88 = 60.8. Glass alpha grows with fresnel, edge, sheen and highlight, whose sum
    /// can pass 1, so it is clamped.
    /// </summary>
    public const string Fragment = """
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
            if (mode == 6)
            {
                // Sky gradient: the colour slot is the horizon, the emission slot the zenith.
                finalColor = vec4(mix(matColor.rgb, matEmission, clamp(fragUv.y, 0.0, 1.0)), 1.0);
                return;
            }
            vec4 base = fragColor * matColor;
            if (mode == 3)
            {
                float r = length(fragUv - vec2(0.5)) * 2.0;
                float soft = 1.0 - smoothstep(0.15, 1.0, r);
                finalColor = vec4(applyFog(base.rgb), base.a * soft);
                return;
            }
            if (mode == 4)
            {
                float across = abs(fragUv.y - 0.5) * 2.0;
                float glow = pow(max(1.0 - across, 0.0), 1.6);
                float core = 1.0 - smoothstep(coreFraction * 0.6, coreFraction, across);
                // Beams: the emission slot carries the colour of the hot core.
                vec3 c = mix(base.rgb, matEmission, core);
                finalColor = vec4(c, base.a * max(glow, core));
                return;
            }
            if (mode == 5 || mode == 1)
            {
                finalColor = vec4(applyFog(base.rgb + matEmission), base.a);
                return;
            }

            // Our outside faces wind clockwise, which OpenGL calls back faces.
            vec3 lit = base.rgb * (gl_FrontFacing ? fragLightBack : fragLight) + matEmission;
            float alpha = base.a;
            if (glossiness > 0.02 || mode == 2)
            {
                vec3 n = normalize(fragNormal);
                if (gl_FrontFacing) n = -n;
                vec3 toEye = normalize(cameraPos - fragPos);
                vec3 h = normalize(toEye - lightDir);
                float shininess = mix(8.0, 96.0, glossiness);
                float highlight = pow(max(dot(n, h), 0.0), shininess) * glossiness * 0.7;
                lit += lightColor * highlight;
                if (mode == 2)
                {
                    float fresnel = pow(1.0 - abs(dot(n, toEye)), 3.0);
                    // Bright bevelled edges on each face and a soft diagonal sheen make a pane read as glass.
                    vec2 fromMiddle = abs(fragUv - vec2(0.5)) * 2.0;
                    float edge = smoothstep(0.82, 0.97, max(fromMiddle.x, fromMiddle.y));
                    float band = fract(dot(fragPos, vec3(0.35, 0.5, 0.35)));
                    float sheen = smoothstep(0.0, 0.06, band) * (1.0 - smoothstep(0.12, 0.22, band)) * 0.35;
                    float glint = fresnel * 0.7 + edge * 0.6 + sheen;
                    lit = mix(lit, vec3(0.92, 0.98, 1.0), clamp(glint, 0.0, 1.0)) + lightColor * highlight;
                    alpha = clamp(base.a + fresnel * 0.55 + edge * 0.5 + sheen + highlight, 0.0, 1.0);
                }
            }
            finalColor = vec4(applyFog(lit), alpha);
        }
        """;
}
