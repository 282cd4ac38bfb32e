using Tilewright.Platform.Ui;

namespace Tilewright.Flow.Gallery;

/// <summary>The look of a gallery page or of its puzzle buttons: a colour and an optional picture.</summary>
public sealed record GalleryLook(Rgba Colour, string Picture = "")
{
    public static readonly GalleryLook CityPage = new(new Rgba(214, 234, 246));
    public static readonly GalleryLook TownPage = new(new Rgba(216, 236, 214));
    public static readonly GalleryLook ExtraPage = new(new Rgba(244, 226, 206));
    public static readonly GalleryLook CitySlot = new(new Rgba(120, 170, 214));
    public static readonly GalleryLook TownSlot = new(new Rgba(112, 170, 120));
    public static readonly GalleryLook ExtraSlot = new(new Rgba(214, 150, 96));
}
