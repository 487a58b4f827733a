namespace Quorlix.Engine.Raylib;

/// <summary>What the last frame drew.</summary>
public struct RenderStats
{
    public int DrawCalls;
    public int Instances;
    public int TransparentObjects;
    public int Particles;
    public int UiCommands;
}
