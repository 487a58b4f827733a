using System.Numerics;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// Designer values of the red light field. The runners reach about 12 u/s, so the 155 units from the start
/// area to the line take four green lights of careful running; the doll's fan reaches past the start area.
/// </summary>
public sealed class Game1SceneLayout
{
    public int bots = 64;
    public float halfWidth = 14f;
    /// <summary>Runners start between these two z values, behind the start-area boundary.</summary>
    public float startFrontZ = -92f, startBackZ = -99f;
    public float zMin = -90f;
    public float finishZ = 60f;
    public float dollZ = 80f;
    /// <summary>The doll's size against a runner's: large enough that its head turn reads from the start area.</summary>
    public float dollScale = 4f;
    public float eyeHeight = 1.2f;
    public float coneReach = 200f;
    /// <summary>Half-width of the fan: the corners of the finish line seen from the doll, plus a margin.</summary>
    public float coneAngle = 36f;
    /// <summary>Gaps in the fan: 0.3° apart, so no runner in reach slips between two rays.</summary>
    public int conePrecision = 240;
    public float runnerRadius = 0.5f;
    /// <summary>
    /// How quickly a runner that lets go slides to a stop: at 8 a runner at top speed is under 2 u/s within a quarter
    /// of a second, so one that lets go on the "Red Light" cue has stopped when the doll looks 0.3 s later.
    /// </summary>
    public float drag = 8f;
    /// <summary>Where the player's runner starts; bots are scattered over the start area.</summary>
    public Vector3 playerStart = new(0f, 0f, -95f);
    /// <summary>Bot positions to use instead of scattering (a small fixture for one case).</summary>
    public Vector3[]? botPositions;
    /// <summary>Where shields lie on the field, as z values; each at a random x.</summary>
    public float[] shieldZ = { -55f, -15f, 25f };
    /// <summary>Build the field's meshes (floor, walls, doll, cone); off for bare logic fixtures.</summary>
    public bool withProps = true;
}
