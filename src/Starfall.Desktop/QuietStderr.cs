using System.Runtime.InteropServices;

namespace Starfall.Desktop;

/// <summary>
/// Runs native code with the process's error output muted. Opening a sound device on a machine without one
/// makes the sound libraries print dozens of lines; the host says it in one line of its own instead.
/// </summary>
internal static class QuietStderr
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            action();
            return;
        }
        int saved = dup(StderrFd);
        int sink = open("/dev/null", WriteOnly);
        if (saved < 0 || sink < 0)
        {
            if (saved >= 0) close(saved);
            if (sink >= 0) close(sink);
            action();
            return;
        }
        dup2(sink, StderrFd);
        close(sink);
        try
        {
            action();
        }
        finally
        {
            dup2(saved, StderrFd);
            close(saved);
        }
    }

    [DllImport("libc")]
    private static extern int dup(int fd);

    [DllImport("libc")]
    private static extern int dup2(int fd, int fd2);

    [DllImport("libc")]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    private static extern int close(int fd);
}
