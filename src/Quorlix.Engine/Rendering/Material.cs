namespace Quorlix.Engine;

public enum Shading
{
    /// <summary>Directional light, hemisphere ambient and fog.</summary>
    Lit,
    /// <summary>Flat colour, fog only (skies, glowing signs, lasers).</summary>
    Unlit,
    /// <summary>Lit, see-through, drawn after every opaque object, with a bright rim (glass panes).</summary>
    Glass,
    /// <summary>Alpha-blended lit surface drawn in the transparent pass (vision cones, fades).</summary>
    Transparent,
}

/// <summary>How a surface looks. Shared by many renderers; per-object colour lives on the renderer.</summary>
public sealed class Material
{
    public string name = "material";
    public Color color = Color.White;
    public Color emission = Color.Black;
    public Shading shading = Shading.Lit;
    /// <summary>0 = matte, 1 = shiny highlight.</summary>
    public float glossiness = 0.2f;
    public bool doubleSided;
    public bool IsTransparent => shading is Shading.Glass or Shading.Transparent || color.a < 0.999f;

    public Material() { }
    public Material(Color color, Shading shading = Shading.Lit, string name = "material")
    {
        this.color = color;
        this.shading = shading;
        this.name = name;
    }
    public Material Clone() => (Material)MemberwiseClone();
}
