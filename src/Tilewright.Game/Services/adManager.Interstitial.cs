using System.Collections;
using Tilewright.Platform;

namespace Tilewright.Services;

// The full-screen advert now and then: on a restart and on the next puzzle, never right after another one or a skip.
public sealed partial class adManager
{
    /// <summary>Perhaps shows the interstitial: at one chance in <paramref name="randomAmount"/>, and not when the
    /// last chance was passed over by the flag (set at start, after a skip and after a shown interstitial).</summary>
    public void maybeShowAd(int randomAmount)
    {
        if (AdvertsOff) return;
        if (Preferences.GetInt(ShowingAdKey) >= 1)
        {
            Preferences.SetInt(ShowingAdKey, 0);
            return;
        }
        if (Scene.Services.Random.Range(0, randomAmount) != 1) return;
        // none ready: nothing was shown, so the next chance is not passed over
        if (!ShowInterstitial()) return;
        Preferences.SetInt(ShowingAdKey, 1);
    }

    public void showFullscreenAd() => ShowInterstitial();

    public void LoadNewFullscreenAd()
    {
        interstitialStartingAd = Client?.Get(LocalAdClient.StartingAd);
        interstitialStartingAd?.Load();
    }

    public void waitWithStartAd() => StartRoutine(WaitWithStartAd());

    private IEnumerator WaitWithStartAd()
    {
        yield return Wait.ForSeconds(0.5f);
        ShowInterstitial();
    }

    private bool ShowInterstitial()
    {
        interstitialStartingAd = Client?.Get(LocalAdClient.StartingAd);
        if (interstitialStartingAd == null) return false;
        if (!interstitialStartingAd.IsLoaded)
        {
            interstitialStartingAd.Load();
            return false;
        }
        var shown = interstitialStartingAd;
        // the next one loads as soon as this one is off the screen
        shown.Show(_ => shown.Load());
        return true;
    }
}
