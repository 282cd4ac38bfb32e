using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Flow;

/// <summary>A menu text bound to a localisation key; the menu refreshes every one of them after a language change.</summary>
public sealed class LocalisedText
{
    public UiElement Target { get; }
    public LocalisedString localisedString { get; }
    /// <summary>Shown when the key has no text in the current language (so a control never goes blank).</summary>
    public string Fallback { get; }

    public LocalisedText(UiElement target, string key, string fallback)
    {
        Target = target;
        localisedString = key;
        Fallback = fallback;
        chanceText();
    }

    public void chanceText()
    {
        var text = localisedString.ValueOr(Fallback);
        switch (Target)
        {
            case UiLabel label: label.Text = text; break;
            case UiButton button: button.Text = text; break;
            case UiToggle toggle: toggle.Text = text; break;
        }
    }
}
