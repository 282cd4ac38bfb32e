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
            Name = BoxName, Width = 214, Height = 96, Colour = Theme.Night, Style = "card", Layer = 60,
            Shown = false, BlocksPointer = false,
        };
        ui.Add(card);
        var picture = card.Add(new UiImage { Name = "HoverInfoBoxPicture", X = 8, Y = 8, Width = 80, Height = 80, Style = "card", Colour = Theme.Paper });
        var (happinessIcon, happinessText) = Line(card, "HoverInfoBoxHappiness", 12);
        var (yieldIcon, yieldText) = Line(card, "HoverInfoBoxYield", 52);
        return new InfoBoxParts(card, picture, happinessIcon, happinessText, yieldIcon, yieldText);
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

    private static (UiImage icon, UiLabel text) Line(UiPanel card, string name, float y)
    {
        var icon = card.Add(new UiImage { Name = name + "Icon", X = 98, Y = y, Width = 32, Height = 32 });
        var text = card.Add(new UiLabel
        {
            Name = name + "Text", X = 136, Y = y, Width = 72, Height = 32, FontSize = 24, Bold = true, Colour = Theme.InkOnDark,
        });
        return (icon, text);
    }
}

/// <summary>The tile info box: its card, the tile's picture and the happiness and yield lines.</summary>
public sealed record InfoBoxParts(UiPanel Card, UiImage Picture, UiImage HappinessIcon, UiLabel HappinessText,
    UiImage YieldIcon, UiLabel YieldText);
