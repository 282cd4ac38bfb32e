namespace Tilewright.Tiles;

/// <summary>A farm's food and whether it is polluted.</summary>
public readonly record struct FarmValue(float Farming, bool HasPollution);
