using System.Globalization;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Controls;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Flow;

/// <summary>
/// The Controls page at work: a press on an action's key waits for the next key and binds it, a key another
/// action holds (or one the focus needs) is refused with the reason, Escape keeps the old key, and Reset to
/// defaults gives every action its first keys back. Everything goes through the player's <see cref="KeyBindings"/>,
/// which keeps it in the preference store.
/// </summary>
public sealed class ControlsPageScript : Component
{
    public ControlsPageParts? Parts;
    public UiElement? Window;
    /// <summary>The settings' full-screen switch, whose caption names the full-screen key.</summary>
    public UiToggle? FullScreen;

    private KeyBindings Bindings => Scene.Services.Bindings;

    public override void Start()
    {
        if (Parts == null) return;
        foreach (var (action, button) in Parts.Keys)
            button.Clicked += () => Wait(action);
        Parts.Reset.Clicked += () =>
        {
            Bindings.ResetToDefaults();
            Say("Controls Reset Done", "Every action has its first keys again.");
            Fill();
        };
        Fill();
    }

    public override void Update(float dt)
    {
        if (Parts == null) return;
        if (Window is { IsShown: true }) NameFullScreenKey();
        if (Bindings.Capturing != null && Window is not { IsShown: true })
        {
            Bindings.CancelCapture();
            Fill();
            return;
        }
        if (Bindings.Capturing is not { } action || Bindings.Captured is not { } key) return;
        Bindings.CancelCapture();
        if (key == "Escape") Say("Controls Kept", "The key stays as it was.");
        else Answer(action, Bindings.Rebind(action, key));
        Fill();
    }

    /// <summary>Writes the page afresh (the window opens on the stored keys, and in the current language).</summary>
    public void Fill()
    {
        if (Parts != null) ControlsPage.Fill(Parts, Bindings, T("Controls Waiting", "Press a key…"));
    }

    /// <summary>The caption is written with the shipped key (F11); it names the player's instead, in any language.</summary>
    private void NameFullScreenKey()
    {
        if (FullScreen?.TextKey is not { } key || Bindings.KeysOf(ControlActions.FullScreen).FirstOrDefault() is not { } bound) return;
        var caption = T(key, FullScreen.Text).Replace("(F11)", "(" + KeyText(bound) + ")", StringComparison.Ordinal);
        if (FullScreen.Text != caption) FullScreen.Text = caption;
    }

    private void Wait(string action)
    {
        Bindings.StartCapture(action);
        Say("Controls Press", "Press the new key for {0}. Escape keeps the old one.", NameOf(action));
        Fill();
    }

    private void Answer(string action, Rebinding answer)
    {
        switch (answer.Result)
        {
            case RebindResult.Bound: Say("Controls Bound", "{0} is now on {1}.", NameOf(action), KeyText(answer.Key)); break;
            case RebindResult.Reserved: Say("Controls Reserved", "{0} moves the focus and presses buttons; it cannot be bound.", KeyText(answer.Key)); break;
            case RebindResult.Taken:
                Say("Controls Taken", "{0} is already the key of {1}. Give that one another key first.", KeyText(answer.Key), NameOf(answer.Owner!));
                break;
            default: Say("Controls Unknown", "That key cannot be bound.", answer.Key); break;
        }
        Parts!.Message.Colour = answer.Result == RebindResult.Bound ? Theme.Muted : Theme.Danger;
    }

    private void Say(string key, string fallback, params object[] args)
    {
        if (Parts == null) return;
        Parts.Message.Colour = Theme.Muted;
        Parts.Message.Text = string.Format(CultureInfo.InvariantCulture, T(key, fallback), args);
    }

    private static string KeyText(string key) => LocalisedUi.KeyText(KeyNames.Short(key));

    private static string NameOf(string action) => ControlActions.Find(action) is { } a ? T(a.TextKey, a.Fallback) : action;

    private static string T(string key, string fallback) => new LocalisedString(key).ValueOr(fallback);
}
