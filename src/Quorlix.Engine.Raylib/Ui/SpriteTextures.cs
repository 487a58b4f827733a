/*
 * Gives each sprite one texture, remembered in the sprite's own BackendHandle, so a lookup costs a
 * type check; the list exists only so that Dispose can unload them.
 */
using Rl = Raylib_cs;

namespace Quorlix.Engine.Raylib;

/// <summary>Textures made from engine sprites, uploaded again when a sprite's version changes.</summary>
sealed class SpriteTextures : IDisposable
{
    sealed class Entry { public Rl.Texture2D Texture; public int Version; public SpriteTextures Owner = null!; }
    readonly List<Entry> all = new();

    public unsafe Rl.Texture2D Get(Sprite sprite)
    {
        // An entry made by another instance is passed over and replaced, since that instance
        // unloads its texture.
        if (sprite.BackendHandle is Entry e && e.Owner == this)
        {
            if (e.Version != sprite.Version)
            {
                // Overwrites the pixels at the size the texture was created with, so a sprite must
                // keep its width and height from one version to the next.
                fixed (byte* p = sprite.rgba) Rl.Raylib.UpdateTexture(e.Texture, p);
                e.Version = sprite.Version;
            }
            return e.Texture;
        }
        Rl.Texture2D tex;
        fixed (byte* p = sprite.rgba)
        {
            var img = new Rl.Image { Data = p, Width = sprite.width, Height = sprite.height, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
            tex = Rl.Raylib.LoadTextureFromImage(img);
        }
        Rl.Raylib.SetTextureFilter(tex, Rl.TextureFilter.Bilinear);
        Rl.Raylib.SetTextureWrap(tex, Rl.TextureWrap.Clamp);
        var made = new Entry { Texture = tex, Version = sprite.Version, Owner = this };
        sprite.BackendHandle = made;
        all.Add(made);
        return tex;
    }

    public void Dispose()
    {
        foreach (var e in all) Rl.Raylib.UnloadTexture(e.Texture);
        all.Clear();
    }
}
