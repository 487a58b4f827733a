namespace Quorlix.Engine.Raylib;

/// <summary>What the last frame drew.</summary>
public struct RenderStats
{
    public int DrawCalls;
    public int Instances;
    /// <summary>Vertices sent through the GPU's vertex stage (mesh vertices times instances).</summary>
    public int Vertices;
    /// <summary>Triangles handed to the GPU: under software GL each one costs setting up, drawn or not.</summary>
    public int Triangles;
    /// <summary>Instances drawn with a coarse copy of their mesh because they were small on screen.</summary>
    public int CoarseInstances;
    /// <summary>Instances of small meshes drawn inside their material's merged meshes.</summary>
    public int MergedInstances;
    public int TransparentObjects;
    public int Particles;
    public int UiCommands;
    /// <summary>Milliseconds spent submitting the 3D pass, the interface pass, and presenting (which waits for the GPU).</summary>
    public double SceneMs, UiMs, PresentMs;
    /// <summary>Milliseconds spent gathering and sorting what to draw.</summary>
    public double CollectMs;
    /// <summary>Milliseconds the drawing thread spent on the merged meshes: handing them out, then building or waiting for the ones it was about to send.</summary>
    public double MergeMs;
}
