/*
 * Guards what the editor may write to disk, from the typed level name down to the file replacement
 * beneath it. The first class types names and presses buttons as a player would, then compares the
 * messages with the files in a fresh user folder. The second calls AtomicFile directly and checks
 * that a set of files changes together or not at all, also after an interrupted write. Both look
 * at the whole folder content, so a stray temporary file fails a test as surely as a wrong text.
 */
using Tilewright.Platform;

namespace Tilewright.Tests.Editor;

public class LevelNameTests
{
    /// <summary>
    /// Characters are dropped one by one and the rest is kept, so "../escape" becomes "escape" and
    /// ".." becomes an empty name. The message about spaces is used when the input has one,
    /// otherwise the general one.
    /// </summary>
    [Theory]
    [InlineData("../escape", "escape")]
    [InlineData("..", "")]
    [InlineData("sub/level", "sublevel")]
    [InlineData("sub\\level", "sublevel")]
    [InlineData("/tmp/level", "tmplevel")]
    [InlineData("my level", "mylevel")]
    [InlineData("level.json", "leveljson")]
    public void What_a_file_name_cannot_hold_is_refused_as_it_is_typed_and_the_player_told_why(string typed, string kept)
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        game.Press("LevelNameField");
        game.Type(typed);

        Assert.Equal(kept, game.Text("LevelNameField"));
        var why = typed.Contains(' ') ? "A name cannot hold spaces: use - or _ instead." : "A name may hold only letters, digits, - and _.";
        Assert.Equal(why, game.Text("EditorMessage"));
        // Typing alone must leave the disk untouched; even the levels folder is not made yet.
        Assert.Empty(Directory.GetFileSystemEntries(folder.UserDir, "*", SearchOption.AllDirectories));

        // what is kept is a plain name: a save stays inside the levels folder, or is refused when nothing is left
        game.Press("SaveButton");
        // The search covers the parent of the user folder, where a name that climbed out would
        // land.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(folder.UserDir)!, "escape*"));
        // The levels folder is itself an entry, so directories are filtered out before the files
        // are judged.
        var files = Directory.GetFileSystemEntries(folder.UserDir, "*", SearchOption.AllDirectories).Where(File.Exists).ToList();
        Assert.All(files, f => Assert.Equal(folder.Levels, Path.GetDirectoryName(f)));
        Assert.Equal(kept.Length > 0, files.Count > 0);
    }

    /// <summary>
    /// The device names that Windows reserves hold only permitted characters, so the filter on
    /// typing lets them through and the save has to refuse them, in upper or lower case.
    /// </summary>
    [Theory]
    [InlineData("CON")]
    [InlineData("COM0")]
    [InlineData("lpt0")]
    [InlineData("Com9")]
    [InlineData("")]
    public void A_name_that_is_not_a_plain_file_name_is_refused_and_nothing_is_written(string name)
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        game.SaveAs(name);

        Assert.NotEqual("", game.Text("EditorMessage"));
        Assert.Empty(Directory.GetFileSystemEntries(folder.UserDir, "*", SearchOption.AllDirectories));
        Assert.False(game.Shown("OverwriteWindow"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_told_to_the_player_and_the_game_goes_on()
    {
        using var folder = new EditorFolder();
        // a file where the levels folder should be: nothing can be made inside it, not even by an administrator
        File.WriteAllText(folder.Levels, "in the way");
        var game = folder.OpenEditor();
        game.SaveAs("blocked");

        Assert.StartsWith("The level could not be saved:", game.Text("EditorMessage"));
        Assert.Contains(game.Log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal) && l.Contains("blocked", StringComparison.Ordinal));
        Assert.Equal("in the way", File.ReadAllText(folder.Levels));
        // The failed save must not block play: the unsaved board can still be tested.
        game.Press("TestButton");
        game.WaitForLevel();
    }

    [Fact]
    public void Saving_over_a_level_asks_first_and_keeps_the_old_one_when_told_no()
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        // A new name is written without a question; the window appears only once the file exists.
        game.SaveAs("twice");
        Assert.Equal("0000\n0000\n0000\n0000", folder.Read("twice.txt"));

        game.Paint("Palette_Terrain_1", "Cell_0_0");
        game.Press("SaveButton");
        Assert.True(game.Shown("OverwriteWindow"));
        game.Press("OverwriteNoButton");
        Assert.Equal("0000\n0000\n0000\n0000", folder.Read("twice.txt"));

        // The earlier "no" is not remembered, and the name is still in its field, so the button
        // alone asks again.
        game.Press("SaveButton");
        game.Press("OverwriteYesButton");
        Assert.False(game.Shown("OverwriteWindow"));
        Assert.Equal("1000\n0000\n0000\n0000", folder.Read("twice.txt"));
    }
}

public class AtomicFileTests
{
    /// <summary>
    /// The third target is a directory, which a file cannot replace. It comes last so that the
    /// first two are already prepared, or even replaced, when the failure strikes.
    /// </summary>
    [Fact]
    public void Files_written_together_leave_the_old_ones_whole_when_one_of_them_cannot_be_written()
    {
        using var folder = new EditorFolder();
        var a = Path.Combine(folder.UserDir, "a.txt");
        var b = Path.Combine(folder.UserDir, "b.txt");
        File.WriteAllText(a, "old a");
        File.WriteAllText(b, "old b");
        var blocker = Path.Combine(folder.UserDir, "c.txt");
        Directory.CreateDirectory(blocker);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAll([(a, "new a"), (b, "new b"), (blocker, "new c")]));

        Assert.Equal("old a", File.ReadAllText(a));
        Assert.Equal("old b", File.ReadAllText(b));
        // GetFiles leaves out the directory c.txt, so a count of two means that no temporary file
        // or journal remains.
        Assert.Equal(2, Directory.GetFiles(folder.UserDir).Length);
    }

    [Fact]
    public void A_write_cut_short_after_its_journal_is_finished_at_the_next_open_and_one_cut_before_it_is_undone()
    {
        using var folder = new EditorFolder();
        var dir = folder.UserDir;
        File.WriteAllText(Path.Combine(dir, "a.txt"), "old a");
        File.WriteAllText(Path.Combine(dir, "b.txt"), "old b");
        // as a kill leaves them: a journal whose first rename was made, and the temporary files of a write without one
        File.WriteAllText(Path.Combine(dir, ".b.txt.0000beef.tmp"), "new b");
        // Each journal line holds a temporary name, a tab and its target. The temporary file for
        // a.txt is absent because that rename was already made; recovery must take it as done and
        // go on to b.txt.
        File.WriteAllText(Path.Combine(dir, ".b.txt.0000cafe.save"), ".a.txt.0000beef.tmp\ta.txt\n.b.txt.0000beef.tmp\tb.txt\n");
        File.WriteAllText(Path.Combine(dir, "a.txt"), "new a");
        File.WriteAllText(Path.Combine(dir, ".a.txt.0000dead.tmp"), "half");
        // a journal naming anything but its own temporary files moves nothing
        File.WriteAllText(Path.Combine(dir, ".x.0000f00d.save"), "a.txt\tb.txt\n.a.txt.0000dead.tmp\t../a.txt\n");

        Assert.Empty(AtomicFile.Recover(dir));

        Assert.Equal("new a", File.ReadAllText(Path.Combine(dir, "a.txt")));
        Assert.Equal("new b", File.ReadAllText(Path.Combine(dir, "b.txt")));
        // The refused journal and the half-written file are cleared away as well. Sorting is
        // needed because GetFiles promises no order.
        Assert.Equal(new[] { "a.txt", "b.txt" }, Directory.GetFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Both ways of writing are tried, the set and the single file. Writing through the link would
    /// change outside.txt, so the link itself must give way to a regular file, which has no
    /// LinkTarget.
    /// </summary>
    [Fact]
    public void A_link_under_the_name_is_replaced_and_the_file_it_points_at_is_left_alone()
    {
        using var folder = new EditorFolder();
        var outside = Path.Combine(folder.UserDir, "outside.txt");
        File.WriteAllText(outside, "not the game's");
        var inside = Path.Combine(folder.Levels, "x.json");
        Directory.CreateDirectory(folder.Levels);
        File.CreateSymbolicLink(inside, outside);
        var single = Path.Combine(folder.UserDir, "single.json");
        File.CreateSymbolicLink(single, outside);

        AtomicFile.WriteAll([(inside, "saved")]);
        AtomicFile.WriteAllText(single, "written");

        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.Null(new FileInfo(inside).LinkTarget);
        Assert.Equal("saved", File.ReadAllText(inside));
        Assert.Null(new FileInfo(single).LinkTarget);
        Assert.Equal("written", File.ReadAllText(single));
    }
}
