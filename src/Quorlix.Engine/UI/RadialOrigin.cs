namespace Quorlix.Engine;

/// <summary>Where a radial fill starts (for <see cref="Image.fillOrigin"/> with <see cref="FillMethod.Radial360"/>).</summary>
public enum RadialOrigin { Bottom = 0, Right = 1, Top = 2, Left = 3 }
