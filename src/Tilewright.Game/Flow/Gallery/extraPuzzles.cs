using Tilewright.Level;
using Tilewright.Localisation;

namespace Tilewright.Flow.Gallery;

/// <summary>An extra puzzle set after the seven worlds; locked until the player unlocks it.</summary>
public sealed class extraPuzzles
{
    /// <summary>The set's name; also its stored unlock key.</summary>
    public string puzzleSetName = "";
    public LocalisedString headerText;
    public LocalisedString worldText;
    public LocalisedString avatarText;
    public LocalisedString sellText;
    public GalleryLook background = GalleryLook.ExtraSlot;
    public GalleryLook Worldbackground = GalleryLook.ExtraPage;
    /// <summary>Stars with an index below it are lit.</summary>
    public int starAmount;
    public List<levelScriptable> puzzleList = new();
}
