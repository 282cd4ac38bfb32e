/*
 * Builds a hidden card with a fixed title, an empty message label and an OK button, and returns
 * the parts the caller needs. The caller writes the reason into the label, shows the panel and
 * wires OK to hide it again.
 */
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The panel that tells the player a level cannot start, and why; "OK" closes it.</summary>
public static class LevelErrorPanel
{
    public const string PanelName = "LevelErrorPanel", TextName = "LevelErrorText", OkName = "LevelErrorOk";

    public static LevelErrorParts Build(UiRoot ui)
    {
        var panel = ui.Add(new UiPanel
        {
            Name = PanelName, Anchor = Anchor.Centre, Width = 640, Height = 260, Layer = 100, Style = "card",
            Colour = Theme.Paper, BlocksPointer = true, Shown = false,
        });
        panel.Add(Theme.Keyed(new UiLabel
        {
            Name = "LevelErrorTitle", Anchor = Anchor.Top, Y = 18, Width = 600, Height = 44, FontSize = 21, Bold = true,
            Align = TextAlign.Centre, Colour = Theme.Danger,
        }, "Level Error", "This level cannot start"));
        // Has no text key, unlike the title and the button: the reason differs from case to case,
        // so it must be set before the panel is shown.
        var text = panel.Add(new UiLabel
        {
            Name = TextName, Anchor = Anchor.Top, Y = 66, Width = 600, Height = 110, FontSize = 18,
            Align = TextAlign.Centre, Colour = Theme.Ink,
        });
        var ok = panel.Add(Theme.Keyed(new UiButton
        {
            Name = OkName, Anchor = Anchor.Bottom, Y = -20, Width = 160, Height = 48, Style = "pill", Colour = Theme.Primary,
        }, "OK", "OK"));
        // Escape goes through OK, so both ways of closing run the same handler.
        panel.EscapeButton = ok;
        return new LevelErrorParts(panel, text, ok);
    }
}

/// <summary>The level error panel, its message and its OK button.</summary>
public sealed record LevelErrorParts(UiPanel Panel, UiLabel Text, UiButton Ok);
