namespace Tilewright.Tiles;

/// <summary>A tile's happiness from its neighbours (happyness) and its base (BasicHappyness).</summary>
public readonly record struct HappinessResult(float Happyness, float BasicHappyness)
{
    public float Total => Happyness + BasicHappyness;
}
