using Tilewright.Services;

namespace Tilewright.Tests.Harness;

// The adverts as a player meets them: waiting for one to load, watching it to its end or closing it early.
public sealed partial class GameHarness
{
    /// <summary>Clients that never fail to load, so a test knows what is ready when.</summary>
    public static AdvertOptions SureAdverts => new() { First = new LocalAdSettings(FailChance: 0), Second = new LocalAdSettings(FailChance: 0) };

    /// <summary>The longest a sure client takes to have an advert ready.</summary>
    public static float AdvertLoadTime => new LocalAdSettings().MaxLoadSeconds + 0.5f;

    public adManager Ads => Component<adManager>();

    /// <summary>Lets the advert on screen run to its end, and the frame after, when its end is reported.</summary>
    public void WatchAdvert()
    {
        Assert.True(Shown("AdvertWindow"), "no advert is on screen");
        for (int i = 0; i < 2000 && Shown("AdvertWindow"); i++) Run(FrameTime);
        Run(FrameTime * 2);
        Assert.False(Shown("AdvertWindow"));
    }
}
