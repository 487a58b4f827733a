namespace Quorlix.Engine.Raylib;

/// <summary>What the fragment stage does (matches the shader's mode numbers).</summary>
enum ShadeMode { Lit = 0, Unlit = 1, Glass = 2, SoftDot = 3, Beam = 4, Outline = 5, Sky = 6 }
