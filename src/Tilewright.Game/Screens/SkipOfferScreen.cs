using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The offer to skip the puzzle through a rewarded advert: a container with its one button.</summary>
public static class SkipOfferScreen
{
    public const string ButtonName = "SkipButton";

    public static SkipOfferParts Build(UiElement parent, string containerName, Anchor anchor, float x, float y, float width, float height)
    {
        var container = parent.Add(TutorialTheme.Panel(containerName, anchor, x, y, width, height));
        container.Shown = false;
        var button = container.Add(TutorialTheme.Button(ButtonName, Anchor.Centre, 0, 0, width, height, TutorialTheme.Accent, "icon:arrow"));
        LocalisedUi.Keyed(button, "Skip Puzzle", "Skip puzzle");
        return new SkipOfferParts(container, button);
    }
}

/// <summary>The skip offer's container and button.</summary>
public sealed record SkipOfferParts(UiElement Container, UiButton Button);
