/*
 * Supplies the content of the local adverts: a fixed list of cards and a random pick from it. Both
 * local clients draw here, once for each full-screen show and, for banners, once for each finished
 * load. Each card pairs its localisation keys with English text, and the advert screens receive
 * the two together.
 */
using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Services;

/// <summary>The cards the local clients show: the game's other modes and worlds, never anyone else's.</summary>
public static class AdCards
{
    public static readonly IReadOnlyList<AdCard> All = new AdCard[]
    {
        new("Ad Runs Title", "Challenge runs", "Ad Runs Text", "Puzzle after puzzle, drawn by difficulty. How far can your town go?",
            "model:townhall", new Rgba(34, 128, 136)),
        new("Ad NoMercy Title", "The no-mercy run", "Ad NoMercy Text", "One lost puzzle and the run is over. Only for the bravest builders.",
            "model:industrie", new Rgba(168, 62, 52)),
        new("Ad Towns Title", "Small towns", "Ad Towns Text", "Rainy days, saw mills and wind parks: three town worlds to settle.",
            "model:sawmill", new Rgba(70, 110, 160)),
        new("Ad Holidays Title", "Time for holidays", "Ad Holidays Text", "Hotels live from shops and parks. Build the perfect holiday city.",
            "model:hotel", new Rgba(214, 120, 40)),
        new("Ad Harbour Title", "Harbour Town", "Ad Harbour Text", "An extra puzzle set by the sea. Unlock it in the puzzle gallery.",
            "model:harbour-dock", new Rgba(40, 96, 150)),
        new("Ad Tutorial Title", "New to building?", "Ad Tutorial Text", "Four short lessons show how to keep a town happy.",
            "icon:guide", new Rgba(96, 140, 60)),
    };

    /// <summary>
    /// Picks with the random service the caller passes in; the index must stay below All.Count, 6
    /// here, and the same card may come up twice running.
    /// </summary>
    public static AdCard Draw(IRandom random) => All[random.Range(0, All.Count)];
}
