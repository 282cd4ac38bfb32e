using Tilewright.Platform.Scripting;

namespace Tilewright.Services;

// What a script's dump shows of the adverts: what is on screen, and what each client has ready.
public sealed partial class adManager : IDumpState
{
    public IReadOnlyDictionary<string, object> DumpState()
    {
        var first = new Dictionary<string, object>();
        if (Client != null)
            foreach (var unit in Client.Units) first[unit.Name] = unit.IsLoaded ? "ready" : "not ready";
        var second = new Dictionary<string, object>();
        if (_videoAdNetwork is { } video)
        {
            second[video.myPlacementId] = video.isPuzzleRewardReady() ? "ready" : "not ready";
            second[video.myPlacementId2] = video.isSkipRewardReady() ? "ready" : "not ready";
        }
        return new Dictionary<string, object>
        {
            ["showing"] = Showing ?? "",
            ["banners"] = Client?.Units.Where(u => u.Kind == AdKind.Banner && u.IsShowing).Select(u => u.Name).ToList() ?? new List<string>(),
            ["firstClient"] = first,
            ["secondClient"] = second,
            ["puzzleOffer"] = PuzzleOffer.ToString(),
            ["skipOffer"] = SkipOffer.ToString(),
            ["bannersAndInterstitials"] = AdvertsOff ? "off" : "on",
            ["showingAd"] = Preferences.GetInt(ShowingAdKey),
            ["notice"] = LastNotice,
        };
    }

    /// <summary>The full-screen advert on screen (an ad object's name or a video placement), or null.</summary>
    public string? Showing =>
        Client?.Units.FirstOrDefault(u => u.Kind != AdKind.Banner && u.IsShowing)?.Name ?? _videoAdNetwork?.Client.Showing;
}
