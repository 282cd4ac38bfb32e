using Tilewright.Tests.Harness;
using Tilewright.Tools;

namespace Tilewright.Tests.Reliability;

/// <summary>A short soak of the whole game: random valid play that wins levels, moves on to the next puzzle,
/// starts puzzles from the gallery and every level directly and asks for hints, with no exception and no error logged.</summary>
public sealed class SoakTests
{
    [Fact]
    public void Three_simulated_minutes_of_random_play_meet_no_fault_and_walk_every_path()
    {
        var report = new Soak(GameHarness.DataFolder, seed: 5).Run(minutes: 3);
        var text = new StringWriter();
        report.WriteTo(text);

        Assert.True(report.Clean, text.ToString());
        Assert.Equal(0, report.LoggedErrors);
        Assert.True(report.Wins > 0, text.ToString());
        Assert.True(report.NextPuzzles > 0, text.ToString());
        Assert.True(report.GalleryStarts > 0, text.ToString());
        Assert.True(report.DirectStarts > 0, text.ToString());
        Assert.True(report.Losses > 0 && report.Undos > 0, text.ToString());
        Assert.True(report.Hints > 0, text.ToString());
    }
}
