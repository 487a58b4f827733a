namespace Quorlix.Engine;

/// <summary>Scene-wide look: sky and ground ambient, fog and background. Reset when a scene loads.</summary>
public sealed class RenderSettings
{
    public Color ambientSky = new(0.62f, 0.7f, 0.85f);
    public Color ambientGround = new(0.35f, 0.3f, 0.27f);
    public bool fog = true;
    public Color fogColor = new(0.78f, 0.86f, 0.95f);
    public float fogStart = 40f;
    public float fogEnd = 140f;

    public static RenderSettings Current => World.Current.Rendering.Settings;
}
