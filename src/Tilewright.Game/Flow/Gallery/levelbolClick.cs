using Tilewright.Platform.Ui;

namespace Tilewright.Flow.Gallery;

/// <summary>A world dot of the gallery: shows where the player is and opens its page.</summary>
public sealed class levelbolClick
{
    public levelGalleryManager2? _levelGalleryManager2;
    public int thisLevel;
    public UiButton? Button;
    /// <summary>The lock picture of an extra set's dot.</summary>
    public UiImage? LockPicture;

    public void addClick(levelGalleryManager2 manager, int levelNr)
    {
        _levelGalleryManager2 = manager;
        thisLevel = levelNr;
    }

    public void buttonClick() => _levelGalleryManager2?.levelBolClick(thisLevel);
}
