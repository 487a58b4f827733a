/*
 * Keeps one framebuffer with a colour and a depth texture, and rebuilds all three together when
 * the asked size changes. Bind is the way in: it calls Make when needed, then leaves the
 * framebuffer bound and the viewport covering it. A rebuild replaces the texture ids, so read
 * Colour and Depth after Bind instead of holding on to older values.
 */
namespace Quorlix.Engine.Raylib;

/// <summary>The second context's picture: a colour and a depth texture the size of the window's, in a framebuffer.</summary>
sealed unsafe class SideTarget
{
    readonly GlCalls gl;
    uint framebuffer;
    public uint Colour { get; private set; }
    public uint Depth { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    public SideTarget(GlCalls gl) => this.gl = gl;

    /// <summary>Binds the framebuffer, first remaking it if the window changed size.</summary>
    public void Bind(int width, int height)
    {
        if (width != Width || height != Height || framebuffer == 0) Make(width, height);
        gl.BindFramebuffer(GlCalls.Framebuffer, framebuffer);
        gl.Viewport(0, 0, width, height);
    }

    /// <summary>
    /// The size is recorded only once the framebuffer proves complete. After a throw it is still 0
    /// by 0 from Delete, so the next Bind with a real size frees the failed attempt and tries
    /// again.
    /// </summary>
    void Make(int width, int height)
    {
        Delete();
        uint f, c, d;
        gl.GenFramebuffers(1, &f);
        framebuffer = f;
        gl.BindFramebuffer(GlCalls.Framebuffer, framebuffer);
        gl.GenTextures(1, &c);
        Colour = c;
        Texture(Colour, GlCalls.Rgba8, GlCalls.Rgba, GlCalls.UnsignedByte, width, height);
        gl.FramebufferTexture2D(GlCalls.Framebuffer, GlCalls.ColorAttachment0, GlCalls.Texture2D, Colour, 0);
        gl.GenTextures(1, &d);
        Depth = d;
        Texture(Depth, GlCalls.DepthComponent24, GlCalls.DepthComponent, GlCalls.UnsignedInt, width, height);
        gl.FramebufferTexture2D(GlCalls.Framebuffer, GlCalls.DepthAttachment, GlCalls.Texture2D, Depth, 0);
        if (gl.CheckFramebufferStatus(GlCalls.Framebuffer) != GlCalls.FramebufferComplete)
            throw new InvalidOperationException("the side framebuffer is incomplete");
        Width = width;
        Height = height;
    }

    void Texture(uint id, uint inner, uint format, uint type, int width, int height)
    {
        gl.BindTexture(GlCalls.Texture2D, id);
        gl.TexImage2D(GlCalls.Texture2D, 0, (int)inner, width, height, 0, format, type, null);
        // Only level 0 exists, and GL's default minifying filter expects mipmaps, without which
        // the texture would count as incomplete.
        gl.TexParameteri(GlCalls.Texture2D, GlCalls.MinFilter, (int)GlCalls.Nearest);
        gl.TexParameteri(GlCalls.Texture2D, GlCalls.MagFilter, (int)GlCalls.Nearest);
        gl.BindTexture(GlCalls.Texture2D, 0);
    }

    public void Delete()
    {
        if (framebuffer == 0) return;
        uint f = framebuffer, c = Colour, d = Depth;
        gl.BindFramebuffer(GlCalls.Framebuffer, 0);
        gl.DeleteFramebuffers(1, &f);
        gl.DeleteTextures(1, &c);
        gl.DeleteTextures(1, &d);
        // Zeroed ids make a second Delete harmless and force the next Bind to build afresh.
        framebuffer = Colour = Depth = 0;
        Width = Height = 0;
    }
}
