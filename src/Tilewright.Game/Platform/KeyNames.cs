namespace Tilewright.Platform;

/// <summary>The names under which the window reports key presses ("Escape", "Z", "F5", "Ctrl+Z"), so a
/// script can be told before it runs that "key Escpae" would press nothing.</summary>
public static class KeyNames
{
    public static readonly IReadOnlySet<string> Named = new HashSet<string>(StringComparer.Ordinal)
    {
        "Escape", "Enter", "Space", "Backspace", "Tab", "Delete", "Left", "Right", "Up", "Down", "Alt+Enter",
    };

    public static bool IsKnown(string name)
    {
        if (Named.Contains(name)) return true;
        if (name.StartsWith("Ctrl+", StringComparison.Ordinal)) return IsLetterOrDigit(name[5..]);
        if (IsLetterOrDigit(name)) return true;
        return name.Length is 2 or 3 && name[0] == 'F' && int.TryParse(name[1..], out var f) && f is >= 1 and <= 12 && name[1] != '0';
    }

    private static bool IsLetterOrDigit(string s) => s.Length == 1 && (s[0] is >= 'A' and <= 'Z' || char.IsAsciiDigit(s[0]));
}
