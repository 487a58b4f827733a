using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>The few shared materials every model uses; colour comes from renderer tints and vertex colours.</summary>
public static class ArtMaterials
{
    /// <summary>White, lit, slightly glossy: the default for characters and props.</summary>
    public static readonly Material Lit = new(Color.White, Shading.Lit, "art_lit") { glossiness = 0.25f };
    /// <summary>Matte lit surface for ground, walls and cloth.</summary>
    public static readonly Material Matte = new(Color.White, Shading.Lit, "art_matte") { glossiness = 0.05f };
    /// <summary>Shiny lit surface for metal, plastic and gems.</summary>
    public static readonly Material Shiny = new(Color.White, Shading.Lit, "art_shiny") { glossiness = 0.8f };
    /// <summary>Flat colour: markers, lasers, signs.</summary>
    public static readonly Material Unlit = new(Color.White, Shading.Unlit, "art_unlit");
    /// <summary>Flat-coloured see-through surface: vision cones and gauges.</summary>
    public static readonly Material Transparent = new(new Color(1, 1, 1, 0.45f), Shading.Transparent, "art_transparent") { doubleSided = true };
    /// <summary>Glowing eyes and lamps (bright even in shade).</summary>
    public static readonly Material Glow = new(Color.White, Shading.Unlit, "art_glow") { emission = new Color(1f, 0.3f, 0.2f) };
}
