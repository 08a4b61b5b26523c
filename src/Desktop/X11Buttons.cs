using System.Runtime.InteropServices;
using VezRanger.Engine;

namespace VezRanger.Desktop;

/// <summary>
/// The mouse buttons' presses and releases as the X server sends them, and where its pointer is, on a connection of our own. The window's own
/// input is read once a drawn frame and sees a button's state at that moment only, so a click shorter than a slow
/// frame would be lost; this stream still holds it. It also brings the keys' goings down and up with the server's
/// time of each, which tells how long within a slow frame a key was held. It lives as long as the game, whose exit
/// closes it.
/// </summary>
sealed unsafe class X11Buttons
{
    const string X11 = "libX11.so.6";
    const string Xi = "libXi.so.6";
    const int GenericEvent = 35;
    const int XIAllMasterDevices = 1;
    const int XIRawKeyPress = 13;
    const int XIRawKeyRelease = 14;
    const int XIRawButtonPress = 15;
    const int XIRawButtonRelease = 16;

    // The event's fields where 64-bit Xlib lays them out.
    const int EventSize = 192;
    const int CookieExtension = 32;
    const int CookieType = 36;
    const int CookieData = 48;
    const int RawEventTime = 40;
    const int RawEventDetail = 56;

    readonly nint display;
    readonly int opcode;
    readonly byte[] ev = new byte[EventSize];
    readonly System.Numerics.Vector2?[] pressedAt = new System.Numerics.Vector2?[3];
    readonly bool[] placeDue = new bool[3];

    X11Buttons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Null where there is no X server or no input extension.</summary>
    public static X11Buttons? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            nint display = XOpenDisplay(null);
            if (display == 0)
                return null;
            // From 2.1 on the server sends raw events during a grab too, as the window's own press makes one.
            int major = 2,
                minor = 2;
            if (
                XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0
            )
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[3];
            bits[0] = bits[1] = bits[2] = 0;
            foreach (int type in (ReadOnlySpan<int>)[XIRawKeyPress, XIRawKeyRelease, XIRawButtonPress, XIRawButtonRelease])
                bits[type >> 3] |= (byte)(1 << (type & 7));
            var mask = new EventMask
            {
                DeviceId = XIAllMasterDevices,
                Length = 3,
                Bits = bits,
            };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11Buttons(display, opcode);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Hands every press and release that came since the last call to <paramref name="presses"/>, by the engine's
    /// order: left, right, middle. Presses made while the pointer is outside the window are not ours. The keys' go to
    /// <paramref name="keys"/>, by their key codes, with the server's time in milliseconds.
    /// </summary>
    public void Drain(QuickPresses presses, bool pointerInWindow, List<(int Code, bool Down, uint Time)> keys)
    {
        fixed (byte* e = ev)
            while (XPending(display) > 0)
            {
                XNextEvent(display, e);
                if (*(int*)e != GenericEvent || *(int*)(e + CookieExtension) != opcode || XGetEventData(display, e) == 0)
                    continue;
                int type = *(int*)(e + CookieType);
                byte* raw = *(byte**)(e + CookieData);
                int detail = *(int*)(raw + RawEventDetail);
                uint time = (uint)*(ulong*)(raw + RawEventTime);
                XFreeEventData(display, e);
                if (type is XIRawKeyPress or XIRawKeyRelease)
                {
                    keys.Add((detail, type == XIRawKeyPress, time));
                    continue;
                }
                int button = ButtonOf(detail);
                if (button < 0)
                    continue;
                if (type == XIRawButtonPress && pointerInWindow)
                {
                    presses.Press(button);
                    placeDue[button] = true;
                }
                else if (type == XIRawButtonRelease)
                    presses.Release(button);
            }
        // Asked of the server once the stream is drained, so that it stands past the motion before each press.
        System.Numerics.Vector2? here = null;
        for (int b = 0; b < placeDue.Length; b++)
            if (placeDue[b])
            {
                placeDue[b] = false;
                pressedAt[b] = here ??= PointerOnScreen();
            }
    }

    /// <summary>
    /// Where the pointer stood on the screen when the last press of <paramref name="button"/> was drained, once: a press
    /// can reach us before the window hears of the motion that brought the pointer there.
    /// </summary>
    public System.Numerics.Vector2? TakePressPlace(int button)
    {
        var at = pressedAt[button];
        pressedAt[button] = null;
        return at;
    }

    /// <summary>The key code that types <paramref name="keysym"/>, 0 for none.</summary>
    public int CodeOf(uint keysym) => XKeysymToKeycode(display, keysym);

    /// <summary>Where the server's pointer stands on the screen now, which may be ahead of the window's last read.</summary>
    public System.Numerics.Vector2? PointerOnScreen()
    {
        if (XQueryPointer(display, XDefaultRootWindow(display), out _, out _, out int x, out int y, out _, out _, out _) == 0)
            return null;
        return new(x, y);
    }

    /// <summary>
    /// Sets the server's pointer at a place on the screen. Asked on this connection, a query after it finds the
    /// pointer there plus whatever the mouse has moved since.
    /// </summary>
    public void WarpPointer(System.Numerics.Vector2 at)
    {
        XWarpPointer(display, 0, XDefaultRootWindow(display), 0, 0, 0, 0, (int)at.X, (int)at.Y);
        XFlush(display);
    }

    // X numbers the buttons left 1, middle 2, right 3; the wheel's notches come as buttons 4 to 7 and are read apart.
    static int ButtonOf(int x) =>
        x switch
        {
            1 => 0,
            3 => 1,
            2 => 2,
            _ => -1,
        };

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [DllImport(X11)]
    static extern nint XOpenDisplay(string? name);

    [DllImport(X11)]
    static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport(X11)]
    static extern int XFlush(nint display);

    [DllImport(X11)]
    static extern int XQueryPointer(
        nint display,
        nint window,
        out nint root,
        out nint child,
        out int rootX,
        out int rootY,
        out int windowX,
        out int windowY,
        out uint mask
    );

    [DllImport(X11)]
    static extern int XWarpPointer(
        nint display,
        nint from,
        nint to,
        int fromX,
        int fromY,
        uint fromWidth,
        uint fromHeight,
        int toX,
        int toY
    );

    [DllImport(X11)]
    static extern int XPending(nint display);

    [DllImport(X11)]
    static extern byte XKeysymToKeycode(nint display, nuint keysym);

    [DllImport(X11)]
    static extern int XNextEvent(nint display, byte* ev);

    [DllImport(X11)]
    static extern int XGetEventData(nint display, byte* cookie);

    [DllImport(X11)]
    static extern void XFreeEventData(nint display, byte* cookie);

    [DllImport(Xi)]
    static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport(Xi)]
    static extern int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
