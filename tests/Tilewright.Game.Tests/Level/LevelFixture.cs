using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Data;

namespace Tilewright.Tests.Level;

/// <summary>Play scenes over the shipped data, and small levels whose maps live in memory.</summary>
internal static class LevelFixture
{
    public static string DataFolder => Path.Combine(AppContext.BaseDirectory, "data");

    private static GameData? _data;
    public static GameData Data => _data ??= TemplateFactory.Load(new FileTextResources(DataFolder));

    public static PlaySession NewSession(bool tutorialScene = false)
    {
        // the language is process-wide: a test that switched it must not change what this one reads
        Tilewright.Localisation.LocalisationSystem.ResetForTests();
        var services = new GameServices
        {
            Preferences = new MemoryPreferences(),
            Resources = new FileTextResources(DataFolder),
            Random = new SeededRandom(1),
            Log = new MemoryLog(),
        };
        return tutorialScene ? Tilewright.Tutorial.TutorialSceneBuilder.Create(services, Data) : PlaySceneBuilder.Create(services, Data);
    }

    public static MemoryLog LogOf(PlaySession s) => (MemoryLog)s.Scene.Services.Log;

    /// <summary>A level whose maps are the given texts; null leaves a map out.</summary>
    public static levelScriptable Level(string? world, string? turns = null, string? build = null, string? road = null,
        string set = "A", int width = 3, string name = "test")
    {
        var texts = new MemoryTextResources();
        void Put(string key, string? text) { if (text != null) texts.Texts[key] = text; }
        Put("w", world);
        turns ??= world is null ? null : string.Join("\n", Enumerable.Repeat(new string('0', width), width));
        Put("t", turns);
        Put("b", build);
        Put("r", road);
        return new levelScriptable
        {
            Name = name, width = width, height = width, buildingSet = set, mapResources = texts,
            map = world is null ? "" : "w", turnMap = turns is null ? "" : "t",
            buildingMap = build is null ? "" : "b", RoadMap = road is null ? "" : "r",
            startGold = 10, MaxPopulation = 3,
        };
    }

    /// <summary>Reads a level's maps with the shipped tables, without a scene.</summary>
    public static GridPlan Read(levelScriptable level) =>
        LevelMapReader.Read(level, new MemoryTextResources(),
            new MapTables(Data.allLevelBlocksA, Data.allLevelBlocksB, Data.allLevelBlocks_Harbor, Data.BuildingBlocks, Data.emptyCube),
            GameData.SmallestGrid + Data.cameraPlacement.Count - 1);

    /// <summary>Moves the game clock on in frames of dt.</summary>
    public static void Run(PlaySession s, float seconds, float dt = 0.05f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += dt) s.Scene.Tick(dt);
    }

    /// <summary>Starts a level and runs the clock until its results count.</summary>
    public static PlaySession Built(levelScriptable level, bool tutorialScene = false)
    {
        var s = NewSession(tutorialScene);
        s.StartLevel(level);
        Run(s, level.width * level.height * GridBuilder.TileStep + GridBuilder.ShowPlayScreenAfter + GridBuilder.ResultsCountAfter + 0.2f);
        return s;
    }
}
