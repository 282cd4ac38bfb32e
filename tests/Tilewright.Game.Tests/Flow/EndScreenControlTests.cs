using Tilewright.Platform.Ui;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Flow;

/// <summary>What the controls left on screen do once a puzzle is won.</summary>
public class EndScreenControlTests
{
    private static GameHarness WonWorld1_1()
    {
        var game = GameHarness.MainScene();
        game.Press("PlayButton");
        game.Press("PuzzleSlot_0");
        game.WaitForLevel();
        game.Build(1, 0, 0);
        game.Build(2, 0, 2);
        game.Build(0, 1, 0);
        game.Build(0, 1, 2);
        game.Run(1f);
        Assert.True(game.Shown("NextLevelScreen"));
        return game;
    }

    [Fact]
    public void Debug()
    {
        var game = WonWorld1_1();
        var shown = game.Ui.Descendants().OfType<UiButton>().Where(b => b.IsShown && UiInput.Usable(b)).Select(b => b.Name + "@" + game.Ui.RectOf(b)).ToList();
        game.TapScreen(40, 108);
        var hit = game.Ui.HitTest(40, 108);
        Assert.Fail(string.Join("\n", shown) + "\nhit " + hit?.Name + " menu " + game.Shown("MenuWindow") + " next " + game.Shown("NextLevelScreen"));
    }
}
