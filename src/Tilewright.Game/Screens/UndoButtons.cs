using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The two undo buttons when the scene gives none: one on the play screen, one on the game-over screen.</summary>
public static class UndoButtons
{
    public const string PlayName = "UndoButton";
    public const string GameOverName = "UndoButtonGameOverScreen";

    /// <summary>The play screen's undo button, found or made, in its place at the right edge above the build
    /// menu's side panels.</summary>
    public static UiButton BuildPlayButton(UiRoot ui)
    {
        var button = ui.Find<UiButton>(PlayName) ?? ui.Add(Button(PlayName));
        button.Anchor = Anchor.BottomRight;
        button.X = -12;
        button.Y = -PlayScreen.AboveSidePanels;
        return button;
    }

    /// <summary>The undo button of the game-over screen, on its card beside the restart button when the screen has one.</summary>
    public static UiButton BuildGameOverButton(UiElement gameover)
    {
        var parent = gameover.Descendants().FirstOrDefault(e => e.Name == "GameoverCard") ?? gameover;
        var button = parent.Add(Button(GameOverName));
        // restart and undo share the card's bottom row, restart on the left
        button.Anchor = Anchor.Bottom;
        button.X = 115;
        button.Y = -26;
        button.Width = 200;
        button.Height = 56;
        if (parent.Children.FirstOrDefault(e => e.Name == "RestartButton") is UiButton restart)
        {
            restart.X = -115;
            restart.Width = 200;
        }
        return button;
    }

    private static UiButton Button(string name)
    {
        // the caption keeps its key so it follows a change of language
        var button = new UiButton
        {
            Name = name, Picture = "icon:undo", Width = 200, Height = 52, Colour = Theme.Primary, Style = "pill", Layer = 6, Shown = false,
        };
        Theme.TipFor(button, "Undo Tip Short", Platform.Controls.ControlActions.Undo);
        return Theme.Keyed(button, "Undo");
    }
}
