namespace Tilewright.Platform.Ui;

/// <summary>
/// What a player can do to a widget, in one place for the window, scripts and headless tests: each
/// operation checks that the element is shown and usable, then changes it and fires its handlers.
/// A refused operation throws <see cref="UiRefusedException"/> and changes nothing.
/// </summary>
public static class UiInput
{
    /// <summary>Why the element cannot take input now, or null when it can.</summary>
    public static string? Refusal(UiElement e) =>
        !e.IsShown ? $"\"{e.Name}\" is not shown"
        : !e.Interactable ? $"\"{e.Name}\" cannot be {(e is UiButton ? "pressed" : "used")} now"
        : null;

    public static bool Usable(UiElement e) => Refusal(e) == null;

    /// <summary>The element of that kind and name (a shown one before a hidden one); throws when there is none.</summary>
    public static T Find<T>(UiRoot root, string name) where T : UiElement
    {
        var found = root.Find(name) ?? throw new UiRefusedException($"no UI element named \"{name}\"");
        return found as T ?? throw new UiRefusedException($"\"{name}\" is a {found.GetType().Name}, not a {KindOf(typeof(T))}");
    }

    public static void Click(UiButton button)
    {
        Require(button);
        Touched(button);
        button.Click();
    }

    /// <summary>A right click on the button (the map editor turns a cell with it).</summary>
    public static void RightClick(UiButton button)
    {
        Require(button);
        Touched(button);
        button.RightClick();
    }

    /// <summary>A held pointer dragged across the button.</summary>
    public static void DragOver(UiButton button)
    {
        Require(button);
        button.DragOver();
    }

    public static void Toggle(UiToggle toggle)
    {
        Require(toggle);
        Touched(toggle);
        toggle.IsOn = !toggle.IsOn;
    }

    /// <summary>Moves the slider to a value; like a drag past the end, a value outside its range stops at the end.</summary>
    public static void Slide(UiSlider slider, float value)
    {
        if (!float.IsFinite(value)) throw new UiRefusedException($"\"{slider.Name}\" cannot take the value {value}");
        Require(slider);
        Touched(slider);
        slider.Value = value;
    }

    /// <summary>Picks an entry of the dropdown's list and closes the list.</summary>
    public static void Pick(UiDropdown dropdown, int index)
    {
        Require(dropdown);
        if (index < 0 || index >= dropdown.Options.Count)
            throw new UiRefusedException($"\"{dropdown.Name}\" has no entry {index} (it has {dropdown.Options.Count})");
        Touched(dropdown);
        dropdown.Value = index;
        dropdown.Open = false;
    }

    /// <summary>Opens a closed dropdown's list, or closes an open one.</summary>
    public static void OpenOrClose(UiDropdown dropdown)
    {
        Require(dropdown);
        bool open = !dropdown.Open;
        Touched(dropdown);
        dropdown.Open = open;
    }

    /// <summary>Gives the field the focus: what is typed next goes into it.</summary>
    public static void Focus(UiTextField field)
    {
        Require(field);
        var root = field.Root ?? throw new UiRefusedException($"\"{field.Name}\" is not on screen");
        Touched(field);
        root.FocusedField = field;
    }

    /// <summary>Fills the focused field with the text, replacing what it held.</summary>
    public static void Type(UiRoot root, string text) => FocusedOf(root).Text = text;

    /// <summary>Adds typed characters at the end of the focused field (the window's keyboard).</summary>
    public static void Append(UiRoot root, string characters)
    {
        var field = FocusedOf(root);
        field.Text += characters;
    }

    /// <summary>Takes the last character off the focused field.</summary>
    public static void Backspace(UiRoot root)
    {
        var field = FocusedOf(root);
        var text = field.Text;
        if (text.Length == 0) return;
        int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) ? 2 : 1;
        field.Text = text[..^cut];
    }

    /// <summary>Presses the named button (it clicks) or text field (it takes the focus).</summary>
    public static void Press(UiRoot root, string name)
    {
        // a card on another page of its menu is pressed as a player would: the menu turns to it first
        if (root.Find(name) is { PagedOut: true } cell) root.ScrollIntoView(cell);
        var e = Find<UiElement>(root, name);
        if (e is not (UiButton or UiTextField)) throw new UiRefusedException($"\"{name}\" is a {e.GetType().Name}, not a button");
        Press(e);
    }

    /// <summary>What a press released over the element does: a button clicks, a toggle flips, a dropdown
    /// opens or closes its list, a text field takes the focus. Anything else only takes the focus away.</summary>
    public static void Press(UiElement element)
    {
        switch (element)
        {
            case UiButton b: Click(b); break;
            case UiToggle t: Toggle(t); break;
            case UiDropdown d: OpenOrClose(d); break;
            case UiTextField f: Focus(f); break;
            default: Touched(element); break;
        }
    }

    /// <summary>A pointer that came down on <paramref name="element"/> (null: on the board) closes the other open
    /// lists and takes the focus from any other field.</summary>
    public static void PointerDown(UiRoot root, UiElement? element)
    {
        foreach (var e in root.Descendants())
            if (e is UiDropdown { Open: true } d && !ReferenceEquals(d, element)) d.Open = false;
        if (root.FocusedField is { } focused && !ReferenceEquals(focused, element)) root.FocusedField = null;
    }

    private static void Touched(UiElement element)
    {
        if (element.Root is { } root) PointerDown(root, element);
    }

    private static UiTextField FocusedOf(UiRoot root)
    {
        var field = root.FocusedField ?? throw new UiRefusedException("no text field has the focus");
        if (Refusal(field) is { } why)
        {
            root.FocusedField = null;
            throw new UiRefusedException(why);
        }
        return field;
    }

    private static void Require(UiElement e)
    {
        if (Refusal(e) is { } why) throw new UiRefusedException(why);
    }

    private static string KindOf(Type t) => t.Name switch
    {
        nameof(UiButton) => "button", nameof(UiToggle) => "toggle", nameof(UiSlider) => "slider",
        nameof(UiDropdown) => "dropdown", nameof(UiTextField) => "text field", _ => t.Name,
    };
}
