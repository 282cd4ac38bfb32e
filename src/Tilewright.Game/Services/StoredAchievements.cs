namespace Tilewright.Services;

/// <summary>The achievements file: for each identifier the steps done and the day it unlocked.</summary>
public sealed class StoredAchievements
{
    public Dictionary<string, StoredAchievement> Achievements { get; set; } = new();
}

