using Raylib_cs;

namespace Tilewright.Desktop.Input;

/// <summary>Names of pressed keys as the game reads them ("Escape", "Z", "Space", "Ctrl+Z").</summary>
public static class Keys
{
    public static void Read(HashSet<string> pressed)
    {
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            var name = Name((KeyboardKey)key);
            if (name == null) continue;
            pressed.Add(ctrl && name.Length == 1 ? "Ctrl+" + name : name);
        }
    }

    public static string? Name(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => ((char)('A' + (key - KeyboardKey.A))).ToString(),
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
