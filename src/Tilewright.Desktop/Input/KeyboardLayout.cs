using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tilewright.Desktop.Input;

/// <summary>
/// Which letter the player's keyboard layout puts on a letter key. Raylib names keys by their place on a US
/// keyboard, so on a German one the key labelled Y reports Z; shortcuts that stand for a letter (Ctrl+Z, H)
/// must follow the label. The system is asked first (X11's keyboard extension, the Windows key map); failing
/// that, the letter the key typed the last time it was pressed alone is used; failing that, its US letter.
/// Keys whose layout letter is no A–Z letter (a Cyrillic layout) keep their US letter, as shortcuts do elsewhere.
/// </summary>
public sealed class KeyboardLayout
{
    private readonly Dictionary<KeyboardKey, char> _learned = new();
    private readonly Func<KeyboardKey, char?> _system;

    public KeyboardLayout(Func<KeyboardKey, char?>? system = null) => _system = system ?? SystemLayout.LetterOf;

    /// <summary>The A–Z letter on a physical letter key, upper case; null for a key that is no letter key.</summary>
    public char? LetterOf(KeyboardKey key)
    {
        if (key is < KeyboardKey.A or > KeyboardKey.Z) return null;
        if (_system(key) is { } fromSystem && char.IsAsciiLetter(fromSystem)) return char.ToUpperInvariant(fromSystem);
        if (_learned.TryGetValue(key, out var learned)) return learned;
        return (char)('A' + (key - KeyboardKey.A));
    }

    /// <summary>A frame in which one letter key went down and one character was typed says what that key writes.</summary>
    public void Learn(IReadOnlyList<KeyboardKey> keys, IReadOnlyList<int> characters)
    {
        if (keys.Count != 1 || characters.Count != 1 || keys[0] is < KeyboardKey.A or > KeyboardKey.Z) return;
        if (characters[0] is > 0 and < 128 && char.IsAsciiLetter((char)characters[0])) _learned[keys[0]] = char.ToUpperInvariant((char)characters[0]);
    }
}

/// <summary>The letter keys' letters as the system's current layout has them.</summary>
internal static class SystemLayout
{
    // the PC scan codes of the letter keys A–Z (X11 key codes are these plus 8)
    private static readonly byte[] ScanCodes =
    [
        30, 48, 46, 32, 18, 33, 34, 35, 23, 36, 37, 38, 50, 49, 24, 25, 16, 19, 31, 20, 22, 47, 17, 45, 21, 44,
    ];

    private static IntPtr _display;
    private static bool _failed;

    public static char? LetterOf(KeyboardKey key)
    {
        if (key is < KeyboardKey.A or > KeyboardKey.Z || _failed) return null;
        byte scan = ScanCodes[key - KeyboardKey.A];
        try
        {
            if (OperatingSystem.IsWindows()) return FromWindows(scan);
            if (OperatingSystem.IsLinux()) return FromX11(scan);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _failed = true;
        }
        return null;
    }

    private static char? FromX11(byte scan)
    {
        if (_display == IntPtr.Zero)
        {
            if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return null;
            _display = XOpenDisplay(null);
            if (_display == IntPtr.Zero)
            {
                _failed = true;
                return null;
            }
        }
        return Letter(_display, scan);
    }

    private static char? Letter(IntPtr display, byte scan)
    {
        var state = new byte[32];
        int group = XkbGetState(display, XkbUseCoreKbd, state) == 0 ? state[0] : 0;
        var sym = XkbKeycodeToKeysym(display, (byte)(scan + 8), group, 0);
        // the keysyms of the Latin letters are their ASCII codes
        return sym is >= 'a' and <= 'z' or >= 'A' and <= 'Z' ? (char)sym : null;
    }

    private static char? FromWindows(byte scan)
    {
        uint vk = MapVirtualKeyW(scan, MapScanToVirtual);
        return vk is >= 'A' and <= 'Z' ? (char)vk : null;
    }

    private const uint XkbUseCoreKbd = 0x100;
    private const uint MapScanToVirtual = 1;

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)] private static extern IntPtr XOpenDisplay(string? name);
    [DllImport("libX11.so.6")] private static extern int XkbGetState(IntPtr display, uint device, byte[] state);
    [DllImport("libX11.so.6")] private static extern ulong XkbKeycodeToKeysym(IntPtr display, byte keycode, int group, int level);
    [DllImport("user32.dll")] private static extern uint MapVirtualKeyW(uint code, uint mapType);
}
