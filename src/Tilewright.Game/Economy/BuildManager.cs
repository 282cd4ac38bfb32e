using Tilewright.Platform;
using Tilewright.Tiles;

namespace Tilewright.Economy;

/// <summary>The build menu's choice and counters. (Skeleton: menu presses come with the build controller.)</summary>
public sealed partial class BuildManager : Component
{
    public static BuildManager instance = null!;

    public int BuildCounter;
    public int numberOfshopsBuild;
    public Template? currentBuilding;
    public CubeSellection? currentBuildingScript;
    public Template? currentObjectToBuild;
    public Template? cantBuildHoverBuilding;

    public override void Awake() => instance = this;
}
