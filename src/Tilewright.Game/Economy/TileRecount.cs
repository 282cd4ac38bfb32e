using Tilewright.Tiles;

namespace Tilewright.Economy;

/// <summary>What a recount found for one tile: its happiness, and its food value when it is a farm.</summary>
public readonly record struct TileRecount(HappinessResult Happiness, FarmValue? Farm);
