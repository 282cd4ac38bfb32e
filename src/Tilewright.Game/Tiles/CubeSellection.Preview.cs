namespace Tilewright.Tiles;

// The estimate shown while a building is previewed on the first tap.
public sealed partial class CubeSellection
{
    /// <summary>Runs right after the preview object is placed. Not built yet: the estimate comes later.</summary>
    public void HooverReaction() { }
}
