using Tilewright.Economy;
using Tilewright.Feedback;
using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Services;

namespace Tilewright.Tutorial;

/// <summary>
/// The tutorial controller, present only in the tutorial scene: one step counter walks the four lessons,
/// each step a guide text to read or a small puzzle to solve. Its scene parts are given by the scene builder.
/// </summary>
public sealed partial class tutorialScript : Component
{
    /// <summary>The lesson, 0 to 3; replaced by the stored one when the scene starts.</summary>
    public int TutorialNr = 1;
    public int TutorialPlace;
    public bool puzzleActive;
    public bool puzzleSolvedBool;
    public bool startPuzzle;

    public List<LocalisedString> tutorialText = new();
    public List<levelScriptable> tutorialLevels = new();
    public List<UiLabel> introText = new();
    public List<LocalisedString> introLocalString = new();
    public string levelTextSaved = "";
    public LocalisedString tempString1 = "Build";
    public LocalisedString tempString2;
    public string tempSavedClass = "";
    public int tempSavedStartAmount;

    public UiLabel? avatarText;
    public UiElement? avatarTextBlock;
    public UiLabel? LevelObjectiveText;
    public UiElement? avatarLeveLTextBlock;
    public UiButton? nextButton;
    public UiButton? startNewGameButton;
    public UiButton? restartButton;
    public List<UiElement> hideAtStart = new();
    public List<UiElement> turnOffEndScreen = new();
    public List<UiElement> startBackground = new();
    /// <summary>The 3D side of each start background (its marked object), shown and hidden with it.</summary>
    public List<SceneObject> StartBackgroundObjects = new();
    /// <summary>Names of the play screen's puzzle controls; they are made when their components start.</summary>
    public List<string> InPuzzleParts = new();
    public UiImage? buildingIcon;
    public UiLabel? buildingName;
    public UiElement? puzzleFailedWindow;
    public UiElement? hideUndoButton;
    public UiElement? undoTooltip;
    public string buildhereIcon = "icon:build-here";
    public string blablaSound = "chatter";
    public string applauseSound = "applause";
    public SoundPlayer? SoundPlayer;

    public GridBuilder? _GridBuilder;
    public BuildManager? _buildManager;
    public GameMenu? _GameMenu;
    public WinCondisions? _WinCondisions;
    public GameManager? _gameManager;
    public HoverInfoBox? _HoverInfoBox;
    public adManager? _adManager;
    public GameServicesManager? ServicesManager;
    public SceneObject? levelHolder;

    /// <summary>Each lesson's achievement as it is reported (the game services listen too, where they exist).</summary>
    public event Action<string>? AchievementReported;

    public override void Start()
    {
        _GridBuilder ??= Scene.FindComponent<GridBuilder>();
        _buildManager ??= Scene.FindComponent<BuildManager>();
        _GameMenu ??= Scene.FindComponent<GameMenu>();
        _WinCondisions ??= Scene.FindComponent<WinCondisions>();
        _gameManager ??= Scene.FindComponent<GameManager>();
        _HoverInfoBox ??= Scene.FindComponent<HoverInfoBox>();
        _adManager ??= Scene.FindComponent<adManager>();
        ServicesManager ??= Scene.FindComponent<GameServicesManager>();
        levelHolder ??= _GridBuilder?.LevelHolder;
        SoundPlayer ??= Scene.Services.Audio.Player("tutorial", "effects");
        ListenToGrid(_GridBuilder);
        foreach (var name in InPuzzleParts)
            if (Scene.Ui.Find(name) is { } part && !hideAtStart.Contains(part)) hideAtStart.Add(part);
        turnOffEndScreen.AddRange(hideAtStart.Where(e => !turnOffEndScreen.Contains(e)));
        hideUndoButton ??= Scene.Ui.Find("UndoButton");
        _GameMenu?.LinkSpecialBuildings();
        // the lessons keep their own goal line: the play screen's one stays away
        if (_GameMenu?.levelGoal is { } playGoal)
        {
            if (playGoal.Parent != null) playGoal.Parent.Shown = false;
            _GameMenu.levelGoal = null;
        }

        var prefs = Scene.Services.Preferences;
        TutorialNr = prefs.GetInt(PreferenceKeys.TutorialNr);
        // a number no lesson has (an old or edited store) starts the first lesson
        if (TutorialNr < 0 || TutorialNr >= LessonEntry.All.Count) TutorialNr = 0;
        var entry = LessonEntry.All[TutorialNr];
        TutorialPlace = entry.Place;
        ShowBackground(entry.Background);
        // the lesson opens quietly: the chatter belongs to the texts that follow
        ShowText(entry.Text);
        if (introText.Count > 0 && introLocalString.Count > 0) introText[0].Text = introLocalString[0].value ?? "";
        if (introText.Count > 1 && TutorialNr + 1 < introLocalString.Count)
            introText[1].Text = introLocalString[TutorialNr + 1].value ?? "";
        prefs.SetInt(PreferenceKeys.Tutorial, 0);

        if (avatarLeveLTextBlock != null) avatarLeveLTextBlock.Shown = false;
        ShowControls(false);
        if (startNewGameButton != null) startNewGameButton.Shown = false;
        if (puzzleFailedWindow != null) puzzleFailedWindow.Shown = false;
        if (undoTooltip != null) undoTooltip.Shown = false;
        _adManager?.HideAds();
    }

    public override void Update(float dt)
    {
        // the undo hint goes once the player has built more than once and touches the board again
        if (undoTooltip is not { Shown: true } || _buildManager == null) return;
        if (Scene.Input.Touches.Count > 0 && _buildManager.BuildCounter > 1) undoTooltip.Shown = false;
    }

    private void ShowBackground(int shown)
    {
        for (int i = 0; i < startBackground.Count; i++) startBackground[i].Shown = i == shown;
        for (int i = 0; i < StartBackgroundObjects.Count; i++) StartBackgroundObjects[i].SetActive(i == shown);
    }

    private void ShowControls(bool shown)
    {
        foreach (var e in hideAtStart) e.Shown = shown;
    }
}
