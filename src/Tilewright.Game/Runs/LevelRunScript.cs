/*
 * Carries one score through a chain of levels. RunButton and NoMercyButton set the mode and call
 * startRun, which draws the levels, resets score and position and has the menu open the first;
 * nextLevelButton moves on and reaches showEndScreen after the last. A run that is left early ends
 * in runOver instead. noMercy must be set before startRun, since it decides the length of the
 * list. isActive and Economy.cityChallance are switched on together at the start and off together
 * at the end, and score changes outside an active run are ignored.
 */
using Tilewright.Economy;
using Tilewright.Feedback;
using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Scripting;
using Tilewright.Platform.Ui;
using Tilewright.Services;

namespace Tilewright.Runs;

/// <summary>
/// The challenge run: six levels drawn by difficulty from the run pool (five in no mercy), a score kept
/// across them, best and last scores in the preference store, and the online rank on the run screen.
/// </summary>
public sealed partial class LevelRunScript : Component, IRunScore, IRunFlow, IRunScreenLabels, IDumpState
{
    /// <summary>
    /// The whole pool; draws take levels from the star lists and leave this one as it is, so the
    /// lists can be refilled.
    /// </summary>
    public List<levelScriptable> allRunLevels = new();
    public List<levelScriptable> oneStar = new(), twoStar = new(), threeStar = new();
    public List<levelScriptable> currentRunList = new();
    public bool isActive { get; set; }
    /// <summary>
    /// Levels drawn per difficulty class, and also the stock below which the star lists are
    /// refilled.
    /// </summary>
    public int puzzlePerStar = 2;
    /// <summary>
    /// Zero-based, so it indexes currentRunList directly and is shown plus one.
    /// </summary>
    public int currentLevel;
    public int currentScore;
    public int startScore = 50;
    public bool noMercy;
    /// <summary>A no-mercy run lost a level; it stays active until the player leaves it.</summary>
    public bool NoMercyOver;
    public LocalisedString levelString = new("Level:");
    public LocalisedString newHiscore = new("New Hi-Score");
    public LocalisedString scoreString = new("Score");

    public GameMenu? _GameMenu;
    public GameManager? Economy;
    public AvatarManager? _AvatarManager;
    public GameServicesManager? ServicesManager;

    public UiLabel? InGameScoreText, levelCompleteMessage;
    public UiLabel? highScoreNormal, lastScoreNormal, highScoreHard, lastScoreHard;
    public UiElement? endRunScreen, gameOverRunScreen;
    public UiLabel? endScore, endHighScore;
    public List<UiLabel> Onlineranks = new(), Onlinescores = new();
    public List<UiElement> menuItemsVisible = new(), menuItemsInvisible = new(), restartButtons = new(), turnOffAfterRun = new();
    public UiElement? giveUpButton, skipButton;
    public UiButton? restartWinScreenButton, undoButton;

    bool IRunScore.noMercy => noMercy;
    public bool ForbidsRestart => isActive && noMercy;
    /// <summary>Every control that restarts a level: withheld from the screen for the whole of a no-mercy run. The
    /// stuck board's card goes whole, since it asks the player to restart.</summary>
    public static readonly string[] RestartControlNames =
        { "RestartLevelButton", "RestartInGameButton", "ReplayButton", "RestartButton", "RestartLevelWarning", "RestartWarningButton" };
    public List<UiElement> RestartControls = new();
    private IPreferences Preferences => Scene.Services.Preferences;

    public override void Start()
    {
        _GameMenu ??= Scene.FindComponent<GameMenu>();
        Economy ??= Scene.FindComponent<GameManager>();
        _AvatarManager ??= Scene.FindComponent<AvatarManager>();
        ServicesManager ??= Scene.FindComponent<GameServicesManager>();
        // the end screens and the undo button are made when their components start, before this one
        restartWinScreenButton ??= Scene.Ui.Find<UiButton>("ReplayButton");
        undoButton ??= Scene.Ui.Find<UiButton>("UndoButton");
        if (RestartControls.Count == 0)
            foreach (var name in RestartControlNames)
                if (Scene.Ui.Find(name) is { } control) RestartControls.Add(control);
        // With the tutorial on, the star lists are not filled here; setupNewRunList fills them
        // when a run needs them.
        if (Economy is { tutorial: true }) return;
        fetchSavedScore();
        setupStarLists();
    }

    public void RunButton()
    {
        noMercy = false;
        Show(levelCompleteMessage, true);
        startRun();
    }

    public void NoMercyButton()
    {
        noMercy = true;
        Show(levelCompleteMessage, true);
        if (!startRun()) return;
        // Has to follow startRun, which lifts the withholding and shows the restart buttons for
        // either mode.
        WithholdRestarts(true);
        Show(restartButtons, false);
        Show(giveUpButton, true);
        if (restartWinScreenButton != null) restartWinScreenButton.Interactable = false;
    }

    /// <summary>Starts a run of the chosen mode; false when the pool cannot give it a level.</summary>
    public bool startRun()
    {
        setupNewRunList();
        if (currentRunList.Count == 0)
        {
            Scene.Services.Log.Error("The run pool holds no level: no challenge run can start.");
            return false;
        }
        Show(skipButton, false);
        WithholdRestarts(false);
        if (Economy != null) Economy.cityChallance = true;
        isActive = true;
        NoMercyOver = false;
        currentScore = startScore;
        ShowScore();
        currentLevel = 0;
        Show(restartButtons, true);
        Show(giveUpButton, false);
        if (restartWinScreenButton != null) restartWinScreenButton.Interactable = true;
        Show(menuItemsVisible, true);
        Show(menuItemsInvisible, false);
        _GameMenu?.RunChallenceClick(currentRunList[0]);
        ShowLevelCounter();
        _AvatarManager?.hideAvatar();
        return true;
    }

    /// <summary>Refills the three difficulty lists from the pool, in pool order.</summary>
    public void setupStarLists()
    {
        oneStar.Clear();
        twoStar.Clear();
        threeStar.Clear();
        foreach (var level in allRunLevels) ListOf(level).Add(level);
    }

    /// <summary>
    /// Drawn levels leave the star lists, so later runs do not repeat them until a refill. With
    /// five one-star levels, two drawn per class and enough of the others, the first run leaves
    /// three, the second leaves one, and the third refills before drawing.
    /// </summary>
    public void setupNewRunList()
    {
        currentRunList.Clear();
        // One short list refills all three, so levels of the other classes can come round again
        // early too. A class the pool itself holds too few of causes a refill before every run.
        foreach (var list in new[] { oneStar, twoStar, threeStar })
            if (list.Count < puzzlePerStar) setupStarLists();
        foreach (var list in new[] { oneStar, twoStar, threeStar })
        {
            // a pool short of a class gives what it has rather than drawing from an empty list
            for (int i = 0; i < puzzlePerStar && list.Count > 0; i++)
            {
                int pick = Scene.Services.Random.Range(0, list.Count);
                currentRunList.Add(list[pick]);
                list.RemoveAt(pick);
            }
        }
        // Drops the first draw, a one-star level whenever the pool has one: six levels become
        // five.
        if (noMercy && currentRunList.Count > 0) currentRunList.RemoveAt(0);
    }

    public void addPoints(int points)
    {
        if (!isActive) return;
        currentScore += points;
        ShowScore();
        _AvatarManager?.hideAvatar();
    }

    /// <summary>
    /// The score may drop below zero. At zero or less the game-over screen opens but isActive stays
    /// set, and GameOverRunMenu relies on that to call runOver.
    /// </summary>
    public void removePoints(int points)
    {
        if (!isActive) return;
        currentScore -= points;
        ShowScore();
        if (currentScore <= 0)
        {
            Show(gameOverRunScreen, true);
            Preferences.SetInt(PreferenceKeys.LastScoreNormal, 0);
            fetchSavedScore();
        }
        _AvatarManager?.hideAvatar();
    }

    /// <summary>
    /// More than a question: on the last level it also opens the end screen and stores the score.
    /// With six levels, indexes 0 to 4 return false and 5 returns true.
    /// </summary>
    public bool isRunOver()
    {
        if (currentLevel + 1 < currentRunList.Count) return false;
        showEndScreen();
        return true;
    }

    /// <summary>
    /// The index is raised first, so after the sixth level it is 6, equals the list's length and
    /// leads to the end screen.
    /// </summary>
    public void nextLevelButton()
    {
        currentLevel++;
        if (undoButton != null) undoButton.Interactable = true;
        if (currentLevel < currentRunList.Count)
        {
            _GameMenu?.RunChallenceClick(currentRunList[currentLevel]);
            ShowLevelCounter();
        }
        else showEndScreen();
        _AvatarManager?.hideAvatar();
    }

    /// <summary>
    /// Records 0 as the last score at once but leaves isActive set, so that runOver can still clear
    /// up when the player leaves.
    /// </summary>
    public void NoMercyGameOver()
    {
        NoMercyOver = true;
        Show(gameOverRunScreen, true);
        turnOffNoMercyStuff();
        Preferences.SetInt(PreferenceKeys.LastScoreHard, 0);
        fetchSavedScore();
    }

    /// <summary>
    /// Ends a run without a result: the mode's last score becomes 0, the best is left alone and no
    /// achievement is reported. noMercy must still hold the run's mode here, as it picks the key.
    /// </summary>
    public void runOver()
    {
        _GameMenu?.removeLevelObjects();
        Preferences.SetInt(noMercy ? PreferenceKeys.LastScoreHard : PreferenceKeys.LastScoreNormal, 0);
        RestoreControls();
        isActive = false;
        NoMercyOver = false;
        if (Economy != null) Economy.cityChallance = false;
        fetchSavedScore();
    }

    /// <summary>
    /// Leaves the win screen's replay button disabled; RestoreControls enables it again afterwards,
    /// so the order there matters.
    /// </summary>
    public void turnOffNoMercyStuff()
    {
        Show(restartButtons, true);
        Show(giveUpButton, false);
        if (restartWinScreenButton != null) restartWinScreenButton.Interactable = false;
    }

    private void RestoreControls()
    {
        Show(levelCompleteMessage, false);
        Show(restartButtons, true);
        Show(menuItemsVisible, false);
        Show(menuItemsInvisible, true);
        turnOffNoMercyStuff();
        Show(turnOffAfterRun, false);
        WithholdRestarts(false);
        // the win screen's replay serves the puzzles after the run again
        if (restartWinScreenButton != null) restartWinScreenButton.Interactable = true;
    }

    private void WithholdRestarts(bool withheld)
    {
        foreach (var control in RestartControls) control.Withheld = withheld;
    }

    /// <summary>
    /// No level is refused: 0 stars or fewer count as one-star, 4 or more as three-star.
    /// </summary>
    private List<levelScriptable> ListOf(levelScriptable level) => level.dificultyStars switch
    {
        <= 1 => oneStar,
        2 => twoStar,
        _ => threeStar,
    };

    private void ShowScore()
    {
        if (InGameScoreText != null) InGameScoreText.Text = Number(currentScore);
    }

    /// <summary>
    /// Index 0 reads 1/6, or 1/5 in no mercy. The totals are fixed text matching two levels per
    /// class, so a change to puzzlePerStar needs them changed too.
    /// </summary>
    private void ShowLevelCounter()
    {
        if (levelCompleteMessage != null)
            levelCompleteMessage.Text = levelString.value + " " + Number(currentLevel + 1) + (noMercy ? "/5" : "/6");
    }

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Show(UiElement? element, bool shown)
    {
        if (element != null) element.Shown = shown;
    }

    private static void Show(IEnumerable<UiElement> elements, bool shown)
    {
        foreach (var e in elements) e.Shown = shown;
    }

    public IReadOnlyDictionary<string, object> DumpState() => new Dictionary<string, object>
    {
        ["isActive"] = isActive,
        ["noMercy"] = noMercy,
        ["currentLevel"] = currentLevel,
        ["currentScore"] = currentScore,
        ["currentRunList"] = currentRunList.Select(l => l.Name).ToList(),
    };
}
