namespace Quorlix.Engine.Raylib;

/// <summary>
/// The frame's light as our shaders see it: the main light's direction and colour, the hemisphere ambient and the eye.
/// The shaders get it as uniforms; merged meshes are lit with it on the CPU (<see cref="SurfaceLighting"/>).
/// </summary>
readonly struct FrameLight
{
    /// <summary>The direction the light travels.</summary>
    public readonly Vector3 Direction;
    public readonly Vector3 Color, AmbientSky, AmbientGround, Eye;

    public FrameLight(Light? light, RenderSettings s, Vector3 eye)
    {
        Direction = light != null ? Vector3.Normalize(light.transform.forward) : Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
        Color = light != null && light.enabled ? ColorConvert.Rgb(light.color) * light.intensity : Vector3.Zero;
        AmbientSky = ColorConvert.Rgb(s.ambientSky);
        AmbientGround = ColorConvert.Rgb(s.ambientGround);
        Eye = eye;
    }
}
