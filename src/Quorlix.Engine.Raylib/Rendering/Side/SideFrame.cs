namespace Quorlix.Engine.Raylib;

/// <summary>What the second context needs of the frame to draw its share as the window's context would.</summary>
readonly record struct SideFrame(Matrix4x4 ViewProj, Vector3 FogColour, Vector3 FogParams, int Width, int Height, int HandOverAfterTriangles);
