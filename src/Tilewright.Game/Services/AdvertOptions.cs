namespace Tilewright.Services;

/// <summary>The settings of both advert clients of a scene.</summary>
public sealed record AdvertOptions
{
    public LocalAdSettings First { get; init; } = new();
    public LocalAdSettings Second { get; init; } = new();
    /// <summary>How long a rewarded advert runs before it counts as watched.</summary>
    public float RewardedSeconds { get; init; } = 6f;
    public float InterstitialSeconds { get; init; } = 4f;
}
