using System.Runtime.InteropServices;

namespace Starfall.Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib's window set-up carries on into GL without a display and
/// crashes, so on X the host asks the display server first.
/// </summary>
internal static unsafe class DisplayCheck
{
    // Closing this connection just before the window opens its own made the window's GL set-up crash now and
    // then (a null function pointer in the first texture upload), so it stays open for the life of the process.
    private static nint display;

    public static bool Available()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        if (display != 0) return true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)) return false;
        display = ((delegate* unmanaged<byte*, nint>)open)(null);
        return display != 0;
    }
}
