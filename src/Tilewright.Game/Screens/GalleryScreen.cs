using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The puzzle gallery window: page header and stars, the guide's word on the page, a row of puzzle
/// buttons, next and back, the world dots, the completed mark and the unlock screen of an extra set.</summary>
public static class GalleryScreen
{
    public const int SlotCount = 12, Columns = 6;

    public static GalleryScreenParts Build(UiRoot ui, Rgba pageColour, Rgba slotColour, bool testerSwitch)
    {
        // the window and its card let the pointer through: a drag on them is a touch for the swipe
        var window = Theme.Overlay("GalleryWindow");
        window.BlocksPointer = false;
        window.Layer = 50;
        window.Shown = false;
        var card = Theme.Card("GalleryCard", Anchor.Centre, 0, 0, 1200, 672, pageColour);
        card.BlocksPointer = false;
        window.Add(card);

        var header = Theme.Label("GalleryHeader", "", 40, Anchor.Top, 0, 18, 700, 50, bold: true);
        var subtitle = Theme.Label("GallerySubtitle", "", 24, Anchor.Top, 0, 68, 700, 34, colour: Theme.Muted);
        card.Add(header);
        card.Add(subtitle);

        var stars = new List<UiImage>();
        for (int i = 0; i < 4; i++)
        {
            var star = Theme.Image("Star_" + i, "icon:star", Anchor.TopRight, -90 - (3 - i) * 46, 30, 40, 40, Theme.StarUnlit);
            card.Add(star);
            stars.Add(star);
        }
        var close = Theme.Button("GalleryCloseButton", "×", Anchor.TopRight, -20, 24, 48, 48, Theme.Secondary);
        card.Add(close);

        var foreground = Theme.Image("GalleryForeground", "icon:lock", Anchor.TopLeft, 30, 18, 96, 96);
        foreground.Shown = false;
        card.Add(foreground);

        var guide = Theme.Card("GalleryGuide", Anchor.Top, 0, 112, 900, 64, Theme.Paper);
        guide.BlocksPointer = false;
        guide.Add(Theme.Image("GalleryGuideFigure", Theme.GuideFigure, Anchor.Left, 10, 0, 52, 52));
        var guideText = Theme.Label("GalleryGuideText", "", 19, Anchor.Left, 74, 0, 810, 56, TextAlign.Left);
        guide.Add(guideText);
        card.Add(guide);

        var grid = new UiGridLayout
        {
            Name = "PuzzleGrid", Anchor = Anchor.Top, Y = 214, Width = Columns * 150 + (Columns - 1) * 16, Height = 2 * 150 + 16,
            Columns = Columns, CellWidth = 150, CellHeight = 150, Spacing = 16,
        };
        card.Add(grid);
        var slots = new List<GallerySlotParts>();
        for (int j = 0; j < SlotCount; j++)
        {
            var slot = Slot(j, slotColour);
            grid.Add(slot.Button);
            slots.Add(slot);
        }
        var empty = Theme.Label("GalleryEmptyText", "", 22, Anchor.Top, 0, 280, 800, 60, colour: Theme.Muted);
        Theme.Keyed(empty, "No Puzzles", "The puzzles of this page could not be read. The others can still be played.");
        empty.Shown = false;
        card.Add(empty);
        var unreadable = Theme.Label("GalleryUnreadableText", "", 22, Anchor.Top, 0, 280, 800, 60, colour: Theme.Danger);
        Theme.Keyed(unreadable, "Gallery Unreadable", "The list of puzzles could not be read, so the gallery is empty. The details are in the log.");
        unreadable.Shown = false;
        card.Add(unreadable);

        var back = Theme.Button("GalleryBackButton", "Back", Anchor.BottomLeft, 30, -22, 160, 52, Theme.Primary);
        Theme.Keyed(back, "Back", "Back");
        var next = Theme.Button("GalleryNextButton", "Next", Anchor.BottomRight, -30, -22, 160, 52, Theme.Primary);
        Theme.Keyed(next, "Next", "Next");
        // at a large interface size the card scrolls; closing and paging stay at the screen's edges meanwhile
        close.StaysInView = back.StaysInView = next.StaysInView = true;
        card.Add(back);
        card.Add(next);

        var mark = Theme.Bar("WorldCompletedMark", Anchor.Bottom, 0, -86, 300, 44, Theme.Primary);
        mark.Style = "pill";
        mark.Add(Theme.Image("WorldCompletedMarkIcon", "icon:check", Anchor.Left, 12, 0, 30, 30));
        var markText = Theme.Label("WorldCompletedMarkText", "", 22, Anchor.Left, 50, 0, 240, 40, TextAlign.Left, true, Theme.InkOnDark);
        Theme.Keyed(markText, "Completed", "Completed");
        mark.Add(markText);
        mark.Shown = false;
        card.Add(mark);

        var dots = Theme.Panel("GalleryDots", Anchor.Bottom, 0, -30, 600, 28);
        card.Add(dots);

        var unlock = Theme.Card("UnlockScreen", Anchor.Top, 0, 196, 640, 300, Theme.Paper);
        unlock.Add(Theme.Image("UnlockLock", "icon:lock", Anchor.Top, 0, 24, 72, 72, Theme.Muted));
        var unlockText = Theme.Label("UnlockText", "", 22, Anchor.Top, 0, 108, 580, 90);
        unlock.Add(unlockText);
        var unlockButton = Theme.Button("UnlockButton", "Unlock", Anchor.Bottom, 0, -24, 260, 56, Theme.Accent);
        Theme.Keyed(unlockButton, "Unlock", "Unlock");
        unlock.Add(unlockButton);
        unlock.Shown = false;
        card.Add(unlock);

        var tester = new UiToggle
        {
            Name = "TesterToggle", Text = "Open all (tester)", Anchor = Anchor.TopLeft, X = 140, Y = 36, Width = 220, Height = 36,
            Colour = Theme.Muted, Shown = testerSwitch,
        };
        card.Add(tester);

        ui.Add(window);
        ui.ArrangeWith("gallery", GalleryLayout.Arrange);
        return new GalleryScreenParts(window, card, header, subtitle, stars, close, foreground, guideText, grid, slots, empty, unreadable,
            back, next, mark, dots, unlock, unlockText, unlockButton, tester);
    }

    /// <summary>
    /// Makes one puzzle button with its pictures, all named with the index j so that they can be
    /// told apart. The icon and number are empty until a page is filled in. The lock starts
    /// visible, unlike the star and the tick, so a slot that has not been set up looks locked.
    /// </summary>
    private static GallerySlotParts Slot(int j, Rgba colour)
    {
        var button = new UiButton { Name = "PuzzleSlot_" + j, Width = 150, Height = 150, Style = "card", Colour = colour };
        var icon = Theme.Image("PuzzleSlotIcon_" + j, "", Anchor.Top, 0, 14, 96, 84);
        var number = Theme.Label("PuzzleSlotLabel_" + j, "", 20, Anchor.Bottom, 0, -8, 140, 30, bold: true, colour: Theme.InkOnDark);
        var locked = Theme.Image("PuzzleSlotLock_" + j, "icon:lock", Anchor.Centre, 0, -10, 64, 64);
        // the newest open puzzle wears a star
        var current = Theme.Image("PuzzleSlotCurrent_" + j, "icon:star", Anchor.TopRight, 8, -8, 40, 40);
        // The star and the tick sit at opposite upper corners and reach 8 beyond the button's
        // edge, so both can be visible without covering each other.
        current.Style = "pill";
        current.Shown = false;
        // a solved puzzle wears a tick
        var solved = Theme.Image("PuzzleSlotSolved_" + j, "icon:check", Anchor.TopLeft, -8, -8, 40, 40);
        solved.Shown = false;
        button.Add(icon);
        button.Add(number);
        button.Add(locked);
        button.Add(current);
        button.Add(solved);
        return new GallerySlotParts(button, icon, number, locked, current, solved);
    }

    /// <summary>Sizes the puzzle grid to its first <paramref name="shown"/> cells, so a short page stands centred.</summary>
    public static void SizeGrid(UiGridLayout grid, int shown)
    {
        if (shown == 0) return;
        int columns = Math.Min(shown, grid.Columns);
        int rows = (shown + grid.Columns - 1) / grid.Columns;
        grid.Width = columns * grid.CellWidth + (columns - 1) * grid.Spacing;
        grid.Height = rows * grid.CellHeight + (rows - 1) * grid.Spacing;
    }

    /// <summary>Adds a dot to the row under the page (extra sets add theirs at start) and keeps the row centred.</summary>
    public static (UiButton button, UiImage? lockPicture) AddDot(UiPanel row, int page, bool withLock)
    {
        // X is not set here, because the loop at the end places the new dot together with the
        // others.
        var button = new UiButton
        {
            Name = "WorldDot_" + page, Anchor = Anchor.Left, Width = 26, Height = 26, Style = "pill", Colour = Theme.DotOther,
        };
        // Stays null for a page without a lock, so callers must check it before they change the
        // picture.
        UiImage? lockPicture = null;
        if (withLock)
        {
            lockPicture = Theme.Image("WorldDotLock_" + page, "icon:lock", Anchor.Centre, 0, 0, 18, 18, Theme.Ink);
            button.Add(lockPicture);
        }
        row.Add(button);
        // Counted after the new dot was added. Every child of the row is taken for a dot, so
        // nothing else may be put into this panel.
        int count = row.Children.Count;
        // Each dot has a cell of 40, with 7 on either side of its 26. Three dots give a width of
        // 120 and X values of 7, 47 and 87. Since the row is anchored at the bottom centre, the
        // new width keeps it centred, and earlier dots have to be placed again only to follow the
        // same rule.
        row.Width = count * 40;
        for (int i = 0; i < count; i++) row.Children[i].X = i * 40 + 7;
        return (button, lockPicture);
    }
}

/// <summary>One puzzle button of the gallery and its pictures.</summary>
public sealed record GallerySlotParts(UiButton Button, UiImage Icon, UiLabel Number, UiImage Locked, UiImage Current, UiImage? Solved = null);

/// <summary>How many puzzles of a gallery page are solved: "3/12 solved".</summary>
public static class GalleryProgress
{
    public const string LabelName = "GallerySolvedCount";
    /// <summary>Where the count line starts when no set picture stands at the card's top left.</summary>
    public const float HomeX = 44;

    /// <summary>The page's count line, at the card's top left across from its stars; made on first use.</summary>
    public static UiLabel Label(UiElement card) => Theme.Named(card, LabelName, () =>
        Theme.Label(LabelName, "", 22, Anchor.TopLeft, HomeX, 52, 300, 36, TextAlign.Left, bold: true, colour: Theme.Primary));

    /// <summary>
    /// The numbers use the invariant culture, so they look the same in every language; only the
    /// word after them is translated. Text(3, 12) gives "3/12 " followed by the text for the key
    /// Solved Count.
    /// </summary>
    public static string Text(int solved, int total) =>
        solved.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + total.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + " " + Theme.T("Solved Count");
}

/// <summary>The parts of the gallery window its controller fills and wires.</summary>
public sealed record GalleryScreenParts(
    UiPanel Window, UiPanel Card, UiLabel Header, UiLabel Subtitle, IReadOnlyList<UiImage> Stars, UiButton Close,
    UiImage Foreground, UiLabel GuideText, UiGridLayout Grid, IReadOnlyList<GallerySlotParts> Slots, UiLabel EmptyText, UiLabel UnreadableText,
    UiButton Back, UiButton Next, UiPanel CompletedMark, UiPanel Dots, UiPanel UnlockScreen, UiLabel UnlockText,
    UiButton UnlockButton, UiToggle Tester);
