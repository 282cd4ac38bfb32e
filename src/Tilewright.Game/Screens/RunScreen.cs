/*
 * Builds the run window once and hands its parts to the caller, which fills in the numbers and
 * wires the buttons, as nothing here attaches a click handler. Build leaves both mode cards in the
 * same colour and marks neither as chosen, so ShowMode has to run on the returned parts before the
 * screen shows a choice. The two methods share no state but the index order of the arrays.
 */
using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The parts of the run screen its owner fills and wires; arrays are indexed 0 normal, 1 no mercy.</summary>
public sealed record RunScreenParts(
    UiPanel Window, UiPanel[] ModeCards, UiPanel[] ModeMarks, UiLabel[] Best, UiLabel[] Last, UiLabel[] Ranks, UiLabel[] OnlineScores,
    UiButton Start, UiButton Close);

/// <summary>The challenge-run screen: both modes side by side with their best and last score and online rank,
/// the chosen mode marked, and the button that starts it.</summary>
public static class RunScreen
{
    public static RunScreenParts Build(UiRoot ui)
    {
        // Theme.Window returns the overlay already hidden, and nothing in Build shows it, so
        // opening the screen is left to the holder of the parts.
        var (window, card) = Theme.Window("RunScreen", 62, "RunCard", 860, 520);
        var title = LocalisedUi.Keyed(Theme.Label("RunTitle", "", 36, Anchor.Top, 0, 22, 800, 48, bold: true, colour: Theme.Primary), "Challenge", "Challenge");
        card.Add(title);

        var modes = new UiPanel[2];
        var marks = new UiPanel[2];
        var best = new UiLabel[2];
        var last = new UiLabel[2];
        var ranks = new UiLabel[2];
        var online = new UiLabel[2];
        (string name, string key, string fallback, string infoKey, string infoFallback)[] texts =
        [
            ("Normal", "Normal Run", "Normal Challenge", "Normal Run Info", "Six puzzles in a row, from easy to hard. A lost puzzle can be tried again."),
            ("Hard", "No Mercy Run", "No Mercy Challenge", "No Mercy Run Info", "Five puzzles and no second chances: the first lost puzzle ends the run."),
        ];
        // The index ties each text row to its slot in every array: 0 is the normal run and 1 the
        // no mercy run, the order ShowMode relies on.
        for (int i = 0; i < 2; i++)
        {
            var t = texts[i];
            // Offsets are from the middle: 380 wide at -200 and 200, the cards span -390 to -10
            // and 10 to 390, leaving a gap of 20 and 40 at each side of the 860 card.
            var mode = Theme.Card("RunMode" + t.name, Anchor.Top, i == 0 ? -200 : 200, 90, 380, 300, Theme.Secondary);
            // Theme.Card makes panels that block the pointer, so this has to be turned off after
            // the card is made.
            mode.BlocksPointer = false;
            marks[i] = mode.Add(Theme.Bar("RunModeChosen" + t.name, Anchor.Top, 0, 0, 380, 8, Theme.Accent));
            mode.Add(LocalisedUi.Keyed(Theme.Label("RunModeTitle" + t.name, "", 26, Anchor.Top, 0, 14, 360, 36, bold: true), t.key, t.fallback));
            mode.Add(LocalisedUi.Keyed(Theme.Label("RunModeInfo" + t.name, "", 16, Anchor.Top, 0, 52, 340, 56, colour: Theme.Muted), t.infoKey, t.infoFallback));
            // Captures this pass's card and texts, adds a caption and a value to that card, and
            // returns only the value, since the caption follows its language key and needs no
            // further filling.
            UiLabel Row(string rowName, string key, string fallback, float y)
            {
                mode.Add(LocalisedUi.Keyed(Theme.Label(rowName + "Caption" + t.name, "", 20, Anchor.TopLeft, 28, y, 190, 34, TextAlign.Left, colour: Theme.Muted), key, fallback));
                var value = Theme.Label(rowName + t.name, "-", 24, Anchor.TopRight, -28, y, 130, 34, TextAlign.Right, bold: true);
                mode.Add(value);
                return value;
            }
            best[i] = Row("highScore", "Best Score", "Best", 124);
            last[i] = Row("lastScore", "Last Score", "Last", 166);
            ranks[i] = Row("OnlineRank", "Online Rank", "Online rank", 208);
            online[i] = Theme.Label("OnlineScore" + t.name, "", 18, Anchor.TopRight, -28, 244, 320, 30, TextAlign.Right, colour: Theme.Muted);
            mode.Add(online[i]);
            card.Add(mode);
            modes[i] = mode;
        }

        var start = LocalisedUi.Keyed(Theme.Button("StartRunButton", "", Anchor.Bottom, 0, -28, 300, 60, Theme.Accent), "Start Run", "Start run");
        card.Add(start);
        var close = Theme.Button("RunScreenCloseButton", "×", Anchor.TopRight, -12, 12, 44, 44, Theme.Secondary);
        card.Add(close);
        ui.Add(window);
        return new RunScreenParts(window, modes, marks, best, last, ranks, online, start, close);
    }

    /// <summary>Marks the chosen mode's card.</summary>
    public static void ShowMode(RunScreenParts parts, bool noMercy)
    {
        for (int i = 0; i < 2; i++)
        {
            // True for exactly one card: with noMercy false, index 0 gives false == false and is
            // chosen, while index 1 gives true == false and is not.
            bool chosen = (i == 1) == noMercy;
            parts.ModeCards[i].Colour = chosen ? Theme.Paper : Theme.Secondary;
            parts.ModeMarks[i].Shown = chosen;
        }
    }
}
