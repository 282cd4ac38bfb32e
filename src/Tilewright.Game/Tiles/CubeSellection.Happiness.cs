namespace Tilewright.Tiles;

// Happiness a tile gets from its neighbours, recomputed from scratch at every recount.
public sealed partial class CubeSellection
{
    public float checkBuildingsHappyness()
    {
        var r = HappinessRules.Of(CubeClass, bigVersion, BasicHappyness, NoElectrisity, NoFood, neigbors, Rules);
        happyness = r.Neighbours;
        BasicHappyness = r.BasicHappyness;
        return r.Total;
    }
}
