using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Editor;

public class LevelNameTests
{
    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("sub/level")]
    [InlineData("sub\\level")]
    [InlineData("/tmp/level")]
    [InlineData("my level")]
    [InlineData("level.json")]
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
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(folder.UserDir)!, "escape*"));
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
        game.Press("TestButton");
        game.WaitForLevel();
    }

    [Fact]
    public void Saving_over_a_level_asks_first_and_keeps_the_old_one_when_told_no()
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        game.SaveAs("twice");
        Assert.Equal("0000\n0000\n0000\n0000", folder.Read("twice.txt"));

        game.Paint("Palette_Terrain_1", "Cell_0_0");
        game.Press("SaveButton");
        Assert.True(game.Shown("OverwriteWindow"));
        game.Press("OverwriteNoButton");
        Assert.Equal("0000\n0000\n0000\n0000", folder.Read("twice.txt"));

        game.Press("SaveButton");
        game.Press("OverwriteYesButton");
        Assert.False(game.Shown("OverwriteWindow"));
        Assert.Equal("1000\n0000\n0000\n0000", folder.Read("twice.txt"));
    }
}

public class AtomicFileTests
{
    [Fact]
    public void Files_written_together_leave_the_old_ones_whole_when_one_of_them_fails()
    {
        using var folder = new EditorFolder();
        var a = Path.Combine(folder.UserDir, "a.txt");
        var b = Path.Combine(folder.UserDir, "b.txt");
        File.WriteAllText(a, "old a");
        File.WriteAllText(b, "old b");
        var blocker = Path.Combine(folder.UserDir, "blocker");
        File.WriteAllText(blocker, "a file, not a folder");

        Assert.ThrowsAny<IOException>(() => Tilewright.Platform.AtomicFile.WriteAll(
            [(a, "new a"), (b, "new b"), (Path.Combine(blocker, "c.txt"), "new c")]));

        Assert.Equal("old a", File.ReadAllText(a));
        Assert.Equal("old b", File.ReadAllText(b));
        Assert.Equal(3, Directory.GetFiles(folder.UserDir).Length);
    }
}
