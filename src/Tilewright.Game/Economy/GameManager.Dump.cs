/*
 * Builds a snapshot of the totals, the chosen building, the tile classes and the end screen under
 * string keys. With nothing chosen or no end screen shown the value is an empty string, not null.
 */
namespace Tilewright.Economy;

// State for the scripting "dump" command.
public sealed partial class GameManager
{
    public IReadOnlyDictionary<string, object> DumpState()
    {
        var win = _WinCondisions;
        // The game-over screen is tested first and wins if both are shown.
        string screen = win?.GameoverScreen?.Shown == true ? "gameover" : win?.NextLevelScreen?.Shown == true ? "win" : "";
        return new Dictionary<string, object>
        {
            ["TotalGoldCount"] = TotalGoldCount,
            ["currentFood"] = currentFood,
            ["currentEnergy"] = currentEnergy,
            ["currentPopulation"] = currentPopulation,
            ["currentHappyness"] = currentHappyness,
            ["currenthousesToBuild"] = currenthousesToBuild,
            ["currentBuilding"] = _buildManager?.currentBuilding?.Name ?? "",
            ["tiles"] = Grid.Select(t => t.CubeClass).ToList(),
            ["endScreen"] = screen,
        };
    }
}
