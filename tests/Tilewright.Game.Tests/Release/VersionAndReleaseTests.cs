/*
 * Ties the version number together from the repository's build properties through the running
 * build to the menu's label, and checks the release command's side of it. The menu tests start a
 * game and read the MenuVersion element; the release tests call the command and its targets
 * directly, without building anything.
 */
using Tilewright.Platform;
using Tilewright.Tests.Harness;
using Tilewright.Tools;
using Tilewright.Tools.Release;

namespace Tilewright.Tests.Release;

/// <summary>The one version number, where the player sees it, and what the release command refuses.</summary>
public class VersionAndReleaseTests
{
    [Fact]
    public void The_build_carries_the_version_of_Directory_Build_props_and_the_main_menu_shows_it()
    {
        var root = ReleaseCommand.RepoRoot();
        var version = ReleaseCommand.BuildVersion(root);
        Assert.Matches(@"^\d+\.\d+\.\d+$", version);
        // Compares the number read from the repository with the one compiled into the game, so a
        // build made before the number changed fails here.
        Assert.Equal(version, GameVersion.Current);

        var game = GameHarness.MainScene();
        Assert.True(game.Shown("MenuVersion"));
        Assert.Equal("v" + version, game.Text("MenuVersion"));
    }

    [Theory]
    [InlineData("ShopButton", "ShopCloseButton")]
    [InlineData("PlayButton", "GalleryCloseButton")]
    public void The_version_steps_back_while_a_window_covers_the_menu_and_comes_back_with_the_menu(string open, string close)
    {
        var game = GameHarness.MainScene();
        game.Press(open);
        // The label's visibility is checked a frame after the press, to let the menu react to the
        // window.
        game.Run(GameHarness.Frame);
        Assert.False(game.Shown("MenuVersion"));
        game.Press(close);
        game.Run(GameHarness.Frame);
        Assert.True(game.Shown("MenuVersion"));
    }

    /// <summary>
    /// The version rows have too few parts, a suffix, or a path that would lead out of the output
    /// folder; the system rows give an unknown name and a list with no name in it.
    /// </summary>
    [Theory]
    [InlineData("--version", "1.0")]
    [InlineData("--version", "1.0.0-beta")]
    [InlineData("--version", "1.0.0/../../x")]
    [InlineData("--only", "mars-x64")]
    [InlineData("--only", ",")]
    public void A_version_or_system_it_cannot_name_files_with_is_refused_before_anything_is_built(string option, string value)
    {
        var output = new StringWriter();
        var error = Assert.Throws<ArgumentException>(() => new ReleaseCommand().Run(new CommandArgs([option, value]), output));
        Assert.Contains(value, error.Message);
        // Empty output shows that the refusal came before the command reported any work.
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void Each_system_gets_its_archive_name_and_its_layout()
    {
        var byRid = ReleaseTarget.All.ToDictionary(t => t.Rid);
        // Compared as a sequence, so the order of the targets counts as well as their names; a
        // repeated Rid would already have thrown in ToDictionary.
        Assert.Equal(["linux-x64", "win-x64", "osx-arm64", "osx-x64"], byRid.Keys);
        Assert.Equal("Tilewright-2.3.4-linux-x64.tar.gz", byRid["linux-x64"].ArchiveName("2.3.4"));
        Assert.Equal("Tilewright-2.3.4-win-x64.zip", byRid["win-x64"].ArchiveName("2.3.4"));
        Assert.Equal("Tilewright/data/levels/a.json", byRid["win-x64"].Place("data/levels/a.json"));
        // Inside the macOS bundle, data goes under Resources while native libraries go under
        // MacOS; on Windows the path is simply put under one top folder.
        Assert.Equal("Tilewright.app/Contents/Resources/data/levels/a.json", byRid["osx-arm64"].Place("data/levels/a.json"));
        Assert.Equal("Tilewright.app/Contents/MacOS/libraylib.dylib", byRid["osx-x64"].Place("libraylib.dylib"));
    }
}
