using Rl = Raylib_cs;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// The interface's fonts: regular and bold TrueType faces rasterised at a few pixel sizes on demand,
/// so text is drawn from an atlas at least as big as asked, up to 96 pixels (bigger titles are scaled up from that
/// one: a 128-pixel atlas alone held about 8 MB in software GL, for a handful of words). Falls back to
/// raylib's built-in font when no TrueType file is found. Also the real text measurer.
/// </summary>
sealed class FontSet : ITextMeasurer, IDisposable
{
    public const float LineHeight = 1.2f;
    static readonly int[] Sizes = { 16, 24, 32, 48, 64, 96 };
    static readonly int[] Codepoints = MakeCodepoints();

    readonly string? regularPath, boldPath;
    readonly Dictionary<(bool bold, int size), Rl.Font> loaded = new();
    readonly Rl.Font fallback;
    // After the window closed there is no GL to load a face into, and raylib's own font is gone: estimate instead.
    readonly EstimatedTextMeasurer closedMeasurer = new();
    bool closed;

    public bool HasTrueType => regularPath != null;

    public FontSet(string? regularPath, string? boldPath)
    {
        this.regularPath = regularPath;
        this.boldPath = boldPath ?? regularPath;
        fallback = Rl.Raylib.GetFontDefault();
    }

    static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715 });
        return list.ToArray();
    }

    public Rl.Font Get(float pixelSize, bool bold)
    {
        string? path = bold ? boldPath : regularPath;
        if (path == null) return fallback;
        int size = Sizes[^1];
        foreach (int s in Sizes) if (s >= pixelSize) { size = s; break; }
        if (loaded.TryGetValue((bold, size), out var f)) return f;
        f = OneChannelFont.Load(path, size, Codepoints);
        if (f.Texture.Id == 0) f = fallback;
        else
        {
            Rl.Raylib.SetTextureFilter(f.Texture, Rl.TextureFilter.Bilinear);
            DropGlyphImages(f);
        }
        loaded[(bold, size)] = f;
        return f;
    }

    /// <summary>
    /// Raylib keeps every glyph's own bitmap beside the atlas it drew them into; text is drawn from the atlas and measured
    /// from the glyphs' metrics, so the bitmaps (megabytes at the big sizes) are let go.
    /// </summary>
    static unsafe void DropGlyphImages(Rl.Font f)
    {
        for (int i = 0; i < f.GlyphCount; i++)
        {
            ref var image = ref f.Glyphs[i].Image;
            if (image.Data == null) continue;
            Rl.Raylib.MemFree(image.Data);
            image.Data = null;
        }
    }

    static float Spacing(Rl.Font f, float fontSize) => f.Texture.Id == Rl.Raylib.GetFontDefault().Texture.Id ? fontSize / 10f : 0f;

    public float LineWidth(string line, float fontSize, bool bold)
    {
        if (line.Length == 0) return 0f;
        var f = Get(fontSize, bold);
        return Rl.Raylib.MeasureTextEx(f, line, fontSize, Spacing(f, fontSize)).X;
    }

    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        if (closed) return closedMeasurer.Measure(text, fontSize, bold);
        if (!text.Contains('\n')) return new Vector2(LineWidth(text, fontSize, bold), fontSize * LineHeight);
        float widest = 0f;
        int lines = 0;
        foreach (var line in text.Split('\n'))
        {
            lines++;
            widest = MathF.Max(widest, LineWidth(line, fontSize, bold));
        }
        return new Vector2(widest, lines * fontSize * LineHeight);
    }

    public void DrawLine(string line, Vector2 topLeft, float fontSize, bool bold, Rl.Color color)
    {
        var f = Get(fontSize, bold);
        // Centre the glyphs' em box inside the taller line box.
        var at = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y + fontSize * (LineHeight - 1f) * 0.5f));
        Rl.Raylib.DrawTextEx(f, line, at, fontSize, Spacing(f, fontSize), color);
    }

    public void Dispose()
    {
        closed = true;
        foreach (var f in loaded.Values) if (f.Texture.Id != fallback.Texture.Id) Rl.Raylib.UnloadFont(f);
        loaded.Clear();
    }
}
