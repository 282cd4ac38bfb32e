using Tilewright.Platform.Ui;
using Tilewright.Runs;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Runs;

/// <summary>A no-mercy run plays each level once: no restart anywhere, and giving up asks first.</summary>
public class NoMercyControlsTests
{
    private static GameHarness NoMercyRun()
    {
        var (game, _) = RunGame.Start(hints: true);
        game.Press("NoMercyButton");
        game.Press("StartRunButton");
        game.WaitForLevel();
        return game;
    }

    /// <summary>Every control named as a restart that the player could see now.</summary>
    private static List<string> ShownRestarts(GameHarness game) =>
        LevelRunScript.RestartControlNames.Where(n => game.Ui.Find(n) is { IsShown: true }).ToList();

    [Fact]
    public void No_level_of_a_no_mercy_run_shows_or_takes_a_restart()
    {
        var game = NoMercyRun();
        var run = game.RunScript();
        // every restart the screens have is known to the run, so none can slip through a renaming
        Assert.Equal(LevelRunScript.RestartControlNames.Length, run.RestartControls.Count);
        for (int level = 0; level < run.currentRunList.Count; level++)
        {
            var name = run.currentRunList[level].Name;
            Assert.Empty(ShownRestarts(game));
            // the ride along hands its controls back when it ends; the pause menu has its own restart
            if (game.Shown("CloseUpButton"))
            {
                game.Press("CloseUpButton");
                game.Press("CloseUpOffButton");
            }
            game.Press("PauseButton");
            Assert.Empty(ShownRestarts(game));
            game.Press("ResumeButton");

            var firstBuild = RunPoolTests.Solutions[name].Split(' ')[0];
            game.Play(firstBuild);
            var board = game.Grid.currentCubes.ToList();
            // neither the restart key nor a call without a control (a script, a stale click) starts the level again
            game.Key("R");
            game.Menu.RestartPlayLevel();
            game.Run(1f);
            Assert.Equal(board, game.Grid.currentCubes.ToList());
            Assert.Equal(1, game.BuildManager.BuildCounter);

            game.Play(string.Join(' ', RunPoolTests.Solutions[name].Split(' ').Skip(1)));
            if (level + 1 == run.currentRunList.Count) break;
            Assert.True(game.Shown("NextLevelScreen"), $"level {level + 1} ({name}) was not won");
            Assert.Empty(ShownRestarts(game));
            game.Press("NextButton");
            game.WaitForLevel();
        }
        Assert.True(game.Shown("EndRunScreen"));

        // after the run the restarts are back for the gallery's puzzles
        game.Press("EndRunMenuButton");
        game.Press("PlayButton");
        game.Press("PuzzleSlot_0");
        game.WaitForLevel();
        Assert.True(game.Shown("RestartInGameButton"));
        game.Press("RestartInGameButton");
    }

    [Fact]
    public void Giving_up_asks_once_and_only_the_answer_ends_the_run()
    {
        var game = NoMercyRun();
        var run = game.RunScript();

        game.Press("GiveUpButton");
        Assert.True(game.Shown("GiveUpQuestion"));
        Assert.Equal("Give up this run?", game.Text("GiveUpQuestionText"));
        Assert.True(run.isActive);

        game.Press("GiveUpNoButton");
        Assert.False(game.Shown("GiveUpQuestion"));
        Assert.True(run.isActive);
        Assert.True(game.Menu.HasLevel);

        game.Press("GiveUpButton");
        game.Key("Escape");
        Assert.False(game.Shown("GiveUpQuestion"));
        Assert.False(game.Shown("MenuWindow"));
        Assert.True(run.isActive);

        game.Press("GiveUpButton");
        game.Press("GiveUpYesButton");
        Assert.False(run.isActive);
        Assert.False(game.Shown("GiveUpQuestion"));
        Assert.True(game.Shown("MenuWindow"));
        Assert.False(game.Menu.HasLevel);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    [InlineData(1024, 768)]
    public void Give_up_lies_clear_of_every_other_control_of_the_level(int width, int height)
    {
        var game = NoMercyRun();
        game.Ui.SetWindow(width, height);
        // undo comes with the first build
        game.Play(RunPoolTests.Solutions[game.RunScript().currentRunList[0].Name].Split(' ')[0]);
        game.Run(1f);
        var ui = game.Ui;
        var giveUp = game.Element("GiveUpButton");
        var rect = ui.RectOf(giveUp);
        Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.X + rect.Width <= ui.ScreenWidth && rect.Y + rect.Height <= ui.ScreenHeight);
        var others = ui.Descendants().Where(e => e != giveUp && e.IsShown && e.BlocksPointer && !giveUp.Descendants().Contains(e)
                                                 && (e is UiButton or UiToggle || e.Style == "card" || e.Style == "bar"))
            .Where(e => !e.Descendants().Contains(giveUp)).ToList();
        Assert.Contains(others, e => e.Name == "HintButton");
        foreach (var other in others)
        {
            var r = ui.RectOf(other);
            bool overlaps = r.X < rect.X + rect.Width && rect.X < r.X + r.Width && r.Y < rect.Y + rect.Height && rect.Y < r.Y + r.Height;
            Assert.False(overlaps, $"at {width}×{height} Give up ({rect}) overlaps {other.Name} ({r})");
        }
    }
}
