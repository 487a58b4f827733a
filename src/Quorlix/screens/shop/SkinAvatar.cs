/*
 * Paints each shop-card bust pixel by pixel from the skin's catalogue look. Get answers from a
 * cache keyed by skin id; on a miss, Paint walks the square and asks Shade for the colour of each
 * pixel. The cached sprite itself is handed out, so a change to it shows wherever that avatar is
 * used.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Screens.Shop;

/// <summary>A small painted bust of each skin (shirt, face, hair, headwear colour) for the shop cards, cached.</summary>
public static class SkinAvatar
{
    public const int Size = 96;
    static readonly Dictionary<int, Sprite> made = new();

    public static Sprite Get(int id)
    {
        // Painting stays inside the lock, so two callers asking for the same new id cannot both
        // paint it.
        lock (made)
        {
            if (made.TryGetValue(id, out var s)) return s;
            s = Paint(id, SkinCatalog.Get(id));
            made[id] = s;
            return s;
        }
    }

    static Sprite Paint(int id, SkinLook look)
    {
        var sprite = new Sprite("avatar_" + id, Size, Size);
        bool hat = look.headwear != Headwear.None;
        // A bald head takes the skin colour as hair, so Shade's crown band blends into the face.
        var hair = look.hair == HairStyle.Bald ? look.skin : look.hairColor;
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            // y grows downwards in the picture; work in 0..1 with y up.
            var p = new Vector2((x + 0.5f) / Size, 1f - (y + 0.5f) / Size);
            sprite.SetPixel(x, y, Shade(p, look, hair, hat));
        }
        sprite.MarkChanged();
        return sprite;
    }

    static Color Shade(Vector2 p, SkinLook look, Color hair, bool hat)
    {
        var head = new Vector2(0.5f, 0.6f);
        float headR = 0.22f;
        float dHead = Vector2.Distance(p, head);
        // Shoulders: a wide rounded block under the head.
        bool body = p.Y < 0.34f && MathF.Abs(p.X - 0.5f) < 0.36f - MathF.Max(0f, p.Y - 0.22f) * 1.2f && p.Y > 0.02f;
        if (dHead < headR)
        {
            // With the head centred at 0.6 and radius 0.22, a hat begins above 0.699 and hair
            // above 0.666.
            if (hat && p.Y > head.Y + headR * 0.45f) return look.headwearColor;
            if (!hat && p.Y > head.Y + headR * 0.3f) return hair;
            // Eyes.
            if (Vector2.Distance(p, head + new Vector2(-0.075f, 0.01f)) < 0.028f) return Palette.EyeDark;
            if (Vector2.Distance(p, head + new Vector2(0.075f, 0.01f)) < 0.028f) return Palette.EyeDark;
            return look.skin;
        }
        if (dHead < headR + 0.025f) return Outline;
        if (body)
        {
            if (MathF.Abs(p.X - 0.5f) < 0.05f && p.Y > 0.2f) return look.trim;
            return look.top;
        }
        return Color.Clear;
    }

    static readonly Color Outline = new(0.15f, 0.1f, 0.2f, 0.9f);
}
