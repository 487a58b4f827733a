using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>
/// The player's companion: keeps it over the floor rectangle (it can still drop through holes), reports its death,
/// and at a revive puts it on a random brick of the largest piece of intact floor that no ball is about to break.
/// </summary>
public sealed class Sut_Dat_PlayerController : SingletonScenelet<Sut_Dat_PlayerController>
{
    public Sut_Dat_MyPlayer myPlayer = null!;
    public Sut_Dat_SmoothCameraFollow? SMF;
    public Vector3 checkPoint;

    /// <summary>Clamps x to [minX, maxX + 1] and z to half a unit past the front and back edges; the height stays free.</summary>
    public void KeepOverFloor()
    {
        var c = Sut_Dat_GameController.ins;
        if (c == null) return;
        var l = c.layout;
        var p = transform.position;
        var kept = new Vector3(Math.Clamp(p.X, l.minX, l.maxX + 1f), p.Y, Math.Clamp(p.Z, l.minZ - 0.5f, l.maxZ + 0.5f));
        if (kept != p) transform.position = kept;
    }

    public void Died()
    {
        if (SMF) SMF!.enabled = false;
    }

    /// <summary>Brings the player back on its feet on the safest floor left; it stays where it is when no intact brick is left.</summary>
    public void BringPlayerToLive(BrickField field, Func<int, bool> aboutToBreak)
    {
        var piece = field.LargestPiece(aboutToBreak);
        if (piece.Count == 0) piece = field.LargestPiece();
        var at = transform.position;
        if (piece.Count > 0)
        {
            var c = field.Centre(piece[Rand.Range(0, piece.Count)]);
            at = new Vector3(c.X, 0f, c.Y);
        }
        checkPoint = at;
        myPlayer.Revive(at);
        if (SMF) SMF!.enabled = true;
    }
}
