using System.Runtime.CompilerServices;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>
/// The play screen does not scroll: in less room than <see cref="PlayScreen.PlayRoom"/> (a larger interface size) its
/// parts fold into more rows — the happiness meter goes under the resource bar beside the goal line, pause, restart,
/// undo and hint share a row under them, the guide's column takes what is left above the build menu — and the build
/// menu shows its entries a page at a time, the side panels' entries joining the bar as its last cards. In the full
/// room every part stands in its own place again.
/// </summary>
public static class PlayLayout
{
    public const string PreviousPage = "BuildMenuPrevious", NextPage = "BuildMenuNext";

    private const string TutorialGoal = "AvatarLevelTextBlock", TutorialGuide = "AvatarTextBlock", RunScore = "CityRunScore", GiveUp = "GiveUpButton",
        ChosenBuilding = "CurrentBuildIcon";
    private const float Margin = 12, RowGap = 8, SecondRow = 78, ButtonRow = 134;

    // each moved part's own place, kept while it stands in the folded one
    private sealed record Place(Anchor Anchor, float X, float Y, float Width, float Height);
    private static readonly ConditionalWeakTable<UiElement, Place> Home = new();

    public static void Arrange(UiRoot ui) => Arrange(ui, null);

    /// <summary>Arranges the play screen for the room there is; in the folded rows <paramref name="camera"/> takes in
    /// a wider view, so the board keeps clear of the larger interface around it.</summary>
    public static void Arrange(UiRoot ui, Camera? camera)
    {
        float w = ui.ScreenWidth, h = ui.ScreenHeight;
        // side panels beside the bar need the bar's width and theirs; in the folded rows their entries join the bar
        bool sides = PlayScreen.SidePanelsInUse(ui);
        bool folded = w < PlayScreen.PlayRoom.Width - 0.5f || h < PlayScreen.PlayRoom.Height - 0.5f
                      || (sides && w < PlayScreen.SideBySideWidth(ui) - 0.5f);
        PlayScreen.JoinBar(ui, folded && sides);
        var meter = ui.Find("HappinessMeter");
        float meterWidth = meter?.Width ?? 330;
        float goalWidth = MathF.Min(560, w - 2 * Margin - meterWidth - RowGap);

        Put(ui, "HappinessMeter", folded, Anchor.TopRight, -Margin, SecondRow);
        Put(ui, "GoalLine", folded, Anchor.TopLeft, Margin, SecondRow, goalWidth);
        foreach (var goal in Named(ui, "LevelGoal")) Narrow(goal, folded, goalWidth - 70);
        Put(ui, "GoalPanel", folded, Anchor.TopLeft, Margin, SecondRow, goalWidth);
        // the tutorial's goal card is taller: its puzzle's buttons go under it
        float row = ButtonRow;
        if (ui.Find(TutorialGoal) is { } lesson)
        {
            Put(ui, TutorialGoal, folded, Anchor.TopLeft, Margin, SecondRow, goalWidth);
            foreach (var label in lesson.Children.OfType<UiLabel>()) Narrow(label, folded, goalWidth - label.X - 12);
            if (folded && lesson.IsShown) row = SecondRow + lesson.Height + RowGap;
        }

        // the tutorial's guide card keeps a margin from the window's sides, its words wrapping in what is left
        if (ui.Find(TutorialGuide) is { } guideCard)
        {
            float own = Home.TryGetValue(guideCard, out var home) ? home.Width : guideCard.Width;
            Put(ui, TutorialGuide, folded, Anchor.Bottom, 0, guideCard.Y, MathF.Min(own, w - 2 * Margin));
            foreach (var label in guideCard.Children.OfType<UiLabel>()) Narrow(label, folded, guideCard.Width - label.X - 20);
        }

        // one row of the buttons a player presses most, under the goal line
        float x = Margin;
        foreach (var name in new[] { "PauseButton", "TutorialPauseButton", "RestartInGameButton", "TutorialRestartButton", "HintButton", UndoButtons.PlayName })
        {
            // a control the mode withholds (a no-mercy run's restart) leaves no gap in the row
            if (ui.Find(name) is not { } button || button.Withheld) continue;
            Put(ui, name, folded, Anchor.TopLeft, x, row);
            if (name == "RestartInGameButton") Put(ui, LevelHud.RestartHoldBar, folded, Anchor.TopLeft, x, row + button.Height + 4);
            x += button.Width + RowGap;
        }
        float belowButtons = row + 56 + 4;
        Put(ui, "PuzzleLabel", folded, Anchor.TopLeft, Margin, belowButtons, null, 26);
        float belowMeter = SecondRow + (meter?.Height ?? 92) + 50;
        Put(ui, "CloseUpButton", folded, Anchor.TopRight, -Margin, belowMeter);
        Put(ui, "CloseUpOffButton", folded, Anchor.TopRight, -Margin, belowMeter);
        // under the ride-along button stand a run's score card and the chosen building, the build's floating texts
        // rise under them
        float underRide = belowMeter + 46 + RowGap, textsTop = underRide;
        var rightColumn = new List<(UiElement Part, float Top)>();
        foreach (var name in new[] { RunScore, ChosenBuilding })
        {
            if (ui.Find(name) is not { } part) continue;
            Put(ui, name, folded, Anchor.TopRight, -Margin, textsTop);
            // the chosen building comes and goes: its place stays kept
            if (!part.IsShown && name == RunScore) continue;
            rightColumn.Add((part, textsTop));
            textsTop += part.Height + RowGap;
        }
        bool run = ui.Find(RunScore) is { IsShown: true };
        Put(ui, "ResourceTexts", folded, Anchor.TopRight, -Margin, textsTop, null, MathF.Min(120, MathF.Max(40, h - textsTop - 10)));

        // the guide's column keeps its width and its figure their size in window pixels, so the board (drawn at the
        // same size whatever the interface size) stays clear of it; its bubbles stand above the figure
        var (pw, ph) = ui.WindowPixels;
        float grow = MathF.Max(1, ui.PixelScale / UiRoot.ScaleFor(pw, ph));
        float column = LevelHud.GuideColumnWidth / grow, figureW = 110 / grow, figureH = 130 / grow;
        float guideTop = belowButtons + 26 + RowGap;
        // a no-mercy run's give-up button heads the left column, the guide's column under it (whose bubble then has
        // less room: a run's guide says a line or two)
        float columnTop = guideTop;
        Put(ui, GiveUp, folded, Anchor.TopLeft, Margin, guideTop);
        if (ui.Find(GiveUp) is { IsShown: true }) guideTop += 46 + RowGap;
        float city = Side(ui, "CityBuildMenu") is { } cityCards ? cityCards.Height + RowGap : 0;
        float guideHeight = MathF.Min(326, h - guideTop - 10 - city);
        Put(ui, "Guide", folded, Anchor.TopLeft, Margin, guideTop, column, guideHeight);
        Put(ui, "GuideButton", folded, Anchor.BottomLeft, 0, 0, figureW, figureH);
        Put(ui, "GuideAttention", folded, Anchor.BottomLeft, figureW * 0.76f, -figureH * 0.77f);
        foreach (var bubble in new[] { "GuideSpeech", "GuideBuildingInfo" })
            Put(ui, bubble, folded, Anchor.TopLeft, 0, 0, column, MathF.Min(196, guideHeight - figureH - 6));

        // the room these folded rows need: the interface grows no further than leaves it (a safety net: every shipped
        // level fits the largest interface size)
        float left = columnTop + figureH + 6 + LeastBubble + 10 + city;
        float right = Math.Max(textsTop, underRide + RightPanels(ui));
        // (where even they do not fit, the screen keeps the full room its own places fit)
        float tallest = MathF.Max(left, right);
        if (ui.Find("ResourceBar") is { } resources)
            resources.NeedsRoom = tallest > PlayScreen.PlayRoom.Height ? PlayScreen.PlayRoom : (resources.Width + 2 * Margin, tallest);

        // while the guide speaks its bubble reaches down beside the bar, which then starts right of the column
        bool speaking = new[] { "GuideSpeech", "GuideBuildingInfo" }.Any(n => ui.Find(n) is { IsShown: true });
        // the bar starts right of the guide's figure (of its bubble while it speaks) and ends left of the right
        // column where that reaches down beside it (in a run, with the floating texts under it)
        bool guide = ui.Find("GuideButton") is { IsShown: true };
        float barTop = h - 10 - (ui.Find("BuildMenuBar")?.Height ?? 132) - RowGap;
        float beside = rightColumn.Where(p => p.Top + p.Part.Height > barTop).Select(p => p.Part.Width + 2 * Margin).DefaultIfEmpty(0).Max();
        if (run && ui.Find("ResourceTexts") is { } texts) beside = MathF.Max(beside, texts.Width + 2 * Margin);
        PageMenu(ui, folded, w, guide || speaking ? Margin + (speaking ? column : figureW) + RowGap : Margin, beside);
        if (camera != null) Widen(camera, folded && ui.Find("BuildMenuBar") is { IsShown: true } ? grow : 1);
    }

    private sealed class Lens(float fieldOfView) { public readonly float FieldOfView = fieldOfView; }
    private static readonly ConditionalWeakTable<Camera, Lens> Lenses = new();

    /// <summary>Shows the board <paramref name="times"/> smaller than the camera's own view (1: its own view).</summary>
    private static void Widen(Camera camera, float times)
    {
        if (times <= 1.001f)
        {
            if (Lenses.TryGetValue(camera, out var own)) camera.FieldOfView = own.FieldOfView;
            Lenses.Remove(camera);
            return;
        }
        var lens = Lenses.GetValue(camera, c => new Lens(c.FieldOfView));
        float half = lens.FieldOfView * MathF.PI / 360f;
        camera.FieldOfView = MathF.Min(100, 2 * MathF.Atan(times * MathF.Tan(half)) * 180f / MathF.PI);
    }

    /// <summary>The least height a guide's bubble is given in the folded rows; less would not hold its words.</summary>
    private const float LeastBubble = 120;

    /// <summary>From the top of the highest shown special entries on the right to the window's bottom edge.</summary>
    private static float RightPanels(UiRoot ui)
    {
        float most = 0;
        foreach (var name in new[] { "TownBuildMenu", "ExtraBuildMenu" })
            if (Side(ui, name) is { } side) most = MathF.Max(most, side.Height + RowGap);
        return most;
    }

    /// <summary>The width a side panel's entries take with their panel, and their height from the window's bottom
    /// edge; null while none of them shows.</summary>
    private static (float Width, float Height)? Side(UiRoot ui, string gridName) =>
        ui.Find(gridName) is UiGridLayout { IsShown: true } grid && grid.Cells.Any()
            ? (PlayScreen.SpecialPanelWidth, -grid.Y + grid.Height + 6)
            : null;

    /// <summary>In the folded room the basic bar takes the width between the guide's figure and the side panels and
    /// shows as many cards as fit, the arrows at its ends turning the pages.</summary>
    private static void PageMenu(UiRoot ui, bool folded, float w, float left, float right)
    {
        if (ui.Find("BuildMenu") is not UiGridLayout grid || grid.Parent is not { } bar) return;
        right = MathF.Max(Margin, right);
        if (Side(ui, "CityBuildMenu") is { } city) left = MathF.Max(left, city.Width + 2 * Margin);
        foreach (var name in new[] { "TownBuildMenu", "ExtraBuildMenu" })
            if (Side(ui, name) is { } side) right = MathF.Max(right, side.Width + 2 * Margin);
        int pageSize = folded ? PlayScreen.MenuPageSize(w - left - right, grid.Cells.Count()) : 0;
        if (grid.PageSize != pageSize) grid.PageSize = pageSize;
        PlayScreen.LayoutMenu(grid.Children.OfType<UiButton>().ToList());
        bar.X = folded ? (left - right) / 2 : 0;
        bool paged = grid.PageCount > 1;
        foreach (var name in new[] { PreviousPage, NextPage })
            if (ui.Find(name) is { } arrow) arrow.Shown = paged;
    }

    /// <summary>Stands <paramref name="name"/> in its folded place, or back in its own one.</summary>
    private static void Put(UiRoot ui, string name, bool folded, Anchor anchor, float x, float y, float? width = null, float? height = null)
    {
        foreach (var e in Named(ui, name))
        {
            if (folded)
            {
                if (!Home.TryGetValue(e, out _)) Home.Add(e, new Place(e.Anchor, e.X, e.Y, e.Width, e.Height));
                e.Anchor = anchor;
                e.X = x;
                e.Y = y;
                if (width is { } ww) e.Width = ww;
                if (height is { } hh) e.Height = hh;
            }
            else if (Home.TryGetValue(e, out var home))
            {
                (e.Anchor, e.X, e.Y, e.Width, e.Height) = (home.Anchor, home.X, home.Y, home.Width, home.Height);
                Home.Remove(e);
            }
        }
    }

    /// <summary>Gives <paramref name="e"/> that width in the folded rows, its own one in the full room.</summary>
    private static void Narrow(UiElement e, bool folded, float width)
    {
        if (folded)
        {
            if (!Home.TryGetValue(e, out var home)) Home.Add(e, home = new Place(e.Anchor, e.X, e.Y, e.Width, e.Height));
            e.Width = MathF.Min(home.Width, width);
        }
        else if (Home.TryGetValue(e, out var home))
        {
            e.Width = home.Width;
            Home.Remove(e);
        }
    }

    private static IEnumerable<UiElement> Named(UiRoot ui, string name) => ui.Find(name) is { } e ? [e] : [];
}
