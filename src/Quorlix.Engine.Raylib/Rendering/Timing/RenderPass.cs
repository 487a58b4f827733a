namespace Quorlix.Engine.Raylib;

/// <summary>The stages of a frame, in the order they are drawn.</summary>
public enum RenderPass { Clear, Opaque, Outlines, Sky, Shadows, Transparent, Effects, Interface, Present }
