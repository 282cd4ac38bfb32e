using Tilewright.Data;
using Tilewright.Platform;
using Tilewright.Tiles;

namespace Tilewright.World;

/// <summary>The harbour part of a harbour tile: a construction site whose place in the sequence is its resources value.</summary>
public sealed partial class harbor : Component
{
    public int harborReadyCounter;
    public string constructionClassName = BuildingClass.Construction;
    public string infoTextConstruction = "";
    public string harborClassName = BuildingClass.Harbor;
    public string infoTextHarbor = "";

    public override void Start()
    {
        if (GetComponent<CubeSellection>() is not { } tile) return;
        tile.CubeClass = constructionClassName;
        tile.infoText = infoTextConstruction;
        tile.resources = harborReadyCounter;
    }
}
