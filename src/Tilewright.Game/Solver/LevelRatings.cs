using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;
using Tilewright.Data;
using Tilewright.Platform;

namespace Tilewright.Solver;

/// <summary>
/// The difficulty rating of every shipped level as the solver last measured it (data/ratings.json), so that the
/// climb through the worlds can be checked without playing. `solve --all` measures them again and fails when a
/// stored one has drifted; `solve --all --write-ratings FILE` writes what it measured.
/// </summary>
public static class LevelRatings
{
    public const string ResourceName = "ratings.json";

    /// <summary>How far a stored rating may lie from a fresh measurement (changes to the rules move them a little).</summary>
    public const double Tolerance = 0.3;

    internal sealed class Stored
    {
        [JsonRequired] public Dictionary<string, double> ratings { get; set; } = new();
    }

    /// <summary>The stored ratings by level name; a missing or broken file is a <see cref="DataFileException"/>.</summary>
    public static IReadOnlyDictionary<string, double> Load(ITextResources resources)
    {
        var text = resources.Load("ratings") ?? throw new DataFileException(ResourceName, 0, "", "the file is missing");
        var stored = JsonData.Parse<Stored>(ResourceName, text, SolverJson.Default);
        foreach (var (name, rating) in stored.ratings)
            if (!(rating >= 1 && rating <= DifficultyRating.Hardest))
                throw new DataFileException(ResourceName, JsonData.LineOf(text, "ratings." + name), name, $"a rating runs from 1 to {DifficultyRating.Hardest}");
        return stored.ratings;
    }

    /// <summary>The file's text for these ratings, in the order given.</summary>
    public static string Write(IEnumerable<(string Level, double Rating)> ratings)
    {
        var text = new StringBuilder("{\n  \"ratings\": {\n");
        var lines = ratings.Select(r => $"    \"{r.Level}\": {r.Rating.ToString("0.0", CultureInfo.InvariantCulture)}");
        text.Append(string.Join(",\n", lines));
        text.Append("\n  }\n}\n");
        return text.ToString();
    }
}
