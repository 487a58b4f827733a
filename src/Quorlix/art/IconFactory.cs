/*
 * Paints the interface's sprites in code and keeps each one once it is made. A request goes
 * through Get, which returns the cached sprite or runs the recipe registered under that name. A
 * recipe combines signed distance shapes, fills them back to front on an IconCanvas, and turns the
 * canvas into a Sprite. Shape coordinates run 0..1 across the icon with y pointing down, so layout
 * does not depend on pixel size. The static constructor adds the minigame recipes to the same
 * table before any lookup can run.
 */
using System.Numerics;
using Quorlix.Engine;
using static Quorlix.Art.Sdf;

namespace Quorlix.Art;

/// <summary>
/// The interface's pictures, painted in code and cached. Glyph icons (play, gear, arrows, sound, music,
/// check, cross, eye, stop hand, go arrow) are white so an image can tint them; coin, star, lock, ad badge and hand carry their own colours.
/// </summary>
public static class IconFactory
{
    /// <summary>
    /// Side in pixels. Shapes are placed in 0..1 units, so a change here alters sharpness and
    /// painting cost but not layout.
    /// </summary>
    public const int IconSize = 128;
    /// <summary>
    /// Passed as the grow of a first, darker fill; the same shape filled again without it leaves a
    /// rim of 0.035 * 128, about 4.5 pixels.
    /// </summary>
    const float Outline = 0.035f;

    /// <summary>
    /// Doubles as the lock object in Get. Callers share the stored instances, so changing a
    /// returned sprite changes it for everyone.
    /// </summary>
    static readonly Dictionary<string, Sprite> made = new();
    static readonly Dictionary<string, Func<Sprite>> recipes = new()
    {
        ["coin"] = MakeCoin, ["star"] = MakeStar, ["play"] = MakePlay, ["gear"] = MakeGear, ["lock"] = MakeLock,
        ["ad"] = MakeAdBadge, ["hand"] = MakeHand, ["sound_on"] = () => MakeSpeaker(true), ["sound_off"] = () => MakeSpeaker(false),
        ["music_on"] = () => MakeNote(true), ["music_off"] = () => MakeNote(false), ["back"] = MakeBack, ["home"] = MakeHome, ["check"] = MakeCheck, ["freeplay"] = MakeGamepad,
        ["cross"] = MakeCross, ["rounded_rect"] = MakeRoundedRect, ["soft_circle"] = MakeSoftCircle,
        ["eye"] = MakeEye, ["stop_hand"] = MakeStopHand, ["go_arrow"] = MakeGoArrow,
    };

    static IconFactory()
    {
        // Assigning through the indexer lets a minigame recipe replace a built-in one of the same
        // name, where Add would throw. The table is not written after this, so Make can read it
        // without the lock.
        foreach (var (name, make) in MinigameIcons.Recipes) recipes[name] = make;
    }

    public static IEnumerable<string> Names => recipes.Keys;

    /// <summary>The sprite called <paramref name="name"/>, painted on first use; null for an unknown name.</summary>
    public static Sprite? Get(string name)
    {
        // The lock stays held while painting, so two threads asking for the same new name get one
        // sprite; the cost is that requests for other names wait too.
        lock (made)
        {
            if (made.TryGetValue(name, out var s)) return s;
            if (!recipes.TryGetValue(name, out var make)) return null;
            // A recipe that throws leaves nothing in the cache, so the next request tries again.
            s = make();
            made[name] = s;
            return s;
        }
    }

    /// <summary>Paints the sprite called <paramref name="name"/> afresh, bypassing the cache (for measuring).</summary>
    internal static Sprite? Make(string name) => recipes.TryGetValue(name, out var make) ? make() : null;

    /// <summary>
    /// The null-forgiving mark on these shortcuts rests on each name being a key in the recipe
    /// table. Renaming a key there without changing it here still compiles, but yields null.
    /// </summary>
    public static Sprite Coin => Get("coin")!;
    public static Sprite Star => Get("star")!;
    public static Sprite Play => Get("play")!;
    public static Sprite Gear => Get("gear")!;
    public static Sprite Lock => Get("lock")!;
    public static Sprite AdBadge => Get("ad")!;
    public static Sprite Hand => Get("hand")!;
    public static Sprite SoundOn => Get("sound_on")!;
    public static Sprite SoundOff => Get("sound_off")!;
    public static Sprite MusicOn => Get("music_on")!;
    public static Sprite MusicOff => Get("music_off")!;
    public static Sprite Back => Get("back")!;
    public static Sprite Check => Get("check")!;
    public static Sprite Cross => Get("cross")!;
    /// <summary>A white rounded rectangle for 9-sliced panels and buttons; its border is the corner size.</summary>
    public static Sprite RoundedRect => Get("rounded_rect")!;
    /// <summary>A white disc fading out to its edge: glows and soft shadows.</summary>
    public static Sprite SoftCircle => Get("soft_circle")!;

    static Sprite MakeCoin()
    {
        var c = new IconCanvas(IconSize);
        c.Fill(Circle(0.5f, 0.5f, 0.42f), Palette.GoldDark, Outline);
        c.Fill(Circle(0.5f, 0.5f, 0.42f), Palette.Gold);
        // Later fills cover earlier ones, so the inner ring, the centre bar and the translucent
        // glint must follow the gold face.
        c.Fill(Ring(0.5f, 0.5f, 0.31f, 0.04f), Palette.GoldDark);
        c.Fill(RoundedBox(0.5f, 0.5f, 0.06f, 0.17f, 0.05f), Palette.GoldDark);
        c.Fill(Arc(0.5f, 0.5f, 0.36f, 0.05f, 200f, 250f), Palette.White.WithAlpha(0.75f));
        return c.ToSprite("coin");
    }

    static Sprite MakeStar()
    {
        var c = new IconCanvas(IconSize);
        var star = Round(Star(0.5f, 0.53f, 0.4f, 0.19f, 5), 0.02f);
        c.Fill(star, Palette.GoldDark, Outline);
        c.Fill(star, Palette.Yellow);
        // A half-size star moved 0.03 up and left of the main one, so the highlight sits off
        // centre.
        c.Fill(Round(Star(0.47f, 0.5f, 0.2f, 0.09f, 5), 0.01f), Palette.White.WithAlpha(0.45f));
        return c.ToSprite("star");
    }

    static Sprite MakePlay()
    {
        var c = new IconCanvas(IconSize);
        // The triangle's box lies right of centre, but its centroid is at x = (0.34 + 0.78 + 0.34)
        // / 3, about 0.49, so the glyph looks balanced.
        c.Fill(Round(Polygon(new(0.34f, 0.22f), new(0.78f, 0.5f), new(0.34f, 0.78f)), 0.05f), Color.White);
        return c.ToSprite("play");
    }

    static Sprite MakeGear()
    {
        var teeth = new List<Func<Vector2, float>> { Circle(0.5f, 0.5f, 0.3f) };
        // Each tooth is the top one turned about the centre in 45 degree steps. It spans y 0.06 to
        // 0.26 while the disc's top is at 0.2, so tooth and disc overlap and leave no seam.
        for (int i = 0; i < 8; i++) teeth.Add(Rotate(RoundedBox(0.5f, 0.16f, 0.075f, 0.1f, 0.025f), 0.5f, 0.5f, i * 45f));
        var c = new IconCanvas(IconSize);
        // The hole is cut from the shape before filling, because painting on the canvas can only
        // add opacity, not take it away.
        c.Fill(Subtract(Union(teeth.ToArray()), Circle(0.5f, 0.5f, 0.12f)), Color.White);
        return c.ToSprite("gear");
    }

    static Sprite MakeLock()
    {
        var c = new IconCanvas(IconSize);
        var shackle = Arc(0.5f, 0.42f, 0.17f, 0.075f, 180f, 360f);
        // The legs start at the arc's two ends, x = 0.5 ± 0.17, with a radius of half the arc's
        // width so the shackle continues evenly.
        var legs = Union(Segment(0.33f, 0.42f, 0.33f, 0.55f, 0.0375f), Segment(0.67f, 0.42f, 0.67f, 0.55f, 0.0375f));
        var body = RoundedBox(0.5f, 0.66f, 0.28f, 0.2f, 0.06f);
        c.Fill(Union(shackle, legs, body), Palette.MetalDark, Outline);
        c.Fill(Union(shackle, legs), Palette.Silver);
        // The body is filled after the shackle to hide the leg ends, which reach below the body's
        // top edge at y = 0.46.
        c.Fill(body, Palette.Gold);
        c.Fill(Union(Circle(0.5f, 0.62f, 0.05f), Segment(0.5f, 0.62f, 0.5f, 0.74f, 0.022f)), Palette.GoldDark);
        return c.ToSprite("lock");
    }

    static Sprite MakeAdBadge()
    {
        var c = new IconCanvas(IconSize);
        var badge = RoundedBox(0.5f, 0.5f, 0.42f, 0.3f, 0.1f);
        c.Fill(badge, Palette.ButtonDangerShade, Outline);
        c.Fill(badge, Palette.Orange);
        c.Fill(Round(Polygon(new(0.42f, 0.36f), new(0.64f, 0.5f), new(0.42f, 0.64f)), 0.025f), Color.White);
        return c.ToSprite("ad");
    }

    static Sprite MakeHand()
    {
        var c = new IconCanvas(IconSize);
        var hand = Union(
            Segment(0.45f, 0.18f, 0.45f, 0.55f, 0.07f),
            Segment(0.59f, 0.48f, 0.59f, 0.6f, 0.065f),
            Segment(0.71f, 0.52f, 0.71f, 0.63f, 0.06f),
            Segment(0.28f, 0.56f, 0.38f, 0.7f, 0.06f),
            RoundedBox(0.55f, 0.7f, 0.19f, 0.16f, 0.09f));
        // Outlining the union as one shape puts the dark rim round the whole hand only, which is
        // why the finger creases are drawn separately.
        c.Fill(hand, Palette.TextDark, Outline);
        c.Fill(hand, Color.White);
        // Creases between the curled fingers and a cuff.
        c.Fill(Union(Segment(0.525f, 0.5f, 0.525f, 0.62f, 0.008f), Segment(0.655f, 0.55f, 0.655f, 0.64f, 0.008f)), Palette.TextDark);
        c.Fill(Segment(0.4f, 0.9f, 0.7f, 0.9f, 0.03f), Palette.TextDark);
        return c.ToSprite("hand");
    }

    static Sprite MakeSpeaker(bool on)
    {
        var c = new IconCanvas(IconSize);
        var speaker = Union(RoundedBox(0.25f, 0.5f, 0.08f, 0.11f, 0.02f), Round(Polygon(new(0.25f, 0.4f), new(0.48f, 0.22f), new(0.48f, 0.78f), new(0.25f, 0.6f)), 0.02f));
        c.Fill(speaker, Color.White);
        if (on)
        {
            // Both waves are centred on the horn's mouth at x = 0.48 and span 50 degrees either
            // side of straight right.
            c.Fill(Arc(0.48f, 0.5f, 0.14f, 0.055f, -50f, 50f), Color.White);
            c.Fill(Arc(0.48f, 0.5f, 0.27f, 0.055f, -50f, 50f), Color.White);
        }
        else
        {
            c.Fill(Union(Segment(0.6f, 0.38f, 0.84f, 0.62f, 0.04f), Segment(0.84f, 0.38f, 0.6f, 0.62f, 0.04f)), Color.White);
        }
        return c.ToSprite(on ? "sound_on" : "sound_off");
    }

    static Sprite MakeNote(bool on)
    {
        var c = new IconCanvas(IconSize);
        var note = Union(
            Rotate(RoundedBox(0.31f, 0.72f, 0.1f, 0.075f, 0.075f), 0.31f, 0.72f, -20f),
            Rotate(RoundedBox(0.69f, 0.64f, 0.1f, 0.075f, 0.075f), 0.69f, 0.64f, -20f),
            Segment(0.39f, 0.7f, 0.39f, 0.25f, 0.03f),
            Segment(0.77f, 0.62f, 0.77f, 0.17f, 0.03f),
            Round(Polygon(new(0.39f, 0.22f), new(0.77f, 0.13f), new(0.77f, 0.24f), new(0.39f, 0.33f)), 0.01f));
        if (on) c.Fill(note, Color.White);
        else
        {
            var slash = Segment(0.15f, 0.15f, 0.85f, 0.85f, 0.045f);
            // Note and slash are both white and would merge, so a wider slash (0.045 + 0.04 =
            // 0.085 half width) is cut from the note first, leaving a clear gap on each side.
            c.Fill(Subtract(note, Round(slash, 0.04f)), Color.White);
            c.Fill(slash, Color.White);
        }
        return c.ToSprite(on ? "music_on" : "music_off");
    }

    static Sprite MakeBack()
    {
        var c = new IconCanvas(IconSize);
        c.Fill(Union(Segment(0.24f, 0.5f, 0.78f, 0.5f, 0.065f), Segment(0.24f, 0.5f, 0.47f, 0.27f, 0.065f), Segment(0.24f, 0.5f, 0.47f, 0.73f, 0.065f)), Color.White);
        return c.ToSprite("back");
    }

    /// <summary>A house: a roof over a body with a door cut out.</summary>
    static Sprite MakeHome()
    {
        var c = new IconCanvas(IconSize);
        var roof = Round(Polygon(new(0.5f, 0.14f), new(0.88f, 0.5f), new(0.12f, 0.5f)), 0.03f);
        var body = RoundedBox(0.5f, 0.64f, 0.25f, 0.2f, 0.03f);
        // The door reaches y = 0.86, past the body's bottom at 0.84, so the opening runs out
        // through the lower edge with no white sill.
        var door = RoundedBox(0.5f, 0.74f, 0.07f, 0.12f, 0.02f);
        c.Fill(Subtract(Union(roof, body), door), Color.White);
        return c.ToSprite("home");
    }

    /// <summary>A gamepad: a body with two grips, a cross and two buttons cut out.</summary>
    static Sprite MakeGamepad()
    {
        var c = new IconCanvas(IconSize);
        var body = Union(
            RoundedBox(0.5f, 0.47f, 0.34f, 0.15f, 0.12f),
            Rotate(RoundedBox(0.27f, 0.62f, 0.1f, 0.17f, 0.1f), 0.27f, 0.62f, 25f),
            Rotate(RoundedBox(0.73f, 0.62f, 0.1f, 0.17f, 0.1f), 0.73f, 0.62f, -25f));
        var cross = Union(RoundedBox(0.31f, 0.47f, 0.085f, 0.028f, 0.01f), RoundedBox(0.31f, 0.47f, 0.028f, 0.085f, 0.01f));
        var buttons = Union(Circle(0.66f, 0.42f, 0.04f), Circle(0.74f, 0.52f, 0.04f));
        c.Fill(Subtract(Subtract(body, cross), buttons), Color.White);
        return c.ToSprite("freeplay");
    }

    static Sprite MakeCheck()
    {
        var c = new IconCanvas(IconSize);
        // The strokes share the point (0.42, 0.72), where their round ends form the corner.
        c.Fill(Union(Segment(0.22f, 0.52f, 0.42f, 0.72f, 0.07f), Segment(0.42f, 0.72f, 0.8f, 0.3f, 0.07f)), Color.White);
        return c.ToSprite("check");
    }

    static Sprite MakeCross()
    {
        var c = new IconCanvas(IconSize);
        c.Fill(Union(Segment(0.27f, 0.27f, 0.73f, 0.73f, 0.07f), Segment(0.73f, 0.27f, 0.27f, 0.73f, 0.07f)), Color.White);
        return c.ToSprite("cross");
    }

    /// <summary>An open eye: an almond outline around a round pupil.</summary>
    static Sprite MakeEye()
    {
        var c = new IconCanvas(IconSize);
        // Each lid is a shallow piece of a large circle centred beyond the opposite lid: this one
        // peaks at y = 0.86 - 0.5 = 0.36, the lower at 0.64. Both end near x = 0.13 and 0.87,
        // where their strokes overlap to close the corners.
        var upper = Arc(0.5f, 0.86f, 0.5f, 0.05f, 222f, 318f);
        var lower = Arc(0.5f, 0.14f, 0.5f, 0.05f, 42f, 138f);
        c.Fill(Union(upper, lower, Circle(0.5f, 0.5f, 0.1f)), Color.White);
        return c.ToSprite("eye");
    }

    /// <summary>A raised open palm, fingers together: the sign for "stop".</summary>
    static Sprite MakeStopHand()
    {
        var c = new IconCanvas(IconSize);
        // Neighbouring fingers stand no further apart than their two radii together (0.12 against
        // 0.124), so they fuse into one silhouette.
        var hand = Union(
            Segment(0.34f, 0.3f, 0.34f, 0.6f, 0.062f),
            Segment(0.46f, 0.2f, 0.46f, 0.6f, 0.062f),
            Segment(0.58f, 0.22f, 0.58f, 0.6f, 0.062f),
            Segment(0.69f, 0.32f, 0.69f, 0.6f, 0.058f),
            Segment(0.26f, 0.58f, 0.36f, 0.7f, 0.065f),
            RoundedBox(0.52f, 0.68f, 0.19f, 0.16f, 0.1f));
        c.Fill(hand, Color.White);
        return c.ToSprite("stop_hand");
    }

    /// <summary>A bold arrow pointing up: the sign for "go ahead".</summary>
    static Sprite MakeGoArrow()
    {
        var c = new IconCanvas(IconSize);
        var head = Round(Polygon(new(0.5f, 0.16f), new(0.82f, 0.5f), new(0.18f, 0.5f)), 0.03f);
        // The shaft starts at y = 0.44, inside the head whose base is at 0.5, so the two join
        // without a gap.
        var shaft = RoundedBox(0.5f, 0.64f, 0.12f, 0.2f, 0.03f);
        c.Fill(Union(head, shaft), Color.White);
        return c.ToSprite("go_arrow");
    }

    static Sprite MakeRoundedRect()
    {
        const int size = 64;
        // The corner as a fraction of the canvas: 24 / 64 = 0.375.
        const float corner = 24f / size;
        var c = new IconCanvas(size);
        c.Fill(RoundedBox(0.5f, 0.5f, 0.5f, 0.5f, corner), Color.White);
        var s = c.ToSprite("rounded_rect");
        // The border is in pixels and must match the corner radius above, or slicing would stretch
        // the curves. It leaves 64 - 48 = 16 pixels in the middle to stretch.
        s.border = new Vector4(24f, 24f, 24f, 24f);
        return s;
    }

    static Sprite MakeSoftCircle()
    {
        var c = new IconCanvas(IconSize);
        c.Gradient(p =>
        {
            // 0 at the centre and 1 at the middle of each side; the corners exceed 1 and are
            // clamped to transparent below.
            float d = Vector2.Distance(p, new Vector2(0.5f, 0.5f)) / 0.5f;
            float k = Mathf.Clamp01(1f - d);
            // Smoothstep, flat at both ends, so neither the centre nor the rim shows a crease.
            // Halfway out, k = 0.5 gives 0.25 * 2 = 0.5; at three quarters, k = 0.25 gives about
            // 0.16.
            return k * k * (3f - 2f * k);
        }, Color.White);
        return c.ToSprite("soft_circle");
    }
}
