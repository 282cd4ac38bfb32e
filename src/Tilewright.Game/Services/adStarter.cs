using Tilewright.Platform;

namespace Tilewright.Services;

/// <summary>Initialises the banner and interstitial client as early as the scene starts.</summary>
public sealed class adStarter : Component
{
    public IAdClient? Client;

    public override void Start() => Client?.Initialise(() => { });
}
