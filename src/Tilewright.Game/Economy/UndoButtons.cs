using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Economy;

/// <summary>Makes the two undo buttons when the scene gives none: one on the play screen, one on the game-over screen.</summary>
internal static class UndoButtons
{
    public const string PlayName = "UndoButton";
    public const string GameOverName = "UndoButtonGameOverScreen";
    public static readonly Rgba ButtonColour = new(64, 140, 220);

    public static void Build(undoScript undo, UiRoot ui, WinCondisions? win)
    {
        if (undo.UndoButton == null)
        {
            undo.UndoButton = ui.Find<UiButton>(PlayName) ?? ui.Add(Button(PlayName));
            undo.UndoButton.Anchor = Anchor.BottomRight;
            undo.UndoButton.X = -12;
            undo.UndoButton.Y = -152;
            undo.UndoButton.Clicked += undo.UndoButtonPress2;
        }
        if (undo.UndoButtonGameOverScreen == null && win?.GameoverScreen is { } over)
        {
            // on the card beside its restart button when the screen has one
            var parent = over.Descendants().FirstOrDefault(e => e.Name == "GameoverCard") ?? over;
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
            button.Clicked += () =>
            {
                // the player plays on from the state before the last build
                over.Shown = false;
                undo.UndoButtonPress2();
            };
            undo.UndoButtonGameOverScreen = button;
        }
    }

    private static UiButton Button(string name) => new()
    {
        // the caption keeps its key so it follows a change of language
        Name = name, Text = new LocalisedString("Undo").value, TextKey = "Undo", Picture = "icon:undo", Width = 140, Height = 52,
        Colour = ButtonColour, Style = "pill", Layer = 6, Shown = false,
    };
}
