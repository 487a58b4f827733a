namespace Quorlix.Engine;

/// <summary>A soft round shadow on the ground under the object (characters, props).</summary>
public sealed class BlobShadow : Component
{
    public float radius = 0.45f;
    public float opacity = 0.45f;
    /// <summary>Height of the ground under the object; by default the object's own height.</summary>
    public float? groundY;
    public bool enabled = true;

    internal override void OnAttached() => gameObject.world.Rendering.Shadows.Add(this);
    internal override void OnDetached() => gameObject.world.Rendering.Shadows.Remove(this);
}
