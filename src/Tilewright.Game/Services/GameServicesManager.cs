using Tilewright.Platform;

namespace Tilewright.Services;

/// <summary>
/// The game-services companion. For now it records every achievement report and logs it; the
/// sign-in and the real reports come with the store services.
/// </summary>
public sealed partial class GameServicesManager : Component
{
    public static GameServicesManager instance = null!;

    /// <summary>Every short name reported, in order (reports repeat while their condition holds).</summary>
    public List<string> Reported { get; } = new();

    public override void Awake() => instance = this;

    public void GetAchievement(string shortName)
    {
        // the economy reports on every recount while a condition holds; log only the first
        if (!Reported.Contains(shortName)) Scene.Services.Log.Info("achievement " + shortName);
        Reported.Add(shortName);
    }
}
