/*
 * Makes two builds in a running level, takes them back and restores them by key, comparing tile
 * names and the town's description with those read before. Game.Menu.Redoable holds what can still
 * be redone: undo fills it, redo empties it again and a new build clears it. Each key press is
 * followed by a run of the game, so its effect is in place before the next check.
 */
using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Undo;

/// <summary>Redo (Ctrl+Y, Ctrl+Shift+Z) builds again what undo took back, through the menu and the tile as a player would.</summary>
public sealed class RedoTests
{
    private static GameHarness World1_1()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PreferenceKeys.Language, "EN");
        var game = GameHarness.Game(prefs, fromStartUp: false, startLevel: "world1-1");
        game.Run(GameHarness.Frame);
        game.WaitForLevel();
        return game;
    }

    /// <summary>
    /// Names the template that stands on the tile, which changes when a build replaces it and
    /// changes back on undo.
    /// </summary>
    private static string NameAt(GameHarness h, int x, int z) => h.Tile(x, z).Object.Template!.Name;

    [Fact]
    public void Undone_builds_come_back_newest_undone_first_and_the_town_is_as_it_was()
    {
        var game = World1_1();
        game.Build(1, 0, 0);
        game.Build(2, 0, 2);
        // The snapshot must be taken before the first undo, as the last redo is measured against
        // it.
        var built = (NameAt(game, 0, 0), NameAt(game, 0, 2), game.Describe());

        game.Key("Ctrl+Z");
        game.Run(0.5f);
        game.Key("Ctrl+Z");
        game.Run(1.5f);
        Assert.Equal(2, game.Menu.Redoable.Count);
        Assert.NotEqual(built.Item1, NameAt(game, 0, 0));

        // The build at (0, 0) was undone last, so it returns first while (0, 2) is still empty of
        // its build.
        game.Key("Ctrl+Y");
        game.Run(1.5f);
        Assert.Equal(built.Item1, NameAt(game, 0, 0));
        Assert.NotEqual(built.Item2, NameAt(game, 0, 2));
        game.Key("Ctrl+Shift+Z");
        game.Run(1.5f);
        Assert.Equal(built, (NameAt(game, 0, 0), NameAt(game, 0, 2), game.Describe()));
        Assert.Empty(game.Menu.Redoable);

        // nothing left: the key does nothing
        game.Key("Ctrl+Y");
        Assert.Equal(built.Item3, game.Describe());
    }

    [Fact]
    public void A_new_build_ends_what_can_be_redone()
    {
        var game = World1_1();
        game.Build(1, 0, 0);
        game.Key("Ctrl+Z");
        game.Run(1.5f);
        Assert.Single(game.Menu.Redoable);
        game.Build(1, 1, 1);
        Assert.Empty(game.Menu.Redoable);
        // Taken after the new build, so any trace of the dropped redo would show as a difference.
        var before = game.Describe();
        game.Key("Ctrl+Y");
        game.Run(1.5f);
        Assert.Equal(before, game.Describe());
    }
}
