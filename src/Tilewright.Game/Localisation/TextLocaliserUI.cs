using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Localisation;

/// <summary>
/// Keeps a label, or the caption of a button or toggle, showing one key in the current language. It reads
/// the key when it is added to its object; after a language change, <see cref="chanceText"/> reads it again.
/// </summary>
public sealed class TextLocaliserUI : Component
{
    /// <summary>The label that shows the text.</summary>
    public UiLabel? textField;
    /// <summary>A button or toggle whose caption shows the text.</summary>
    public UiElement? text;
    public LocalisedString localisedString;

    public TextLocaliserUI() { }

    public TextLocaliserUI(UiLabel label, LocalisedString key)
    {
        textField = label;
        localisedString = key;
    }

    public TextLocaliserUI(UiButton button, LocalisedString key)
    {
        text = button;
        localisedString = key;
    }

    public TextLocaliserUI(UiToggle toggle, LocalisedString key)
    {
        text = toggle;
        localisedString = key;
    }

    public override void Awake()
    {
        // the target carries the key too, so the screen's one refresh follows the language with it
        foreach (var target in new[] { textField as ITextElement, text as ITextElement })
        {
            if (target == null) continue;
            target.TextKey = localisedString.key;
            // a key the language lacks shows nothing, as chanceText does
            target.TextFallback = "";
        }
        chanceText();
    }

    public void chanceText()
    {
        var value = localisedString.value;
        if (textField != null) textField.Text = value;
        switch (text)
        {
            case UiButton button: button.Text = value; break;
            case UiToggle toggle: toggle.Text = value; break;
            case UiLabel label: label.Text = value; break;
        }
    }
}
