namespace Tilewright.Tiles;

// The estimate shown while a building is previewed on the first tap.
public sealed partial class CubeSellection
{
    /// <summary>Runs right after the preview object is placed: icons over the neighbours and the estimated changes.</summary>
    public void HooverReaction() => HoverReactionRules();
}
