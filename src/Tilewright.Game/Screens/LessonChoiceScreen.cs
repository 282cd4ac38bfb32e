/*
 * Builds two windows, the list of lessons and the offer with its yes and no answers, adds both to
 * the UI root and hands their controls back in a LessonChoiceParts record. It attaches no click
 * handlers, so the caller wires the buttons through that record.
 */
using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The window where a lesson of the tutorial is picked, and the first start's offer of the tutorial.</summary>
public static class LessonChoiceScreen
{
    /// <summary>
    /// Sets how many buttons the loop in Build makes. Four rows of 60 with three gaps of 14 take
    /// 282 of the column's 300 height; a fifth would need 356, so a higher count needs a taller
    /// column and card.
    /// </summary>
    public const int Lessons = 4;

    public static LessonChoiceParts Build(UiRoot ui)
    {
        var (window, card) = Theme.Window("LessonChoiceWindow", 70, "LessonChoiceCard", 560, 440);
        card.Add(LocalisedUi.Keyed(Theme.Label("LessonChoiceTitle", "", 32, Anchor.Top, 0, 22, 500, 44, bold: true, colour: Theme.Primary), "Choose Lesson", "Choose a lesson"));
        var column = card.Add(new UiGridLayout
        {
            Name = "LessonButtons", Anchor = Anchor.Top, Y = 86, Width = 440, Height = 300,
            Columns = 1, CellWidth = 440, CellHeight = 60, Spacing = 14,
        });
        var lessons = new List<UiButton>();
        // Counts from 1 because the number goes into the button's name and its text key, so lesson
        // 1 sits at index 0 of the returned list.
        for (int i = 1; i <= Lessons; i++)
        {
            var b = Theme.Button("Lesson_" + i, "", Anchor.TopLeft, 0, 0, 440, 60);
            lessons.Add(column.Add(LocalisedUi.Keyed(b, "Tutorial Lesson " + i)));
        }
        var close = card.Add(Theme.Button("LessonChoiceCloseButton", "", Anchor.TopRight, -12, 12, 44, 44, Theme.Secondary));
        close.Text = "×";
        window.EscapeButton = close;
        ui.Add(window);

        var (offer, offerCard) = Theme.Window("TutorialOfferWindow", 75, "TutorialOfferCard", 600, 300);
        offerCard.Add(Theme.Image("TutorialOfferGuide", "icon:guide", Anchor.TopLeft, 24, 30, 110, 140));
        offerCard.Add(LocalisedUi.Keyed(Theme.Label("TutorialOfferTitle", "", 30, Anchor.TopLeft, 150, 28, 420, 42, TextAlign.Left, true, Theme.Primary), "Tutorial", "Tutorial"));
        offerCard.Add(LocalisedUi.Keyed(Theme.Label("TutorialOfferText", "", 20, Anchor.TopLeft, 150, 76, 420, 100, TextAlign.Left), "Tutorial Offer",
            "New here? A short tutorial shows you how to build a happy town."));
        var yes = offerCard.Add(LocalisedUi.Keyed(Theme.Button("TutorialOfferYes", "", Anchor.Bottom, -120, -26, 220, 56, Theme.Accent), "Yes", "Yes"));
        var no = offerCard.Add(LocalisedUi.Keyed(Theme.Button("TutorialOfferNo", "", Anchor.Bottom, 120, -26, 220, 56, Theme.Secondary), "No", "No"));
        // Escape counts as No, so leaving the offer needs no handling of its own.
        offer.EscapeButton = no;
        ui.Add(offer);

        return new LessonChoiceParts(window, lessons, close, offer, yes, no);
    }
}

/// <summary>The lesson window with its four lesson buttons, and the first start's offer with its two answers.</summary>
public sealed record LessonChoiceParts(UiElement Window, IReadOnlyList<UiButton> Lessons, UiButton Close,
    UiElement Offer, UiButton OfferYes, UiButton OfferNo);
