using System.Globalization;
using System.Text;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// How our surfaces are lit, in one place: one directional light with a soft wrap-around falloff, a sky-to-ground
/// ambient, the material's emission and a highlight that sharpens with glossiness. The shaders get the formula as
/// GLSL written out from these constants (<see cref="SurfaceLightGlsl"/>, <see cref="HighlightGlsl"/>); merged meshes are lit on the CPU with the same
/// constants (<see cref="SurfaceLighting"/>), and a window test checks that all of them agree on a table of surfaces.
/// </summary>
static class LightingModel
{
    /// <summary>How far round the back the light still reaches (0: a hard terminator).</summary>
    public const float Wrap = 0.4f;
    public const float AmbientShare = 0.5f;
    public const float DiffuseShare = 0.72f;
    public const float HighlightShare = 0.7f;
    /// <summary>The highlight's exponent at glossiness 0 and 1.</summary>
    public const float DullShininess = 8f, GlossyShininess = 96f;
    /// <summary>Below this glossiness a surface has no highlight at all.</summary>
    public const float GlossFloor = 0.02f;

    public static float Shininess(float gloss) => DullShininess + (GlossyShininess - DullShininess) * gloss;

    /// <summary>
    /// <c>highlight(n, toEye, gloss)</c>, the highlight's share of the light's colour (needing the uniform lightDir), and
    /// GLOSS_FLOOR, below which a surface has none.
    /// </summary>
    public static readonly string HighlightGlsl = string.Create(CultureInfo.InvariantCulture, $$"""

        // Written out from LightingModel: change the formula there.
        const float GLOSS_FLOOR = {{F(GlossFloor)}};

        float highlight(vec3 n, vec3 toEye, float gloss)
        {
            vec3 h = normalize(toEye - lightDir);
            return pow(max(dot(n, h), 0.0), mix({{F(DullShininess)}}, {{F(GlossyShininess)}}, gloss)) * gloss * {{F(HighlightShare)}};
        }

        """);

    /// <summary>
    /// The formula in GLSL, for a vertex stage: <c>surfaceLight(n)</c> (ambient and diffuse light on a surface facing n,
    /// needing the uniforms lightDir, lightColor, ambientSky and ambientGround), then <see cref="HighlightGlsl"/>.
    /// </summary>
    public static readonly string SurfaceLightGlsl = string.Create(CultureInfo.InvariantCulture, $$"""

        // Written out from LightingModel: change the formula there.
        vec3 surfaceLight(vec3 n)
        {
            float diffuse = max((dot(n, -lightDir) + {{F(Wrap)}}) / (1.0 + {{F(Wrap)}}), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            return ambient * {{F(AmbientShare)}} + lightColor * diffuse * {{F(DiffuseShare)}};
        }

        """) + HighlightGlsl;

    /// <summary>Every <see cref="ShadeMode"/> as a GLSL constant: MODE_LIT, MODE_UNLIT, MODE_GLASS, ...</summary>
    public static readonly string ShadeModes = WriteShadeModes();

    static string WriteShadeModes()
    {
        var s = new StringBuilder("\n");
        foreach (var m in Enum.GetValues<ShadeMode>()) s.Append(CultureInfo.InvariantCulture, $"const int {ModeName(m)} = {(int)m};\n");
        return s.ToString();
    }

    /// <summary>The GLSL name of a mode: Lit is MODE_LIT, SoftDot MODE_SOFT_DOT.</summary>
    public static string ModeName(ShadeMode m)
    {
        var s = new StringBuilder("MODE");
        foreach (char c in m.ToString())
        {
            if (char.IsUpper(c)) s.Append('_');
            s.Append(char.ToUpperInvariant(c));
        }
        return s.ToString();
    }

    static string F(float v)
    {
        string s = v.ToString("R", CultureInfo.InvariantCulture);
        return s.Contains('.') || s.Contains('E') ? s : s + ".0";
    }
}
