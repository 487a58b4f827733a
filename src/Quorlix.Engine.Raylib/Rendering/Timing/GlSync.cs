using System.Runtime.InteropServices;

namespace Quorlix.Engine.Raylib;

/// <summary>Waits for the GPU to finish everything sent so far (measuring only: it stalls the pipeline).</summary>
static partial class GlSync
{
    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    static bool unavailable;

    /// <summary>Hands everything sent so far to the GPU without waiting for it.</summary>
    public static void Flush()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (unavailable) return;
        try { GlFlush(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; }
    }

    public static void Finish()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (unavailable) return;
        try { GlFinish(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; }
    }
}
