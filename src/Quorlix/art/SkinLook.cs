using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>Everything that makes one skin look the way it does.</summary>
public sealed record SkinLook(
    string name,
    Color top, Color bottom, Color shoes, Color trim,
    Color skin,
    HairStyle hair, Color hairColor,
    Headwear headwear, Color headwearColor, Color headwearAccent,
    Accessory accessory, Color accessoryColor,
    Accessory extra = Accessory.None, Color extraColor = default,
    bool shortSleeves = false)
{
    /// <summary>A text that differs whenever two looks differ in anything a player can see.</summary>
    public string Signature =>
        $"{Hex(top)}|{Hex(bottom)}|{Hex(shoes)}|{Hex(trim)}|{Hex(skin)}|{hair}:{Hex(hairColor)}|{headwear}:{Hex(headwearColor)}:{Hex(headwearAccent)}|{accessory}:{Hex(accessoryColor)}|{extra}:{Hex(extraColor)}|{shortSleeves}";

    static string Hex(Color c) => $"{(int)(c.r * 255):X2}{(int)(c.g * 255):X2}{(int)(c.b * 255):X2}";
}
