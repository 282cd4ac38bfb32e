/*
 * Feeds mutated rules, run pools, game service files and saved levels to the code that reads them
 * back. The rules and the run pool are read from memory and may be refused with a
 * DataFileException. The service and the level store work on real folders and must not throw: they
 * report through ReadProblem or IsBroken and stay usable. For those two, seeds are first produced
 * by the real writer in a temporary folder, then each sample writes a full healthy set to its own
 * folder and overwrites one file with the mutated text.
 */
using CsCheck;
using Tilewright.Data;
using Tilewright.Editor;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Runs;
using Tilewright.Services;
using Tilewright.Tests.Harness;
using Tilewright.Tools;

namespace Tilewright.Tests.Reliability;

/// <summary>
/// The readers of the rules, the run pool, the game service's three files and the levels a player saved, fed
/// mutations of real files: each input loads whole or is refused with a message naming the file, and nothing
/// else is thrown.
/// </summary>
public sealed class StoredFileFuzzTests
{
    private static readonly string Data = GameHarness.DataFolder;
    private static string Read(string file) => File.ReadAllText(Path.Combine(Data, file));

    [Fact]
    public void Fuzz_the_rules_file()
    {
        // The other three texts stay as shipped, so any refusal is caused by the rules text.
        string templates = Read(GameData.TemplatesFile), buildings = Read(GameData.BuildingsFile), tables = Read(GameData.TablesFile);
        Mutation.Of([Read(GameRules.File)]).Sample(json =>
        {
            try
            {
                var data = TemplateFactory.FromTexts(templates, buildings, tables, json);
                Assert.NotEmpty(data.Rules.Classes);
            }
            catch (DataFileException e)
            {
                // The rules are loaded together with the other tables, so an exception may carry
                // another file's name; it is accepted as long as its message mentions the rules
                // file.
                Assert.True(e.File == GameRules.File || e.Message.Contains(GameRules.File, StringComparison.Ordinal), e.Message);
            }
        }, iter: FuzzBudget.Inputs(1000));
    }

    [Fact]
    public void Fuzz_the_run_pool()
    {
        var levels = new LevelLibrary(new FileTextResources(Data), GameHarness.Data);
        // All records are loaded before sampling starts, so the parallel samples only look them up
        // and do not touch the library.
        var records = LevelLibrary.NamesIn(Data).ToDictionary(n => n, levels.Get);
        Mutation.Of([Read(RunPool.ResourceName)]).Sample(json =>
        {
            var resources = new MemoryTextResources();
            resources.Texts["runs"] = json;
            var log = new MemoryLog();
            try
            {
                // A run naming an unknown level makes this lookup throw a DataFileException. If
                // Load lets it pass, the catch still requires the message to name the run pool,
                // which the bare lookup error does not do by itself.
                var pool = RunPool.Load(resources, name => records.TryGetValue(name, out var r) ? r : throw new DataFileException(name, 0, "", "no such level"), log);
                Assert.All(pool, Assert.NotNull);
            }
            catch (DataFileException e)
            {
                Assert.Contains(RunPool.ResourceName, e.Message);
            }
            // Runs after both outcomes, since a pool may also load and log what it left out.
            Assert.All(log.Lines, l => Assert.Contains(RunPool.ResourceName, l));
        }, iter: FuzzBudget.Inputs(2000));
    }

    /// <summary>The three files as the service writes them, with a player, progress and scores on both boards.</summary>
    private static Dictionary<string, string> ServiceSeeds()
    {
        var dir = Directory.CreateTempSubdirectory("tw-fuzz-service-seed").FullName;
        try
        {
            // The clock is passed in and fixed, so the seeds do not depend on the day the tests
            // run.
            var service = new LocalGameServices(dir, new MemoryLog(), () => new DateOnly(2026, 12, 23), "Tester");
            service.Authenticate(false, _ => { });
            service.ReportProgress(achievementIds.achievement_earn_30_gold, 100);
            service.ReportProgress(achievementIds.achievement_20_normal_challege_wins, 5);
            service.ReportScore(120, achievementIds.leaderboard_city_challance_highscore);
            service.ReportScore(90, achievementIds.leaderboard_no_mercy_highscore);
            // The texts are read into memory here, before the finally block deletes the folder.
            return new[] { LocalGameServices.ProfileFile, LocalGameServices.AchievementsFile, LocalGameServices.LeaderboardsFile }
                .ToDictionary(f => f, f => File.ReadAllText(Path.Combine(dir, f)));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Fuzz_the_game_service_files()
    {
        var seeds = ServiceSeeds();
        // Sorted so that a drawn index stands for the same file in each run, which matters when a
        // failing seed is replayed.
        var files = seeds.Keys.Order(StringComparer.Ordinal).ToArray();
        var dir = Directory.CreateTempSubdirectory("tw-fuzz-service").FullName;
        try
        {
            // File and text are drawn separately, so the profile may receive text grown from the
            // leaderboards, for example.
            Gen.Select(Gen.Int[0, files.Length - 1], Mutation.Of(seeds.Values.ToArray())).Sample((index, text) =>
            {
                var folder = Path.Combine(dir, Guid.NewGuid().ToString("N"));
                Directory.CreateDirectory(folder);
                // All three healthy files go in first, then one is overwritten, so a reported
                // problem can only concern that one.
                foreach (var (each, seed) in seeds) File.WriteAllText(Path.Combine(folder, each), seed);
                var file = files[index];
                // Bytes are written because File.WriteAllText throws on an unpaired surrogate,
                // while Encoding.UTF8 replaces it.
                File.WriteAllBytes(Path.Combine(folder, file), System.Text.Encoding.UTF8.GetBytes(text));

                var service = new LocalGameServices(folder, new MemoryLog(), () => new DateOnly(2026, 12, 24), "Tester");
                if (service.ReadProblem is { } problem)
                {
                    Assert.StartsWith(file, problem);
                    // The refused file must be gone from its place before the reports below, which
                    // may write it anew.
                    Assert.False(File.Exists(Path.Combine(folder, file)));
                }
                // whatever was read, every screen of the service can be filled and every report kept
                service.Authenticate(false, _ => { });
                Assert.NotNull(service.Player);
                // With int.MaxValue as the upper end, this only rules out negative step counts.
                Assert.All(service.Achievements(), a => Assert.InRange(a.StepsDone, 0, int.MaxValue));
                Assert.All(service.Ranked(achievementIds.leaderboard_city_challance_highscore), e => Assert.NotNull(e.Player));
                Assert.All(service.Ranked(achievementIds.leaderboard_no_mercy_highscore), e => Assert.NotNull(e.Player));
                service.ReportProgress(achievementIds.achievement_earn_30_gold, 100);
                service.ReportScore(7, achievementIds.leaderboard_city_challance_highscore);
                // A second service on the same folder proves that what the reports left on disk
                // reads without a problem, even when the first had refused a file.
                Assert.Null(new LocalGameServices(folder, new MemoryLog(), () => new DateOnly(2026, 12, 24), "Tester").ReadProblem);
                Directory.Delete(folder, true);
            }, iter: FuzzBudget.Inputs(1500));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Fuzz_a_saved_level_read_back_by_my_levels()
    {
        // the five files of two boards as the editor's store saves them
        var seedDir = Directory.CreateTempSubdirectory("tw-fuzz-level-seed").FullName;
        // One entry for each file of a level, appended to its name: "lvl1" with "-turns.txt" gives
        // "lvl1-turns.txt".
        var kinds = new[] { ".json", ".txt", "-build.txt", "-turns.txt", "-road.txt" };
        Dictionary<string, string> seeds;
        try
        {
            var store = new LevelStore(seedDir, GameHarness.Data);
            foreach (var round in new[] { 1, 6 })
            {
                var (_, record, texts) = WriteLevelsCommand.Board(round);
                store.Save("lvl" + round, record, texts);
            }
            // Keyed by bare file name so that each sample can lay the same set out in its own
            // levels folder.
            seeds = Directory.GetFiles(store.Folder).ToDictionary(f => Path.GetFileName(f), File.ReadAllText);
        }
        finally
        {
            Directory.Delete(seedDir, true);
        }
        var dir = Directory.CreateTempSubdirectory("tw-fuzz-level").FullName;
        try
        {
            // Two levels and five endings give ten files that can be hit, each with text grown
            // from any of the seeds.
            Gen.Select(Gen.Int[0, 1], Gen.Int[0, kinds.Length - 1], Mutation.Of(seeds.Values.ToArray())).Sample((which, kind, text) =>
            {
                var folder = Path.Combine(dir, Guid.NewGuid().ToString("N"));
                var levels = Path.Combine(folder, "levels");
                Directory.CreateDirectory(levels);
                foreach (var (file, seed) in seeds) File.WriteAllText(Path.Combine(levels, file), seed);
                var name = which == 0 ? "lvl1" : "lvl6";
                File.WriteAllBytes(Path.Combine(levels, name + kinds[kind]), System.Text.Encoding.UTF8.GetBytes(text));

                var store = new LevelStore(folder, GameHarness.Data);
                var listed = store.List();
                // A broken level must stay in the list, in its usual position, so that it can be
                // shown and deleted.
                Assert.Equal(new[] { "lvl1", "lvl6" }, listed.Select(l => l.Name));
                var level = listed.Single(l => l.Name == name);
                // A broken level must name itself in its problem. One listed as sound is read
                // again with no catch around it, so a map fault that List missed fails the test,
                // as does a grid that is not completely filled.
                if (level.IsBroken) Assert.Contains(name, level.Problem);
                else Assert.Equal(level.Level!.width * level.Level.height, LevelMapReader.Read(level.Level, level.Level.MapResources!,
                    new MapTables(GameHarness.Data.allLevelBlocksA, GameHarness.Data.allLevelBlocksB, GameHarness.Data.allLevelBlocks_Harbor,
                        GameHarness.Data.BuildingBlocks, GameHarness.Data.emptyCube), GameHarness.Data.LargestGrid).Tiles.Count);
                // Damage to one level must not spread to its neighbour in the same folder.
                Assert.False(listed.Single(l => l.Name != name).IsBroken);
                // a broken level can always be deleted
                store.Delete(name);
                Assert.Equal(new[] { which == 0 ? "lvl6" : "lvl1" }, store.List().Select(l => l.Name));
                Directory.Delete(folder, true);
            }, iter: FuzzBudget.Inputs(1500));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
