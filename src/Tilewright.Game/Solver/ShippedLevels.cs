using Tilewright.Flow.Gallery;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Runs;
using Tilewright.Tutorial;

namespace Tilewright.Solver;

/// <summary>What kind of list a group of shipped levels is.</summary>
public enum LevelGroupKind { World, ExtraSet, RunPool, Tutorial }

/// <summary>One list of shipped levels in the order a player meets them: a gallery world (its lit stars and
/// building set), an extra set, the run pool or the tutorial's puzzles.</summary>
public sealed record LevelGroup(string Name, LevelGroupKind Kind, int Stars, string BuildingSet, IReadOnlyList<string> Levels);

/// <summary>Every level the game ships, grouped as the gallery, the runs and the tutorial hold them.</summary>
public static class ShippedLevels
{
    public static IReadOnlyList<LevelGroup> Groups(ITextResources resources, LevelLibrary levels)
    {
        var log = new MemoryLog();
        var gallery = GalleryData.Load(resources, levels.Get, log);
        var groups = new List<LevelGroup>();
        foreach (var world in levelGalleryManager2.Worlds)
            groups.Add(new LevelGroup("world " + world.Page, LevelGroupKind.World, levelGalleryManager2.LitStars(world.Page), world.BuildingSet,
                gallery.AllLevels.Where(l => levelGalleryManager2.WorldOf(l)?.Page == world.Page).Select(l => l.Name).ToList()));
        foreach (var set in gallery.ExtraSets)
            groups.Add(new LevelGroup(set.puzzleSetName, LevelGroupKind.ExtraSet, set.starAmount, "", set.puzzleList.Select(l => l.Name).ToList()));
        groups.Add(new LevelGroup("run pool", LevelGroupKind.RunPool, 0, "", RunPool.Load(resources, levels.Get, log).Select(l => l.Name).ToList()));
        groups.Add(new LevelGroup("tutorial", LevelGroupKind.Tutorial, 0, "", TutorialSceneBuilder.PuzzleNames));
        return groups;
    }

    /// <summary>True for a level the tutorial plays in its own scene (a tutorial <see cref="SolverTable"/> proves it).</summary>
    public static bool IsTutorialPuzzle(string name) => TutorialSceneBuilder.PuzzleNames.Contains(name);
}
