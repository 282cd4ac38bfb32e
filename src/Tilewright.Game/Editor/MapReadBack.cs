using Tilewright.Level;

namespace Tilewright.Editor;

/// <summary>Turns the four map texts of a saved level back into the cells that wrote them, so a level can be edited again.</summary>
public static class MapReadBack
{
    /// <summary>The cells in reading order; throws <see cref="LevelLoadException"/> on a text the editor cannot have written.</summary>
    public static List<CellCode> Read(string level, int size, string world, string? building, string turn)
    {
        var w = MapText.Read(level, LevelMapReader.WorldMap, world, size);
        var t = MapText.Read(level, LevelMapReader.TurnMap, turn, size);
        var b = building is null ? null : MapText.Read(level, LevelMapReader.BuildingMap, building, size);
        var cells = new List<CellCode>(size * size);
        for (int x = 0; x < size; x++)
        {
            for (int z = 0; z < size; z++)
            {
                char digit = t.At(x, z);
                if (digit is < '0' or > '3') throw t.ErrorAt(level, x, z, $"turn digit {MapText.Show(digit)} is not one the editor writes (0 to 3)");
                char code = w.At(x, z);
                char built = b?.At(x, z) ?? CellCode.Erased;
                bool isBuilding = code == CellCode.Erased && built != CellCode.Erased;
                // a building stands unturned in the editor; a turned one would not come back the same
                if (isBuilding && digit != '0') throw t.ErrorAt(level, x, z, "a building with a turn digit, which the editor does not write");
                cells.Add(new CellCode(isBuilding ? built : code, isBuilding, digit - '0'));
            }
        }
        return cells;
    }
}
