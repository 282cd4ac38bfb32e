using Tilewright.Platform;

namespace Tilewright.Level;

/// <summary>What one tile of a level will be, decided from the map texts before anything is built.</summary>
public sealed record TilePlan(
    int X,
    int Z,
    // Index in the grid lists: x·height + z.
    int Index,
    Template Template,
    char WorldCode,
    // Building code read for a world "#" tile; null when the building map was not read here.
    char? BuildingCode,
    // The tile can never carry a building class: it lowers the count of the full map.
    bool Subtract,
    // A terrain code (not "#" and not "%"): such tiles update MaxBuildings, rain and music.
    bool TerrainCode,
    // Index taken from the harbour table, or -1 when the tile is no harbour piece.
    int HarbourIndex,
    char TurnDigit,
    // Road-map code, or null without a road map.
    char? RoadCode);

/// <summary>Every tile of a level in building order, read and checked from its map texts.</summary>
public sealed record GridPlan(levelScriptable Level, IReadOnlyList<TilePlan> Tiles)
{
    // Tiles that can carry a building class when the map is full.
    public int MaxBuildings => Level.width * Level.height - Tiles.Count(t => t.Subtract);
}
