using System.Collections;
using System.Globalization;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Screens;

namespace Tilewright.Services;

/// <summary>
/// Where the local clients play a full-screen advert: one at a time, a card of the game's own drawn over
/// everything with a countdown and a close button. How it ended reaches the caller on a later frame, as a
/// real client's notification would.
/// </summary>
public sealed class AdStage
{
    private readonly Scene _scene;
    private readonly AdvertParts _parts;
    private Action<AdResult>? _ended;
    private AdResult _closedEarly;
    private bool _rewarded;
    private double _endsAt;

    /// <summary>The name of the advert on screen, or null.</summary>
    public string? Showing { get; private set; }

    public AdStage(Scene scene)
    {
        _scene = scene;
        _parts = AdvertScreen.Build(scene.Ui);
        _parts.Close.Clicked += Close;
    }

    /// <summary>Plays a card for <paramref name="seconds"/>; closing it before the end reports <paramref name="closedEarly"/>.
    /// Refused (reported as failed) while another advert is on screen.</summary>
    public void Play(string name, AdCard card, bool rewarded, float seconds, AdResult closedEarly, Action<AdResult> ended)
    {
        if (Showing != null)
        {
            Later(ended, AdResult.Failed);
            return;
        }
        Showing = name;
        _ended = ended;
        _closedEarly = closedEarly;
        _rewarded = rewarded;
        _endsAt = _scene.Time + seconds;
        _parts.Band.Colour = card.Colour;
        _parts.Picture.Picture = card.Picture;
        LocalisedUi.Keyed(_parts.Tag, rewarded ? "Rewarded Tag" : "Advert Tag", rewarded ? "Rewarded advert" : "Advert");
        LocalisedUi.Keyed(_parts.Title, card.TitleKey, card.Title);
        LocalisedUi.Keyed(_parts.Text, card.TextKey, card.Text);
        WriteCountdown();
        _parts.Window.Shown = true;
        _scene.Scheduler.Start(Countdown(), this);
    }

    /// <summary>The close button: before the end it gives up the advert, after it the advert was watched.</summary>
    public void Close()
    {
        if (Showing == null) return;
        End(Left > 0 ? _closedEarly : AdResult.Completed);
    }

    // by the clock, not by counted steps: a slow frame must not make the advert longer
    private float Left => (float)Math.Max(0, _endsAt - _scene.Time);

    private IEnumerator Countdown()
    {
        while (Left > 1e-4f)
        {
            yield return Wait.ForSeconds(Math.Min(0.1f, Left));
            WriteCountdown();
        }
        End(AdResult.Completed);
    }

    private void WriteCountdown()
    {
        int seconds = (int)MathF.Ceiling(Math.Max(0, Left - 1e-3f));
        string key = _rewarded ? "Advert Reward In" : "Advert Ends In";
        string lead = new LocalisedString(key).ValueOr(_rewarded ? "Watch to the end for your reward:" : "The advert ends in");
        _parts.Countdown.Text = lead + " " + seconds.ToString(CultureInfo.InvariantCulture) + " s";
    }

    private void End(AdResult result)
    {
        _scene.Scheduler.StopAll(this);
        _parts.Window.Shown = false;
        Showing = null;
        var ended = _ended;
        _ended = null;
        if (ended != null) Later(ended, result);
    }

    private void Later(Action<AdResult> ended, AdResult result) => _scene.Scheduler.After(0f, () => ended(result));
}
