using System.Globalization;
using Tilewright.Level;

namespace Tilewright.Flow;

/// <summary>The keys of the preference store, in one place so the writers and readers agree.</summary>
public static class PreferenceKeys
{
    public const string NewStart = "newStart0.33";
    public const string Language = "Language2";
    public const string TutorialNr = "TutorialNr";
    public const string Tutorial = "tutorial";
    /// <summary>The first start's offer of the tutorial was answered: 1 taken, 2 declined.</summary>
    public const string TutorialOffered = "tutorialOffered";
    public const string HoverInfoBoxOff = "hoverInfoBoxOff";
    public const string ShowingAd = Services.adManager.ShowingAdKey;
    /// <summary>1 when the player turned banners and full-screen adverts off.</summary>
    public const string AdsOff = Services.adManager.AdsOffKey;
    /// <summary>1 while the build-choice info window opens on a tap instead of under the pointer.</summary>
    public const string BuildInfoOnTap = "buildInfoOnTap";
    /// <summary>The window's choices: 1 full screen and the graphics quality, 0 automatic, 1 fast, 2 fine (absent:
    /// automatic), applied when the game starts; the interface size in percent (absent: 100), applied at once.</summary>
    public const string FullScreen = "fullScreen";
    public const string UiScale = Platform.Comfort.InterfaceSizeKey;
    public const string GraphicsQuality = Platform.GraphicsPreference.Key;
    public const string HighScoreNormal = "highScoreNomal";
    public const string LastScoreNormal = "lastScoreNormal";
    public const string HighScoreHard = "highScoreHard";
    public const string LastScoreHard = "lastScoreHard";
    public const string FirstRunDone = "ACM_02";
    public const string FirstNoMercyRunDone = "ACM_03";

    /// <summary>The marker stored when the last puzzle of a set is solved, whatever the set's size.</summary>
    public const int SetFinished = 12;

    /// <summary>Progress of a puzzle set: the index of its newest open puzzle.</summary>
    public static string Puzzle(int puzzleSet) => "puzzle " + puzzleSet.ToString(CultureInfo.InvariantCulture);

    /// <summary>1 while the level stands skipped.</summary>
    public static string Skip(levelScriptable level) => Skip(level.buildingSet, level.worldLevel, level.Name);

    public static string Skip(string buildingSet, int worldLevel, string levelName) =>
        "SKIP" + buildingSet + worldLevel.ToString(CultureInfo.InvariantCulture) + levelName;
}
