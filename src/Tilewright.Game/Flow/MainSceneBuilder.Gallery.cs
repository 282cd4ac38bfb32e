/*
 * Connects the gallery window to the three objects that drive it. The gallery manager receives the
 * card, texts, slots, dots and paging buttons and answers their clicks; the menu receives the
 * window and closes it; the swipe needs both the window and the manager. Each slot also holds the
 * menu and its preferences, so the menu has to belong to a scene before this runs.
 */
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
        parts.Close.Clicked += menu.CloseGallery;
        gallery.forgroundImg = parts.Foreground;
        gallery.avatarText = parts.GuideText;
        gallery.SlotGrid = parts.Grid;
        foreach (var s in parts.Slots)
        {
            var slot = new levelGalerySlot2
            {
                Button = s.Button, foregroundImg = s.Icon, levelNr = s.Number, levelLocked = s.Locked, CurrentMark = s.Current, SolvedMark = s.Solved, Menu = menu,
                Preferences = menu.Scene.Services.Preferences,
            };
            s.Button.Clicked += slot.ButtonPress;
            gallery.allGalerySlots.Add(slot);
        }
        gallery.SolvedCountText = GalleryProgress.Label(parts.Card);
        gallery.EmptyPageText = parts.EmptyText;
        gallery.ListProblemText = parts.UnreadableText;
        parts.Back.Clicked += gallery.BackWorldLevelButton;
        parts.Next.Clicked += gallery.nextWorldLevelButton;
        gallery.BackButton = parts.Back;
        gallery.nextButton = parts.Next;
        gallery.levelCompletedText = parts.CompletedMark;

        // Makes one dot and its click handler but ties it to no page of the manager; the caller
        // does that with addClick, as the loop below shows.
        levelbolClick Dot(int page, bool withLock)
        {
            var (button, lockPicture) = GalleryScreen.AddDot(parts.Dots, page, withLock);
            var dot = new levelbolClick { Button = button, LockPicture = lockPicture };
            button.Clicked += dot.buttonClick;
            return dot;
        }
        for (int page = 1; page <= levelGalleryManager2.WorldCount; page++)
        {
            // Pages count from 1 up to and including WorldCount, and dots are added in that order,
            // so page 1 comes first in visualDotList.
            var dot = Dot(page, withLock: false);
            dot.addClick(gallery, page);
            gallery.visualDotList.Add(dot);
        }
        // Only stored here: a dot with a lock picture is made each time the manager calls this
        // with a page number.
        gallery.extraDot = page => Dot(page, withLock: true);

        gallery.sellText = parts.UnlockText;
        parts.UnlockButton.Clicked += gallery.UnlockButton;
        gallery.toBuyScreen = parts.UnlockScreen;
        parts.Tester.ValueChanged += _ => gallery.SetBetaButton();

        menu.levellSellectWindow = parts.Window;
        swipe.GalleryWindow = parts.Window;
        swipe._levelGalleryManager2 = gallery;
    }
}
