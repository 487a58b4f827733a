/*
 * Groups renderers, shadows, lights, cameras, emitters and lines in separate public lists, beside
 * the Settings object that RenderSettings.Current returns for the current world.
 */
namespace Quorlix.Engine;

/// <summary>Everything the renderer needs to draw the 3D pass.</summary>
public sealed class RenderRegistry
{
    public readonly List<MeshRenderer> Renderers = new();
    public readonly List<BlobShadow> Shadows = new();
    public readonly List<Light> Lights = new();
    public readonly List<Camera> Cameras = new();
    public readonly List<ParticleEmitter> Emitters = new();
    public readonly List<LineRenderer> Lines = new();
    public RenderSettings Settings = new();
}
