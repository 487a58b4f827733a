namespace Quorlix.Engine;

/// <summary>Draws a mesh with a material at its object's transform. Renderers sharing a mesh and material are drawn instanced.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh;
    public Material? material;
    /// <summary>Per-object colour multiplied with the material's (skins recolour shared meshes this way).</summary>
    public Color tint = Color.White;
    public bool enabled = true;
    /// <summary>Draw a silhouette outline around this renderer.</summary>
    public bool outline;
    public Color outlineColor = Color.Black;
    public float outlineWidth = 0.03f;
    /// <summary>Alpha multiplier for fades.</summary>
    public float alpha = 1f;

    public bool IsVisible => enabled && mesh != null && material != null && !IsDestroyed && gameObject.activeInHierarchy;

    internal override void OnAttached() => gameObject.world.Rendering.Renderers.Add(this);
    internal override void OnDetached() => gameObject.world.Rendering.Renderers.Remove(this);
}
