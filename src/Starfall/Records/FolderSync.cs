using System.Runtime.InteropServices;

namespace Starfall.Records;

/// <summary>
/// Flushes a folder's entries to disk, so a rename survives a power cut and not only a killed process.
/// POSIX systems only: elsewhere the file system journals renames itself and there is nothing to open.
/// </summary>
internal static class FolderSync
{
    private const int readOnly = 0;
    // Some file systems cannot flush a folder and say so; their renames are as safe as they get.
    private const int notSupported = 22;

    internal static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = open(folder, readOnly);
        if (fd < 0) throw new IOException($"The folder {folder} cannot be opened to flush it (error {Marshal.GetLastPInvokeError()}).");
        try
        {
            if (fsync(fd) != 0 && Marshal.GetLastPInvokeError() is int error && error != notSupported)
                throw new IOException($"The folder {folder} cannot be flushed to disk (error {error}).");
        }
        finally
        {
            close(fd);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
