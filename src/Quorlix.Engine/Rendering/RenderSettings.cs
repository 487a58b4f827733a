namespace Quorlix.Engine;

public enum FogMode { Linear, Exponential }

/// <summary>Scene-wide look: sky and ground ambient, fog and background. Reset when a scene loads.</summary>
public sealed class RenderSettings
{
    public Color ambientSky = new(0.62f, 0.7f, 0.85f);
    public Color ambientGround = new(0.35f, 0.3f, 0.27f);
    public bool fog = true;
    public Color fogColor = new(0.78f, 0.86f, 0.95f);
    public float fogStart = 40f;
    public float fogEnd = 140f;
    public FogMode fogMode = FogMode.Linear;
    /// <summary>Exponential fog: fraction of light lost per world unit.</summary>
    public float fogDensity = 0.012f;
    /// <summary>Paint the background as a vertical gradient from <see cref="skyTopColor"/> down to the camera's background colour.</summary>
    public bool skyGradient;
    public Color skyTopColor = new(0.32f, 0.55f, 0.9f);

    public static RenderSettings Current => World.Current.Rendering.Settings;
}
