namespace Tilewright.Solver;

/// <summary>
/// Searches build sequences on a <see cref="SolverTable"/>, depth first: at each step the game previews every
/// build it would allow, the previews are ranked by how near the goal they bring the town, and the best are
/// built for real and judged, backing up from losses and from towns already seen. Every answer comes from the
/// game's own preview, placement, affordability and judge.
/// </summary>
public sealed class LevelSolver(SolverTable table)
{
    /// <summary>Builds tried at each step, best previews first.</summary>
    public int Breadth { get; init; } = 12;

    private readonly HashSet<ulong> _seen = new();
    private int _left;

    public SolverTable Table => table;

    /// <summary>A winning continuation from the table's current position (the builds after those already
    /// played), or null when none turned up within <paramref name="builds"/> builds.</summary>
    public IReadOnlyList<SolverMove>? FindWin(int builds)
    {
        if (table.IsWon) return Array.Empty<SolverMove>();
        if (table.IsLost) return null;
        _left = builds;
        _seen.Clear();
        _seen.Add(table.Fingerprint());
        int start = table.Played.Count;
        return Search() ? table.Played.Skip(start).ToList() : null;
    }

    /// <summary>Every build the game's preview allows now, best for the goal first.</summary>
    public List<SolverMove> RankedMoves()
    {
        var missing = Missing();
        var names = table.MenuNames();
        var ranked = new List<(SolverMove Move, double Score)>();
        foreach (int menu in table.MenuChoices().ToList())
        {
            if (!table.Choose(menu)) continue;
            foreach (var (x, z) in table.OpenTiles().ToList())
                if (table.Preview(x, z) is { } preview)
                    ranked.Add((new SolverMove(menu, x, z), Score(preview, missing.Contains(names[menu]))));
        }
        // the best tile of every building first, then the second best of each, and so on: one strong
        // building must not crowd out the others
        var groups = ranked.GroupBy(r => r.Move.MenuIndex)
            .Select(g => g.OrderByDescending(r => r.Score).ToList())
            .OrderByDescending(g => g[0].Score).ToList();
        var order = new List<SolverMove>();
        for (int rank = 0; order.Count < ranked.Count; rank++)
            foreach (var g in groups)
                if (rank < g.Count) order.Add(g[rank].Move);
        return order;
    }

    private bool Search()
    {
        int tried = 0;
        foreach (var move in RankedMoves())
        {
            if (_left <= 0 || tried >= Breadth) return false;
            var outcome = table.Play(move);
            if (outcome == BuildOutcome.Refused) continue;
            _left--;
            tried++;
            if (outcome == BuildOutcome.Won) return true;
            if (outcome == BuildOutcome.Built && _seen.Add(table.Fingerprint()) && Search()) return true;
            table.Undo();
        }
        return false;
    }

    /// <summary>How near the goal the previewed town stands: a required building, gold for a gold goal, and a
    /// town that stays happy, fed, powered and solvent.</summary>
    private double Score(BuildPreview p, bool required)
    {
        var level = table.Level;
        var economy = table.Economy;
        float gold = economy.TotalGoldCount + p.Gold, food = economy.currentFood + p.Food, energy = economy.currentEnergy + p.Energy;
        double score = required ? 100 : 0;
        if (level.EarnGold > 0) score += 20 * Math.Min(gold, level.EarnGold);
        // unhappiness is what loses a level; a little happiness is enough
        score += p.Happiness < 0 ? 4 * p.Happiness : Math.Min(p.Happiness, 2);
        score += Math.Min(gold, 8) + 2 * Math.Min(food, 4) + 2 * Math.Min(energy, 4);
        return score;
    }

    /// <summary>Template names of the required buildings not yet standing.</summary>
    private List<string> Missing()
    {
        var missing = table.Level.needToBuildList
            .Select(t => (t.Name, Record: Economy.BuildManager.RecordOf(t)))
            .Where(p => p.Record != null).ToList();
        foreach (var t in table.Tiles)
        {
            int i = missing.FindIndex(m => m.Record!.CubeClass == t.CubeClass && m.Record.bigVersion == t.bigVersion);
            if (i >= 0) missing.RemoveAt(i);
        }
        return missing.Select(m => m.Name).ToList();
    }
}
