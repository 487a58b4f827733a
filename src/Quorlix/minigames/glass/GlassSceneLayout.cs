using System.Numerics;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// Designer values of the glass bridge. Rows are 4.8 units apart with 3-unit panes at x = ±1.5, so 1.8 units of void
/// lie between rows; the free-run jump flies about 4 units, clearing the void from anywhere on the back half of a pane
/// and landing inside the next one. The goal's floor starts one void beyond the last row.
/// </summary>
public sealed class GlassSceneLayout
{
    public float distancePerG = 4.8f;
    public float paneX = 1.5f;
    public Vector2 paneHalf = new(1.2f, 1.5f);
    public float floorY = -14f;
    public float gravity = -20f;
    /// <summary>The free-run clock; the left/right clock is 30 s.</summary>
    public float freeRunSeconds = 60f;
    /// <summary>The start platform: its deck reaches from 7.5 units behind its origin to 1.5 in front.</summary>
    public Vector3 startDeckCentre = new(0f, 0f, -3f);
    public Vector2 startHalf = new(4f, 4.5f);
    public Vector3 playerStart = new(0f, 0f, -1.2f);
    /// <summary>Where the bots wait; they walk to the nearer of the two start points at the front edge.</summary>
    public Vector3[] botStarts =
    {
        new(-2.2f, 0f, -0.6f), new(2.2f, 0f, -0.6f), new(-3.4f, 0f, -1.6f), new(3.4f, 0f, -1.6f),
        new(-1.2f, 0f, -2.4f), new(1.2f, 0f, -2.4f), new(-2.6f, 0f, -3.2f), new(2.6f, 0f, -3.2f),
        new(0f, 0f, -3.6f), new(-3.5f, 0f, -4.2f), new(3.5f, 0f, -4.2f), new(-1.6f, 0f, -4.6f),
    };
    public Vector3[] startPoints = { new(-1.5f, 0f, 0.6f), new(1.5f, 0f, 0.6f) };
    /// <summary>The main camera's place behind the player and its downward tilt.</summary>
    public Vector3 cameraOffset = new(0f, 7.5f, -8f);
    public float cameraPitch = 34f;
    /// <summary>Build the set's meshes and skins; off for bare logic fixtures.</summary>
    public bool withProps = true;
}
