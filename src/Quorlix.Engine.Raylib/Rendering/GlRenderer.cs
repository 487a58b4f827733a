using System.Runtime.InteropServices;

namespace Quorlix.Engine.Raylib;

/// <summary>What draws the window's pictures: the GL renderer's name, and whether it draws on the CPU.</summary>
static partial class GlRenderer
{
    const uint Renderer = 0x1F01;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetString(uint name);

    /// <summary>The current context's renderer ("llvmpipe (LLVM 15.0.6, 256 bits)", a GPU's name), or "unknown".</summary>
    public static string Name()
    {
        try { return Marshal.PtrToStringAnsi(GetString(Renderer)) is { Length: > 0 } name ? name : "unknown"; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return "unknown"; }
    }

    /// <summary>Whether that renderer draws on the CPU, where every triangle costs the thread that sends it.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The start-up line naming the rendering paths, as in "renderer: software GL (llvmpipe ...), one drawing context,
    /// small meshes merged on 3 worker threads beside the drawing thread".
    /// </summary>
    public static string Describe(string renderer, int mergeWorkers, bool merging)
    {
        string kind = IsSoftware(renderer) ? "software GL" : "GPU";
        string merge = !merging ? "small meshes drawn one by one"
            : mergeWorkers == 0 ? "small meshes merged on the drawing thread"
            : $"small meshes merged on {mergeWorkers} worker thread{(mergeWorkers == 1 ? "" : "s")} beside the drawing thread";
        return $"renderer: {kind} ({renderer}), one drawing context, {merge}";
    }
}
