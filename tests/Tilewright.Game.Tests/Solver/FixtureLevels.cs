using Tilewright.Platform;

namespace Tilewright.Tests.Solver;

/// <summary>The game's data folder with a few small levels of known answer laid over it.</summary>
internal sealed class FixtureLevels : ITextResources
{
    private readonly FileTextResources _data = new(Tests.Harness.GameHarness.DataFolder);
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    // an L of three free tiles by the water: the corner touches both ends, the ends do not touch
    private const string Corner = "001\n011\n111\n";

    public FixtureLevels()
    {
        // one house: power, then a farm away from the plant, then the house; no other order builds
        Add("fixture-order", Corner, """{ "width": 3, "height": 3, "buildingSet": "A", "startGold": 4, "needToBuildList": ["House"], "needToBuildAmount": 1, "worldLevel": 0 }""");
        // two houses on three tiles that also need the plant and the farm: no win exists
        Add("fixture-none", Corner, """{ "width": 3, "height": 3, "buildingSet": "A", "startGold": 4, "needToBuildList": ["House", "House"], "needToBuildAmount": 2, "worldLevel": 0 }""");
        // fill the land: many ways to win
        Add("fixture-fill", "000\n011\n111\n", """{ "width": 3, "height": 3, "buildingSet": "A", "startGold": 8, "FillMap": true, "worldLevel": 0 }""");
    }

    private void Add(string name, string map, string record)
    {
        _texts[$"levels/{name}.json"] = record;
        _texts[$"levels/{name}.txt"] = map;
        _texts[$"levels/{name}-turns.txt"] = "000\n000\n000\n";
    }

    public string? Load(string name) =>
        _texts.TryGetValue(name, out var text) || _texts.TryGetValue(name + ".json", out text) || _texts.TryGetValue(name + ".txt", out text)
            ? text
            : _data.Load(name);
}
