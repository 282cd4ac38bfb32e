namespace Tilewright.Services;

/// <summary>How a local client behaves: how long a load takes (drawn between the two), how often it fails, and
/// how soon it tries again after a failure, as a real client retries on its own.</summary>
public sealed record LocalAdSettings(float MinLoadSeconds = 0.6f, float MaxLoadSeconds = 2.5f, float FailChance = 0.2f,
    float RetrySeconds = 6f);
