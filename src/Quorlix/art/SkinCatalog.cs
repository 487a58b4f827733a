/*
 * Holds the fixed table of skins and puts them on characters. A skin's id is its position in the
 * table, and Get turns any id into a look, falling back to row 0. Apply passes that look to
 * SkinDresser and records the id on the character's CharSkin. RegisterTemplates gives every id a
 * template path and a factory that calls CharacterBuilder, so it has to run before those paths can
 * be found in Templates.
 */
using Quorlix.Engine;
using static Quorlix.Art.Palette;

namespace Quorlix.Art;

/// <summary>
/// The 27 skins in shop order. Skin 0 is the plain starter tracksuit; every other skin changes the outfit
/// colours and at least one of hair, headwear or accessory, so each reads differently at carousel size.
/// </summary>
public static class SkinCatalog
{
    /// <summary>
    /// Kept by hand and must equal the number of rows in looks. RegisterTemplates counts with it,
    /// while Get and Apply go by the table's length, so a row added without raising it could be
    /// worn but would get no template.
    /// </summary>
    public const int Count = 27;
    /// <summary>Template paths of the skin models: "Skins/Skin_" followed by the index.</summary>
    public const string TemplatePrefix = "Skins/Skin_";

    /// <summary>
    /// Row order is the skin id, so inserting or moving a row renumbers the skins after it; new
    /// ones belong at the end. The colours are positional: top, bottom, shoes, trim and skin, then
    /// hair, headwear with its accent, and accessory. Headwear.None and Accessory.None still need
    /// their colour arguments filled. Only the last row uses the second accessory slot, and short
    /// sleeves are passed by name because they come after it.
    /// </summary>
    static readonly SkinLook[] looks =
    {
        new("Rookie", TracksuitTeal, TracksuitTeal, White, TracksuitWhite, SkinFair, HairStyle.Short, Brown, Headwear.None, White, White, Accessory.Number, TracksuitWhite),
        new("Guard", GuardPink, GuardPink, Black, GuardPinkDark, SkinLight, HairStyle.Short, Black, Headwear.Mask, MaskBlack, White, Accessory.None, White),
        new("Sporty", Red, White, White, Red, SkinTan, HairStyle.Ponytail, Brown, Headwear.Cap, Red, White, Accessory.None, White, shortSleeves: true),
        new("Sunny", Yellow, Blue, Orange, Orange, SkinLight, HairStyle.Pigtails, Orange, Headwear.None, White, White, Accessory.Sunglasses, Black, shortSleeves: true),
        new("Royal", Purple, Navy, Gold, Gold, SkinFair, HairStyle.Long, Gold, Headwear.Crown, Gold, Red, Accessory.Cape, Red),
        new("Cowpoke", Brown, Navy, Brown, Orange, SkinTan, HairStyle.Short, Brown, Headwear.Cowboy, Wood, Black, Accessory.Scarf, Red),
        new("Bunny", Pink, White, Pink, White, SkinLight, HairStyle.Bun, White, Headwear.BunnyEars, White, Pink, Accessory.Bowtie, Pink),
        new("Kitty", Black, Black, Pink, Pink, SkinFair, HairStyle.Long, Black, Headwear.CatEars, Black, Pink, Accessory.None, White),
        new("Racer", White, Red, Black, Red, SkinBrown, HairStyle.Short, Black, Headwear.Helmet, Red, Black, Accessory.Number, White),
        new("Gentleman", Black, Black, Black, White, SkinLight, HairStyle.Short, Grey, Headwear.TopHat, Black, Red, Accessory.Bowtie, Red),
        new("Angel", White, White, Gold, Gold, SkinLight, HairStyle.Long, Yellow, Headwear.Halo, Gold, Gold, Accessory.Wings, White),
        new("Devil", Red, Black, Black, Black, SkinFair, HairStyle.Spiky, Black, Headwear.Horns, Red, Red, Accessory.Cape, Black),
        new("Viking", Brown, Grey, Brown, Gold, SkinFair, HairStyle.Long, Orange, Headwear.Viking, Metal, White, Accessory.None, White),
        new("Punk", Black, Navy, Red, Lime, SkinFair, HairStyle.Mohawk, Lime, Headwear.None, White, White, Accessory.Sunglasses, Black),
        new("Ninja", Navy, Navy, Black, Red, SkinTan, HairStyle.Bald, Black, Headwear.Headband, Red, White, Accessory.Scarf, Red),
        new("Chef", White, Black, Black, Red, SkinFair, HairStyle.Short, Brown, Headwear.Chef, White, White, Accessory.Scarf, Red),
        new("Groovy", Orange, Purple, Yellow, Yellow, SkinBrown, HairStyle.Afro, Black, Headwear.None, White, White, Accessory.Glasses, Gold),
        new("Inventor", Green, Brown, Brown, Yellow, SkinLight, HairStyle.Spiky, Orange, Headwear.Propeller, Blue, Red, Accessory.Glasses, Black),
        new("Party", Cyan, Pink, White, Yellow, SkinTan, HairStyle.Short, Brown, Headwear.PartyHat, Purple, Yellow, Accessory.Bowtie, Yellow, shortSleeves: true),
        new("Alien", Lime, Lime, Green, Purple, Mint, HairStyle.Bald, Green, Headwear.Antennae, Green, Pink, Accessory.None, White),
        new("Pumpkin", Orange, Black, Black, Green, SkinFair, HairStyle.Short, Brown, Headwear.Pumpkin, Orange, Green, Accessory.Cape, Purple),
        new("Explorer", Mint, Brown, Brown, Wood, SkinBrown, HairStyle.Short, Black, Headwear.Cap, Wood, Green, Accessory.Backpack, Orange),
        new("Champion", Gold, Navy, White, White, SkinDark, HairStyle.Short, Black, Headwear.Headband, White, Gold, Accessory.Medal, Gold, shortSleeves: true),
        new("Snowy", White, Cyan, Blue, Cyan, SkinLight, HairStyle.Bun, White, Headwear.Beanie, Cyan, White, Accessory.Scarf, Blue),
        new("Pilot", Navy, Navy, Black, Gold, SkinTan, HairStyle.Short, Brown, Headwear.Helmet, Silver, Cyan, Accessory.Wings, Silver),
        new("Rocker", Purple, Black, White, Pink, SkinDark, HairStyle.Afro, Pink, Headwear.None, White, White, Accessory.Backpack, Black),
        new("Legend", Black, Gold, Gold, Gold, SkinTan, HairStyle.Spiky, Gold, Headwear.Crown, Gold, Cyan, Accessory.Sunglasses, Gold, Accessory.Medal, Gold),
    };

    /// <summary>
    /// Hands out the table itself behind a read-only interface, with the index as the skin id.
    /// </summary>
    public static IReadOnlyList<SkinLook> Looks => looks;

    /// <summary>The look of skin <paramref name="id"/>; out-of-range ids wear the starter look.</summary>
    public static SkinLook Get(int id) => id >= 0 && id < looks.Length ? looks[id] : looks[0];

    /// <summary>
    /// Shares the fallback of Get, so -1 or 27 gives "Rookie".
    /// </summary>
    public static string DisplayName(int id) => Get(id).name;

    /// <summary>Dresses a built character (see <see cref="CharacterBuilder"/>) in skin <paramref name="id"/>.</summary>
    public static void Apply(GameObject character, int id)
    {
        // An object without a CharSkin was not built as a dressable character, so it is left as it
        // is.
        var parts = character.GetComponent<CharSkin>();
        if (parts == null) return;
        SkinDresser.Dress(parts, Get(id));
        // Stores the id that was really worn: asking for 27 dresses the character in row 0 and
        // records 0.
        parts.skinId = id >= 0 && id < looks.Length ? id : 0;
    }

    /// <summary>Registers every skin as a template under <see cref="TemplatePrefix"/> (once; later calls do nothing).</summary>
    public static void RegisterTemplates()
    {
        for (int i = 0; i < Count; i++)
        {
            // The factory may run long after the loop has ended. A for loop has one variable for
            // all its rounds, so capturing i directly would make every factory build skin 27; the
            // copy gives each its own number.
            int id = i;
            // The check is made per path, so a repeated call fills in only what is missing, from
            // "Skins/Skin_0" to "Skins/Skin_26".
            if (!Templates.Exists(TemplatePrefix + id))
                Templates.Register(TemplatePrefix + id, parent => CharacterBuilder.Build(id, parent));
        }
    }
}
