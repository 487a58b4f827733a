/*
 * Fixes the course's colours once, as shared read-only values that the builders read while they
 * make meshes, the camera and the fog. Several are taken straight from Palette, so a change there
 * also recolours the course.
 */
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Runner;

/// <summary>The course's colours: a candy-bright deck, and everything that kills in red, black and steel.</summary>
public static class CraftMapLook
{
    public static readonly Color DeckA = Color.Hex("#8FD3FF"), DeckB = Color.Hex("#BDE6FF");
    public static readonly Color StartDeck = Color.Hex("#FFD27A"), Rail = Color.Hex("#FF5FA2"), RailTop = Color.Hex("#FFE3F0");
    /// <summary>
    /// DangerDark is the near-black under the red: the tracks, the pillar's cap and the ram's
    /// housing use it.
    /// </summary>
    public static readonly Color Steel = Color.Hex("#DDE3EA"), Danger = Palette.Red, DangerDark = Color.Hex("#2A1E24");
    public static readonly Color Pad = Palette.Lime, PadArrow = Palette.Yellow;
    public static readonly Color Checkpoint = Palette.Cyan, CheckpointLight = Color.Hex("#F4FDFF");
    public static readonly Color FinishGold = Palette.Gold, FinishDark = Color.Hex("#24202A");
    public static readonly Color Pusher = Palette.Orange, PusherFace = Palette.Yellow;
    public static readonly Color Void = Color.Hex("#5A2DA8"), VoidGlow = Color.Hex("#FF4FD8");
    public static readonly Color Sky = Color.Hex("#9FD8FF"), Fog = Color.Hex("#CBEAFF");
}
