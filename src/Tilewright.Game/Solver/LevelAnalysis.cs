using Tilewright.Level;

namespace Tilewright.Solver;

/// <summary>
/// Everything a level designer asks of the solver about one level: a proven win, how many first builds
/// still lead to one, and how many builds a plain random player needs for a win (the rating).
/// </summary>
public static class LevelAnalysis
{
    public static SolveReport Analyse(SolverTable table, levelScriptable level, SolverBudget budget)
    {
        int startBuilds = table.Builds;
        table.Start(level);
        var solver = new LevelSolver(table);
        var found = solver.FindWin(budget.SearchBuilds);
        IReadOnlyList<SolverMove>? proof = null;
        if (found != null)
        {
            // the proof is a replay from a fresh start, judged by the game alone
            proof = found.ToList();
            if (!Wins(table, proof)) proof = null;
            else proof = Shorten(table, proof);
        }

        int firstMoves = 0, winningFirst = 0, tried = 0;
        if (proof != null && budget.FirstMoveBuilds > 0)
        {
            table.Start(level);
            var legal = LegalMoves(table).ToList();
            firstMoves = legal.Count;
            // on a big board a spread sample stands for the rest
            var sample = legal.Where((_, i) => i % Math.Max(1, (legal.Count + budget.FirstMovesTried - 1) / budget.FirstMovesTried) == 0).ToList();
            tried = sample.Count;
            foreach (var move in sample)
            {
                var outcome = table.Play(move);
                if (outcome == BuildOutcome.Won || (outcome == BuildOutcome.Built && solver.FindWin(budget.FirstMoveBuilds) != null))
                    winningFirst++;
                table.Start(level);
            }
        }

        var play = budget.Playouts > 0 ? RandomPlayer.Play(table, level, budget) : null;

        return new SolveReport
        {
            Level = level.Name, Size = level.width, Goal = GoalOf(level), Solution = proof,
            FirstMoves = firstMoves, FirstMovesTried = tried, WinningFirstMoves = winningFirst, RandomPlay = play,
            Builds = table.Builds - startBuilds,
        };
    }

    /// <summary>Plays the moves from a fresh start; true when the game shows its win screen.</summary>
    public static bool Wins(SolverTable table, IReadOnlyList<SolverMove> moves)
    {
        table.Start(table.Level);
        foreach (var move in moves)
        {
            var outcome = table.Play(move);
            if (outcome == BuildOutcome.Won) return true;
            if (outcome != BuildOutcome.Built) return false;
        }
        return table.IsWon;
    }

    /// <summary>Drops every build the win can do without, each drop checked by a fresh replay: the
    /// search may wander before it finds the way, and the length should say how long the way is.</summary>
    public static IReadOnlyList<SolverMove> Shorten(SolverTable table, IReadOnlyList<SolverMove> proof)
    {
        var moves = proof.ToList();
        for (int i = moves.Count - 1; i >= 0 && moves.Count > 1; i--)
        {
            var without = moves.Where((_, k) => k != i).ToList();
            if (Wins(table, without)) moves = without;
        }
        return moves;
    }

    /// <summary>Every build the game accepts now, each tried and taken back again.</summary>
    public static IEnumerable<SolverMove> LegalMoves(SolverTable table)
    {
        var moves = new List<SolverMove>();
        foreach (int menu in table.MenuChoices().ToList())
        {
            if (!table.Choose(menu)) continue;
            foreach (var (x, z) in table.OpenTiles().ToList())
            {
                var move = new SolverMove(menu, x, z);
                if (table.Tap(move) == BuildOutcome.Refused) continue;
                moves.Add(move);
                table.Undo();
                if (!table.Choose(menu)) break;
            }
        }
        return moves;
    }

    public static string GoalOf(levelScriptable level)
    {
        if (level.needToBuildList.Count > 0) return $"build {level.needToBuildList.Count} {level.needToBuildList[0].Name}";
        if (level.EarnGold > 0) return $"gold {level.EarnGold}";
        return level.FillMap ? "fill" : "none";
    }
}
