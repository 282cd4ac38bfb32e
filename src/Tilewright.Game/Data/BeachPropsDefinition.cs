namespace Tilewright.Data;

/// <summary>The props of a beach tile, each shown by chance; the turn props also at a random angle.</summary>
public sealed record BeachPropsDefinition
{
    public List<TilePartDefinition> props { get; init; } = new();
    public List<TilePartDefinition> turnProps { get; init; } = new();
    public int randomChance { get; init; } = 3;
}
