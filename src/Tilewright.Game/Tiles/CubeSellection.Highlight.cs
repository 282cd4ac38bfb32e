using Tilewright.Platform;

namespace Tilewright.Tiles;

public sealed partial class CubeSellection
{
    public const string HighlightVisualKey = "highlight";

    /// <summary>
    /// The tile's highlight, made on first use: a hidden child that the first tap shows. A tile put back
    /// by undo is a copy whose old highlight went with the replaced object, so a dead one is made anew.
    /// </summary>
    private SceneObject? EnsureHighlight()
    {
        if (sellectionObj is { IsDestroyed: false }) return sellectionObj;
        if (Object is not { IsDestroyed: false } own) return sellectionObj = null;
        sellectionObj = Scene.CreateObject("Selection", own);
        sellectionObj.Position = own.Position;
        sellectionObj.Yaw = own.Yaw;
        sellectionObj.VisualKey = HighlightVisualKey;
        sellectionObj.Active = false;
        return sellectionObj;
    }
}
