using System.Globalization;
using Tilewright.Editor;
using Tilewright.Platform;

namespace Tilewright.Puzzles;

/// <summary>
/// Makes a board from a seed alone: land with a shore of water, a road across, trees and rocks, a building set
/// and a goal of the asked kind with its amount and start gold. Nothing here says whether it can be won; the
/// <see cref="ProvenLevels"/> search keeps only what the solver proves and rates.
/// </summary>
public static class LevelGenerator
{
    public const int SmallestSize = 5;
    public const int LargestSize = 8;

    public static string NameOf(int size, LevelGoal goal, int seed) =>
        string.Create(CultureInfo.InvariantCulture, $"gen-{size}-{GoalWord(goal)}-{seed}");

    public static string GoalWord(LevelGoal goal) => goal switch { LevelGoal.FillMap => "fill", LevelGoal.Gold => "gold", _ => "houses" };

    /// <summary>"houses", "fill" or "gold"; null for any other word.</summary>
    public static LevelGoal? GoalFrom(string word) => word switch
    {
        "houses" => LevelGoal.Houses, "fill" => LevelGoal.FillMap, "gold" => LevelGoal.Gold, _ => null,
    };

    public static GeneratedLevel Make(int size, LevelGoal goal, int seed)
    {
        if (size is < SmallestSize or > LargestSize) throw new ArgumentOutOfRangeException(nameof(size), $"a generated board is {SmallestSize} to {LargestSize} wide, not {size}");
        // the seed alone decides: the same seed, size and goal always give the same board
        var random = new SeededRandom(Mix((ulong)(uint)seed, (ulong)size * 31 + (ulong)goal));
        string set = random.Range(0, 3) == 0 ? "B" : "A";
        int cells = size * size;
        // a fill goal wants a small island: every free tile must take a building
        int land = goal == LevelGoal.FillMap ? random.Range(6, 11) : (int)(cells * (0.55f + 0.2f * random.Value()));

        // the coast runs across the board at a slant chosen by the seed, a little ragged
        float slant = 0.4f + random.Value();
        var score = new float[cells];
        for (int x = 0; x < size; x++)
            for (int z = 0; z < size; z++)
                score[x * size + z] = x + slant * z + 0.8f * random.Value();
        var order = Enumerable.Range(0, cells).OrderBy(i => score[i]).ThenBy(i => i).ToList();
        var codes = new char[cells];
        Array.Fill(codes, '1');
        foreach (int i in order.Take(land)) codes[i] = '0';

        // a road along the line with the most land, on a bridge where it crosses the water; it takes no building
        if (goal != LevelGoal.FillMap)
        {
            int Land(int x) => Enumerable.Range(0, size).Count(z => codes[x * size + z] == '0');
            var lines = Enumerable.Range(1, size - 2).ToList();
            int most = lines.Max(Land);
            var best = lines.Where(x => Land(x) == most).ToList();
            int road = best[random.Range(0, best.Count)];
            for (int z = 0; z < size; z++) codes[road * size + z] = codes[road * size + z] == '0' ? 'A' : 'E';
        }
        // a few trees and rocks on the land
        int obstacles = random.Range(0, size / 2 + 1);
        for (int k = 0; k < obstacles; k++)
        {
            int i = random.Range(0, cells);
            if (codes[i] == '0') codes[i] = random.Range(0, 2) == 0 ? '3' : '4';
        }

        var board = codes.Select(c => new CellCode(c, false, 0)).ToList();
        var texts = MapWriter.Write(board, size);
        int free = texts.MaxBuildings;
        var (amount, gold) = goal switch
        {
            LevelGoal.Houses => (Math.Max(2, Math.Min(free / 3, 2 + random.Range(0, size - 2))), 4 + random.Range(0, 4)),
            LevelGoal.Gold => (10 + 2 * random.Range(0, size), 5 + random.Range(0, 3)),
            _ => (0, 6),
        };
        var record = EditorLevelFiles.Record(size, set, texts, goal, amount, gold) with { levelIcon = goal switch
        {
            LevelGoal.Gold => "model:shop", LevelGoal.FillMap => "model:park", _ => "model:house",
        } };
        return new GeneratedLevel(NameOf(size, goal, seed), record, texts);
    }

    private static ulong Mix(ulong a, ulong b)
    {
        ulong h = a * 0x9E3779B97F4A7C15UL ^ (b + 0x632BE59BD9B4E019UL);
        h ^= h >> 31;
        h *= 0xBF58476D1CE4E5B9UL;
        return h ^ (h >> 29);
    }
}
