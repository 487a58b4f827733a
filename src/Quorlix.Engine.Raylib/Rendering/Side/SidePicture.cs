using Rlgl = Raylib_cs.Rlgl;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// Lays the second context's picture into the window's framebuffer pixel for pixel, depth and all, so whatever is
/// drawn after it (outlines, shadows, glass) meets the second context's meshes as if the window had drawn them.
/// </summary>
sealed unsafe class SidePicture : IDisposable
{
    const string Vertex = """
        #version 330
        void main()
        {
            // One triangle over the whole screen.
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;
    const string Fragment = """
        #version 330
        uniform sampler2D picture;
        uniform sampler2D depths;
        out vec4 finalColor;
        void main()
        {
            ivec2 at = ivec2(gl_FragCoord.xy);
            float d = texelFetch(depths, at, 0).r;
            if (d >= 1.0) discard;
            gl_FragDepth = d;
            finalColor = texelFetch(picture, at, 0);
        }
        """;

    readonly GlCalls gl;
    readonly uint program, vao;

    public SidePicture(GlCalls gl)
    {
        this.gl = gl;
        program = gl.Program(Vertex, Fragment);
        if (program == 0) throw new InvalidOperationException("the picture merge did not build");
        gl.UseProgram(program);
        gl.Uniform1i(gl.Uniform(program, "picture"), 0);
        gl.Uniform1i(gl.Uniform(program, "depths"), 1);
        gl.UseProgram(0);
        uint a;
        gl.GenVertexArrays(1, &a);
        vao = a;
    }

    /// <summary>
    /// Draws the picture in, depth-tested against what the window's context drew, over the pixels within
    /// <paramref name="bounds"/> (see <see cref="MergeChunk.ScreenBounds"/>) only; leaves raylib's state as it was.
    /// </summary>
    public void Draw(uint colour, uint depth, Vector4 bounds, int width, int height)
    {
        int x0 = Math.Max((int)MathF.Floor(MathF.Max(bounds.X, -1f)), 0), y0 = Math.Max((int)MathF.Floor(MathF.Max(bounds.Y, -1f)), 0);
        int x1 = Math.Min((int)MathF.Ceiling(MathF.Min(bounds.Z, width + 1f)), width), y1 = Math.Min((int)MathF.Ceiling(MathF.Min(bounds.W, height + 1f)), height);
        if (x1 <= x0 || y1 <= y0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, y0, x1 - x0, y1 - y0);
        gl.UseProgram(program);
        gl.ActiveTexture(GlCalls.Texture0 + 1);
        gl.BindTexture(GlCalls.Texture2D, depth);
        gl.ActiveTexture(GlCalls.Texture0);
        gl.BindTexture(GlCalls.Texture2D, colour);
        gl.BindVertexArray(vao);
        gl.Disable(GlCalls.CullFace);
        gl.DrawArrays(GlCalls.Triangles, 0, 3);
        gl.Enable(GlCalls.CullFace);
        gl.BindVertexArray(0);
        gl.BindTexture(GlCalls.Texture2D, 0);
        gl.ActiveTexture(GlCalls.Texture0 + 1);
        gl.BindTexture(GlCalls.Texture2D, 0);
        gl.ActiveTexture(GlCalls.Texture0);
        gl.UseProgram(0);
        Rlgl.DisableScissorTest();
    }

    public void Dispose()
    {
        uint a = vao;
        gl.DeleteVertexArrays(1, &a);
        gl.DeleteProgram(program);
    }
}
