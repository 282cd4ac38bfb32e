namespace Tilewright.Tiles;

// The grid builder calls these tile rules; until they land they do nothing.
public sealed partial class CubeSellection
{
    // replaced by the tile rules
    public float checkBuildingsHappyness() => 0f;

    // replaced by the tile rules
    public float GetFarmVallue() => 0f;

    // replaced by the tile rules
    public void farmMachanics(CubeSellection farm) { }

    // replaced by the tile rules
    public void CheckTrainstationBuilds() { }
}
