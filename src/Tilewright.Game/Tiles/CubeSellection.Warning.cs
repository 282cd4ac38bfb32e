using Tilewright.Platform.Ui;

namespace Tilewright.Tiles;

// What the tile's hunger/farm warning shows; the economy sets it together with warningIcon.
public sealed partial class CubeSellection
{
    public string WarningIconPicture = "icon:hunger";
    public Rgba WarningIconColour = Rgba.White;
}
