/*
 * Builds the rows for the comfort settings and ties them to stored preferences. Build lays the
 * controls out from top to bottom and returns them in a ComfortParts; Fill copies the stored
 * values into those controls, and Wire writes later changes back under the Comfort keys. Size and
 * speed are stored as percentages, colour vision as its list position and the switches as 1 or 0,
 * so a change to one direction needs the matching change in the other.
 */
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>
/// The Accessibility page of the settings window: interface size, colour vision and game speed, then the switches
/// for reduced motion, paused traffic and muting in the background. Every choice applies at once.
/// </summary>
public static class ComfortPage
{
    /// <summary>
    /// The position in this array is the number Wire stores and Fill shows again, so reordering or
    /// inserting entries changes what a saved choice means.
    /// </summary>
    public static readonly string[] VisionKeys = { "Vision Normal", "Vision Red Weak", "Vision Green Weak", "Vision Blue Weak" };

    public static ComfortParts Build(UiPanel page)
    {
        // Top of the next row, captured and advanced by both local functions, so the order of the
        // calls is the order on the page. Counted from ContentTop, the dropdowns land at 8, 60 and
        // 112, the toggles at 172, 220 and 268, and the note at 320.
        float y = SettingsPages.ContentTop + 8;
        UiDropdown Choice(string name, string key, IEnumerable<string> options)
        {
            var label = page.Add(Theme.Keyed(Theme.Label(name + "Label", "", 22, Anchor.TopLeft, 36, y, 240, 40, TextAlign.Left), key));
            label.Height = 40;
            var drop = new UiDropdown { Name = name, Anchor = Anchor.TopLeft, X = 290, Y = y, Width = 306, Height = 40, Colour = Theme.Paper };
            drop.Options.AddRange(options);
            y += 52;
            return page.Add(drop);
        }
        UiToggle Toggle(string name, string key)
        {
            var toggle = Theme.Keyed(new UiToggle
            {
                Name = name, Anchor = Anchor.TopLeft, X = 36, Y = y, Width = 560, Height = 40, Colour = Theme.Primary, Style = "pill",
            }, key);
            y += 48;
            return page.Add(toggle);
        }

        var size = Choice("SettingsUiScale", "UI Scale", Comfort.Sizes.Select(s => s + " %"));
        // Choice gets an empty list because these options come from text keys, unlike the
        // percentages, which are plain text.
        var vision = LocalisedUi.KeyedOptions(Choice("SettingsColourVision", "Colour Vision", []), VisionKeys);
        var speed = Choice("SettingsGameSpeed", "Game Speed", Comfort.Speeds.Select(s => s + " %"));
        y += 8;
        var motion = Toggle("SettingsReduceMotion", "Reduce Motion");
        var traffic = Toggle("SettingsPauseTraffic", "Pause Traffic");
        var mute = Toggle("SettingsMuteInBackground", "Mute In Background");
        var note = page.Add(Theme.Keyed(Theme.Label("SettingsComfortNote", "", 16, Anchor.TopLeft, 36, y + 4, 560, 48, TextAlign.Left,
            colour: Theme.Muted), "Comfort Note"));
        return new ComfortParts(size, vision, speed, motion, traffic, mute, note);
    }

    /// <summary>Shows what is stored now.</summary>
    public static void Fill(ComfortParts parts, IPreferences prefs)
    {
        // A dropdown holds a position, so the stored percentage is looked up in its list, with 100
        // passed as the default.
        parts.Size.Value = Comfort.IndexOf(Comfort.Sizes, prefs.GetInt(Comfort.InterfaceSizeKey, 100));
        parts.Vision.Value = (int)Comfort.Vision(prefs);
        parts.Speed.Value = Comfort.IndexOf(Comfort.Speeds, prefs.GetInt(Comfort.GameSpeedKey, 100));
        parts.ReduceMotion.IsOn = Comfort.ReduceMotion(prefs);
        parts.PauseTraffic.IsOn = Comfort.TrafficPaused(prefs);
        parts.MuteInBackground.IsOn = Comfort.MuteInBackground(prefs);
    }

    /// <summary>Each row stores its choice as it changes.</summary>
    public static void Wire(ComfortParts parts, IPreferences prefs)
    {
        // The position is turned back into a percentage before storing. Each call adds handlers to
        // the controls, so wiring the same parts twice would store every change twice.
        parts.Size.ValueChanged += i => prefs.SetInt(Comfort.InterfaceSizeKey, Comfort.Sizes[i]);
        parts.Vision.ValueChanged += i => prefs.SetInt(Comfort.ColourVisionKey, i);
        parts.Speed.ValueChanged += i => prefs.SetInt(Comfort.GameSpeedKey, Comfort.Speeds[i]);
        parts.ReduceMotion.ValueChanged += on => prefs.SetInt(Comfort.ReduceMotionKey, on ? 1 : 0);
        parts.PauseTraffic.ValueChanged += on => prefs.SetInt(Comfort.PauseTrafficKey, on ? 1 : 0);
        parts.MuteInBackground.ValueChanged += on => prefs.SetInt(Comfort.MuteInBackgroundKey, on ? 1 : 0);
    }
}

public sealed record ComfortParts(UiDropdown Size, UiDropdown Vision, UiDropdown Speed, UiToggle ReduceMotion, UiToggle PauseTraffic,
    UiToggle MuteInBackground, UiLabel Note);
