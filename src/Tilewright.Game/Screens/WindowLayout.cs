/*
 * Builds the small build-choice window in code, with fixed positions worked out for a 1280 by 720
 * screen. Build makes the panel, calls Slot once for each of three effect slots and returns the
 * elements whose content changes. Titles, pictures, effect numbers and the cost are left blank for
 * the owner, who also shows and places the window.
 */
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>Builds the build-choice window when the scene gives none: title, picture, three slots, cost line.</summary>
public static class WindowLayout
{
    public const string WindowName = "HoverWindow";
    public const float Width = 340, Height = 178, SlotIcon = 40;
    /// <summary>Top of the window when no menu button places it: just above the build menu.</summary>
    public const float DefaultY = 720 - 142 - Height - 12;

    /// <summary>
    /// Makes a new window on each call without looking for one named WindowName, so a caller that
    /// may already have one has to search first.
    /// </summary>
    public static BuildChoiceWindowParts Build(UiRoot ui)
    {
        // Starts centred at X = (1280 - 340) / 2 = 470 and Y = 388. It does not block the pointer,
        // so it cannot steal the hover from whatever it covers.
        var window = new UiPanel
        {
            Name = WindowName, X = (1280 - Width) / 2, Y = DefaultY, Width = Width, Height = Height,
            Colour = Theme.Night, Style = "card", Layer = 70, Shown = false, BlocksPointer = false,
        };
        ui.Add(window);
        var name = window.Add(new UiLabel
        {
            Name = "HoverWindowName", X = 14, Y = 8, Width = Width - 28, Height = 32, FontSize = 24, Bold = true,
            Colour = Theme.InkOnDark,
        });
        var picture = window.Add(new UiImage
        {
            Name = "HoverWindowPicture", X = 14, Y = 46, Width = 88, Height = 88, Colour = Theme.Paper, Style = "card",
        });
        // The array index is the slot's position from left to right, while the element names count
        // from 1.
        var slots = new[] { Slot(window, 0), Slot(window, 1), Slot(window, 2) };
        var costIcon = window.Add(new UiImage
        {
            Name = "HoverWindowCostIcon", Picture = "icon:gold", X = 116, Y = 142, Width = 24, Height = 24,
        });
        // Width - 160 ends the text at 326, the same right margin of 14 as the name above. The
        // label and the gold icon share a vertical centre at 154.
        var cost = window.Add(new UiLabel
        {
            Name = "HoverWindowCost", X = 146, Y = 138, Width = Width - 160, Height = 32, FontSize = 20, Bold = true,
            Colour = Theme.Highlight,
        });
        return new BuildChoiceWindowParts(window, name, picture, slots, costIcon, cost);
    }

    /// <summary>
    /// Only the icon and text are returned; the backing pill stays reachable as their parent in the
    /// tree.
    /// </summary>
    private static (UiImage icon, UiLabel text) Slot(UiPanel window, int i)
    {
        // Slots are 66 wide on a step of 74, so they start at 116, 190 and 264; the last ends at
        // 330, inside the 340 window, and a fourth would not fit.
        float x = 116 + i * 74;
        var backing = window.Add(new UiPanel
        {
            Name = "HoverWindowSlot" + (i + 1), X = x, Y = 46, Width = 66, Height = 86, Colour = Theme.NightPill, Style = "pill",
        });
        // X = 13 centres the icon in its pill: (66 - 40) / 2, so it has to change along with
        // SlotIcon.
        var icon = backing.Add(new UiImage { Name = "HoverWindowSlot" + (i + 1) + "Icon", X = 13, Y = 6, Width = SlotIcon, Height = SlotIcon });
        var text = backing.Add(new UiLabel
        {
            Name = "HoverWindowSlot" + (i + 1) + "Text", X = 2, Y = 50, Width = 62, Height = 30, FontSize = 22, Bold = true,
            Align = TextAlign.Centre, Colour = Theme.InkOnDark,
        });
        return (icon, text);
    }
}

/// <summary>The build-choice window: its name, picture, three effect slots and cost line.</summary>
public sealed record BuildChoiceWindowParts(UiPanel Window, UiLabel Name, UiImage Picture,
    IReadOnlyList<(UiImage icon, UiLabel text)> Slots, UiImage CostIcon, UiLabel Cost);
