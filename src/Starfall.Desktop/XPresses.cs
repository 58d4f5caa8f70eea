using System.Runtime.InteropServices;

namespace Starfall.Desktop;

/// <summary>
/// The presses of the main mouse button as the X server sees them, one by one. Raylib keeps only the
/// button's state at the end of each frame, so a press let go again within the frame (a touchpad's tap, a
/// tool's click) never reads as down there; the server's raw events see every press however short.
/// </summary>
/// <remarks>
/// Raw events go to any client that asks for them on the root window, so a second connection of our own
/// can listen without touching the window's own: nothing it reads is taken from raylib. The connection
/// lasts as long as the game.
/// </remarks>
internal sealed unsafe class XPresses
{
    private const int RawButtonPress = 15, GenericEvent = 35, AllMasterDevices = 1, Success = 0;
    private readonly IntPtr display;
    private readonly int opcode;
    private readonly byte[] buttonMap = new byte[256];
    private readonly int mapped;

    private XPresses(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        // A left-handed mapping turns the physical button that raw events name into another logical one.
        fixed (byte* map = buttonMap) mapped = XGetPointerMapping(display, map, buttonMap.Length);
    }

    /// <summary>Listens on the X server named by DISPLAY; null (and says why) where there is none to ask.</summary>
    public static XPresses? Open(TextWriter log)
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return Unavailable(log, "no X display");
            int opcode, firstEvent, firstError, major = 2, minor = 2;
            fixed (byte* name = "XInputExtension\0"u8)
                if (XQueryExtension(display, name, &opcode, &firstEvent, &firstError) == 0 || XIQueryVersion(display, &major, &minor) != Success)
                {
                    XCloseDisplay(display);
                    return Unavailable(log, "the X server has no XInput 2");
                }
            byte* bits = stackalloc byte[4] { 0, 0, 0, 0 };
            bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            // XIEventMask: the device, the mask's length, the mask.
            byte* mask = stackalloc byte[16];
            *(int*)mask = AllMasterDevices;
            *(int*)(mask + 4) = 4;
            *(byte**)(mask + 8) = bits;
            XISelectEvents(display, XDefaultRootWindow(display), mask, 1);
            XFlush(display);
            return new XPresses(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Unavailable(log, e.Message);
        }
    }

    private static XPresses? Unavailable(TextWriter log, string why)
    {
        log.WriteLine($"starfall: clicks shorter than a frame may be missed ({why}).");
        return null;
    }

    /// <summary>Reads the events since the last call: true when the main button went down among them.</summary>
    public bool MainButtonWentDown()
    {
        bool down = false;
        // An XEvent is 24 longs; a generic event's cookie sits at its start.
        byte* ev = stackalloc byte[192];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != opcode || *(int*)(ev + 36) != RawButtonPress) continue;
            if (XGetEventData(display, ev) == 0) continue;
            // The cookie's data is an XIRawEvent; its button is the int at byte 56.
            int button = *(int*)(*(byte**)(ev + 48) + 56);
            XFreeEventData(display, ev);
            if (button >= 1 && button <= mapped) button = buttonMap[button - 1];
            if (button == 1) down = true;
        }
        return down;
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XQueryExtension(IntPtr display, byte* name, int* opcode, int* firstEvent, int* firstError);
    [DllImport("libX11.so.6")] private static extern int XGetPointerMapping(IntPtr display, byte* map, int count);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XPending(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport("libX11.so.6")] private static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport("libX11.so.6")] private static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport("libXi.so.6")] private static extern int XIQueryVersion(IntPtr display, int* major, int* minor);
    [DllImport("libXi.so.6")] private static extern int XISelectEvents(IntPtr display, ulong window, byte* masks, int count);
}
