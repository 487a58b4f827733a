using System.Runtime.InteropServices;
using Rl = Raylib_cs;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// Loads a TrueType face into an atlas of one byte per pixel. Raylib's own loader keeps a grey byte beside every
/// coverage byte, and the grey is always white: software GL then holds twice what the text needs (about 6.5 MB over
/// the faces and sizes a match uses). Here the atlas keeps only the coverage, and the texture reads it back as white
/// with that coverage as its alpha, so text draws exactly as before.
/// </summary>
static partial class OneChannelFont
{
    const int GlTexture2D = 0x0DE1, GlSwizzleR = 0x8E42, GlSwizzleG = 0x8E43, GlSwizzleB = 0x8E44, GlSwizzleA = 0x8E45;
    const int GlOne = 1, GlRed = 0x1903;
    // Raylib's padding around each glyph in its atlases.
    const int GlyphPadding = 4;

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void GlTexParameteri(int target, int name, int value);

    static bool unavailable;

    /// <summary>The face at <paramref name="size"/> pixels, or raylib's two-byte atlas where this GL cannot read one byte as alpha.</summary>
    public static unsafe Rl.Font Load(string path, int size, int[] codepoints)
    {
        if (unavailable) return Rl.Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return default; }
        Rl.GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Rl.Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, Rl.FontType.Default);
        if (glyphs == null) return default;
        Rl.Rectangle* recs = null;
        // The glyphs keep their own bitmaps; the font set lets them go, as it does for raylib's loader.
        var atlas = Rl.Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        KeepCoverageOnly(ref atlas);
        var texture = Rl.Raylib.LoadTextureFromImage(atlas);
        Rl.Raylib.UnloadImage(atlas);
        var font = new Rl.Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
        if (texture.Id != 0 && !ReadCoverageAsAlpha(texture.Id))
        {
            Rl.Raylib.UnloadFont(font);
            return Rl.Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        }
        return font;
    }

    /// <summary>A grey-and-alpha atlas becomes one byte per pixel: its alpha, the glyphs' coverage.</summary>
    static unsafe void KeepCoverageOnly(ref Rl.Image atlas)
    {
        if (atlas.Format != Rl.PixelFormat.UncompressedGrayAlpha || atlas.Data == null) return;
        int pixels = atlas.Width * atlas.Height;
        byte* source = (byte*)atlas.Data;
        byte* coverage = (byte*)Rl.Raylib.MemAlloc((uint)pixels);
        for (int i = 0; i < pixels; i++) coverage[i] = source[2 * i + 1];
        Rl.Raylib.MemFree(atlas.Data);
        atlas.Data = coverage;
        atlas.Format = Rl.PixelFormat.UncompressedGrayscale;
    }

    /// <summary>White, with the one byte as alpha (raylib reads a grey texture as opaque grey).</summary>
    static bool ReadCoverageAsAlpha(uint texture)
    {
        try
        {
            Rl.Rlgl.DrawRenderBatchActive();
            Rl.Rlgl.EnableTexture(texture);
            GlTexParameteri(GlTexture2D, GlSwizzleR, GlOne);
            GlTexParameteri(GlTexture2D, GlSwizzleG, GlOne);
            GlTexParameteri(GlTexture2D, GlSwizzleB, GlOne);
            GlTexParameteri(GlTexture2D, GlSwizzleA, GlRed);
            Rl.Rlgl.DisableTexture();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }
}
