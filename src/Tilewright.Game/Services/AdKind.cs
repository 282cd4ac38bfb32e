/*
 * Separates banners, displayed on loading, from full-screen adverts, rewarded or not.
 */
namespace Tilewright.Services;

public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
}
