namespace Tilewright.Tiles;

/// <summary>The floating graphics a tile shows over itself and its neighbours, and the pictures they carry.</summary>
public interface ITileSigns
{
    GraphicTemplate buildGraphic { get; }
    GraphicTemplate buildGraphicTurned { get; }
    GraphicTemplate buildNeighbordGraphic { get; }
    GraphicTemplate buildNeighbordGraphic_turned { get; }
    GraphicTemplate hoverNeighbordGraphic { get; }
    string HappySign { get; }
    string SadSign { get; }
    string GoldSign { get; }
    string NoEnergySign { get; }
    string farmSign { get; }
    string connectingFarmSign { get; }

    /// <summary>Fills the build graphic of a new building with the change it brings.</summary>
    void SetupBuildGraphic(newBuild g, string buildingName, bool positive, bool negative, float amount);
}
