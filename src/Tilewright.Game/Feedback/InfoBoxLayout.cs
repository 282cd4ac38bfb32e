/*
 * Creates the hidden info card, adds it to the UI root and stores its elements in the box's
 * fields, where later code fills and moves them. Both value rows come from one helper that pairs
 * an icon with a label. The on/off switch is settled separately: one already set on the box stays,
 * else one found by name is reused, else a new one is made and placed.
 */
using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Feedback;

/// <summary>Builds the tile info box and its on/off switch when the scene gives none.</summary>
internal static class InfoBoxLayout
{
    public static readonly Rgba CardColour = new(28, 34, 46, 235);
    /// <summary>The play screen's happiness meter, which the switch sits under.</summary>
    public const string MeterName = "HappinessMeter";

    public static void Build(HoverInfoBox box, UiRoot ui)
    {
        // Near the top right corner, clamping can put the card under the pointer, and PointerHover
        // drops its tile while the pointer is over UI; so the card must not block it.
        var card = new UiPanel
        {
            Name = HoverInfoBox.BoxName, Width = 214, Height = 96, Colour = CardColour, Style = "card", Layer = 60,
            Shown = false, BlocksPointer = false,
        };
        ui.Add(card);
        box.HoverWindow = card;
        // Margins of 8 around the 80-unit picture add up to the card's height of 96.
        box.icon = card.Add(new UiImage { Name = "HoverInfoBoxPicture", X = 8, Y = 8, Width = 80, Height = 80, Style = "card", Colour = new Rgba(236, 232, 220) });
        (box.line1icon, box.line1Text) = Line(card, "HoverInfoBoxHappiness", 12);
        (box.line2icon, box.line2Text) = Line(card, "HoverInfoBoxYield", 52);

        if (box.optionToggle == null)
        {
            box.optionToggle = ui.Find<UiToggle>(HoverInfoBox.ToggleName) ?? new UiToggle
            {
                Name = HoverInfoBox.ToggleName, Text = new LocalisedString(HoverInfoBox.ToggleKey).value, IsOn = true,
                Anchor = Anchor.TopRight, X = -12, Y = 110, Width = 200, Height = 34, Colour = CardColour, Style = "pill",
            };
            // Only a switch without a parent is placed, so one already in the UI tree keeps its
            // position.
            if (box.optionToggle.Parent == null)
            {
                // under the happiness meter, so it comes and goes with the play screen
                if (ui.Children.FirstOrDefault(e => e.Name == MeterName) is { } meter)
                {
                    box.optionToggle.X = 0;
                    // Y now counts from the meter, not the screen: a meter 40 high gives 48, a gap
                    // of 8.
                    box.optionToggle.Y = meter.Height + 8;
                    meter.Add(box.optionToggle);
                }
                else ui.Add(box.optionToggle);
            }
        }
    }

    /// <summary>
    /// The label ends at 136 + 72 = 208, inside the card's width of 214; widen both together.
    /// </summary>
    private static (UiImage icon, UiLabel text) Line(UiPanel card, string name, float y)
    {
        var icon = card.Add(new UiImage { Name = name + "Icon", X = 98, Y = y, Width = 32, Height = 32 });
        var text = card.Add(new UiLabel
        {
            Name = name + "Text", X = 136, Y = y, Width = 72, Height = 32, FontSize = 24, Bold = true, Colour = HoverInfoBox.TextColour,
        });
        return (icon, text);
    }
}
