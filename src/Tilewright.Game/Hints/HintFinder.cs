using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Solver;

namespace Tilewright.Hints;

/// <summary>
/// Finds a next build from which the level can still be won: the player's builds are replayed on a search
/// table of its own and the solver looks for a win from there.
/// </summary>
public sealed class HintFinder(ITextResources resources)
{
    /// <summary>Builds searched at most: enough for the start of every shipped level (the hardest takes about
    /// 1,800), about a second where no win is left to find.</summary>
    public const int Budget = 2000;

    private SolverTable? _table;

    /// <summary>The search table, once the first hint made it; it lives as long as the play screen.</summary>
    internal SolverTable? Table => _table;

    /// <summary>The first build of a win from the position the builds lead to, or null when none was found.</summary>
    public SolverMove? Next(levelScriptable level, IReadOnlyList<(string Building, int X, int Z)> builds)
    {
        var table = _table ??= new SolverTable(resources);
        table.Start(level);
        var names = table.MenuNames();
        foreach (var (building, x, z) in builds)
        {
            int menu = Index(names, building);
            if (menu < 0 || table.Play(new SolverMove(menu, x, z)) is not (BuildOutcome.Built or BuildOutcome.Lost)) return null;
            if (table.IsLost) return null;
        }
        var win = new LevelSolver(table).FindWin(Budget);
        return win is { Count: > 0 } ? win[0] : null;
    }

    /// <summary>The menu button that builds a template, found by the name the table gives each button.</summary>
    private static int Index(IReadOnlyList<string> names, string building)
    {
        for (int i = 0; i < names.Count; i++)
            if (names[i] == building) return i;
        return -1;
    }
}
