using System.Runtime.InteropServices;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// The C heap's settings for the window. Software GL and its shader compiler allocate and free large blocks while a
/// scene first comes into view; by default the C library then raises its thresholds, so later large blocks come from
/// the heap and what is freed stays with the process. With the thresholds fixed at 128 KB, large blocks are mapped
/// on their own and given back when freed, and the heap's free top is trimmed: a red light match in the window peaked
/// about 4 MB lower, with the same frame times. The C library's own environment variables, when set, are left to rule.
/// </summary>
static partial class NativeHeap
{
    // glibc's mallopt parameters.
    const int TrimThreshold = -1, MmapThreshold = -3;
    const int Threshold = 128 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    /// <summary>Fixes the thresholds (once, before the window opens); does nothing where the C library has no such call.</summary>
    public static void KeepSmall()
    {
        try
        {
            if (Environment.GetEnvironmentVariable("MALLOC_TRIM_THRESHOLD_") == null) Mallopt(TrimThreshold, Threshold);
            if (Environment.GetEnvironmentVariable("MALLOC_MMAP_THRESHOLD_") == null) Mallopt(MmapThreshold, Threshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
