/*
 * Binds the GLX and Xlib functions with which SideContext opens, drives and closes its second
 * context. The current display and context are read on the window's thread, a config is chosen,
 * and a pbuffer and shared context are made from it; the side thread then makes them current.
 * Libraries are resolved at the first call, so a missing one surfaces there as an exception, which
 * SideContext.TryOpen turns into a reason.
 */
using System.Runtime.InteropServices;

namespace Quorlix.Engine.Raylib;

/// <summary>The few GLX calls a second drawing context needs, from the GL library the window already loaded.</summary>
static unsafe partial class Glx
{
    const string Gl = "libGL.so.1", X11 = "libX11.so.6";
    /// <summary>
    /// Attribute lists are key and value pairs closed by a single 0.
    /// </summary>
    public const int Screen = 0x800C, DrawableType = 0x8010, RenderType = 0x8011, PbufferBit = 0x4, RgbaBit = 0x1,
        RedSize = 8, GreenSize = 9, BlueSize = 10, DepthSize = 12, PbufferWidth = 0x8041, PbufferHeight = 0x8040,
        ContextMajor = 0x2091, ContextMinor = 0x2092, ContextProfile = 0x9126, CoreProfileBit = 0x1;

    [LibraryImport(Gl, EntryPoint = "glXGetCurrentDisplay")] public static partial nint CurrentDisplay();
    /// <summary>
    /// The current context belongs to the calling thread.
    /// </summary>
    [LibraryImport(Gl, EntryPoint = "glXGetCurrentContext")] public static partial nint CurrentContext();
    [LibraryImport(Gl, EntryPoint = "glXQueryContext")] public static partial int QueryContext(nint display, nint context, int attribute, out int value);
    /// <summary>
    /// The returned array is Xlib's memory: release it with Free after copying out the config
    /// wanted.
    /// </summary>
    [LibraryImport(Gl, EntryPoint = "glXChooseFBConfig")] public static partial nint* ChooseConfigs(nint display, int screen, int* attributes, out int count);
    [LibraryImport(Gl, EntryPoint = "glXCreatePbuffer")] public static partial nint CreatePbuffer(nint display, nint config, int* attributes);
    [LibraryImport(Gl, EntryPoint = "glXDestroyPbuffer")] public static partial void DestroyPbuffer(nint display, nint pbuffer);
    /// <summary>
    /// Returns 0 on failure. Zeros for both drawables and the context release the thread's current
    /// one.
    /// </summary>
    [LibraryImport(Gl, EntryPoint = "glXMakeContextCurrent")] public static partial int MakeCurrent(nint display, nint draw, nint read, nint context);
    [LibraryImport(Gl, EntryPoint = "glXDestroyContext")] public static partial void DestroyContext(nint display, nint context);
    [LibraryImport(Gl, EntryPoint = "glXGetProcAddressARB")] public static partial nint ProcAddress(byte* name);
    [LibraryImport(X11, EntryPoint = "XFree")] public static partial int Free(void* data);
    /// <summary>
    /// Waits until the server has handled all requests sent, so their errors have arrived by then.
    /// </summary>
    [LibraryImport(X11, EntryPoint = "XSync")] public static partial int Sync(nint display, int discard);
    /// <summary>
    /// Returns the previous handler; the setting is process-wide.
    /// </summary>
    [LibraryImport(X11, EntryPoint = "XSetErrorHandler")] public static partial nint SetErrorHandler(nint handler);

    /// <summary>The address of a GL or GLX function by name; zero when the library does not know it.</summary>
    public static nint Proc(string name)
    {
        // The lookup expects a zero-terminated name, and the array stays pinned during the call.
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes) return ProcAddress(p);
    }
}
