namespace Tilewright.Economy;

/// <summary>The town's totals after a recount, and what it found for each tile in grid order.</summary>
public sealed record RecountResult(float Food, float Energy, float Population, float ExtraGold, float Happiness,
    float HousesToBuild, int TownhallCount, IReadOnlyList<TileRecount> Tiles);
