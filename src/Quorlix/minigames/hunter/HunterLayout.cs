using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Hunter;

/// <summary>The designer values of a hunter arena: its size, the match, the player and the weapons.</summary>
public sealed class HunterLayout
{
    /// <summary>Half the arena's side: the floor runs from -half to +half on x and z.</summary>
    public float half = 15f;
    /// <summary>0: thrown weapons; 1: melee weapons.</summary>
    public int modeId;
    /// <summary>The final match: 19 enemies, no clock, only the last one standing wins.</summary>
    public bool isFinalGame;
    /// <summary>The second map: other obstacles and points, the arena in other colours.</summary>
    public bool secondMap;
    public int maxTime = 45;
    public int Enemies => isFinalGame ? 19 : 15;

    public float playerSpeed = 6f;
    /// <summary>Attack radius with thrown weapons (with melee weapons it is 3.375).</summary>
    public float throwRange = 4.5f;
    public const float MeleeRange = 3.375f;
    public Vector3 posStart = new(0f, 0f, -11f);

    /// <summary>Meshes, the set, the overlay (off for bare test scenes).</summary>
    public bool withProps = true;

    /// <summary>The weapons, by id; the first-ever match offers id 12 in its third slot.</summary>
    public static readonly HunterWeapon[] Weapons =
    {
        new("Knife", Color.Hex("#DDE3EA"), Color.Hex("#5E3A21"), 0.55f, 12f, 0.7f),
        new("Axe", Color.Hex("#B8C2CC"), Color.Hex("#A86B3C"), 0.7f, 10f, 0.8f),
        new("Hammer", Color.Hex("#5E6670"), Color.Hex("#A86B3C"), 0.7f, 9f, 0.85f),
        new("Sword", Color.Hex("#F4F7F5"), Color.Hex("#D9921A"), 0.9f, 12f, 0.7f),
        new("Bone", Color.Hex("#FFF4DC"), Color.Hex("#FFF4DC"), 0.6f, 11f, 0.75f),
        new("Wrench", Color.Hex("#8A96A3"), Color.Hex("#8A96A3"), 0.6f, 11f, 0.75f),
        new("Bat", Color.Hex("#C98B4F"), Color.Hex("#7A4A26"), 0.85f, 9f, 0.85f),
        new("Pan", Color.Hex("#3A3F46"), Color.Hex("#242830"), 0.6f, 10f, 0.8f),
        new("Fish", Color.Hex("#3BB3E0"), Color.Hex("#2A86AD"), 0.6f, 11f, 0.75f),
        new("Candy", Color.Hex("#FF4F9A"), Color.Hex("#FFFFFF"), 0.55f, 12f, 0.7f),
        new("Shovel", Color.Hex("#9AA5B1"), Color.Hex("#7A4A26"), 0.9f, 9f, 0.85f),
        new("Trident", Color.Hex("#FFC83D"), Color.Hex("#D9921A"), 1.0f, 10f, 0.8f),
        new("Lightsaber", Color.Hex("#FF3B30"), Color.Hex("#2B2230"), 1.0f, 14f, 0.65f),
    };

    /// <summary>Scale of the held and thrown weapon per panel slot (thrown mode), and the speed factor per slot.</summary>
    public static readonly float[] SlotScaleThrown = { 0.8f, 1.3f, 1.3f }, SlotScaleMelee = { 0.5f, 0.75f, 1f }, SlotSpeed = { 1f, 1.25f, 1f };
}
