using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The offer to skip the puzzle through a rewarded advert: a container with its one button.</summary>
public static class SkipOfferScreen
{
    public const string ButtonName = "SkipButton";

    /// <summary>Finds the offer under <paramref name="parent"/> or makes it, so building twice is harmless.</summary>
    public static SkipOfferParts Build(UiElement parent, string containerName, Anchor anchor, float x, float y, float width, float height)
    {
        var container = Theme.Named(parent, containerName, () =>
        {
            var made = Theme.Panel(containerName, anchor, x, y, width, height);
            made.Shown = false;
            return made;
        });
        var button = Theme.Named(container, ButtonName, () =>
            LocalisedUi.Keyed(Theme.Button(ButtonName, "", Anchor.Centre, 0, 0, width, height, Theme.Accent, "icon:arrow"), "Skip Puzzle", "Skip puzzle"));
        return new SkipOfferParts(container, button);
    }
}

/// <summary>The skip offer's container and button.</summary>
public sealed record SkipOfferParts(UiElement Container, UiButton Button);
