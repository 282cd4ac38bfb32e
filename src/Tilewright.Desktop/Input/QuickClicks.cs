using System.Runtime.InteropServices;

namespace Tilewright.Desktop.Input;

/// <summary>
/// Counts the left button's presses and releases as the X server reports them, one by one. raylib keeps only the
/// button's state at each frame, so a press and release that come within one frame (a touchpad's tap-to-click, a
/// quick click) leave no trace there; these counts still hold them. It listens to the server's raw button events on
/// its own connection (XInput 2), which any number of clients may do beside the window's own. Where there is no X
/// server with XInput 2 (Windows, macOS, Wayland without X) it stays off and reports nothing.
/// </summary>
public sealed class QuickClicks : IDisposable
{
    private const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1, LeftButton = 1;
    private nint _display;
    private readonly int _opcode;
    // an XEvent is a union of 24 longs
    private readonly nint _event = Marshal.AllocHGlobal(24 * 8);

    /// <summary>Presses and releases of the left button since the last <see cref="Poll"/>.</summary>
    public int Presses { get; private set; }
    public int Releases { get; private set; }
    public bool On => _display != 0;

    public QuickClicks()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return;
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

    // the server's presses and releases that raylib did not report (it may report one a frame before or after them)
    private int _unseenPresses, _unseenReleases;

    /// <summary>Reads the server's reports of this frame against raylib's: true when a press and release came that raylib
    /// missed (both within one of its frames), which makes them a click now.</summary>
    public bool QuickClick(bool pressed, bool released, bool down, bool inWindow)
    {
        Poll();
        _unseenPresses += Presses - (pressed ? 1 : 0);
        _unseenReleases += Releases - (released ? 1 : 0);
        // a click outside the window, or counts that drifted apart, start afresh
        if (!inWindow || Math.Abs(_unseenPresses) > 2 || Math.Abs(_unseenReleases) > 2) _unseenPresses = _unseenReleases = 0;
        if (pressed || released || down || _unseenPresses < 1 || _unseenReleases < 1) return false;
        _unseenPresses--;
        _unseenReleases--;
        return true;
    }

    /// <summary>Reads what the server reported since the last call.</summary>
    public void Poll()
    {
        Presses = Releases = 0;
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
            if (data != 0 && Marshal.ReadInt32(data, 56) == LeftButton)
            {
                if (kind == RawButtonPress) Presses++;
                else if (kind == RawButtonRelease) Releases++;
            }
            XFreeEventData(_display, _event);
        }
    }

    public void Dispose()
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
