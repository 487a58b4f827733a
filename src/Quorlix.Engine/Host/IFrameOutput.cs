namespace Quorlix.Engine;

/// <summary>A backend that presents frames: draws the scene and the interface, and plays the mixed sound.</summary>
public interface IFrameOutput
{
    /// <summary>Reads the window's devices; false when the window should close.</summary>
    bool BeginFrame();
    /// <summary>Draws the current world.</summary>
    void Draw(World world);
    void Shutdown();
}
