using System.Runtime.InteropServices;

namespace Starfall.Records;

/// <summary>A second name for a file that is already on disk: keeping the old save as the backup then writes no data.</summary>
internal static class HardLink
{
    /// <summary>False where the file system or the platform has no hard links; the caller then copies the bytes.</summary>
    internal static bool TryCreate(string existing, string newName)
    {
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            return link(existing, newName) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string newName);
}
