namespace Tilewright.Tiles;

/// <summary>A tile's happiness from its neighbours (happyness) and its base (BasicHappyness).</summary>
public readonly record struct HappinessResult(float Neighbours, float BasicHappyness)
{
    public float Total => Neighbours + BasicHappyness;
}
