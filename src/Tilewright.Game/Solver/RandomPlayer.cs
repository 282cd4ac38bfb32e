using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Solver;

/// <summary>
/// A plain random player: each turn it picks one of the builds the game allows now, every building on every
/// open tile equally likely, until the level is won, lost or nothing more can be built; then it starts again.
/// How many builds it needs for a win is what the difficulty rating reads.
/// </summary>
public static class RandomPlayer
{
    /// <summary>Plays at least <see cref="SolverBudget.Playouts"/> games, and on until
    /// <see cref="SolverBudget.PlayoutWins"/> of them are won or <see cref="SolverBudget.PlayoutBuilds"/> builds are spent.</summary>
    public static RandomPlay Play(SolverTable table, levelScriptable level, SolverBudget budget)
    {
        var random = new SeededRandom(budget.Seed);
        int games = 0, wins = 0, builds = 0;
        while (games < budget.Playouts || (wins < budget.PlayoutWins && builds < budget.PlayoutBuilds))
        {
            table.Start(level);
            var (won, made) = Game(table, random);
            games++;
            builds += made;
            if (won) wins++;
            if (made == 0 && !won) break; // nothing can be built at all: more games would only repeat it
        }
        return new RandomPlay(games, wins, builds);
    }

    /// <summary>Rates a level on its own, without the search for a proof (for levels made or checked elsewhere).</summary>
    public static double Rate(SolverTable table, levelScriptable level, SolverBudget? budget = null) =>
        DifficultyRating.Of(Play(table, level, budget ?? new SolverBudget()));

    /// <summary>Random legal builds until the level is won, lost, or nothing more can be built.</summary>
    private static (bool Won, int Builds) Game(SolverTable table, IRandom random)
    {
        var names = table.MenuNames();
        for (int builds = 1; ; builds++)
        {
            var outcome = RandomBuild(table, random, names);
            if (outcome == BuildOutcome.Refused) return (false, builds - 1);
            if (outcome != BuildOutcome.Built) return (outcome == BuildOutcome.Won, builds);
        }
    }

    /// <summary>One build picked at random among those the game allows; Refused when it allows none.</summary>
    private static BuildOutcome RandomBuild(SolverTable table, IRandom random, IReadOnlyList<string> names)
    {
        var candidates = new List<SolverMove>();
        foreach (int menu in table.MenuChoices())
            foreach (var (x, z) in table.OpenTiles(station: names[menu] == "Train Station"))
                candidates.Add(new SolverMove(menu, x, z));
        while (candidates.Count > 0)
        {
            int i = random.Range(0, candidates.Count);
            var move = candidates[i];
            candidates[i] = candidates[^1];
            candidates.RemoveAt(candidates.Count - 1);
            var outcome = table.Play(move);
            if (outcome != BuildOutcome.Refused) return outcome;
        }
        return BuildOutcome.Refused;
    }
}
