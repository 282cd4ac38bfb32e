using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>Builds the tile info box and its on/off switch when the scene gives none.</summary>
public static class InfoBoxLayout
{
    public const string BoxName = "HoverInfoBox";
    public const string ToggleName = "HoverInfoBoxToggle";
    public const string ToggleKey = "Show Tile Info";
    /// <summary>The play screen's happiness meter, which the switch sits under.</summary>
    public const string MeterName = "HappinessMeter";

    public static InfoBoxParts Build(UiRoot ui)
    {
        var card = new UiPanel
        {
            Name = BoxName, Width = 260, Height = 96, Colour = Theme.Night, Style = "card", Layer = 60,
            Shown = false, BlocksPointer = false,
        };
        ui.Add(card);
        var picture = card.Add(new UiImage { Name = "HoverInfoBoxPicture", X = 8, Y = 8, Width = 80, Height = 80, Style = "card", Colour = Theme.Paper });
        var (happinessIcon, happinessText, happinessCaption) = Line(card, "HoverInfoBoxHappiness", 8);
        var (yieldIcon, yieldText, yieldCaption) = Line(card, "HoverInfoBoxYield", 50);
        return new InfoBoxParts(card, picture, happinessIcon, happinessText, yieldIcon, yieldText, happinessCaption, yieldCaption);
    }

    /// <summary>The switch, found or made; a new one goes under the happiness meter, so it comes and goes with the play screen.</summary>
    public static UiToggle BuildToggle(UiRoot ui)
    {
        var toggle = ui.Find<UiToggle>(ToggleName) ?? new UiToggle
        {
            Name = ToggleName, Text = new LocalisedString(ToggleKey).value, IsOn = true,
            Anchor = Anchor.TopRight, X = -12, Y = 110, Width = 200, Height = 34, Colour = Theme.Night, Style = "pill",
        };
        if (toggle.Parent == null)
        {
            if (ui.Children.FirstOrDefault(e => e.Name == MeterName) is { } meter)
            {
                toggle.X = 0;
                toggle.Y = meter.Height + 8;
                meter.Add(toggle);
            }
            else ui.Add(toggle);
        }
        return toggle;
    }

    /// <summary>One line of the box: its icon, a caption saying what the number is, and the number under it.</summary>
    private static (UiImage icon, UiLabel text, UiLabel caption) Line(UiPanel card, string name, float y)
    {
        var icon = card.Add(new UiImage { Name = name + "Icon", X = 96, Y = y + 4, Width = 30, Height = 30 });
        var caption = card.Add(new UiLabel
        {
            Name = name + "Caption", X = 132, Y = y, Width = 122, Height = 16, FontSize = 13, Colour = new Rgba(190, 196, 210),
        });
        var text = card.Add(new UiLabel
        {
            Name = name + "Text", X = 132, Y = y + 15, Width = 122, Height = 24, FontSize = 20, Bold = true, Colour = Theme.InkOnDark,
        });
        return (icon, text, caption);
    }
}

/// <summary>The tile info box: its card, the tile's picture and the happiness and yield lines.</summary>
public sealed record InfoBoxParts(UiPanel Card, UiImage Picture, UiImage HappinessIcon, UiLabel HappinessText,
    UiImage YieldIcon, UiLabel YieldText, UiLabel HappinessCaption, UiLabel YieldCaption);
