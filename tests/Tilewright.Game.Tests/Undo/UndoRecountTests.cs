/*
 * Compares the play screen of a level with a history of builds, undos or a restart against a
 * freshly started one that has only the standing builds. Derived turns what the screen shows into
 * one string, so a single comparison covers it and a failure shows the part that differs. TryBuild
 * makes random moves, and the list of standing steps is kept in line with the game's undo history
 * so that it can be replayed.
 */
using System.Globalization;
using System.Text;
using Tilewright.Platform.Ui;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Undo;

/// <summary>After builds are taken back (or the level restarted), everything the play screen derives from the town
/// reads as it would on a board that only ever saw the builds that stand.</summary>
public sealed class UndoRecountTests
{
    /// <summary>
    /// A menu entry and the tile it was built on, enough to repeat the build on another board.
    /// </summary>
    private record struct Step(int Entry, int X, int Z);

    /// <summary>The goal line, the resource bar, the happiness meter, the low-stock warnings and the tile markers.</summary>
    private static string Derived(GameHarness g)
    {
        var gm = g.GameManager;
        var text = new StringBuilder();
        text.Append("goal '").Append(g.Text("LevelGoal")).Append("' ");
        // Text, visibility and colour all count, so a label with the right number but a stale
        // warning colour still differs.
        foreach (var label in new[] { gm.totalGoldText, gm.FoodText, gm.energyText, gm.PopulationText, gm.HousesToBuildText })
            text.Append(label!.Name).Append('=').Append(label.Text).Append(label.IsShown ? "" : "(hidden)").Append(label.Colour).Append(' ');
        text.Append("meter ").Append(string.Join(",", gm.HappinessArows.Select(a => a.Shown ? "^" : ".")))
            .Append(' ').Append(string.Join(",", gm.HappinessAmounts.Where(a => a.Shown).Select(a => a.Text)))
            .Append(' ').Append(string.Join(",", gm.WarmingArows.Select(a => a.Shown ? "!" : ".")));
        var win = g.WinCondisions;
        text.Append(" low food ").Append(win.FoodFailWarning?.Shown).Append(" gold ").Append(win.MoneyFailWarning?.Shown)
            .Append(" energy ").Append(win.EnergyFailWarning?.Shown);
        // The markers are sorted because the same set may have been made in another order on the
        // two boards.
        var markers = gm.TileMarkers!.Children.OfType<UiPanel>().Where(m => m.Shown)
            .Select(m => $"{m.WorldAnchor}:{((UiImage)m.Children[0]).Picture}@{m.X.ToString(CultureInfo.InvariantCulture)}").Order();
        text.Append(" markers ").Append(string.Join(" ", markers));
        return text.ToString();
    }

    /// <summary>A build of a random shown entry on a random tile; true when it stood (the undo history grew).</summary>
    private static bool TryBuild(GameHarness g, Random random, out Step step)
    {
        // The sixteen possible menu slots are filtered to those a player could press now; at least
        // one must remain, or the pick below fails.
        var entries = Enumerable.Range(0, 16).Where(i => g.Ui.Find("Build_" + i) is UiButton { IsShown: true, Interactable: true }).ToList();
        var level = g.Grid.currentLevelToLoad!;
        // Turns a running index into a tile: with a height of 4, index 6 is x 1, z 2.
        var free = Enumerable.Range(0, level.width * level.height).Select(i => (x: i / level.height, z: i % level.height))
            .Where(t => g.Tile(t.x, t.z) is { hasBuilding: false, CubeClass: Tilewright.Data.BuildingClass.None }).ToList();
        // On a full board the build is tried at (0, 0), and the history count below tells whether
        // it stood.
        var (x, z) = free.Count > 0 ? free[random.Next(free.Count)] : (0, 0);
        step = new Step(entries[random.Next(entries.Count)], x, z);
        // A refused build adds nothing to the history, so growth is the sign that the step belongs
        // in the list of standing ones.
        int before = g.PlaySession.Undo.NewBuildObjectList.Count;
        g.Build(step.Entry, step.X, step.Z);
        return g.PlaySession.Undo.NewBuildObjectList.Count > before;
    }

    private static bool Over(GameHarness g) => g.Shown("GameoverScreen") || g.Shown("NextLevelScreen");

    [Theory]
    [InlineData("world1-1", 1)]
    [InlineData("world1-6", 2)]
    [InlineData("world3-5", 3)]
    [InlineData("play-gold", 4)]
    [InlineData("play-fill", 5)]
    [InlineData("world5-3", 6)]
    [InlineData("harbour1-5", 7)]
    public void After_random_builds_and_undos_every_label_matches_a_replay_of_the_builds_that_stand(string level, int seed)
    {
        // A fixed seed makes a failing run repeat with the same moves.
        var random = new Random(seed);
        int compared = 0, undone = 0;
        for (int round = 0; round < 3; round++)
        {
            var game = GameHarness.Play(level);
            var standing = new List<Step>();
            int undos = 0;
            for (int move = 0; move < 14; move++)
            {
                // Below six standing builds, three moves in four try to build and the rest undo.
                // With nothing standing, such an undo move does nothing.
                if (!Over(game) && standing.Count < 6 && random.Next(4) > 0)
                {
                    if (TryBuild(game, random, out var step)) standing.Add(step);
                }
                else if (standing.Count > 0 && !game.Shown("NextLevelScreen"))
                {
                    game.Key("Ctrl+Z");
                    game.Run(1.5f);
                    // Undo takes the newest build first, so the last step leaves the list;
                    // removing another would replay the wrong town.
                    standing.RemoveAt(standing.Count - 1);
                    undos++;
                }
            }
            if (Over(game)) continue; // an end screen judges the town on its own terms
            compared++;
            undone += undos;
            game.Run(1.5f);

            var fresh = GameHarness.Play(level);
            // Replayed in their first order, since what a build needs may come from one made
            // before it.
            foreach (var step in standing) fresh.Build(step.Entry, step.X, step.Z);
            // the replayed board recounted and judged afresh
            fresh.GameManager.updateStatus();
            fresh.Run(1.5f);
            // A replay that ended the level would show an end screen's state and make the
            // comparison below meaningless.
            Assert.False(Over(fresh), $"{level}: the replay of {string.Join(" ", standing)} ended the level");
            Assert.Equal(Derived(fresh), Derived(game));
        }
        // the rounds must have compared boards that builds were taken back from
        Assert.True(compared > 0 && undone > 0, $"{level}: {compared} boards compared after {undone} undos");
    }

    [Fact]
    public void Taking_back_the_house_of_the_first_puzzle_puts_it_back_on_the_goal_line()
    {
        var game = GameHarness.Play("world1-1");
        game.Build(1, 0, 0);
        game.Build(2, 0, 2);
        game.Build(0, 1, 0);
        // The third build, a house of entry 0, has brought the count down to one; undoing it must
        // raise it to two.
        Assert.Equal("Build 1 House", game.Text("LevelGoal"));

        game.Key("Ctrl+Z");
        game.Run(1.5f);

        Assert.Equal("Build 2 houses", game.Text("LevelGoal"));
    }

    [Theory]
    [InlineData("world1-6")]
    [InlineData("play-gold")]
    public void After_a_restart_every_label_matches_a_fresh_start(string level)
    {
        var game = GameHarness.Play(level);
        var random = new Random(11);
        // Up to four builds are tried, and the loop stops early if one of them ends the level.
        for (int i = 0; i < 4 && !Over(game); i++) TryBuild(game, random, out _);
        game.Menu.RestartPlayLevel();
        game.WaitForLevel();

        Assert.Equal(Derived(GameHarness.Play(level)), Derived(game));
    }
}
