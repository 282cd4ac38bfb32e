using Tilewright.Flow.Gallery;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Tests.Flow;

namespace Tilewright.Tests.Harness;

/// <summary>The shipped gallery's order and the replay table's wins, so that a flow test names "the first
/// puzzle of world 1" and wins it without knowing which level the difficulty order puts there.</summary>
internal static class ShippedGallery
{
    private static readonly Lazy<List<string>> WorldOne = new(() =>
    {
        var data = new FileTextResources(GameHarness.DataFolder);
        var gallery = GalleryData.Load(data, new LevelLibrary(data, TemplateFactory.Load(data)).Get, new MemoryLog());
        return gallery.AllLevels.Where(l => levelGalleryManager2.WorldOf(l)?.Page == 1).Select(l => l.Name).ToList();
    });

    private static readonly Lazy<Dictionary<string, string>> Wins = new(() =>
        typeof(ShippedPuzzleTests).GetMethod(nameof(ShippedPuzzleTests.A_shipped_puzzle_is_won_by_its_solution))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>()
            .Select(a => a.GetData(null!).First()).ToDictionary(row => (string)row[0], row => (string)row[1]));

    /// <summary>The name of puzzle <paramref name="index"/> of world 1, in play order.</summary>
    public static string WorldOnePuzzle(int index) => WorldOne.Value[index];

    public static string First => WorldOnePuzzle(0);

    /// <summary>Where a level stands in world 1's play order.</summary>
    public static int WorldOneIndexOf(string level) => WorldOne.Value.IndexOf(level);

    /// <summary>The replay table's winning builds of a level ("menu index:x,z" each).</summary>
    public static string SolutionOf(string level) => Wins.Value[level];

    /// <summary>Builds the stored win of the level being played, each build as a player makes it.</summary>
    public static void WinStored(this GameHarness game)
    {
        foreach (var step in SolutionOf(game.Grid.currentLevelToLoad!.Name).Split(' '))
        {
            var parts = step.Split(':', ',');
            game.Build(int.Parse(parts[0]), int.Parse(parts[1]), int.Parse(parts[2]));
        }
        game.Run(1f);
    }
}
