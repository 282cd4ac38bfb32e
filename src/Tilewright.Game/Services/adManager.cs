using Tilewright.Platform;

namespace Tilewright.Services;

/// <summary>The advert controller. (Skeleton: no adverts yet.)</summary>
public sealed partial class adManager : Component
{
    public bool adsHidden;
    public void HideAds() => adsHidden = true;
}
