using Tilewright.Platform;

namespace Tilewright.Level;

/// <summary>The template tables and code characters a map is read with (the grid builder's fields).</summary>
public sealed record MapTables(
    IReadOnlyList<Template> allLevelBlocksA,
    IReadOnlyList<Template> allLevelBlocksB,
    IReadOnlyList<Template> allLevelBlocks_Harbor,
    IReadOnlyList<Template> BuildingBlocks,
    Template? emptyCube,
    char skipCharacter = '#',
    char BuildingTen = '%');
