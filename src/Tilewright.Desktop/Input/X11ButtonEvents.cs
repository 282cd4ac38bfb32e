using System.Runtime.InteropServices;

namespace Tilewright.Desktop.Input;

/// <summary>
/// The X server's raw button events, one by one. It listens on its own connection (XInput 2), which any number of
/// clients may do beside the window's own, so raylib's window is left as it is. Where there is no X server with
/// XInput 2 (Wayland without X) there is no source.
/// </summary>
public sealed class X11ButtonEvents : ButtonEvents
{
    private const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1, LeftButton = 1, RightButton = 3;
    private nint _display;
    private readonly int _opcode;
    // an XEvent is a union of 24 longs
    private readonly nint _event = Marshal.AllocHGlobal(24 * 8);

    public static X11ButtonEvents? Open()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return null;
        var events = new X11ButtonEvents();
        if (events._display != 0) return events;
        events.Dispose();
        return null;
    }

    private X11ButtonEvents()
    {
        try
        {
            _display = XOpenDisplay(0);
            if (_display == 0) return;
            if (!XQueryExtension(_display, "XInputExtension", out _opcode, out _, out _)) { Close(); return; }
            // from 2.1 on raw events come during the window's own grab of the button too, so the release is seen as well
            int major = 2, minor = 2;
            if (XIQueryVersion(_display, ref major, ref minor) != 0) { Close(); return; }
            var mask = new byte[3];
            mask[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            mask[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var handle = GCHandle.Alloc(mask, GCHandleType.Pinned);
            try
            {
                var select = new EventMask { DeviceId = AllMasterDevices, MaskLength = mask.Length, Mask = handle.AddrOfPinnedObject() };
                XISelectEvents(_display, XDefaultRootWindow(_display), ref select, 1);
            }
            finally { handle.Free(); }
            XFlush(_display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _display = 0;
        }
    }

    protected override void Poll()
    {
        if (_display == 0) return;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            // the cookie of a generic event: its type, then (after serial, send_event, display) extension and evtype
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, 32) != _opcode) continue;
            if (!XGetEventData(_display, _event)) continue;
            int kind = Marshal.ReadInt32(_event, 36);
            var data = Marshal.ReadIntPtr(_event, 48);
            // a raw event's button: type, serial, send_event, display, extension, evtype, time, deviceid, sourceid, detail
            int button = data != 0 ? Marshal.ReadInt32(data, 56) : 0;
            if ((button == LeftButton || button == RightButton) && kind is RawButtonPress or RawButtonRelease)
                Heard(button == LeftButton ? ClickButton.Left : ClickButton.Right, kind == RawButtonPress);
            XFreeEventData(_display, _event);
        }
    }

    public override void Dispose()
    {
        Close();
        Marshal.FreeHGlobal(_event);
    }

    private void Close()
    {
        if (_display != 0) XCloseDisplay(_display);
        _display = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public nint Mask;
    }

    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(X11)] private static extern int XPending(nint display);
    [DllImport(X11)] private static extern int XNextEvent(nint display, nint ev);
    [DllImport(X11)] private static extern bool XGetEventData(nint display, nint cookie);
    [DllImport(X11)] private static extern void XFreeEventData(nint display, nint cookie);
    [DllImport(X11, CharSet = CharSet.Ansi)]
    private static extern bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xi)] private static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(nint display, nint window, ref EventMask masks, int count);
}
