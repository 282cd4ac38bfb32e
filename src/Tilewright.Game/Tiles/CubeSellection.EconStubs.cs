namespace Tilewright.Tiles;

// Temporary stand-in for the tile rules; deleted when the tiles branch is merged.
public sealed partial class CubeSellection
{
    public float checkBuildingsHappyness() => happyness + BasicHappyness;
    public void GetFarmVallue() { }
    public void resetClick() => firstPhoneClick = false;
    public void neighborgReactionGraphic(int reactionNr, bool buildingEffect) { }
    public void androidCLick() => firstPhoneClick = true;
}
