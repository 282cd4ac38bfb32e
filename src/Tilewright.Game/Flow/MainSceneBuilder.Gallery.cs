using Tilewright.Flow.Gallery;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Flow;

// The gallery window, handed to its controller, the menu and the swipe.
public static partial class MainSceneBuilder
{
    private static void WireGallery(UiRoot ui, levelGalleryManager2 gallery, GameMenu menu, SwipeGallery swipe, bool testerSwitch)
    {
        var parts = GalleryScreen.Build(ui, GalleryLook.CityPage.Colour, GalleryLook.CitySlot.Colour, testerSwitch);
        gallery.backgroundImg = parts.Card;
        gallery.WorldText = parts.Header;
        gallery.WorldLevelText = parts.Subtitle;
        gallery.Stars.AddRange(parts.Stars);
        parts.Close.Clicked += menu.closeGallery;
        gallery.forgroundImg = parts.Foreground;
        gallery.avatarText = parts.GuideText;
        gallery.slotGrid = parts.Grid;
        foreach (var s in parts.Slots)
        {
            var slot = new levelGalerySlot2
            {
                button = s.Button, foregroundImg = s.Icon, levelNr = s.Number, levelLocked = s.Locked, currentMark = s.Current, solvedMark = s.Solved, menu = menu,
                preferences = menu.Scene.Services.Preferences,
            };
            s.Button.Clicked += slot.ButtonPress;
            gallery.allGalerySlots.Add(slot);
        }
        gallery.solvedCountText = GalleryProgress.Label(parts.Card);
        gallery.emptyPageText = parts.EmptyText;
        gallery.listProblemText = parts.UnreadableText;
        parts.Back.Clicked += gallery.BackWorldLevelButton;
        parts.Next.Clicked += gallery.nextWorldLevelButton;
        gallery.backButton = parts.Back;
        gallery.nextButton = parts.Next;
        gallery.levelCompletedText = parts.CompletedMark;

        levelbolClick Dot(int page, bool withLock)
        {
            var (button, lockPicture) = GalleryScreen.AddDot(parts.Dots, page, withLock);
            var dot = new levelbolClick { button = button, lockPicture = lockPicture };
            button.Clicked += dot.buttonClick;
            return dot;
        }
        for (int page = 1; page <= levelGalleryManager2.WorldCount; page++)
        {
            var dot = Dot(page, withLock: false);
            dot.addClick(gallery, page);
            gallery.visualDotList.Add(dot);
        }
        gallery.extraDot = page => Dot(page, withLock: true);

        gallery.sellText = parts.UnlockText;
        parts.UnlockButton.Clicked += gallery.unlockButton;
        gallery.toBuyScreen = parts.UnlockScreen;
        parts.Tester.ValueChanged += _ => gallery.SetBetaButton();

        menu.levellSellectWindow = parts.Window;
        swipe.galleryWindow = parts.Window;
        swipe._levelGalleryManager2 = gallery;
    }
}
