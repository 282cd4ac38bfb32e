namespace Tilewright.Platform;

/// <summary>The names under which the window reports key presses ("Escape", "Z", "F5", "Ctrl+Z", "Shift+Tab",
/// "Ctrl+Shift+Z"), so a script can be told before it runs that "key Escpae" would press nothing. A letter is
/// the one the player's keyboard layout puts on the key; digits and function keys are named by their place.</summary>
public static class KeyNames
{
    public static readonly IReadOnlySet<string> Named = new HashSet<string>(StringComparer.Ordinal)
    {
        "Escape", "Enter", "Space", "Backspace", "Tab", "Delete", "Left", "Right", "Up", "Down", "Alt+Enter",
    };

    /// <summary>The modifiers a chord may start with, in the order names write them.</summary>
    public static readonly string[] Modifiers = ["Ctrl+", "Alt+", "Shift+"];

    public static bool IsKnown(string name)
    {
        if (Named.Contains(name)) return true;
        // modifiers come in a fixed order, each at most once: "Ctrl+Shift+Z", never "Shift+Ctrl+Z"
        int at = 0;
        bool modified = false;
        foreach (var m in Modifiers)
            if (string.CompareOrdinal(name, at, m, 0, m.Length) == 0)
            {
                at += m.Length;
                modified = true;
            }
        var key = name[at..];
        if (IsLetterOrDigit(key) || IsFunctionKey(key)) return true;
        // of the named keys only Tab takes a modifier (Shift+Tab); Alt+Enter is named whole
        return modified && key == "Tab" && name is "Shift+Tab" or "Ctrl+Tab" or "Ctrl+Shift+Tab";
    }

    /// <summary>How a prompt writes a key: as named, but "Esc" for Escape.</summary>
    public static string Short(string key) => key == "Escape" ? "Esc" : key;

    private static bool IsFunctionKey(string s) =>
        s.Length is 2 or 3 && s[0] == 'F' && int.TryParse(s[1..], out var f) && f is >= 1 and <= 12 && s[1] != '0';

    private static bool IsLetterOrDigit(string s) => s.Length == 1 && (s[0] is >= 'A' and <= 'Z' || char.IsAsciiDigit(s[0]));
}
