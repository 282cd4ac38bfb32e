/*
 * Turns solver moves into script text, one command per line, in the order of the moves. Numbers
 * are formatted with the invariant culture, so the machine's regional settings don't alter them.
 */
using System.Globalization;
using System.Text;

namespace Tilewright.Solver;

/// <summary>A winning sequence written as a command script that the window and the headless host both play.</summary>
public static class CommandScript
{
    /// <summary>
    /// A report without a solution gives a script of zero builds that only waits and quits.
    /// </summary>
    public static string For(SolveReport report) => For(report.Level, report.Solution ?? Array.Empty<SolverMove>());

    public static string For(string level, IReadOnlyList<SolverMove> moves)
    {
        var s = new StringBuilder();
        s.AppendLine(CultureInfo.InvariantCulture, $"# Wins \"{level}\" in {moves.Count} builds (found by the solver).");
        s.AppendLine(CultureInfo.InvariantCulture, $"#   dotnet run --project src/Tilewright.Desktop -- --level {level} --script FILE");
        s.AppendLine("# the grid builds tile by tile; results count two seconds after it is complete");
        s.AppendLine("wait 4");
        foreach (var m in moves)
        {
            // Menu index 2 at X 3, Z 1 gives "press Build_2", then "tap 3 1" twice.
            s.AppendLine(CultureInfo.InvariantCulture, $"press Build_{m.MenuIndex}");
            s.AppendLine(CultureInfo.InvariantCulture, $"tap {m.X} {m.Z}");
            s.AppendLine("wait 0.2");
            s.AppendLine(CultureInfo.InvariantCulture, $"tap {m.X} {m.Z}");
            s.AppendLine("wait 1");
        }
        // Adds to the last move's wait of 1, making the two seconds the header speaks of before
        // quitting.
        s.AppendLine("wait 1");
        s.AppendLine("quit");
        return s.ToString();
    }
}
