namespace Quorlix.Engine.Raylib;

/// <summary>What the shaders do with a surface: they get these as MODE_ constants (see <see cref="LightingModel.ShadeModes"/>).</summary>
enum ShadeMode { Lit = 0, Unlit = 1, Glass = 2, SoftDot = 3, Beam = 4, Outline = 5, Sky = 6 }
