using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The parts of the screen a run ends on when it is lost.</summary>
public sealed record RunGameOverParts(UiPanel Window, UiButton Menu);

/// <summary>The run's game over: a no-mercy run's first lost level, or a score that fell to nothing.</summary>
public static class RunGameOverScreen
{
    public static RunGameOverParts Build(UiRoot ui)
    {
        var (window, card) = Theme.Window("GameOverRunScreen", 66, "GameOverRunCard", 540, 330);
        card.Add(Theme.Image("GameOverRunIcon", "icon:sad", Anchor.Top, 0, 22, 72, 72));
        card.Add(LocalisedUi.Keyed(Theme.Label("GameOverRunTitle", "", 32, Anchor.Top, 0, 104, 500, 46, bold: true, colour: Theme.Danger), "Run Over", "Your challenge is over."));
        card.Add(LocalisedUi.Keyed(Theme.Label("GameOverRunText", "", 19, Anchor.Top, 0, 156, 480, 56, colour: Theme.Muted), "Run Over Text", "One lost puzzle ends a no-mercy challenge. Try again from the menu."));
        var menu = card.Add(LocalisedUi.Keyed(Theme.Button("GameOverRunMenuButton", "", Anchor.Bottom, 0, -24, 240, 56), "Menu", "Menu"));
        ui.Add(window);
        return new RunGameOverParts(window, menu);
    }
}
