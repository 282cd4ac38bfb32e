/*
 * Turns the options into a search for a proven level, and writes that level's files only once one
 * is found. The options are checked before any data is loaded: a bad one throws ArgumentException,
 * which Program.Main prints and turns into exit code 2. ProvenLevels.Find then does the search
 * with the solver tables and templates prepared here. A null result ends the run with exit code 1
 * before the output folder is created.
 */
using System.Globalization;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Puzzles;
using Tilewright.Solver;

namespace Tilewright.Tools;

/// <summary>generate --size N --goal KIND --seed S [--rating R]: the first board from seed S on that the solver proves
/// and rates within the band, written as a shipped level is.</summary>
public sealed class GenerateCommand : ICommand
{
    public string Name => "generate";
    public string Help => "--size 5-8 --goal houses|fill|gold --seed S [--rating R|LOW-HIGH] [--tries N] [--jobs N] [--out DIR]: a proven, rated level in the shipped format";

    public int Run(CommandArgs args, TextWriter output)
    {
        int size = (int)args.Number("size", 0);
        // A missing --size arrives as 0 and is refused here along with sizes out of range.
        if (size is < LevelGenerator.SmallestSize or > LevelGenerator.LargestSize)
            throw new ArgumentException($"--size needs a width of {LevelGenerator.SmallestSize} to {LevelGenerator.LargestSize}");
        var goalWord = args.Text("goal") ?? throw new ArgumentException("--goal needs houses, fill or gold");
        var goal = LevelGenerator.GoalFrom(goalWord) ?? throw new ArgumentException($"--goal needs houses, fill or gold, not \"{goalWord}\"");
        var seedText = args.Text("seed") ?? throw new ArgumentException("--seed needs a whole number");
        // NumberStyles.Integer accepts a leading sign, so "-3" parses and only the second test
        // turns it away.
        if (!int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed) || seed < 0)
            throw new ArgumentException($"--seed needs a whole number of 0 or more, not \"{seedText}\"");
        RatingBand band;
        // Parse reports a bad band with FormatException, which Program.Main does not catch, hence
        // the change of type.
        try { band = args.Text("rating") is { } r ? RatingBand.Parse(r) : RatingBand.Any; }
        catch (FormatException e) { throw new ArgumentException("--rating: " + e.Message); }
        int tries = Math.Max(1, (int)args.Number("tries", 200));
        int jobs = Math.Max(1, (int)args.Number("jobs", Math.Min(4, Environment.ProcessorCount)));
        var folder = args.Text("out") ?? ".";

        var resources = new FileTextResources(SoakCommand.DataFolder());
        // Each thread that asks gets its own table, built on first use and then reused by that
        // thread.
        var tables = new ThreadLocal<SolverTable>(() => new SolverTable(resources));
        var data = TemplateFactory.Load(resources);
        var found = ProvenLevels.Find(() => tables.Value!, data, size, goal, seed, band, tries, jobs);
        if (found == null)
        {
            // The last seed is inclusive: --seed 10 with 200 tries names 10 to 209.
            output.WriteLine($"no board of seeds {seed} to {seed + tries - 1} was proven and rated {band}");
            return 1;
        }
        Directory.CreateDirectory(folder);
        // The slice drops the resource folder prefix, so files land directly under --out; the list
        // is kept because it is both written and printed.
        var files = found.Level.Files.Select(f => (Path.Combine(folder, f.resource[LevelRecordReader.Folder.Length..]), f.contents)).ToList();
        AtomicFile.WriteAll(files);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{found.Level.Name}: seed {found.Seed} ({found.SeedsTried} tried), proven in {found.Report.Solution!.Count} builds, rating {found.Rating:0.0}"));
        foreach (var (path, _) in files) output.WriteLine("  " + path);
        return 0;
    }
}
