using Tilewright.Services;

namespace Tilewright.Flow;

// What the advert controller asks of the menu for the skip reward.
public sealed partial class GameMenu : IAdRewardFlow
{
    /// <summary>Only the newest open puzzle of a set can be skipped: a passed one has no next puzzle left to open,
    /// and marking it would hide that it was solved.</summary>
    public string? CurrentSkipKey
    {
        get
        {
            if (Tutorial || InRun || currentLevel is not { } level || currentPlayerPref.Length == 0 || !HasLevel) return null;
            if (_levelGalleryManager2?.PuzzleListOf(level) is not { } list || list.IndexOf(level) != currentLevelNumber) return null;
            if (currentLevelNumber < Preferences.GetInt(currentPlayerPref)) return null;
            return PreferenceKeys.Skip(level);
        }
    }
}
