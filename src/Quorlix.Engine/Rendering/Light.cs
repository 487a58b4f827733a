/*
 * Keeps each attached light in its world's rendering list, from which Main picks the current
 * world's sun.
 */
namespace Quorlix.Engine;

/// <summary>The scene's sun: shines along its transform's forward.</summary>
public sealed class Light : Component
{
    public Color color = new(1f, 0.97f, 0.9f);
    public float intensity = 1f;
    public bool enabled = true;

    /// <summary>
    /// The last light in the list wins, so detaching it hands over to the one before; null when
    /// empty.
    /// </summary>
    public static Light? Main => World.Current.Rendering.Lights.Count > 0 ? World.Current.Rendering.Lights[^1] : null;
    internal override void OnAttached() => gameObject.world.Rendering.Lights.Add(this);
    internal override void OnDetached() => gameObject.world.Rendering.Lights.Remove(this);
}
