/*
 * Names the colours that drawing code passes around, so one edit here recolours whatever uses that
 * name. The values are static and read-only, parsed from hex strings when the class is
 * initialised. All are written as six-digit RGB except Overlay, which is given as floats because
 * it needs an alpha. MonsterBuilder, for one, takes its tints from several groups, so a change to
 * a general accent can also alter a monster.
 */
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>The game's warm, saturated colours, shared by every scene and screen.</summary>
public static class Palette
{
    // World
    public static readonly Color Sand = Color.Hex("#F2C98B");
    public static readonly Color SandDark = Color.Hex("#D9A566");
    public static readonly Color Grass = Color.Hex("#7BCB4E");
    /// <summary>
    /// Also the tint of Pomla's jaw, fists and feet, so it has to stay darker than Green to set
    /// them off from the body.
    /// </summary>
    public static readonly Color GrassDark = Color.Hex("#4E9E36");
    public static readonly Color Sky = Color.Hex("#7CC8F5");
    public static readonly Color SkyHorizon = Color.Hex("#CDEBFA");
    public static readonly Color Wall = Color.Hex("#F6E3C0");
    public static readonly Color WallTrim = Color.Hex("#E58E5A");
    public static readonly Color Wood = Color.Hex("#A86B3C");
    public static readonly Color Leaf = Color.Hex("#3FAE5A");
    public static readonly Color LeafLight = Color.Hex("#7ED957");
    public static readonly Color Water = Color.Hex("#3BB3E0");
    public static readonly Color Glass = Color.Hex("#9EE6FF");
    public static readonly Color Metal = Color.Hex("#B8C2CC");
    public static readonly Color MetalDark = Color.Hex("#5E6670");
    public static readonly Color Candy = Color.Hex("#F7C85C");

    // Characters
    public static readonly Color GuardPink = Color.Hex("#F2457C");
    public static readonly Color GuardPinkDark = Color.Hex("#B8285A");
    public static readonly Color MaskBlack = Color.Hex("#24202A");
    public static readonly Color TracksuitTeal = Color.Hex("#1FA08E");
    public static readonly Color TracksuitTealDark = Color.Hex("#14786B");
    public static readonly Color TracksuitWhite = Color.Hex("#F4F7F5");
    public static readonly Color DollDress = Color.Hex("#F59A23");
    public static readonly Color DollShirt = Color.Hex("#FFE27A");
    public static readonly Color DollHair = Color.Hex("#2B2230");
    public static readonly Color EyeDark = Color.Hex("#1E1A22");
    /// <summary>
    /// Only the red itself; on Grumbo's eyes the glow comes from pairing it with ArtMaterials.Glow.
    /// </summary>
    public static readonly Color EyeGlow = Color.Hex("#FF3B30");
    public static readonly Color Blush = Color.Hex("#FF8C8C");
    /// <summary>
    /// Grumbo's main colour, used for the trunk, head and limbs.
    /// </summary>
    public static readonly Color Monster = Color.Hex("#7A4FD8");

    // Skin tones
    public static readonly Color SkinLight = Color.Hex("#FFD9B8");
    public static readonly Color SkinFair = Color.Hex("#F5C29A");
    public static readonly Color SkinTan = Color.Hex("#D99B6C");
    public static readonly Color SkinBrown = Color.Hex("#A8693F");
    public static readonly Color SkinDark = Color.Hex("#70442A");

    // Accents
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color GoldDark = Color.Hex("#D9921A");
    public static readonly Color Silver = Color.Hex("#DDE3EA");
    public static readonly Color Red = Color.Hex("#EF4444");
    public static readonly Color Orange = Color.Hex("#FF8A2B");
    public static readonly Color Yellow = Color.Hex("#FFD93B");
    public static readonly Color Lime = Color.Hex("#A6E22E");
    /// <summary>
    /// Pomla's main colour, with Lime for the belly patch and Yellow for the back spikes.
    /// </summary>
    public static readonly Color Green = Color.Hex("#34C759");
    public static readonly Color Mint = Color.Hex("#6EE7C8");
    public static readonly Color Cyan = Color.Hex("#2ED3F0");
    public static readonly Color Blue = Color.Hex("#3B82F6");
    public static readonly Color Navy = Color.Hex("#1E3A8A");
    /// <summary>
    /// MonsterBuilder scales this by 0.6 to get Grumbo's dark parts, so changing it shifts those
    /// too.
    /// </summary>
    public static readonly Color Purple = Color.Hex("#8B5CF6");
    public static readonly Color Pink = Color.Hex("#FF7EB6");
    public static readonly Color Brown = Color.Hex("#7B4A2A");
    public static readonly Color Black = Color.Hex("#25232B");
    /// <summary>
    /// Slightly warm and just short of full white: 250, 250, 247 out of 255. Teeth, claws and horns
    /// use it; TextLight is the pure white.
    /// </summary>
    public static readonly Color White = Color.Hex("#FAFAF7");
    public static readonly Color Grey = Color.Hex("#8E96A3");

    // Interface
    public static readonly Color ButtonPrimary = Color.Hex("#4CD137");
    public static readonly Color ButtonPrimaryShade = Color.Hex("#2E9E22");
    public static readonly Color ButtonSecondary = Color.Hex("#3AA0FF");
    public static readonly Color ButtonSecondaryShade = Color.Hex("#1F6FD1");
    public static readonly Color ButtonDanger = Color.Hex("#FF4D4F");
    public static readonly Color ButtonDangerShade = Color.Hex("#C62F32");
    public static readonly Color PanelCream = Color.Hex("#FFF4DE");
    public static readonly Color PanelBorder = Color.Hex("#E8C48A");
    public static readonly Color TextDark = Color.Hex("#3A2E39");
    public static readonly Color TextLight = Color.Hex("#FFFFFF");
    /// <summary>
    /// Components run from 0 to 1 here, not 0 to 255. With ordinary alpha blending, 0.6 lets 40
    /// percent of what lies behind show through the dark tint.
    /// </summary>
    public static readonly Color Overlay = new(0.08f, 0.05f, 0.12f, 0.6f);
    public static readonly Color LightGreen = Color.Hex("#37E05A");
    /// <summary>
    /// Close to EyeGlow but a separate value: the two differ only in blue, 59 here against 48
    /// there, so they can be tuned apart.
    /// </summary>
    public static readonly Color LightRed = Color.Hex("#FF3B3B");
}
