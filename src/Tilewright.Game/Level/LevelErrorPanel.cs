/*
 * Builds a card with a title, a message and an OK button, hidden until Show fills in the message
 * and reveals it. OK hides the card again and then runs the callback passed to the constructor, so
 * one instance can serve repeated failures.
 */
using Tilewright.Platform.Ui;

namespace Tilewright.Level;

/// <summary>The panel that tells the player a level cannot start, and why; "OK" closes it.</summary>
public sealed class LevelErrorPanel
{
    public const string PanelName = "LevelErrorPanel", TextName = "LevelErrorText", OkName = "LevelErrorOk";

    public UiPanel Panel { get; }
    public UiLabel Text { get; }
    public UiButton Ok { get; }

    public LevelErrorPanel(UiRoot ui, Action closed)
    {
        Panel = ui.Add(new UiPanel
        {
            Name = PanelName, Anchor = Anchor.Centre, Width = 640, Height = 260, Layer = 100, Style = "card",
            Colour = new Rgba(250, 244, 232), BlocksPointer = true, Shown = false,
        });
        // The title is looked up once, at construction; ValueOr supplies the English wording when
        // the key has no value.
        Panel.Add(new UiLabel
        {
            Name = "LevelErrorTitle", Anchor = Anchor.Top, Y = 18, Width = 600, Height = 44, FontSize = 21, Bold = true,
            Align = TextAlign.Centre, TextKey = "Level Error", Text = new Localisation.LocalisedString("Level Error").ValueOr("This level cannot start"),
            Colour = new Rgba(150, 40, 30),
        });
        Text = Panel.Add(new UiLabel
        {
            Name = TextName, Anchor = Anchor.Top, Y = 66, Width = 600, Height = 110, FontSize = 18,
            Align = TextAlign.Centre, Colour = new Rgba(40, 40, 40),
        });
        Ok = Panel.Add(new UiButton
        {
            Name = OkName, Anchor = Anchor.Bottom, Y = -20, Width = 160, Height = 48, TextKey = "OK", Text = new Localisation.LocalisedString("OK").ValueOr("OK"), Style = "pill",
            Colour = new Rgba(70, 150, 90),
        });
        // The panel is hidden before the callback runs, so a callback that calls Show again leaves
        // the new message visible.
        Ok.Clicked += () =>
        {
            Panel.Shown = false;
            closed();
        };
    }

    public void Show(string message)
    {
        // Filled in before the panel appears, so it does not open on an earlier message.
        Text.Text = message;
        Panel.Shown = true;
    }
}
