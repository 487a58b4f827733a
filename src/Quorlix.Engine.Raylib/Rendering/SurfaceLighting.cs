namespace Quorlix.Engine.Raylib;

/// <summary>
/// Lights a vertex of one material exactly as the lit shader does per vertex (<see cref="LightingModel"/>), so merged
/// meshes can be drawn with their colours worked out already: under software GL the vertex stage runs on the drawing
/// thread, while merged meshes are built on several.
/// </summary>
readonly struct SurfaceLighting
{
    const float Wrap = LightingModel.Wrap;

    readonly FrameLight light;
    readonly Vector4 color;
    readonly Vector3 emission;
    readonly float gloss, shininess;
    readonly bool lit;

    public SurfaceLighting(in FrameLight light, Material material)
    {
        this.light = light;
        color = material.color.ToVector4();
        emission = ColorConvert.Rgb(material.emission);
        gloss = Math.Clamp(material.glossiness, 0f, 1f);
        shininess = LightingModel.Shininess(gloss);
        lit = material.shading != Shading.Unlit;
    }

    /// <summary>The colour of a vertex painted <paramref name="paint"/> (vertex colour times tint), facing <paramref name="normal"/> at <paramref name="at"/>.</summary>
    public Vector3 Shade(Vector4 paint, Vector3 normal, Vector3 at)
    {
        var base3 = new Vector3(paint.X * color.X, paint.Y * color.Y, paint.Z * color.Z);
        if (!lit) return base3 + emission;
        float diffuse = MathF.Max((Vector3.Dot(normal, -light.Direction) + Wrap) / (1f + Wrap), 0f);
        var ambient = Vector3.Lerp(light.AmbientGround, light.AmbientSky, normal.Y * 0.5f + 0.5f);
        var c = base3 * (ambient * LightingModel.AmbientShare + light.Color * (diffuse * LightingModel.DiffuseShare)) + emission;
        if (gloss > LightingModel.GlossFloor)
        {
            var h = Vector3.Normalize(Vector3.Normalize(light.Eye - at) - light.Direction);
            c += light.Color * (MathF.Pow(MathF.Max(Vector3.Dot(normal, h), 0f), shininess) * gloss * LightingModel.HighlightShare);
        }
        return c;
    }
}
