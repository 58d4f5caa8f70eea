using System.Runtime.InteropServices;

namespace Starfall.Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib's window set-up carries on into GL without a display and
/// crashes, so on X the host asks the display server first.
/// </summary>
internal static unsafe class DisplayCheck
{
    public static bool Available()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        // Left loaded: the window library opens the same one next.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return false;
        nint display = ((delegate* unmanaged<byte*, nint>)open)(null);
        if (display == 0) return false;
        ((delegate* unmanaged<nint, int>)close)(display);
        return true;
    }
}
