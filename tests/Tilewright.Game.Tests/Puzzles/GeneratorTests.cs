/*
 * Runs the generate command and the generator beneath it, and checks their results from outside.
 * The main test takes the level's name and rating from the command's printed output, reads the
 * written files back through the game's own level reader, and has the solver prove the level
 * again. The other two pin down that bad options are refused by exception and that a seed fixes
 * the board.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tilewright.Editor;
using Tilewright.Platform;
using Tilewright.Puzzles;
using Tilewright.Solver;
using Tilewright.Tests.Harness;
using Tilewright.Tools;

namespace Tilewright.Tests.Puzzles;

// the solver's searches of these tests take several cores each: one class at a time leaves the machine to the others
[Collection("Solver-heavy")]
public class GeneratorTests
{
    [Theory]
    [InlineData(5, "houses", "2-9")]
    [InlineData(6, "fill", "1-10")]
    [InlineData(8, "gold", "1-10")]
    public void The_generate_command_writes_a_proven_level_rated_in_the_band_in_the_shipped_format(int size, string goal, string band)
    {
        // Ten hex digits of a new GUID keep parallel cases and earlier runs out of each other's
        // folders.
        var root = Path.Combine(Path.GetTempPath(), "tilewright-generate-" + Guid.NewGuid().ToString("N")[..10]);
        try
        {
            var output = new StringWriter();
            // The arguments go in as separate elements, so a temporary path containing a space
            // stays one value.
            int code = new GenerateCommand().Run(new CommandArgs(["--size", size.ToString(CultureInfo.InvariantCulture), "--goal", goal,
                "--seed", "11", "--rating", band, "--jobs", "2", "--out", Path.Combine(root, "levels")]), output);
            Assert.True(code == 0, output.ToString());
            // Without the multiline option, ^ matches only at the start of the output, so the name
            // has to be the first thing printed.
            var name = Regex.Match(output.ToString(), @"^(gen-\S+):").Groups[1].Value;
            // This is the printed rating with its single decimal, parsed culture-free so that a
            // machine with decimal commas reads it alike.
            var rating = double.Parse(Regex.Match(output.ToString(), @"rating (\d+\.\d)").Groups[1].Value, CultureInfo.InvariantCulture);
            Assert.True(RatingBand.Parse(band).Holds(rating), output.ToString());

            // read back from the folder as a shipped level is read: the record reader and the map reader
            var level = LevelStore.Read(name, new FileTextResources(root), GameHarness.Data);
            Assert.Equal(size, level.width);
            Assert.Equal(LevelGenerator.GoalFrom(goal), EditorLevelFiles.GoalOf(level).goal);
            var world = File.ReadAllText(Path.Combine(root, "levels", name + ".txt"));
            Assert.Contains('1', world);
            if (goal != "fill") Assert.Contains('A', world);
            // The solver's tables come from the game's data folder, as the temporary one holds
            // only the generated level. The proof is searched afresh instead of trusting the
            // command's word.
            var report = LevelAnalysis.Analyse(new SolverTable(new FileTextResources(GameHarness.DataFolder)), level, SolverBudget.SearchOnly(3000));
            Assert.True(report.Proven);
        }
        finally
        {
            // Runs after a failed assertion too; the check is needed because the command may have
            // stopped before creating the folder.
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Each row breaks one option and keeps the others valid, so the expected text can only come
    /// from that refusal. Values may not contain spaces, since the line is split at them.
    /// </summary>
    [Theory]
    [InlineData("--size 9 --goal houses --seed 1", "--size")]
    [InlineData("--size 5 --goal castles --seed 1", "castles")]
    [InlineData("--size 5 --goal fill --seed -3", "--seed")]
    [InlineData("--size 5 --goal fill --seed 1 --rating 11", "rating")]
    public void A_wrong_option_is_refused_with_its_name(string args, string named)
    {
        var e = Assert.Throws<ArgumentException>(() => new GenerateCommand().Run(new CommandArgs(args.Split(' ')), new StringWriter()));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void The_same_seed_makes_the_same_board_and_the_next_seed_another()
    {
        // Joins contents only and leaves out file names, so two seeds must differ in the board
        // itself and not merely in what the files are called.
        string Texts(GeneratedLevel g) => string.Join("|", g.Files.Select(f => f.contents));
        Assert.Equal(Texts(LevelGenerator.Make(6, LevelGoal.Gold, 42)), Texts(LevelGenerator.Make(6, LevelGoal.Gold, 42)));
        Assert.NotEqual(Texts(LevelGenerator.Make(6, LevelGoal.Gold, 42)), Texts(LevelGenerator.Make(6, LevelGoal.Gold, 43)));
    }
}
