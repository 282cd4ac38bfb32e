using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.PlayLayout;

/// <summary>The gallery shows what the player has solved: a tick on each solved puzzle and a count per page.</summary>
public class GalleryProgressTests
{
    // the first page holds the twelve puzzles of the first world
    [Theory]
    [InlineData(0, false, "------------", "0/12")]
    [InlineData(2, false, "XX----------", "2/12")]
    [InlineData(12, false, "XXXXXXXXXXXX", "12/12")]
    [InlineData(12, true, "X-XXXXXXXXXX", "11/12")]
    public void Solved_puzzles_carry_a_tick_and_the_page_counts_them(int progress, bool secondSkipped, string ticks, string count)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("puzzle 1", progress);
        var game = GameHarness.MainScene(prefs);
        // a skipped puzzle is not solved: skip the page's second puzzle, whichever level that is
        if (secondSkipped) prefs.SetInt(PreferenceKeys.Skip("A", 0, game.Gallery.allLevels[1].Name), 1);
        game.Press("PlayButton");

        var shown = game.Gallery.allGalerySlots.Where(s => s.Button.Shown).ToList();
        Assert.Equal(ticks, string.Concat(shown.Select(s => game.Shown("PuzzleSlotSolved_" + game.Gallery.allGalerySlots.IndexOf(s)) ? "X" : "-")));
        Assert.Equal(count + " solved", game.Text("GallerySolvedCount"));
    }
}
