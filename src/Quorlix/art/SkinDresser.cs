using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>Puts a <see cref="SkinLook"/> on a built character: tints and the hair, headwear and accessory pieces.</summary>
public static class SkinDresser
{
    static readonly Vector3 HeadCentre = new(0, 0.14f, 0);

    public static void Dress(CharSkin parts, SkinLook look)
    {
        parts.look = look;
        Tint(parts.skin, look.skin);
        Tint(parts.top, look.top);
        Tint(parts.sleeves, look.shortSleeves ? look.skin : look.top);
        Tint(parts.bottom, look.bottom);
        Tint(parts.shoes, look.shoes);
        Tint(parts.trim, look.trim);
        foreach (var slot in new[] { parts.hairSlot, parts.headwearSlot, parts.faceSlot, parts.backSlot, parts.neckSlot, parts.chestSlot })
            PartBuilder.Clear(slot);
        bool hatCoversHair = look.headwear is Headwear.Helmet or Headwear.Pumpkin;
        if (!hatCoversHair) HairBuilder.Build(parts.hairSlot, look.hair, look.hairColor, look.headwear != Headwear.None);
        HeadwearBuilder.Build(parts.headwearSlot, parts.faceSlot, look.headwear, look.headwearColor, look.headwearAccent);
        AccessoryBuilder.Build(parts, look.accessory, look.accessoryColor);
        AccessoryBuilder.Build(parts, look.extra, look.extraColor);
        bool faceCovered = look.headwear is Headwear.Mask or Headwear.Helmet or Headwear.Pumpkin;
        bool eyesHidden = faceCovered || look.accessory == Accessory.Sunglasses || look.extra == Accessory.Sunglasses;
        parts.face.mesh = CharacterBuilder.FaceMesh(!eyesHidden, !faceCovered);
        parts.face.enabled = !eyesHidden || !faceCovered;
        parts.RefreshOutline();
    }

    static void Tint(List<MeshRenderer> renderers, Color c)
    {
        foreach (var r in renderers) r.tint = c;
    }

    internal static Vector3 Head(float x, float y, float z) => HeadCentre + new Vector3(x, y, z);
}
