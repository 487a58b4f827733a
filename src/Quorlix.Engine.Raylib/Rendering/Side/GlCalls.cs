/*
 * Holds the GL entry points as raw function pointers, along with the constants they take and
 * helpers that build programs on top of them. Load must fill the table first; SideContext does so
 * on the window's thread and then hands the same instance to the side thread. That works because
 * addresses obtained through GLX do not depend on a context. The calls themselves act on whichever
 * context is current on the calling thread, so object names must be used where that context, or
 * one sharing them, is current.
 */
namespace Quorlix.Engine.Raylib;

/// <summary>
/// The plain GL calls the second context and the merge of its picture make, looked up once by name. Raylib keeps its
/// own calls to itself and only ever drives the window's context, so these go around it.
/// </summary>
sealed unsafe class GlCalls
{
    /// <summary>
    /// CullFace here is the capability passed to Enable, while the glCullFace function is the
    /// CullFaces pointer below. The clear bits are masks to be combined: 0x4000 | 0x100 clears
    /// colour and depth in one call.
    /// </summary>
    public const uint Framebuffer = 0x8D40, ColorAttachment0 = 0x8CE0, DepthAttachment = 0x8D00, FramebufferComplete = 0x8CD5,
        Texture2D = 0x0DE1, Rgba8 = 0x8058, Rgba = 0x1908, UnsignedByte = 0x1401, DepthComponent24 = 0x81A6,
        DepthComponent = 0x1902, UnsignedInt = 0x1405, UnsignedShort = 0x1403, MinFilter = 0x2801, MagFilter = 0x2800,
        Nearest = 0x2600, ColorBufferBit = 0x4000, DepthBufferBit = 0x100, DepthTest = 0x0B71, CullFace = 0x0B44,
        Blend = 0x0BE2, Front = 0x0404, LessOrEqual = 0x0203, VertexShader = 0x8B31,
        FragmentShader = 0x8B30, CompileStatus = 0x8B81, LinkStatus = 0x8B82, ArrayBuffer = 0x8892,
        ElementArrayBuffer = 0x8893, StreamDraw = 0x88E0, Float = 0x1406, Triangles = 0x0004, Texture0 = 0x84C0, Renderer = 0x1F01;

    /// <summary>
    /// Each takes a count and a pointer to that many names. Callers here pass 1 and the address of
    /// a local.
    /// </summary>
    public delegate* unmanaged<int, uint*, void> GenFramebuffers, GenTextures, GenBuffers, GenVertexArrays;
    public delegate* unmanaged<int, uint*, void> DeleteFramebuffers, DeleteTextures, DeleteBuffers, DeleteVertexArrays;
    public delegate* unmanaged<uint, uint, void> BindFramebuffer, BindTexture, BindBuffer, AttachShader;
    /// <summary>
    /// These share a shape only because GL's enums, bit masks and object names are all 32-bit
    /// unsigned values; the compiler cannot tell a wrong kind of argument from a right one.
    /// </summary>
    public delegate* unmanaged<uint, void> BindVertexArray, UseProgram, Enable, Disable, Clear, DepthFunc, CullFaces, ActiveTexture,
        CompileShader, LinkProgram, DeleteProgram, DeleteShader, EnableVertexAttribArray;
    public delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;
    public delegate* unmanaged<uint, uint> CheckFramebufferStatus, CreateShader;
    public delegate* unmanaged<uint> CreateProgram;
    /// <summary>
    /// In order: target, level, internal format, width, height, border, format, type, pixels. The
    /// internal format is signed in GL, unlike the format and type after it.
    /// </summary>
    public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;
    public delegate* unmanaged<uint, uint, int, void> TexParameteri;
    public delegate* unmanaged<int, int, int, int, void> Viewport;
    public delegate* unmanaged<float, float, float, float, void> ClearColor;
    public delegate* unmanaged<double, void> ClearDepth;
    /// <summary>
    /// Takes a count, an array of string pointers and an array of their lengths.
    /// </summary>
    public delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource;
    public delegate* unmanaged<uint, uint, int*, void> GetShaderiv, GetProgramiv;
    public delegate* unmanaged<uint, uint, byte*, void> BindAttribLocation;
    public delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    /// <summary>
    /// The byte is GL's transpose flag. SidePass passes 0, so the sixteen floats are read in the
    /// order they lie in memory.
    /// </summary>
    public delegate* unmanaged<int, int, byte, float*, void> UniformMatrix4fv;
    public delegate* unmanaged<int, float, float, float, void> Uniform3f;
    public delegate* unmanaged<int, int, void> Uniform1i;
    /// <summary>
    /// Sizes and offsets are pointer-sized in GL, hence nint rather than int.
    /// </summary>
    public delegate* unmanaged<uint, nint, void*, uint, void> BufferData;
    public delegate* unmanaged<uint, nint, nint, void*, void> BufferSubData;
    /// <summary>
    /// Slot, components, component type, normalise flag, stride in bytes, then a byte offset into
    /// the bound array buffer rather than a real address.
    /// </summary>
    public delegate* unmanaged<uint, int, uint, byte, int, void*, void> VertexAttribPointer;
    /// <summary>
    /// The last argument is likewise a byte offset, into the element buffer of the bound vertex
    /// array.
    /// </summary>
    public delegate* unmanaged<uint, int, uint, void*, void> DrawElements;
    public delegate* unmanaged<uint, int, int, void> DrawArrays;
    /// <summary>
    /// Flush only pushes queued commands on their way; Finish blocks until they have been carried
    /// out. SidePass flushes between meshes and finishes once, before the window's context reads
    /// the picture.
    /// </summary>
    public delegate* unmanaged<void> Flush, Finish;
    public delegate* unmanaged<uint, byte*> GetString;

    /// <summary>Looks every call up; null when the library lacks one of them.</summary>
    public static GlCalls? Load()
    {
        var gl = new GlCalls();
        bool ok = true;
        // One zero address turns ok false and &= keeps it so, however many later lookups succeed.
        nint P(string name) { var p = Glx.Proc(name); ok &= p != 0; return p; }
        // Nothing checks these signatures against the library. A cast has to match both its field
        // and the native function, since a wrong one would still load and then pass broken
        // arguments when called.
        gl.GenFramebuffers = (delegate* unmanaged<int, uint*, void>)P("glGenFramebuffers");
        gl.GenTextures = (delegate* unmanaged<int, uint*, void>)P("glGenTextures");
        gl.GenBuffers = (delegate* unmanaged<int, uint*, void>)P("glGenBuffers");
        gl.GenVertexArrays = (delegate* unmanaged<int, uint*, void>)P("glGenVertexArrays");
        gl.DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)P("glDeleteFramebuffers");
        gl.DeleteTextures = (delegate* unmanaged<int, uint*, void>)P("glDeleteTextures");
        gl.DeleteBuffers = (delegate* unmanaged<int, uint*, void>)P("glDeleteBuffers");
        gl.DeleteVertexArrays = (delegate* unmanaged<int, uint*, void>)P("glDeleteVertexArrays");
        gl.BindFramebuffer = (delegate* unmanaged<uint, uint, void>)P("glBindFramebuffer");
        gl.BindTexture = (delegate* unmanaged<uint, uint, void>)P("glBindTexture");
        gl.BindBuffer = (delegate* unmanaged<uint, uint, void>)P("glBindBuffer");
        gl.AttachShader = (delegate* unmanaged<uint, uint, void>)P("glAttachShader");
        // The one pointer whose field name differs from the GL name, as the CullFace constant
        // already takes it.
        gl.CullFaces = (delegate* unmanaged<uint, void>)P("glCullFace");
        gl.BindVertexArray = (delegate* unmanaged<uint, void>)P("glBindVertexArray");
        gl.UseProgram = (delegate* unmanaged<uint, void>)P("glUseProgram");
        gl.Enable = (delegate* unmanaged<uint, void>)P("glEnable");
        gl.Disable = (delegate* unmanaged<uint, void>)P("glDisable");
        gl.Clear = (delegate* unmanaged<uint, void>)P("glClear");
        gl.DepthFunc = (delegate* unmanaged<uint, void>)P("glDepthFunc");
        gl.ActiveTexture = (delegate* unmanaged<uint, void>)P("glActiveTexture");
        gl.CompileShader = (delegate* unmanaged<uint, void>)P("glCompileShader");
        gl.LinkProgram = (delegate* unmanaged<uint, void>)P("glLinkProgram");
        gl.DeleteProgram = (delegate* unmanaged<uint, void>)P("glDeleteProgram");
        gl.DeleteShader = (delegate* unmanaged<uint, void>)P("glDeleteShader");
        gl.EnableVertexAttribArray = (delegate* unmanaged<uint, void>)P("glEnableVertexAttribArray");
        gl.FramebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)P("glFramebufferTexture2D");
        gl.CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)P("glCheckFramebufferStatus");
        gl.CreateShader = (delegate* unmanaged<uint, uint>)P("glCreateShader");
        gl.CreateProgram = (delegate* unmanaged<uint>)P("glCreateProgram");
        gl.TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)P("glTexImage2D");
        gl.TexParameteri = (delegate* unmanaged<uint, uint, int, void>)P("glTexParameteri");
        gl.Viewport = (delegate* unmanaged<int, int, int, int, void>)P("glViewport");
        gl.ClearColor = (delegate* unmanaged<float, float, float, float, void>)P("glClearColor");
        gl.ClearDepth = (delegate* unmanaged<double, void>)P("glClearDepth");
        gl.ShaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)P("glShaderSource");
        gl.GetShaderiv = (delegate* unmanaged<uint, uint, int*, void>)P("glGetShaderiv");
        gl.GetProgramiv = (delegate* unmanaged<uint, uint, int*, void>)P("glGetProgramiv");
        gl.BindAttribLocation = (delegate* unmanaged<uint, uint, byte*, void>)P("glBindAttribLocation");
        gl.GetUniformLocation = (delegate* unmanaged<uint, byte*, int>)P("glGetUniformLocation");
        gl.UniformMatrix4fv = (delegate* unmanaged<int, int, byte, float*, void>)P("glUniformMatrix4fv");
        gl.Uniform3f = (delegate* unmanaged<int, float, float, float, void>)P("glUniform3f");
        gl.Uniform1i = (delegate* unmanaged<int, int, void>)P("glUniform1i");
        gl.BufferData = (delegate* unmanaged<uint, nint, void*, uint, void>)P("glBufferData");
        gl.BufferSubData = (delegate* unmanaged<uint, nint, nint, void*, void>)P("glBufferSubData");
        gl.VertexAttribPointer = (delegate* unmanaged<uint, int, uint, byte, int, void*, void>)P("glVertexAttribPointer");
        gl.DrawElements = (delegate* unmanaged<uint, int, uint, void*, void>)P("glDrawElements");
        gl.DrawArrays = (delegate* unmanaged<uint, int, int, void>)P("glDrawArrays");
        gl.Flush = (delegate* unmanaged<void>)P("glFlush");
        gl.Finish = (delegate* unmanaged<void>)P("glFinish");
        gl.GetString = (delegate* unmanaged<uint, byte*>)P("glGetString");
        // All or nothing: callers never get a partly filled table, so no pointer needs a check
        // before use.
        return ok ? gl : null;
    }

    /// <summary>Compiles and links a program, the attributes at the given slots; 0 when it does not build.</summary>
    public uint Program(string vertex, string fragment, params string[] attributes)
    {
        // Needs a current context. Each stage comes back as 0 if it did not compile.
        uint vs = Shader(VertexShader, vertex), fs = Shader(FragmentShader, fragment);
        if (vs == 0 || fs == 0) return 0;
        uint p = CreateProgram();
        AttachShader(p, vs);
        AttachShader(p, fs);
        // The position in the list is the slot: "vertexPosition", "vertexNormal" become 0 and 1.
        // Bindings take effect only at the next link, so this has to come before LinkProgram.
        for (int i = 0; i < attributes.Length; i++)
        {
            // GL reads the name up to a zero byte, which GetBytes does not add by itself.
            var name = System.Text.Encoding.ASCII.GetBytes(attributes[i] + "\0");
            fixed (byte* n = name) BindAttribLocation(p, (uint)i, n);
        }
        LinkProgram(p);
        // A shader still attached is only marked for deletion, so the program keeps what it needs
        // and the shaders go when it does.
        DeleteShader(vs);
        DeleteShader(fs);
        int linked;
        GetProgramiv(p, LinkStatus, &linked);
        // The link result is read back because a failed link raises no exception; the unusable
        // program is deleted and 0 returned.
        if (linked != 0) return p;
        DeleteProgram(p);
        return 0;
    }

    /// <summary>
    /// Compiles one stage and returns its name, or 0 after deleting it when compilation fails. The
    /// compiler's log is not read, so callers learn only that it failed.
    /// </summary>
    uint Shader(uint kind, string source)
    {
        uint s = CreateShader(kind);
        var text = System.Text.Encoding.ASCII.GetBytes(source);
        // The length is passed explicitly, so the source needs no closing zero. Encoding as ASCII
        // turns any other character into a question mark, even inside shader comments.
        int length = text.Length, compiled;
        fixed (byte* t = text)
        {
            // GL wants an array of strings; the address of this single pointer serves as an array
            // of one. GL copies the text during the call, so the pin can end right after it.
            byte* one = t;
            ShaderSource(s, 1, &one, &length);
        }
        CompileShader(s);
        GetShaderiv(s, CompileStatus, &compiled);
        if (compiled != 0) return s;
        DeleteShader(s);
        return 0;
    }

    /// <summary>The current context's renderer, as the driver names it ("llvmpipe (LLVM 15.0.6, 256 bits)").</summary>
    public string RendererName() => System.Runtime.InteropServices.Marshal.PtrToStringAnsi((nint)GetString(Renderer)) ?? "";

    /// <summary>Whether that renderer draws on the CPU, where each triangle costs the thread that sends it.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Asks a linked program for a uniform's location. The result is -1 when the name is not an
    /// active uniform, including one the compiler dropped as unused, and GL silently ignores values
    /// set at -1.
    /// </summary>
    public int Uniform(uint program, string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* n = bytes) return GetUniformLocation(program, n);
    }
}
