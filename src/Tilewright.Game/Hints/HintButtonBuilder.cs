using Tilewright.Screens;
using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Hints;

/// <summary>Makes the hint button on the play screen, above the undo button.</summary>
internal static class HintButtonBuilder
{
    public const string Name = "HintButton";

    public static UiButton Build(UiRoot ui, Action press)
    {
        // on the level's own screen, so it comes and goes with the play screen
        var parent = (UiElement?)ui.Find("LevelHud") ?? ui;
        var button = parent.Add(new UiButton
        {
            Name = Name, Text = new LocalisedString("Hint").value, TextKey = "Hint", Picture = "icon:guide", Width = 140, Height = 52,
            // above the undo button, clear of the special-building panels
            Colour = Theme.Accent, Style = "pill", Layer = 6, Anchor = Anchor.BottomRight, X = -12, Y = -(PlayScreen.AboveSidePanels + 62),
        });
        LocalisedUi.TipFor(button, "Hint Tip", Platform.Controls.ControlActions.Hint);
        button.Clicked += press;
        return button;
    }
}
