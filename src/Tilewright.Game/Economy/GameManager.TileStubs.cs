using Tilewright.Platform.Ui;
using Tilewright.Tiles;

namespace Tilewright.Economy;

// STAND-IN, delete when the economy branch lands: the economy members the tile record uses, with
// empty or settable bodies so the tile rules build and can be tested on their own.
public sealed partial class GameManager
{
    public int currentHotelProfit;

    // the sign pictures of the floating graphics
    public string HappySign = "icon:happy";
    public string SadSign = "icon:sad";
    public string GoldSign = "icon:gold";
    public string NoEnergySign = "icon:power";
    public string farmSign = "icon:farm";
    public string connectingFarmSign = "icon:connection";

    // graphic templates: the build graphic and the neighbour reaction icons
    public GraphicTemplate buildGraphic = new("buildGraphic", "build-graphic", "icon:star", Rgba.White, 64f, 3.5f);
    public GraphicTemplate buildGraphicTurned = new("buildGraphicTurned", "build-graphic", "icon:star", Rgba.White, 64f, 3.5f);
    public GraphicTemplate buildNeighbordGraphic = new("buildNeighbordGraphic", "reaction", "icon:happy", Rgba.White);
    public GraphicTemplate buildNeighbordGraphic_turned = new("buildNeighbordGraphic_turned", "reaction", "icon:happy", Rgba.White);
    public GraphicTemplate hoverNeighbordGraphic = new("hoverNeighbordGraphic", "reaction-preview", "icon:happy", Rgba.White, 44f, 2.5f);

    // stand-in answers of the affordability checks; tests set them
    public bool StubEnoughResource = true;
    public bool StubEnoughEnergy = true;

    public bool enoughResource(string buildingClass, bool bigVersion) => StubEnoughResource;
    public bool enoughEnergy(string buildingName) => StubEnoughEnergy;

    public void hotelEffect() { }
    public void everythingGetsPower() { }
    public void SetupBuildGraphic(newBuild effect, string buildingType, bool positive, bool negative, float amount) { }
}
