/*
 * Lays out the gallery window once and hands its controls to the objects that run it. Build
 * creates the elements hidden or empty and stores them in levelGalleryManager2, which fills them
 * in page by page. Clicks go to the gallery, to the menu, or to the slot object behind each puzzle
 * button. Build must run before the gallery shows a page, and its window reference also goes to
 * the menu and the swipe component.
 */
using Tilewright.Flow.Gallery;
using Tilewright.Localisation;
using Tilewright.Feedback;
using Tilewright.Platform.Ui;

namespace Tilewright.Flow;

/// <summary>The puzzle gallery window: page header and stars, the guide's word on the page, a row of puzzle
/// buttons, next and back, the world dots, the completed mark and the unlock screen of an extra set.</summary>
public static class GalleryScreen
{
    /// <summary>
    /// Must match the grid in Build, which has room for 6 columns by 2 rows; a larger count would
    /// run past its height.
    /// </summary>
    public const int SlotCount = 12;

    /// <summary>
    /// The menu must already belong to a scene, because each slot takes its preference store from
    /// menu.Scene.
    /// </summary>
    public static UiPanel Build(UiRoot ui, levelGalleryManager2 gallery, GameMenu menu, SwipeGallery swipe, bool testerSwitch)
    {
        // the window and its card let the pointer through: a drag on them is a touch for the swipe
        var window = FlowUi.Overlay("GalleryWindow");
        window.BlocksPointer = false;
        window.Layer = 50;
        window.Shown = false;
        var card = FlowUi.Card("GalleryCard", Anchor.Centre, 0, 0, 1200, 672, GalleryLook.CityPage.Colour);
        card.BlocksPointer = false;
        window.Add(card);
        gallery.backgroundImg = card;

        gallery.WorldText = FlowUi.Label("GalleryHeader", "", 40, Anchor.Top, 0, 18, 700, 50, bold: true);
        gallery.WorldLevelText = FlowUi.Label("GallerySubtitle", "", 24, Anchor.Top, 0, 68, 700, 34, colour: FlowUi.Muted);
        card.Add(gallery.WorldText);
        card.Add(gallery.WorldLevelText);

        // Stars run left to right and are placed from the right edge: star 0 at -90 - 3 * 46 =
        // -228 and star 3 at -90. The 46 step leaves 6 between pictures 40 wide, and the list
        // order matches the order on screen.
        for (int i = 0; i < 4; i++)
        {
            var star = FlowUi.Image("Star_" + i, "icon:star", Anchor.TopRight, -90 - (3 - i) * 46, 30, 40, 40, FlowUi.StarUnlit);
            card.Add(star);
            gallery.Stars.Add(star);
        }
        var close = FlowUi.Button("GalleryCloseButton", "×", Anchor.TopRight, -20, 24, 48, 48, FlowUi.Secondary);
        close.Clicked += menu.closeGallery;
        card.Add(close);

        // Hidden until the gallery shows it; the lock is only the picture it starts with.
        gallery.forgroundImg = FlowUi.Image("GalleryForeground", "icon:lock", Anchor.TopLeft, 30, 18, 96, 96);
        gallery.forgroundImg.Shown = false;
        card.Add(gallery.forgroundImg);

        var guide = FlowUi.Card("GalleryGuide", Anchor.Top, 0, 112, 900, 64, FlowUi.Paper);
        guide.BlocksPointer = false;
        guide.Add(FlowUi.Image("GalleryGuideFigure", FlowUi.GuideFigure, Anchor.Left, 10, 0, 52, 52));
        gallery.avatarText = FlowUi.Label("GalleryGuideText", "", 19, Anchor.Left, 74, 0, 810, 56, TextAlign.Left);
        guide.Add(gallery.avatarText);
        card.Add(guide);

        // The size follows from the cells: six of 150 with five gaps of 16 give 980 wide, and two
        // rows with one gap give 316 high. Change the cell size or spacing here and in these sums
        // together, and in Slot, which sets its own 150.
        var grid = new UiGridLayout
        {
            Name = "PuzzleGrid", Anchor = Anchor.Top, Y = 214, Width = 6 * 150 + 5 * 16, Height = 2 * 150 + 16,
            Columns = 6, CellWidth = 150, CellHeight = 150, Spacing = 16,
        };
        card.Add(grid);
        gallery.slotGrid = grid;
        // Slots are added in index order, so position j in the grid is also entry j of
        // allGalerySlots.
        for (int j = 0; j < SlotCount; j++) grid.Add(Slot(j, gallery, menu));
        // This text and the unreadable-list text below share one position, so at most one should
        // be shown at a time. This one is for a page without readable puzzles, the other for a
        // list that failed as a whole.
        var empty = FlowUi.Label("GalleryEmptyText", "", 22, Anchor.Top, 0, 280, 800, 60, colour: FlowUi.Muted);
        LocalisedUi.Keyed(empty, "No Puzzles", "The puzzles of this page could not be read. The others can still be played.");
        empty.Shown = false;
        card.Add(empty);
        gallery.emptyPageText = empty;
        var unreadable = FlowUi.Label("GalleryUnreadableText", "", 22, Anchor.Top, 0, 280, 800, 60, colour: FlowUi.Danger);
        LocalisedUi.Keyed(unreadable, "Gallery Unreadable", "The list of puzzles could not be read, so the gallery is empty. The details are in the log.");
        unreadable.Shown = false;
        card.Add(unreadable);
        gallery.listProblemText = unreadable;

        var back = FlowUi.Button("GalleryBackButton", "Back", Anchor.BottomLeft, 30, -22, 160, 52, FlowUi.Primary);
        LocalisedUi.Keyed(back, "Back", "Back");
        back.Clicked += gallery.BackWorldLevelButton;
        var next = FlowUi.Button("GalleryNextButton", "Next", Anchor.BottomRight, -30, -22, 160, 52, FlowUi.Primary);
        LocalisedUi.Keyed(next, "Next", "Next");
        next.Clicked += gallery.nextWorldLevelButton;
        card.Add(back);
        card.Add(next);
        // The gallery keeps both buttons as well as receiving their clicks, so it can change them
        // to suit the page.
        gallery.backButton = back;
        gallery.nextButton = next;

        // The field is called levelCompletedText but holds the whole bar, so hiding it hides the
        // icon and the label too.
        var mark = FlowUi.Bar("WorldCompletedMark", Anchor.Bottom, 0, -86, 300, 44, FlowUi.Primary);
        mark.Style = "pill";
        mark.Add(FlowUi.Image("WorldCompletedMarkIcon", "icon:check", Anchor.Left, 12, 0, 30, 30));
        var markText = FlowUi.Label("WorldCompletedMarkText", "", 22, Anchor.Left, 50, 0, 240, 40, TextAlign.Left, true, Rgba.White);
        LocalisedUi.Keyed(markText, "Completed", "Completed");
        mark.Add(markText);
        mark.Shown = false;
        card.Add(mark);
        gallery.levelCompletedText = mark;

        var dots = FlowUi.Panel("GalleryDots", Anchor.Bottom, 0, -30, 600, 28);
        card.Add(dots);
        var dotRow = new DotRow(dots);
        // Pages count from 1, and that number is both the click target and part of the dot's name.
        // Dots enter visualDotList in page order.
        for (int page = 1; page <= levelGalleryManager2.WorldCount; page++)
        {
            var dot = dotRow.Add(page, withLock: false);
            dot.addClick(gallery, page);
            gallery.visualDotList.Add(dot);
        }
        // The delegate captures dotRow, so a dot added later joins the same row and the row is
        // centred again. It only makes the dot and returns it.
        gallery.extraDot = page => dotRow.Add(page, withLock: true);

        // The card spans 196 to 496 from the top and so overlaps the puzzle grid, which starts at
        // 214; it is added to the card after the grid.
        var unlock = FlowUi.Card("UnlockScreen", Anchor.Top, 0, 196, 640, 300, FlowUi.Paper);
        unlock.Add(FlowUi.Image("UnlockLock", "icon:lock", Anchor.Top, 0, 24, 72, 72, FlowUi.Muted));
        gallery.sellText = FlowUi.Label("UnlockText", "", 22, Anchor.Top, 0, 108, 580, 90);
        unlock.Add(gallery.sellText);
        // MainSceneBuilder.SetUpAdverts finds this button by the name UnlockButton and gives it to
        // the advert manager, so renaming it here alone would leave that reference null.
        var unlockButton = FlowUi.Button("UnlockButton", "Unlock", Anchor.Bottom, 0, -24, 260, 56, FlowUi.Accent);
        LocalisedUi.Keyed(unlockButton, "Unlock", "Unlock");
        unlockButton.Clicked += gallery.unlockButton;
        unlock.Add(unlockButton);
        unlock.Shown = false;
        card.Add(unlock);
        gallery.toBuyScreen = unlock;

        var tester = new UiToggle
        {
            Name = "TesterToggle", Text = "Open all (tester)", Anchor = Anchor.TopLeft, X = 140, Y = 36, Width = 220, Height = 36,
            Colour = FlowUi.Muted, Shown = testerSwitch,
        };
        // The toggle's new state is discarded: SetBetaButton is called on each change, whether it
        // goes on or off.
        tester.ValueChanged += _ => gallery.SetBetaButton();
        card.Add(tester);

        // From here on the window's controls can be found by name through the UI root, which the
        // later advert set-up depends on.
        ui.Add(window);
        menu.levellSellectWindow = window;
        swipe.galleryWindow = window;
        swipe._levelGalleryManager2 = gallery;
        return window;
    }

    /// <summary>
    /// Makes one puzzle button and the slot object that drives it. The slot holds references to the
    /// button's pictures and label, so it can restyle them when the page changes without searching
    /// the UI.
    /// </summary>
    private static UiButton Slot(int j, levelGalleryManager2 gallery, GameMenu menu)
    {
        var button = new UiButton { Name = "PuzzleSlot_" + j, Width = 150, Height = 150, Style = "card", Colour = GalleryLook.CitySlot.Colour };
        var icon = FlowUi.Image("PuzzleSlotIcon_" + j, "", Anchor.Top, 0, 14, 96, 84);
        var number = FlowUi.Label("PuzzleSlotLabel_" + j, "", 20, Anchor.Bottom, 0, -8, 140, 30, bold: true, colour: Rgba.White);
        // The lock starts shown, unlike the star below, so a slot looks locked until its state has
        // been set.
        var locked = FlowUi.Image("PuzzleSlotLock_" + j, "icon:lock", Anchor.Centre, 0, -10, 64, 64);
        // the newest open puzzle wears a star
        var current = FlowUi.Image("PuzzleSlotCurrent_" + j, "icon:star", Anchor.TopRight, 8, -8, 40, 40);
        current.Style = "pill";
        current.Shown = false;
        button.Add(icon);
        button.Add(number);
        button.Add(locked);
        button.Add(current);
        var slot = new levelGalerySlot2
        {
            button = button, foregroundImg = icon, levelNr = number, levelLocked = locked, currentMark = current, menu = menu,
            preferences = menu.Scene.Services.Preferences,
        };
        // The click goes to the slot object, which knows the puzzle it holds, so the button needs
        // no rewiring when the page changes.
        button.Clicked += slot.ButtonPress;
        gallery.allGalerySlots.Add(slot);
        return button;
    }

    /// <summary>The dot row under the page; extra sets add their dots at start.</summary>
    private sealed class DotRow
    {
        /// <summary>
        /// Must hold nothing but dots, since Add counts and repositions each child of this panel.
        /// </summary>
        private readonly UiPanel _row;
        public DotRow(UiPanel row) => _row = row;

        /// <summary>
        /// The returned object carries the click target, which the caller sets; a lock picture is
        /// attached only on request, and otherwise lockPicture is left unassigned.
        /// </summary>
        public levelbolClick Add(int page, bool withLock)
        {
            var button = new UiButton
            {
                Name = "WorldDot_" + page, Anchor = Anchor.Left, Width = 26, Height = 26, Style = "pill", Colour = FlowUi.DotOther,
            };
            var dot = new levelbolClick { button = button };
            if (withLock)
            {
                dot.lockPicture = FlowUi.Image("WorldDotLock_" + page, "icon:lock", Anchor.Centre, 0, 0, 18, 18, FlowUi.Ink);
                button.Add(dot.lockPicture);
            }
            button.Clicked += dot.buttonClick;
            _row.Add(button);
            // keep the row centred as dots are added
            int count = _row.Children.Count;
            // Each dot has a cell of 40 and is 26 wide, so an offset of 7 centres it. Three dots
            // give a width of 120 with X at 7, 47 and 87. The panel is anchored at the bottom
            // centre, so fitting its width to the dots keeps them centred; the first call replaces
            // the 600 it was made with.
            _row.Width = count * 40;
            for (int i = 0; i < count; i++) _row.Children[i].X = i * 40 + 7;
            return dot;
        }
    }
}
