using Tilewright.Flow;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Puzzles;

/// <summary>Adds the daily puzzle to the main scene: its window, and the main menu's button that opens it.</summary>
public static class DailyScene
{
    public static void Register(SceneDirector director) => director.AddToMainScene(SceneDirector.DailyPart, Add);

    public static void Add(SceneDirector director, PlaySession session)
    {
        var ui = session.Scene.Ui;
        var daily = session.Managers.AddComponent(new Daily { screen = DailyScreen.Build(ui), data = session.Data, _GameMenu = session.GameMenu });
        if (ui.Find<UiButton>(DailyScreen.ButtonName) is not { } button) return;
        button.Clicked += daily.Open;
        // a new puzzle is begun from the main menu, not from the pause menu over a level
        session.GameMenu.MainMenuOnly.Add(button);
    }
}
