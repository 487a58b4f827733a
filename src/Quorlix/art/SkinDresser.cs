/*
 * Changes a character's outfit by recolouring the shared body parts and replacing the head, chest
 * and upper leg meshes. Dress does the whole job: it sets the tints, then asks StandIns.Chain for
 * each mesh with a key and a function that builds it at a given detail. Pieces assembles head and
 * chest together from the look.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>Puts a <see cref="SkinLook"/> on a built character: tints for the shared body parts, and merged meshes for head, chest and upper legs.</summary>
public static class SkinDresser
{
    static readonly Vector3 HeadCentre = new(0, 0.14f, 0);

    public static void Dress(CharSkin parts, SkinLook look)
    {
        parts.look = look;
        Tint(parts.skin, look.skin);
        Tint(parts.top, look.top);
        // Short sleeves are only a colour: the same sleeve parts take the skin tone and read as
        // bare arms.
        Tint(parts.sleeves, look.shortSleeves ? look.skin : look.top);
        Tint(parts.bottom, look.bottom);
        Tint(parts.shoes, look.shoes);

        // The key has to cover whatever Pieces reads from the look. A new field that changes the
        // meshes must go into Signature too, or two different looks would ask under one key.
        string key = "look:" + look.Signature;
        // Pieces makes both halves and each call keeps one, since an accessory is given both
        // batches to add to.
        parts.lookHead.mesh = StandIns.Chain(key + ":head", d => Pieces(look, d).head.Build(key + ":head" + d.Key));
        parts.lookChest.mesh = StandIns.Chain(key + ":chest", d => Pieces(look, d).chest.Build(key + ":chest" + d.Key));
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            // Built from just what AddUpperLeg is given, so skins can agree on it: "Kitty" and
            // "Rocker" both have black bottoms and pink trim.
            string legKey = $"leg:{PieceBatch.Hex(look.bottom)}:{PieceBatch.Hex(look.trim)}:{side}";
            parts.lookLegs[i].mesh = StandIns.Chain(legKey, d =>
            {
                var leg = new PieceBatch();
                CharacterBuilder.AddUpperLeg(leg, side, look.bottom, look.trim, d);
                return leg.Build(legKey + d.Key);
            });
        }
        // Comes last, when all the new meshes are in place.
        parts.RefreshOutline();
    }

    /// <summary>The pieces of the look's head (face, hair, hat, glasses) and chest (torso, collar, accessories) at one detail.</summary>
    static (PieceBatch head, PieceBatch chest) Pieces(SkinLook look, Detail d)
    {
        bool faceCovered = look.headwear is Headwear.Mask or Headwear.Helmet or Headwear.Pumpkin;
        // A covered face implies hidden eyes, but sunglasses hide the eyes and leave the rest of
        // the face to be drawn.
        bool eyesHidden = faceCovered || look.accessory == Accessory.Sunglasses || look.extra == Accessory.Sunglasses;
        // Narrower than faceCovered: a mask hides the face but the hair still shows.
        bool hatCoversHair = look.headwear is Headwear.Helmet or Headwear.Pumpkin;
        var head = new PieceBatch();
        var chest = new PieceBatch();
        // Headwear that covers the face hides the whole head: only the neck shows below it.
        head.Add(faceCovered ? CharacterBuilder.NeckOnly(d) : CharacterBuilder.SkinHead(!HairBuilder.HidesEars(look.hair), d), Vector3.Zero, look.skin);
        if (!eyesHidden || !faceCovered) head.Add(CharacterBuilder.FaceMesh(!eyesHidden, !faceCovered, d), Vector3.Zero, Color.White);
        if (!hatCoversHair) HairBuilder.Build(head, look.hair, look.hairColor, look.headwear, d);
        HeadwearBuilder.Build(head, look.headwear, look.headwearColor, look.headwearAccent, d);
        chest.Add(CharacterBuilder.TorsoMesh, Vector3.Zero, look.top);
        bool scarf = look.accessory == Accessory.Scarf || look.extra == Accessory.Scarf;
        // A scarf in either slot takes the collar's place.
        if (!scarf) chest.Add(CharacterBuilder.Collar(d), new Vector3(0, 0.2f, 0), look.trim);
        AccessoryBuilder.Build(head, chest, look.accessory, look.accessoryColor, d);
        AccessoryBuilder.Build(head, chest, look.extra, look.extraColor, d);
        return (head, chest);
    }

    static void Tint(List<MeshRenderer> renderers, Color c)
    {
        foreach (var r in renderers) r.tint = c;
    }

    /// <summary>
    /// Turns an offset from the head's centre into the position used for head pieces: (0, 0.1, 0)
    /// becomes (0, 0.24, 0).
    /// </summary>
    internal static Vector3 Head(float x, float y, float z) => HeadCentre + new Vector3(x, y, z);
}
