using Quorlix.Engine;

namespace Quorlix.Core.Record;

/// <summary>Catalogue entry of one skin, set by the designer. The game identifies skins by index and reads none of these.</summary>
public sealed class Data_Skin
{
    public string keyID = "";
    public string nameCharSkin = "";
    public bool isMan = true;
    public bool isWoman = false;
    public int cost;
    public int idColorSkin;
    public Sprite? sprite_Icon;
    public bool isVip;
}
