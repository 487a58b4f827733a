namespace Quorlix.Minigames.Runner;

/// <summary>The deadly footprint of each kind of sweeping trap: its half-width across the run, half-depth along it and height.</summary>
public static class CraftTrapShape
{
    public const float SawRadius = 1.15f, SawThickness = 0.3f;
    public const float CylinderRadius = 0.75f, CylinderHeight = 1.7f;

    public static float HalfWidthOf(CraftPieceKind kind) => kind == CraftPieceKind.Saw ? SawRadius * 0.9f : CylinderRadius;
    public static float HalfDepthOf(CraftPieceKind kind) => kind == CraftPieceKind.Saw ? SawThickness * 0.5f : CylinderRadius;
}
