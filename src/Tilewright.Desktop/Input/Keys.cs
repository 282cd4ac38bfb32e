using Raylib_cs;
using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Input;

/// <summary>Names of pressed keys as the game reads them ("Escape", "Z", "Space", "Ctrl+Z").</summary>
public static class Keys
{
    /// <summary>This frame's key presses by name. A letter is the layout's (<see cref="KeyboardLayout"/>); Ctrl and
    /// Alt lead a chord, and Shift joins one (Ctrl+Shift+Z) or Tab (Shift+Tab) but leaves a plain letter alone.</summary>
    public static void Read(HashSet<string> pressed, KeyboardLayout layout)
    {
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var keys = new List<KeyboardKey>();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) keys.Add((KeyboardKey)key);
        var typed = new List<int>();
        for (int ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed()) typed.Add(ch);
        layout.Learn(keys, typed);
        foreach (var key in keys)
            if (Name(key, layout) is { } name) pressed.Add(Chord(name, ctrl, alt, shift));
    }

    /// <summary>A key's name with the modifiers held: letters, digits and function keys take any; of the named keys
    /// Tab takes Ctrl and Shift and Enter takes Alt; the others are always plain.</summary>
    public static string Chord(string name, bool ctrl, bool alt, bool shift)
    {
        if (name == "Enter") return alt ? "Alt+Enter" : name;
        if (name == "Tab") return (ctrl ? "Ctrl+" : "") + (shift ? "Shift+" : "") + name;
        bool function = name.Length > 1 && name[0] == 'F' && char.IsAsciiDigit(name[1]);
        if (name.Length > 1 && !function) return name;
        // Shift alone leaves a letter or digit as it is; a function key keeps it (Shift+F10)
        if (!ctrl && !alt && !(shift && function)) return name;
        return (ctrl ? "Ctrl+" : "") + (alt ? "Alt+" : "") + (shift ? "Shift+" : "") + name;
    }

    /// <summary>Typing into the focused field: characters go in, Backspace takes one off, Enter, Tab
    /// and Escape end the typing. The key queue is emptied so the game does not act on the letters.</summary>
    public static void Type(UiRoot ui)
    {
        for (int ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
            if (ui.FocusedField != null) UiInput.Append(ui, char.ConvertFromUtf32(ch));
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (ui.FocusedField == null) continue;
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.Backspace: UiInput.Backspace(ui); break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Tab or KeyboardKey.Escape: UiInput.PointerDown(ui, null); break;
            }
        }
    }

    public static string? Name(KeyboardKey key, KeyboardLayout? layout = null) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => (layout?.LetterOf(key) ?? (char)('A' + (key - KeyboardKey.A))).ToString(),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)('0' + (key - KeyboardKey.Zero))).ToString(),
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => "F" + (1 + (key - KeyboardKey.F1)),
        KeyboardKey.Escape => "Escape",
        KeyboardKey.Enter or KeyboardKey.KpEnter => "Enter",
        KeyboardKey.Space => "Space",
        KeyboardKey.Backspace => "Backspace",
        KeyboardKey.Tab => "Tab",
        KeyboardKey.Delete => "Delete",
        KeyboardKey.Left => "Left",
        KeyboardKey.Right => "Right",
        KeyboardKey.Up => "Up",
        KeyboardKey.Down => "Down",
        _ => null,
    };
}
