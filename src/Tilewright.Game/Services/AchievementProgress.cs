namespace Tilewright.Services;

/// <summary>What the service knows of one achievement for the signed-in player.</summary>
public sealed record AchievementProgress(string Id, int StepsDone, int Steps, DateOnly? UnlockedOn)
{
    public bool Unlocked => UnlockedOn != null;
}
