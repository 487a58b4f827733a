/*
 * Draws the commands in list order, so later ones cover earlier ones. For each, Draw sets the
 * clip, applies any rotation and hands over to the method for its kind; partly filled rects and
 * sprites both end up in DrawFilled. The scissor state in clipping and clipRect carries over from
 * one command to the next, so neighbours with the same clip share it.
 */
using Rl = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Quorlix.Engine.Raylib;

/// <summary>Draws the interface's draw list over the 3D view: rects, rounded rects, sprites (sliced, filled) and text.</summary>
sealed class UiRenderer : IDisposable
{
    public readonly FontSet Fonts;
    readonly SpriteTextures textures = new();

    public UiRenderer(FontSet fonts) => Fonts = fonts;

    public int Draw(List<UiDrawCommand> list)
    {
        Rl.Raylib.BeginBlendMode(Rl.BlendMode.Alpha);
        clipping = false;
        foreach (var c in list)
        {
            // The count returned at the end still includes commands skipped here.
            if (c.color.a <= 0.002f) continue;
            SetClip(c);
            bool rotated = MathF.Abs(c.rotation) > 0.01f;
            if (rotated)
            {
                // Moves the pivot to the origin, turns by degrees and moves back, so the pivot
                // stays put. The scissor ignores this matrix: a rotated command is still clipped
                // to an upright rectangle.
                Rlgl.PushMatrix();
                Rlgl.Translatef(c.pivotX, c.pivotY, 0f);
                Rlgl.Rotatef(c.rotation, 0f, 0f, 1f);
                Rlgl.Translatef(-c.pivotX, -c.pivotY, 0f);
            }
            switch (c.kind)
            {
                case UiDrawKind.Rect: DrawRect(c); break;
                case UiDrawKind.Sprite: DrawSprite(c); break;
                case UiDrawKind.Text: DrawText(c); break;
            }
            if (rotated) Rlgl.PopMatrix();
        }
        // Without this the last command's clip would also cut whatever is drawn after the
        // interface.
        if (clipping) Rl.Raylib.EndScissorMode();
        clipping = false;
        Rl.Raylib.EndBlendMode();
        return list.Count;
    }

    /// <summary>
    /// clipRect means something only while this is true.
    /// </summary>
    bool clipping;
    (int x, int y, int w, int h) clipRect;

    void SetClip(in UiDrawCommand c)
    {
        if (!c.clip)
        {
            if (clipping) Rl.Raylib.EndScissorMode();
            clipping = false;
            return;
        }
        // The scissor takes whole pixels: x 10.6 and width 20.2 become 10 and 21. Negative sizes
        // become 0, which hides the command entirely.
        var r = ((int)MathF.Floor(c.clipX), (int)MathF.Floor(c.clipY), (int)MathF.Ceiling(MathF.Max(0f, c.clipWidth)), (int)MathF.Ceiling(MathF.Max(0f, c.clipHeight)));
        // Starting or ending a scissor makes raylib flush its batch, so an unchanged rectangle is
        // left in place.
        if (clipping && r == clipRect) return;
        if (clipping) Rl.Raylib.EndScissorMode();
        Rl.Raylib.BeginScissorMode(r.Item1, r.Item2, r.Item3, r.Item4);
        clipping = true;
        clipRect = r;
    }

    static Rl.Rectangle Rect(in UiDrawCommand c) => new(c.x, c.y, c.width, c.height);

    void DrawRect(in UiDrawCommand c)
    {
        var col = ColorConvert.ToRaylib(c.color);
        // A partial fill wins over rounded corners and outline, which DrawFilled does not draw.
        if (c.fillMethod != FillMethod.None && c.fillAmount < 0.9999f)
        {
            DrawFilled(c, null, col);
            return;
        }
        var r = Rect(c);
        float minSide = MathF.Min(c.width, c.height);
        if (c.cornerRadius > 0.5f && minSide > 0f)
        {
            // raylib wants the radius as a share of half the shorter side: radius 8 on a 100 by 40
            // rect gives 16 / 40 = 0.4, and from radius 20 up it stays at 1.
            float roundness = Math.Clamp(c.cornerRadius * 2f / minSide, 0f, 1f);
            int segments = Math.Clamp((int)(c.cornerRadius / 2f), 4, 16);
            if (c.outlineThickness > 0f) Rl.Raylib.DrawRectangleRoundedLinesEx(Inset(r, c.outlineThickness * 0.5f), roundness, segments, c.outlineThickness, col);
            else Rl.Raylib.DrawRectangleRounded(r, roundness, segments, col);
        }
        else if (c.outlineThickness > 0f) Rl.Raylib.DrawRectangleLinesEx(r, c.outlineThickness, col);
        else Rl.Raylib.DrawRectangleRec(r, col);
    }

    /// <summary>
    /// Sizes stop at zero: a width of 10 with d = 6 gives 0, not -2.
    /// </summary>
    static Rl.Rectangle Inset(Rl.Rectangle r, float d) => new(r.X + d, r.Y + d, MathF.Max(0f, r.Width - 2 * d), MathF.Max(0f, r.Height - 2 * d));

    void DrawSprite(in UiDrawCommand c)
    {
        if (c.sprite == null) { DrawRect(c); return; }
        var tex = textures.Get(c.sprite);
        var col = ColorConvert.ToRaylib(c.color);
        // Checked before slicing, so a partly filled sprite is drawn without its nine-part
        // borders.
        if (c.fillMethod != FillMethod.None && c.fillAmount < 0.9999f) { DrawFilled(c, tex, col); return; }
        if (c.sliced && c.sprite.border != Vector4.Zero) { DrawSliced(c, tex, col); return; }
        Rl.Raylib.DrawTexturePro(tex, new Rl.Rectangle(0, 0, tex.Width, tex.Height), Rect(c), Vector2.Zero, 0f, col);
    }

    void DrawFilled(in UiDrawCommand c, Rl.Texture2D? tex, Rl.Color col)
    {
        if (c.fillAmount <= 0f) return;
        if (c.fillMethod == FillMethod.Radial360) { DrawRadial(c, tex, col); return; }
        FillGeometry.Linear(c, out var pixels, out var uv);
        var dest = new Rl.Rectangle(pixels.x, pixels.y, pixels.width, pixels.height);
        if (tex is { } t)
        {
            // uv holds fractions of the texture, while DrawTexturePro expects its source in
            // pixels.
            var src = new Rl.Rectangle(uv.x * t.Width, uv.y * t.Height, uv.width * t.Width, uv.height * t.Height);
            Rl.Raylib.DrawTexturePro(t, src, dest, Vector2.Zero, 0f, col);
        }
        else Rl.Raylib.DrawRectangleRec(dest, col);
    }

    void DrawRadial(in UiDrawCommand c, Rl.Texture2D? tex, Rl.Color col)
    {
        Span<Vector2> pts = stackalloc Vector2[FillGeometry.MaxRadialPoints + 1];
        int n = FillGeometry.Radial(c, pts);
        // A triangle needs the centre and two rim points.
        if (n < 3) return;
        // Without a sprite, rlgl's white default texture leaves the colour unchanged.
        Rlgl.SetTexture(tex?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Rl.DrawMode.Triangles);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        // A fan of n points makes n - 2 triangles around pts[0], so 7 points make 5.
        for (int i = 1; i + 1 < n; i++)
        {
            Vertex(c, pts[0]); Vertex(c, pts[i]); Vertex(c, pts[i + 1]);
            Vertex(c, pts[0]); Vertex(c, pts[i + 1]); Vertex(c, pts[i]); // both windings: the sweep may go either way
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(in UiDrawCommand c, Vector2 p)
    {
        // Texture coordinates follow the point's place in the full rect, so the sweep uncovers the
        // image without distorting it. They must be set before the vertex that uses them.
        Rlgl.TexCoord2f(c.width > 0f ? (p.X - c.x) / c.width : 0f, c.height > 0f ? (p.Y - c.y) / c.height : 0f);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    void DrawSliced(in UiDrawCommand c, Rl.Texture2D tex, Rl.Color col)
    {
        Vector4 b = c.sprite!.border; // left, top, right, bottom in sprite pixels
        float k = c.borderScale > 0f ? c.borderScale : 1f;
        // The scale changes only the borders on screen; the source cuts below stay in sprite
        // pixels.
        float l = b.X * k, t = b.Y * k, r = b.Z * k, bo = b.W * k;
        // Shrink the corners if the rect is smaller than the borders.
        float sx = l + r > c.width && l + r > 0 ? c.width / (l + r) : 1f;
        float sy = t + bo > c.height && t + bo > 0 ? c.height / (t + bo) : 1f;
        // With a width of 30 and side borders of 20 each, sx is 30 / 40 = 0.75: both become 15 and
        // the middle column, now empty, is skipped in the loop.
        l *= sx; r *= sx; t *= sy; bo *= sy;
        // Four cuts per axis bound three strips: corners keep their border size, edges stretch
        // along one axis and the middle along both.
        Span<float> dx = stackalloc float[] { c.x, c.x + l, c.x + c.width - r, c.x + c.width };
        Span<float> dy = stackalloc float[] { c.y, c.y + t, c.y + c.height - bo, c.y + c.height };
        Span<float> sxs = stackalloc float[] { 0, b.X, tex.Width - b.Z, tex.Width };
        Span<float> sys = stackalloc float[] { 0, b.Y, tex.Height - b.W, tex.Height };
        for (int row = 0; row < 3; row++)
            for (int colI = 0; colI < 3; colI++)
            {
                var dest = new Rl.Rectangle(dx[colI], dy[row], dx[colI + 1] - dx[colI], dy[row + 1] - dy[row]);
                if (dest.Width <= 0f || dest.Height <= 0f) continue;
                var src = new Rl.Rectangle(sxs[colI], sys[row], sxs[colI + 1] - sxs[colI], sys[row + 1] - sys[row]);
                Rl.Raylib.DrawTexturePro(tex, src, dest, Vector2.Zero, 0f, col);
            }
    }

    void DrawText(in UiDrawCommand c)
    {
        if (string.IsNullOrEmpty(c.text) || c.fontSize <= 0f || c.color.a <= 0.002f) return;
        string text = c.text;
        float lineHeight = c.fontSize * FontSet.LineHeight;
        int lines = 1;
        foreach (char ch in text) if (ch == '\n') lines++;
        float blockHeight = lines * lineHeight;
        float y = c.valign switch
        {
            TextVAlign.Top => c.y,
            TextVAlign.Bottom => c.y + c.height - blockHeight,
            _ => c.y + (c.height - blockHeight) * 0.5f,
        };
        var col = ColorConvert.ToRaylib(c.color);
        bool outlined = c.textOutline.a > 0.002f && c.textOutlineThickness > 0f;
        // The outline fades with the text: 0.5 on text of alpha 0.5 gives 0.25.
        var outline = ColorConvert.ToRaylib(c.textOutline.WithAlpha(c.textOutline.a * c.color.a));
        int start = 0;
        // The <= gives a trailing newline its empty last line, matching the count above: "a\n"
        // runs twice, with start at 0 and then 2.
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            string line = start == 0 && end == text.Length ? text : text.Substring(start, end - start);
            float w = Fonts.LineWidth(line, c.fontSize, c.bold);
            float x = c.align switch
            {
                TextAlign.Left => c.x,
                TextAlign.Right => c.x + c.width - w,
                _ => c.x + (c.width - w) * 0.5f,
            };
            // Drawn first so that the glyphs cover its inner part.
            if (outlined) DrawOutline(line, new Vector2(x, y), c, outline);
            Fonts.DrawLine(line, new Vector2(x, y), c.fontSize, c.bold, col);
            y += lineHeight;
            start = end + 1;
        }
    }

    void DrawOutline(string line, Vector2 at, in UiDrawCommand c, Rl.Color outline)
    {
        float d = c.textOutlineThickness;
        for (int i = 0; i < 8; i++)
        {
            // Eight copies, 45 degrees apart, on a circle of radius d. DrawLine rounds each
            // position to whole pixels, so very small thicknesses can land on the text itself.
            float a = i * MathF.PI * 0.25f;
            Fonts.DrawLine(line, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * d, c.fontSize, c.bold, outline);
        }
    }

    /// <summary>
    /// Also frees the FontSet given to the constructor, so this renderer owns it from then on.
    /// </summary>
    public void Dispose()
    {
        textures.Dispose();
        Fonts.Dispose();
    }
}
