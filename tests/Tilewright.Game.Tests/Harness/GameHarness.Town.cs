using System.Text;
using Tilewright.Data;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Tests.Harness;

public sealed partial class GameHarness
{
    // The map code of each tile class: roads and rails in the world map, buildings in the building map.
    private static readonly Dictionary<string, char> TerrainCodes = new()
    {
        [""] = '0', ["Trafic"] = 'A', ["TrainStraight"] = 'F', ["Train"] = 'G',
    };

    private static readonly Dictionary<string, char> BuildingCodes = new()
    {
        ["House"] = '1', ["Energy"] = '2', ["Farm"] = '3', ["Shop"] = '4', ["Park"] = '5', ["Office"] = '6', ["Industrie"] = '7',
        ["AppartmentBuilding"] = 'A', ["BigOffice"] = 'B', ["Hotel"] = 'G', ["WindPark"] = 'L', ["SawMill"] = 'S', ["Forest"] = 'F',
        ["TownHall"] = 'T', ["Train Station"] = 'I', ["Construction"] = 'H',
        // with TestData's plain buildings: a finished harbour and the second park kind
        ["Harbor"] = '8', ["Park v2"] = '9',
    };

    /// <summary>A square board of tiles given by class in grid order (index x·width + z; missing ones are
    /// ground), as the rule tests lay them out. Read with <see cref="TestData"/> for plain pre-placed buildings.
    /// The menu shows entries by set and world: set A's third world adds the apartment, big office, hotel and town
    /// hall; set B's third world every entry, its park button choosing the second park kind.</summary>
    public static levelScriptable Town(string[] classes, int width = 3, int startGold = 20, int maxPopulation = 5, string set = "A", int worldLevel = 3, string name = "test")
    {
        var world = new StringBuilder();
        var build = new StringBuilder();
        for (int x = 0; x < width; x++)
        {
            for (int z = 0; z < width; z++)
            {
                int i = x * width + z;
                var cls = i < classes.Length ? classes[i] : "";
                if (TerrainCodes.TryGetValue(cls, out var terrain)) world.Append(terrain);
                else world.Append('#');
                build.Append(TerrainCodes.ContainsKey(cls) ? '#'
                    : BuildingCodes.TryGetValue(cls, out var code) ? code
                    : throw new ArgumentException($"no map code for a tile of class \"{cls}\""));
            }
            world.Append('\n');
            build.Append('\n');
        }
        return Board(world.ToString(), build: build.ToString(), set: set, width: width, startGold: startGold, maxPopulation: maxPopulation, worldLevel: worldLevel, name: name);
    }

    /// <summary>A <see cref="Town"/> of plain pre-placed buildings (or <paramref name="data"/>), built and counting.</summary>
    public static GameHarness PlayTown(string[]? classes = null, GameData? data = null, IPreferences? preferences = null,
        int startGold = 20, string set = "A") =>
        Play(Town(classes ?? Array.Empty<string>(), startGold: startGold, set: set), data: data ?? TestData.With(), preferences: preferences);
}
