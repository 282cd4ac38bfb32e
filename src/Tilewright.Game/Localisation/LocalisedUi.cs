using Tilewright.Platform.Ui;

namespace Tilewright.Localisation;

/// <summary>Rewrites every label and button that carries a text key, after the language changed.</summary>
public static class LocalisedUi
{
    public static void Refresh(UiElement root)
    {
        foreach (var e in root.Descendants())
        {
            switch (e)
            {
                case UiLabel { TextKey: { } key } label: label.Text = TextOf(key); break;
                case UiButton { TextKey: { } key } button: button.Text = TextOf(key); break;
            }
        }
    }

    // a key missing from the table shows as written rather than as an empty caption
    private static string TextOf(string key) => new LocalisedString(key).ValueOr(key);
}
