/*
 * Lays out the daily puzzle's card and returns the parts that change in a DailyParts. Only the
 * title and the two buttons get their words here; the other labels start empty for the caller to
 * fill, and the caller also attaches what the buttons do.
 */
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The daily puzzle's window: the day, a progress line while the puzzle is made and proven, then what the
/// puzzle asks and how hard it is, the streak and best streak, and Play.</summary>
public static class DailyScreen
{
    public const string ButtonName = "DailyButton";

    public static DailyParts Build(UiRoot ui)
    {
        var (window, card) = Theme.Window("DailyWindow", 80, "DailyCard", 620, 420);
        card.Add(Theme.Keyed(Theme.Label("DailyTitle", "", 32, Anchor.Top, 0, 22, 580, 44, bold: true, colour: Theme.Primary), "Daily Puzzle", "Daily puzzle"));
        var date = card.Add(Theme.Label("DailyDate", "", 20, Anchor.Top, 0, 68, 580, 30, colour: Theme.Muted));
        // This label covers heights 128 to 192, across both the info line (120 to 160) and the
        // result line (164 to 198), so text in it together with either of them would overlap.
        var progress = card.Add(Theme.Label("DailyProgress", "", 22, Anchor.Top, 0, 128, 560, 64));
        var info = card.Add(Theme.Label("DailyInfo", "", 22, Anchor.Top, 0, 120, 560, 40, bold: true));
        var result = card.Add(Theme.Label("DailyResult", "", 19, Anchor.Top, 0, 164, 560, 34, colour: Theme.Success));
        var streak = card.Add(Theme.Label("DailyStreak", "", 22, Anchor.Top, 0, 222, 560, 34));
        var best = card.Add(Theme.Label("DailyBestStreak", "", 18, Anchor.Top, 0, 256, 560, 30, colour: Theme.Muted));
        // Offsets of -120 and 120 with a width of 220 leave a gap of 20 between the two buttons.
        var play = card.Add(Theme.Keyed(Theme.Button("DailyPlayButton", "", Anchor.Bottom, -120, -24, 220, 54, Theme.Accent), "Play", "Play"));
        var close = card.Add(Theme.Keyed(Theme.Button("DailyCloseButton", "", Anchor.Bottom, 120, -24, 220, 54, Theme.Secondary), "Close", "Close"));
        // Ties Escape to the close button, so both ways out run the same handler.
        window.EscapeButton = close;
        ui.Add(window);
        return new DailyParts(window, date, progress, info, result, streak, best, play, close);
    }
}

public sealed record DailyParts(UiPanel Window, UiLabel Date, UiLabel Progress, UiLabel Info, UiLabel Result, UiLabel Streak, UiLabel Best,
    UiButton Play, UiButton Close);
