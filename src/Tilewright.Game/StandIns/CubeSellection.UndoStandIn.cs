namespace Tilewright.Tiles;

// STAND-IN, delete when the tiles branch is merged: the reaction icon the preview calls.
public sealed partial class CubeSellection
{
    public void neighborgReactionGraphic(int reactionNr, bool buildingEffect) { }
}
