using System.Runtime.InteropServices;
using Crescent.Engine.Platform;

namespace Crescent.Engine.Raylib;

/// <summary>
/// The left button's presses and releases as the X server sends them, through a connection of our own that
/// listens to the raw device events (any number of clients may). raylib keeps only the button's last state per
/// poll, so a press and release that arrive in one poll (a touchpad tap, a synthetic click) never reach it; these
/// tell <see cref="FoldedClicks"/> that both happened. Linux under X11 only: elsewhere, or without libXi, it does
/// not open.
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int XIAllMasterDevices = 1;
    private const int LeftButton = 1;

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLen;
        public byte* Mask;
    }

    // XGenericEventCookie on LP64: type, serial, send_event, display, extension, evtype, cookie, data
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public int Extension;
        [FieldOffset(36)] public int EvType;
        [FieldOffset(48)] public IntPtr Data;
    }

    // XIRawEvent on LP64: ... evtype at 36, time at 40, deviceid 48, sourceid 52, detail 56
    private const int RawDetailOffset = 56;

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, XEvent* ev);
    [DllImport(X11)] private static extern int XGetEventData(IntPtr display, XEvent* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, XEvent* cookie);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);

    private IntPtr _display;
    private int _opcode;

    public bool IsOpen => _display != IntPtr.Zero;

    /// <summary>Opens the connection; null where there is no X server, no libXi or no XInput 2.</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var raw = new X11RawButtons();
            return raw.Open() ? raw : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    private bool Open()
    {
        _display = XOpenDisplay(IntPtr.Zero);
        if (_display == IntPtr.Zero) return false;
        // 2.1 and later send raw events during grabs too (a press starts one on the window)
        int major = 2, minor = 2;
        if (XQueryExtension(_display, "XInputExtension", out _opcode, out _, out _) == 0
            || XIQueryVersion(_display, ref major, ref minor) != 0 || major < 2 || major == 2 && minor < 1)
        {
            Dispose();
            return false;
        }
        byte* bits = stackalloc byte[4];
        bits[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
        bits[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLen = 4, Mask = bits };
        XISelectEvents(_display, XDefaultRootWindow(_display), &mask, 1);
        XFlush(_display);
        return true;
    }

    /// <summary>Reads what the server has sent since the last call, without waiting, into <paramref name="clicks"/>.</summary>
    public void Poll(FoldedClicks clicks)
    {
        if (_display == IntPtr.Zero) return;
        XEvent ev;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, &ev);
            if (ev.Type != GenericEvent || ev.Extension != _opcode) continue;
            if (XGetEventData(_display, &ev) == 0) continue;
            if (ev.Data != IntPtr.Zero && *(int*)((byte*)ev.Data + RawDetailOffset) == LeftButton)
            {
                if (ev.EvType == XIRawButtonPress) clicks.Press();
                else if (ev.EvType == XIRawButtonRelease) clicks.Release();
            }
            XFreeEventData(_display, &ev);
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }
}
