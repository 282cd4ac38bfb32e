/*
 * Ends a run that was played through and keeps the score labels current. showEndScreen writes the
 * result to the preference keys of the current mode, reports achievements and a new best to the
 * services, and then marks the run inactive. fetchSavedScore reads those keys back into the
 * labels, so it must follow the writes.
 */
using Tilewright.Flow;

namespace Tilewright.Runs;

// The end of a run, the stored scores and the online rank labels.
public sealed partial class LevelRunScript
{
    public void showEndScreen()
    {
        Show(endRunScreen, true);
        if (endScore != null) endScore.Text = Number(currentScore);
        var services = ServicesManager;
        var (last, best, done, first, every) = noMercy
            ? (PreferenceKeys.LastScoreHard, PreferenceKeys.HighScoreHard, PreferenceKeys.FirstNoMercyRunDone, "FirstNoMeryRun", "NoMeryRun")
            : (PreferenceKeys.LastScoreNormal, PreferenceKeys.HighScoreNormal, PreferenceKeys.FirstRunDone, "FirstRun", "normalRun");
        Preferences.SetInt(last, currentScore);
        // The stored flag lets the first-run achievement go out once per mode, while the one after
        // it is reported at every end.
        if (Preferences.GetInt(done) <= 0)
        {
            Preferences.SetInt(done, 1);
            services?.GetAchievement(first);
        }
        services?.GetAchievement(every);
        // a score equal to the best is not a new best
        if (Preferences.GetInt(best) < currentScore)
        {
            if (endHighScore != null) endHighScore.Text = newHiscore.value;
            Preferences.SetInt(best, currentScore);
            if (noMercy) services?.addHighScoreNoMercy(currentScore);
            else services?.addHighScore(currentScore);
        }
        else if (endHighScore != null) endHighScore.Text = scoreString.value;
        fetchSavedScore();
        services?.getHighscores();
        isActive = false;
        if (Economy != null) Economy.cityChallance = false;
    }

    /// <summary>The four score labels from the store: the value, or "-" while there is none.</summary>
    public void fetchSavedScore()
    {
        Put(highScoreNormal, PreferenceKeys.HighScoreNormal);
        Put(lastScoreNormal, PreferenceKeys.LastScoreNormal);
        Put(highScoreHard, PreferenceKeys.HighScoreHard);
        Put(lastScoreHard, PreferenceKeys.LastScoreHard);
    }

    private void Put(Tilewright.Platform.Ui.UiLabel? label, string key)
    {
        if (label == null) return;
        int value = Preferences.GetInt(key);
        // A stored 0, as a lost run leaves, also reads "-".
        label.Text = value > 0 ? Number(value) : "-";
    }

    /// <summary>
    /// Both lists are indexed by board number; a number past the end of a list is skipped, and a
    /// negative one must not be passed.
    /// </summary>
    public void SetOnlineScore(int board, string rank, string score)
    {
        if (board < Onlineranks.Count) Onlineranks[board].Text = rank;
        if (board < Onlinescores.Count) Onlinescores[board].Text = score;
    }
}
