namespace Tilewright.Data;

/// <summary>The props of a beach tile, each shown by chance; the turn props also at a random angle.</summary>
public sealed record BeachPropsDefinition
{
    public List<TilePartDefinition> props { get; set; } = new();
    public List<TilePartDefinition> turnProps { get; set; } = new();
    public int randomChance { get; set; } = 3;
}
