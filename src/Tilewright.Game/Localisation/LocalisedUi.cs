using Tilewright.Platform.Ui;

namespace Tilewright.Localisation;

/// <summary>The one way a screen follows the language: every text element carries its key, and a language change rewrites them all.</summary>
public static class LocalisedUi
{
    /// <summary>Gives a label, button or toggle the text of a key and keeps it in step with the language.</summary>
    public static T Keyed<T>(T element, string key, string? fallback = null) where T : ITextElement
    {
        element.TextKey = key;
        element.TextFallback = fallback;
        element.Text = TextOf(element);
        return element;
    }

    /// <summary>Gives a text element a text made of several keys and numbers, written again at every language change.</summary>
    public static T Composed<T>(T element, Func<string> compose) where T : ITextElement
    {
        element.Text = compose();
        element.TextComposer = compose;
        return element;
    }

    /// <summary>Gives a dropdown options from keys, kept in step with the language.</summary>
    public static UiDropdown KeyedOptions(UiDropdown dropdown, IReadOnlyList<string> keys)
    {
        dropdown.OptionKeys = keys;
        WriteOptions(dropdown, keys);
        return dropdown;
    }

    private static void WriteOptions(UiDropdown dropdown, IReadOnlyList<string> keys)
    {
        dropdown.Options.Clear();
        dropdown.Options.AddRange(keys.Select(k => new LocalisedString(k).ValueOr(k)));
    }

    /// <summary>Gives an element a tooltip from a key, followed by its keyboard shortcut when it has one:
    /// "Undo (Ctrl+Z)".</summary>
    public static T Tip<T>(T element, string key, string? shortcut = null) where T : UiElement
    {
        element.TooltipKey = key;
        element.TooltipShortcut = shortcut;
        element.Tooltip = TooltipOf(element);
        return element;
    }

    /// <summary>A tooltip that names the key of an action: "Undo (Ctrl+Z)", or "Undo (X)" while the pad is in use.</summary>
    public static T TipFor<T>(T element, string key, string action, Platform.Controls.KeyBindings? bindings = null) where T : UiElement
    {
        element.ShortcutAction = action;
        var shortcut = bindings?.Prompt(action, bindings.Device)
            ?? Platform.Controls.ControlActions.Find(action)?.DefaultKeys.FirstOrDefault();
        return Tip(element, key, shortcut == null ? null : KeyText(shortcut));
    }

    /// <summary>Writes the current key (or pad button) of every tooltip under <paramref name="root"/> that names an action.</summary>
    public static void WriteShortcuts(UiElement root, Platform.Controls.KeyBindings bindings)
    {
        foreach (var e in root.Descendants())
        {
            if (e.ShortcutAction is not { } action) continue;
            e.TooltipShortcut = bindings.Prompt(action, bindings.Device) is { } prompt ? KeyText(prompt) : null;
            if (e.TooltipKey != null) e.Tooltip = TooltipOf(e);
        }
    }

    /// <summary>A key as the player's language writes it on keyboards: "Strg+Z" in German, "Links" for Left; letters,
    /// digits and the pad's buttons stay as they are.</summary>
    public static string KeyText(string key) =>
        string.Join("+", key.Split('+').Select(part => part.Length > 1 && !IsFunctionKey(part) ? new LocalisedString("Key " + part).ValueOr(part) : part));

    private static bool IsFunctionKey(string part) => part[0] == 'F' && char.IsAsciiDigit(part[1]);

    /// <summary>Rewrites every text element and tooltip under <paramref name="root"/> that carries a key.</summary>
    public static void Refresh(UiElement root)
    {
        foreach (var e in root.Descendants())
        {
            if (e is ITextElement { TextComposer: { } compose } composed) Composed(composed, compose);
            else if (e is ITextElement { TextKey: not null } text) text.Text = TextOf(text);
            if (e is UiDropdown { OptionKeys: { } keys } dropdown) WriteOptions(dropdown, keys);
            if (e.TooltipKey != null) e.Tooltip = TooltipOf(e);
        }
    }

    private static string TooltipOf(UiElement e)
    {
        var text = new LocalisedString(e.TooltipKey!).ValueOr(e.TooltipKey!);
        return e.TooltipShortcut is { Length: > 0 } keys ? text + " (" + keys + ")" : text;
    }

    // a key missing from the table shows its fallback, or the key as written, rather than an empty caption
    private static string TextOf(ITextElement e) => new LocalisedString(e.TextKey!).ValueOr(e.TextFallback ?? e.TextKey!);
}
