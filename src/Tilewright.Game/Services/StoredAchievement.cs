namespace Tilewright.Services;

/// <summary>One achievement's stored progress.</summary>
public sealed class StoredAchievement
{
    public int Steps { get; set; }
    public string? UnlockedOn { get; set; }
}
