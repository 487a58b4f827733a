using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorlix.Engine.Raylib;

/// <summary>
/// Catches the X errors of a few calls: Xlib's own handler ends the process on the first one, and a display that
/// refuses a second context answers with one.
/// </summary>
static unsafe class XErrors
{
    static int errors;
    static nint previous;

    /// <summary>From here until <see cref="End"/>, X errors are counted instead of ending the process.</summary>
    public static void Begin()
    {
        errors = 0;
        previous = Glx.SetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&Count);
    }

    /// <summary>Waits for the display's answers to the calls since <see cref="Begin"/>; true when any was an error.</summary>
    public static bool End(nint display)
    {
        Glx.Sync(display, 0);
        Glx.SetErrorHandler(previous);
        return errors > 0;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static int Count(nint display, nint error)
    {
        errors++;
        return 0;
    }
}
