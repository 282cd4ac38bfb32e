/*
 * Turns the editor's cells into parallel texts with one character per cell, so the same position
 * in each text means the same cell.
 */
using System.Text;

namespace Tilewright.Editor;

/// <summary>Writes a square board of cells, taken in reading order, as the four map texts the level reader reads.</summary>
public static class MapWriter
{
    public static MapTexts Write(IReadOnlyList<CellCode> cells, int size)
    {
        // Surplus cells are ignored; too few would run past the list below.
        if (size < 1 || cells.Count < size * size)
            throw new ArgumentException($"a board of {size} × {size} needs {size * size} cells, not {cells.Count}", nameof(cells));
        var world = new StringBuilder();
        var building = new StringBuilder();
        var turn = new StringBuilder();
        var road = new StringBuilder();
        int maxBuildings = 0;
        for (int i = 0; i < size * size; i++)
        {
            var cell = cells[i];
            turn.Append((char)('0' + cell.Turn));
            road.Append('0');
            if (cell.IsBuilding)
            {
                // The erased code here is how MapReadBack tells a building from terrain.
                world.Append(CellCode.Erased);
                building.Append(cell.Code);
                maxBuildings++;
            }
            else
            {
                world.Append(cell.Code);
                building.Append(CellCode.Erased);
                // Terrain '0' counts as a free building tile, beside those already built on.
                if (cell.Code == '0') maxBuildings++;
            }
            // Breaks separate rows only: size 4 breaks after cells 4, 8 and 12, not 16.
            if ((i + 1) % size == 0 && i + 1 < size * size)
            {
                world.Append('\n');
                building.Append('\n');
                turn.Append('\n');
                road.Append('\n');
            }
        }
        return new MapTexts(world.ToString(), building.ToString(), turn.ToString(), road.ToString(), maxBuildings);
    }
}
