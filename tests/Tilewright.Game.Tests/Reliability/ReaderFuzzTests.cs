/*
 * Feeds mutated copies of shipped data, preference text and play scripts to their readers, with
 * CsCheck drawing the samples and FuzzBudget setting how many run. Map, level record and script
 * readers may throw their own exception type, which is caught and checked for a place; the
 * localisation, preference and gallery readers must not throw, and report through a log or a
 * problem text instead. Samples run in parallel, so each builds its own resources, log and folder,
 * and the shared static fields are only read. Changed swaps single files over the shipped data, so
 * the rest of a level stays intact.
 */
using Tilewright.Flow.Gallery;
using Tilewright.Tests.Harness;
using CsCheck;
using Tilewright.Data;
using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Scripting;

namespace Tilewright.Tests.Reliability;

/// <summary>
/// Every reader of outside text, fed mutations of the real files and random text: each input either loads
/// or is refused with a message that names the file and the place. Any other exception fails the test
/// (CsCheck shrinks it to a small input and prints it with its seed).
/// </summary>
public sealed class ReaderFuzzTests
{
    private static readonly string Data = GameHarness.DataFolder;
    private static readonly string[] LevelNames = LevelLibrary.NamesIn(Data).ToArray();
    private static string Read(string relative) => File.ReadAllText(Path.Combine(Data, relative));

    /// <summary>
    /// Built once and shared by all samples, as the map reader needs the same block tables for each
    /// level.
    /// </summary>
    private static readonly MapTables Tables = new(GameHarness.Data.allLevelBlocksA, GameHarness.Data.allLevelBlocksB,
        GameHarness.Data.allLevelBlocks_Harbor, GameHarness.Data.BuildingBlocks, GameHarness.Data.emptyCube);
    private static int LargestGrid => GameHarness.Data.LargestGrid;

    /// <summary>The shipped data with some files replaced.</summary>
    private sealed class Changed(IReadOnlyDictionary<string, string> files) : ITextResources
    {
        private static readonly FileTextResources Shipped = new(Data);
        /// <summary>
        /// A replaced name wins; any other name falls through to the shipped file, so a sample
        /// breaks just the file it means to break.
        /// </summary>
        public string? Load(string name) => files.TryGetValue(name, out var text) ? text : Shipped.Load(name);
    }

    private static void LoadsOrNamesThePlace(LevelLoadException e, string level)
    {
        Assert.Equal(level, e.Level);
        Assert.False(string.IsNullOrEmpty(e.Map), e.Message);
        // && binds tighter than ||, so a message passes with a line number, or without one when
        // both the map and the problem are given.
        Assert.True(e.Line > 0 || e.Map.Length > 0 && e.Problem.Length > 0, e.Message);
    }

    private static void LoadsOrNamesThePlace(DataFileException e, string file)
    {
        Assert.Equal(file, e.File);
        // A line number or a field name is enough: a missing member, for instance, may have no
        // line to point to.
        Assert.True(e.Line > 0 || e.Field.Length > 0, e.Message);
    }

    [Fact]
    public void Fuzz_the_four_map_texts()
    {
        string[] kinds = { "", "-turns", "-build", "-road" };
        var levels = LevelNames.Where(n => File.Exists(Path.Combine(Data, "levels", n + ".txt"))).ToArray();
        // Not every level has all four files, so names that do not exist are dropped before
        // reading.
        var seeds = levels.SelectMany(n => kinds.Select(k => Path.Combine("levels", n + k + ".txt")))
            .Where(f => File.Exists(Path.Combine(Data, f))).Select(Read).ToArray();
        // The kind is drawn apart from the text, so text grown from one kind of map can land in
        // the place of another.
        var gen = Gen.Select(Gen.Int[0, levels.Length - 1], Gen.Int[0, 3], Mutation.Of(seeds));
        gen.Sample((levelIndex, kind, text) =>
        {
            var name = levels[levelIndex];
            // The record is loaded afresh for each sample because the lines below write to it; a
            // shared one would be changed by several threads at once.
            var level = LevelRecordReader.Load(name, new Changed(new Dictionary<string, string>()), GameHarness.Data);
            var resource = kind switch { 0 => level.map, 1 => level.turnMap, 2 => level.buildingMap, _ => level.RoadMap };
            // A level that names no building or road map gets the default resource name, which is
            // then stored on the record so that the reader asks for the mutated text.
            if (string.IsNullOrEmpty(resource)) resource = kind == 2 ? LevelRecordReader.BuildingMapName(name) : LevelRecordReader.RoadMapName(name);
            level.buildingMap = kind == 2 ? resource : level.buildingMap;
            level.RoadMap = kind == 3 ? resource : level.RoadMap;
            level.MapResources = new Changed(new Dictionary<string, string> { [resource] = text });
            try
            {
                // A map that loads must fill the whole grid: a 5 by 4 level has to give 20 tiles,
                // neither fewer nor more.
                Assert.Equal(level.width * level.height, LevelMapReader.Read(level, level.MapResources, Tables, LargestGrid).Tiles.Count);
            }
            catch (LevelLoadException e)
            {
                LoadsOrNamesThePlace(e, name);
            }
        }, iter: FuzzBudget.Inputs(3000));
    }

    [Fact]
    public void Fuzz_the_level_record()
    {
        var seeds = LevelNames.Select(n => Read(Path.Combine("levels", n + ".json"))).ToArray();
        Gen.Select(Gen.Int[0, LevelNames.Length - 1], Mutation.Of(seeds)).Sample((levelIndex, json) =>
        {
            var name = LevelNames[levelIndex];
            var file = LevelRecordReader.RecordFile(name);
            // The key is the record's file name, the same name a DataFileException must carry in
            // the catch below.
            var resources = new Changed(new Dictionary<string, string> { [file] = json });
            try
            {
                var level = LevelRecordReader.Load(name, resources, GameHarness.Data);
                Assert.NotNull(level.needToBuildList);
                Assert.All(level.needToBuildList, Assert.NotNull);
                Assert.NotNull(level.AvatarText);
                // A mutated record can load and still disagree with its maps, for example through
                // a changed width. Reading the maps here brings that out, and it must surface as a
                // LevelLoadException; the tiles themselves are not needed.
                LevelMapReader.Read(level, resources, Tables, LargestGrid);
            }
            catch (DataFileException e)
            {
                LoadsOrNamesThePlace(e, file);
            }
            catch (LevelLoadException e)
            {
                LoadsOrNamesThePlace(e, name);
            }
        }, iter: FuzzBudget.Inputs(4000));
    }

    [Fact]
    public void Fuzz_the_localisation_table()
    {
        string[] codes = { "en", "nl", "hu", "de", "it", "es" };
        // There is no catch here: whatever the table looks like, LoadCSV must return, and each
        // language must still be answerable even if the mutation destroyed its column.
        Mutation.Of(new[] { Read("localisation.csv") }).Sample(csv =>
        {
            var resources = new MemoryTextResources();
            resources.Texts[CSVloader.ResourceName] = csv;
            var log = new MemoryLog();
            var loader = new CSVloader(resources, log);
            loader.LoadCSV();
            foreach (var code in codes)
                Assert.All(loader.GetDictionaryValues(code), kv => Assert.NotNull(kv.Value));
            // An empty log passes; any line that is written must say which file it concerns.
            Assert.All(log.Lines, l => Assert.Contains("localisation", l));
        }, iter: FuzzBudget.Inputs(400));
    }

    [Fact]
    public void Fuzz_the_preference_file()
    {
        var dir = Directory.CreateTempSubdirectory("tw-fuzz-prefs").FullName;
        try
        {
            string[] seeds =
            {
                "{\n  \"Ints\": {\n    \"newStart0.33\": 1,\n    \"puzzle 1\": 4,\n    \"SKIPA0world1-2\": 1\n  },\n  \"Strings\": {\n    \"Language2\": \"NL\"\n  }\n}",
                "{\"Ints\":{},\"Strings\":{}}",
            };
            Mutation.Of(seeds).Sample(text =>
            {
                // A folder of its own for each sample keeps parallel samples from seeing each
                // other's preference files and kept copies.
                var path = Path.Combine(dir, Guid.NewGuid().ToString("N"), "preferences.json");
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // Encoding.UTF8 replaces an unpaired surrogate with U+FFFD, whereas
                // File.WriteAllText throws on one, which would fail the sample before the reader
                // saw it.
                File.WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));
                var prefs = new FilePreferences(path, new MemoryLog());
                if (prefs.ReadProblem is { } problem)
                {
                    Assert.StartsWith("preferences.json", problem);
                    Assert.True(problem.Contains(", line ") || problem.Contains("member"), problem);
                    // This must come before SetInt, which may create the file again at the same
                    // path.
                    Assert.False(File.Exists(path));
                }
                Assert.NotNull(prefs.GetString(PreferenceKeys.Language));
                // Storing must work after a refused read as well as after a good one, and a second
                // instance must then find a readable file at the path.
                prefs.SetInt("after", 1);
                Assert.Null(new FilePreferences(path, new MemoryLog()).ReadProblem);
            }, iter: FuzzBudget.Inputs(1500));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Fuzz_the_gallery_list()
    {
        // read once up front: the game is single-threaded, the samples run on every core
        var library = new LevelLibrary(new FileTextResources(Data), GameHarness.Data);
        var records = LevelNames.ToDictionary(n => n, library.Get);
        Mutation.Of(new[] { Read("gallery.json") }).Sample(json =>
        {
            var resources = new MemoryTextResources();
            resources.Texts["gallery"] = json;
            var log = new MemoryLog();
            // A mutated level name is missing from the records and makes this lookup throw.
            // Nothing in the test catches that, so Load has to turn it into a Problem or a log
            // line.
            var gallery = GalleryData.Load(resources, name => records.TryGetValue(name, out var r) ? r : throw new DataFileException(name, 0, "", "no such level"), log);
            if (gallery.Problem is { } problem) Assert.Contains("gallery.json", problem);
            else Assert.True(gallery.AllLevels.Count + gallery.ExtraSets.Count > 0);
            // A mutation may repeat an entry, but a level must appear only once in the combined
            // list.
            Assert.Equal(gallery.AllLevels.Count, gallery.AllLevels.Distinct().Count());
            Assert.All(gallery.ExtraSets, set => Assert.NotNull(set.puzzleSetName));
        }, iter: FuzzBudget.Inputs(3000));
    }

    [Fact]
    public void Fuzz_the_script_parser()
    {
        var seeds = new[]
        {
            File.ReadAllText(RepoFile("scripts/win-play-build.txt")),
            "press PlayButton\ntap 1 2\nkey Escape\nwait 0.5\nscreenshot out.png\ndump state.json\nquit\n",
        };
        Mutation.Of(seeds).Sample(text =>
        {
            try
            {
                // The checks on each command run inside the try too, so a ScriptException from
                // TapX, TapZ or WaitSeconds is held to the same rule as one from Parse.
                foreach (var c in ScriptParser.Parse(text))
                {
                    Assert.Contains(c.Name, ScriptParser.CommandNames);
                    // A key command let through without an argument would fail here with an index
                    // error, which the catch does not cover.
                    if (c.Name == "key") Assert.True(KeyNames.IsKnown(c.Args[0]));
                    if (c.Name == "tap") Assert.True(ScriptParser.TapX(c) >= 0 && ScriptParser.TapZ(c) >= 0);
                    if (c.Name == "wait") Assert.InRange(ScriptParser.WaitSeconds(c), 0, 3600);
                }
            }
            catch (ScriptException e)
            {
                Assert.True(e.Line > 0, e.Message);
                Assert.StartsWith($"script line {e.Line} ", e.Message);
            }
        }, iter: FuzzBudget.Inputs(5000));
    }

    private static string RepoFile(string relative)
    {
        // Climbs from the test's output folder to the one holding the solution file; past the
        // drive's root Parent is null, the loop ends and the exception is thrown.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tilewright.slnx"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException(relative);
    }
}
