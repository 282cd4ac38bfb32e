using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The settings window: the sound window grown by the display, language and play-screen choices.</summary>
public static class SettingsScreen
{
    /// <summary>Graphics quality by its stored value: automatic, fast, fine.</summary>
    public static readonly string[] QualityKeys = { "Quality Auto", "Quality Low", "Quality High" };
    /// <summary>How far the rows stand lower than in the sound window, to make room for the page tabs.</summary>
    private const float Shift = 44;

    /// <summary>Grows the sound window's card (<paramref name="card"/>) into the settings window and adds the rows
    /// below its two volume sliders.</summary>
    public static SettingsParts Build(UiPanel card, IReadOnlyList<string> languageNames)
    {
        card.Width = 640;
        card.Height = 700;
        if (card.Children.OfType<UiLabel>().FirstOrDefault(l => l.Name == "SoundTitle") is { } title) Theme.Keyed(title, "Settings", "Settings");
        // the sound window's rows go onto the first page, below the tabs
        var pages = new SettingsPages(card);
        var sound = card.Children.Where(e => e.Name is "MusicSlider" or "EffectsSlider" or "MusicSliderLabel" or "EffectsSliderLabel").ToList();
        var general = pages.Add("General", "Settings General", "General");
        foreach (var e in sound)
        {
            if (e is UiSlider) e.Width = 380;
            e.Y += Shift;
            general.Add(e);
        }
        card = general;

        UiToggle Toggle(string name, string key, float y)
        {
            var toggle = Theme.Keyed(new UiToggle
            {
                Name = name, Anchor = Anchor.TopLeft, X = 36, Y = y, Width = 560, Height = 40, Colour = Theme.Primary, Style = "pill",
            }, key);
            return card.Add(toggle);
        }

        UiDropdown Choice(string name, string key, float y, IEnumerable<string> options)
        {
            var label = card.Add(Theme.Keyed(Theme.Label(name + "Label", "", 22, Anchor.TopLeft, 36, y, 200, 40, TextAlign.Left), key));
            label.Height = 40;
            var drop = new UiDropdown { Name = name, Anchor = Anchor.TopLeft, X = 250, Y = y, Width = 346, Height = 40, Colour = Theme.Paper };
            drop.Options.AddRange(options);
            return card.Add(drop);
        }

        var language = Choice("SettingsLanguage", "Language", 222 + Shift, languageNames);
        var tileInfo = Toggle("SettingsTileInfo", "Show Tile Info", 274 + Shift);
        var onTap = Toggle("SettingsBuildInfoOnTap", "Build Info On Tap", 322 + Shift);
        var fullscreen = Toggle("SettingsFullscreen", "Fullscreen", 384 + Shift);
        var quality = Tilewright.Localisation.LocalisedUi.KeyedOptions(Choice("SettingsQuality", "Graphics Quality", 432 + Shift, []), QualityKeys);
        var note = card.Add(Theme.Keyed(Theme.Label("SettingsNextStart", "", 16, Anchor.TopLeft, 36, 480 + Shift, 560, 28, TextAlign.Left,
            colour: Theme.Muted), "Applied Next Start"));
        return new SettingsParts(fullscreen, quality, language, tileInfo, onTap, note, pages, general);
    }
}

/// <summary>The settings window's own rows (the volume sliders are the sound window's), its pages and the first page.</summary>
public sealed record SettingsParts(UiToggle Fullscreen, UiDropdown Quality, UiDropdown Language,
    UiToggle TileInfo, UiToggle BuildInfoOnTap, UiLabel NextStart, SettingsPages Pages, UiPanel General);
