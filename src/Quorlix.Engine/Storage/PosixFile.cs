using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorlix.Engine;

/// <summary>
/// The two file-system calls .NET does not offer: opening a file without waiting for a writer (a FIFO would
/// otherwise hang the reader), and flushing a folder's entries to the disk after a rename.
/// On systems other than Linux and macOS both fall back to what .NET does.
/// </summary>
internal static class PosixFile
{
    static bool Available => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    // Linux and macOS spell these flags differently.
    static int ReadNonBlocking => OperatingSystem.IsLinux() ? 0x800 /* O_NONBLOCK */ | 0x80000 /* O_CLOEXEC */ : 0x4 | 0x1000000;
    static int ReadFolder => OperatingSystem.IsLinux() ? 0x10000 /* O_DIRECTORY */ | 0x80000 : 0x100000 | 0x1000000;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    static extern int Close(int fd);

    /// <summary>Opens <paramref name="path"/> for reading without blocking on a FIFO or a terminal.</summary>
    public static FileStream OpenRead(string path)
    {
        if (!Available) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        int fd = Open(path, ReadNonBlocking);
        if (fd < 0) throw new IOException($"cannot open {path}: {Marshal.GetLastPInvokeErrorMessage()}");
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try { return new FileStream(handle, FileAccess.Read, bufferSize: 0); }
        catch { handle.Dispose(); throw; }
    }

    /// <summary>Flushes the entries of <paramref name="folder"/> (names created, renamed or removed) to the disk.</summary>
    public static void SyncFolder(string folder)
    {
        if (!Available) return;
        int fd = Open(folder, ReadFolder);
        if (fd < 0) throw new IOException($"cannot open the folder {folder}: {Marshal.GetLastPInvokeErrorMessage()}");
        try
        {
            if (FSync(fd) != 0) throw new IOException($"cannot flush the folder {folder}: {Marshal.GetLastPInvokeErrorMessage()}");
        }
        finally { Close(fd); }
    }
}
