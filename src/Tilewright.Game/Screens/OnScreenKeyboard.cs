using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>
/// The keyboard on screen for a pad player: letters, digits, a space, a hyphen and an underscore, capitals, a backspace and Done,
/// as buttons the pad's focus moves over. The keys type into the field it was opened for (a press on a key
/// takes the typing focus from the field, as any press does, so the field is held here); Done (or B) ends it.
/// </summary>
public static class OnScreenKeyboard
{
    public const string WindowName = "OnScreenKeyboard";
    public const string KeyPrefix = "Osk_";
    private static readonly string[] Rows = ["1234567890", "qwertyuiop", "asdfghjkl-", "zxcvbnm_"];

    /// <summary>Opens the keyboard over everything for the field.</summary>
    public static UiPanel Open(UiRoot ui, UiTextField field)
    {
        if (ui.Find(WindowName) is { } old) ui.Remove(old);
        // the pad's focus moves over the keys now; the field is typed into from them
        UiInput.PointerDown(ui, null);
        var window = Build(ui, field);
        window.Shown = true;
        return window;
    }

    private static UiPanel Build(UiRoot ui, UiTextField field)
    {
        var (window, card) = Theme.Window(WindowName, 200, "OskCard", 720, 400);
        card.Anchor = Anchor.Bottom;
        card.Y = -20;
        // what the field holds, in a box like the field's own (the keyboard covers it)
        var box = Theme.Bar("OskTextBox", Anchor.Top, 0, 14, 660, 48, Theme.Secondary);
        box.Style = "pill";
        card.Add(box);
        var text = Theme.Label("OskText", field.Text, 24, Anchor.Stretch, 16, 2, 0, 0, TextAlign.Centre, bold: true);
        box.Add(text);
        bool capitals = false;
        var letters = new List<UiButton>();
        float keyWidth = 60, gap = 6;
        for (int row = 0; row < Rows.Length; row++)
        {
            var keys = Rows[row];
            float start = (720 - keys.Length * (keyWidth + gap) + gap) / 2;
            for (int i = 0; i < keys.Length; i++)
            {
                var ch = keys[i].ToString();
                var key = Theme.Button(KeyPrefix + ch, ch, Anchor.TopLeft, start + i * (keyWidth + gap), 72 + row * 58, keyWidth, 50, Theme.Secondary);
                key.Clicked += () => Type(field, text, key.Text);
                if (char.IsLetter(keys[i])) letters.Add(key);
                card.Add(key);
            }
        }
        UiButton Wide(string name, string label, float x, float width, Rgba colour, Action press)
        {
            var b = Theme.Button(name, label, Anchor.TopLeft, x, 72 + 4 * 58, width, 50, colour);
            b.Clicked += press;
            card.Add(b);
            return b;
        }
        Wide(KeyPrefix + "Shift", "Aa", 30, 90, Theme.Secondary, () =>
        {
            capitals = !capitals;
            foreach (var l in letters) l.Text = capitals ? l.Text.ToUpperInvariant() : l.Text.ToLowerInvariant();
        });
        Theme.Keyed(Wide(KeyPrefix + "Space", "Space", 126, 270, Theme.Secondary, () => Type(field, text, " ")), "Osk Space", "Space");
        var back = Wide(KeyPrefix + "Backspace", "Delete", 402, 110, Theme.Secondary, () =>
        {
            if (field.Text.Length > 0) field.Text = field.Text[..^1];
            text.Text = field.Text;
        });
        Theme.Keyed(back, "Osk Delete", "Delete");
        var done = Wide(KeyPrefix + "Done", "OK", 518, 172, Theme.Primary, () => Close(ui));
        Theme.Keyed(done, "OK", "OK");
        window.EscapeButton = done;
        ui.Add(window);
        return window;
    }

    /// <summary>Ends the typing: the field keeps what was typed and the keyboard goes.</summary>
    public static void Close(UiRoot ui)
    {
        UiInput.PointerDown(ui, null);
        if (ui.Find(WindowName) is { } window) window.Shown = false;
    }

    private static void Type(UiTextField field, UiLabel echo, string characters)
    {
        field.Text += characters;
        echo.Text = field.Text;
    }
}
