using Tilewright.Flow.Startup;
using Tilewright.Flow.Gallery;
using Tilewright.Data;
using System.Collections;
using Tilewright.Economy;
using Tilewright.Feedback;
using Tilewright.Level;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Controls;
using Tilewright.Platform.Ui;
using Tilewright.Screens;
using Tilewright.Services;

namespace Tilewright.Flow;

/// <summary>
/// The menu controller of a play scene: applies the language, starts levels (gallery, run, tutorial,
/// map editor), shows the goal, pauses, resumes, restarts, leaves a level and moves on to the next
/// puzzle of a set while storing the player's progress. It owns no game rule.
/// </summary>
public sealed partial class GameMenu : Component
{
    /// <summary>The menu of the scene being played (set when it is created).</summary>
    public levelScriptable? currentLevel;
    public int currentLevelNumber;
    public string currentPlayerPref = "";
    public int currentPlayerPrefMax;
    public LocalisedString Build = "Build";
    public LocalisedString tempString;

    public GridBuilder? _GridBuilder;
    public LevelLoader? Loader;
    public WinCondisions? _WinCondisions;
    public AvatarManager? _AvatarManager;
    public GameManager? Economy;
    public cameraManager? CameraManager;
    public adManager? _adManager;
    public SoundManager? _SoundManager;
    public levelGalleryManager2? _levelGalleryManager2;
    public BuildManager? _buildManager;
    public undoScript? UndoScript;
    public HoverInfoBox? _HoverInfoBox;
    public cameraScript? _cameraScript;
    public GameServicesManager? ServicesManager;
    public GameData? GameData;
    public SceneObject? levelHolder;
    public SceneDirector? Director;

    public UiElement? menuWindow;
    public UiElement? levellSellectWindow;
    public UiElement? taalSellectieWindow;
    public List<UiElement> pauzeMenuItems = new();
    public List<UiElement> allMenuItems = new();
    public UiElement? LevelSceneOvergang;
    public UiLabel? SceneOvergangText;
    public UiElement? worldCompletedMessage;
    public UiElement? cityRunScore;
    public UiElement? MenuLogo;
    public List<UiElement> NormalActiveButtons = new();
    public List<UiElement> NormalHideButtons = new();
    public UiElement? cityBuildings;
    public UiElement? townBuildings;
    public UiElement? extraBuildings;
    public List<UiElement> SpecialBuildingList = new();
    public List<UiButton> extraBuildingList = new();
    public UiButton? restartGameButton;
    public UiButton? resumeGameButton;
    public UiButton? restartGameButtonInGame;
    /// <summary>Back to the main menu; offered while a level is loaded.</summary>
    public UiButton? menuButton;
    /// <summary>The pause menu's title, shown in place of the logo while a level is loaded.</summary>
    /// <summary>Closes the language window; hidden on a first start, when a language must be chosen.</summary>
    public UiButton? LanguageCloseButton;
    public UiLabel? levelGoal;
    public UiLabel? puzzleLevel;
    /// <summary>The houses-to-build label of the play screen, shown only when the level has an allowance.</summary>
    public UiElement? HousesToBuildLabel;
    public List<TextLocaliserUI> allText = new();
    public SoundPlayer? MenuMusic;
    /// <summary>Objects shown only behind the main menu: the turning menu camera and its little town.</summary>
    public List<SceneObject> MenuBackdrop = new();
    public SceneObject? MainCamera;

    public string LastGoalName { get; private set; } = "";
    public int LastGoalAmount { get; private set; }

    /// <summary>Achievements reported by short name ("AllPuzzles", "FirstWorld"); the game services listen here.</summary>
    public event Action<string>? AchievementReported;

    private bool Tutorial => Economy?.tutorial ?? false;
    public bool InRun => Economy?.cityChallance ?? false;
    private IPreferences Preferences => Scene.Services.Preferences;
    /// <summary>True while a level stands under the level holder.</summary>
    public bool HasLevel => levelHolder?.Children.Count > 0;

    public override void Start()
    {
        _GridBuilder ??= Scene.FindComponent<GridBuilder>();
        Loader ??= Scene.FindComponent<LevelLoader>();
        _WinCondisions ??= Scene.FindComponent<WinCondisions>();
        _AvatarManager ??= Scene.FindComponent<AvatarManager>();
        Economy ??= Scene.FindComponent<GameManager>();
        CameraManager ??= Scene.FindComponent<cameraManager>();
        _SoundManager ??= Scene.FindComponent<SoundManager>();
        _adManager ??= Scene.FindComponent<adManager>();
        _buildManager ??= Scene.FindComponent<BuildManager>();
        UndoScript ??= Scene.FindComponent<undoScript>();
        _HoverInfoBox ??= Scene.FindComponent<HoverInfoBox>();
        _cameraScript ??= Scene.FindComponent<cameraScript>();
        ServicesManager ??= Scene.FindComponent<GameServicesManager>();
        _LevelRunScript ??= Scene.FindComponent<IRunFlow>();
        GameData ??= Scene.FindComponent<GameDataHolder>()?.Data;
        levelHolder ??= _GridBuilder?.LevelHolder;
        ListenToGrid(_GridBuilder);
        levelGoal ??= Scene.Ui.Find(PlayScreen.GoalLabelName) as UiLabel;

        // the tutorial, and a play scene made without the menu screens (a level started on its own), keep their own screens
        if (Tutorial || menuWindow == null)
        {
            var stored = Preferences.GetString(PreferenceKeys.Language);
            if (stored.Length > 0) taalButton(stored);
            return;
        }
        _levelGalleryManager2 ??= Scene.FindComponent<levelGalleryManager2>();
        Scene.Scheduler.After(0f, WirePlayScreen, this);
        ShowResume(false);
        // nothing to restart before a level is played
        if (restartGameButton != null) restartGameButton.Shown = false;
        startOfTheGame();
        if (Director?.Options.StartLevel is { } name) Scene.Scheduler.After(0f, () => StartLevelOnItsOwn(name), this);
    }

    /// <summary>Plays one level by name outside the gallery (the window's --level); one that cannot be read
    /// shows its message like a broken map and leaves the menu usable.</summary>
    public void StartLevelOnItsOwn(string name)
    {
        if (Director == null) return;
        try
        {
            if (taalSellectieWindow != null) taalSellectieWindow.Shown = false;
            RunChallenceClick(Director.Levels.Get(name));
        }
        catch (Data.DataFileException e)
        {
            _GridBuilder?.ShowLevelError(e.Message);
        }
    }

    /// <summary>Tells the player that progress cannot be written (the game goes on).</summary>
    public UiElement? SaveErrorNotice;
    /// <summary>Tells the player that the stored progress could not be read and was kept aside; a click closes it.</summary>
    public UiElement? PreferencesNotice;
    private bool _preferencesNoticeClosed;
    /// <summary>Tells the player that the stored achievements or scores could not be read; shown once a run.</summary>
    public UiElement? GameServicesNotice;

    private UiElement? _menuVersion;

    public override void Update(float dt)
    {
        // the goal's backing goes with its text (a won level clears it)
        if (levelGoal is { Parent: { Name: "GoalPanel" } panel } goal) panel.Shown = goal.Text.Length > 0;
        // a met goal clears its text: the level view's goal line then steps back rather than show an empty bar
        else if (levelGoal is { Text.Length: 0, Parent: { Name: "GoalLine" } line }) line.Shown = false;
        CoverLevelView();
        FitMenuCard();
        // the version stands in the menu's corner only while no window covers the menu, whose corners it would peek from under
        _menuVersion ??= menuWindow?.Descendants().FirstOrDefault(e => e.Name == "MenuVersion");
        // nor while the menu card, widened for a large interface size, reaches its corner
        if (_menuVersion != null)
            _menuVersion.Shown = Scene.Ui.TopModal() == null && !(MainMenuScreen is { Card: var card } && Scene.Ui.RectOf(card).Overlaps(Scene.Ui.RectOf(_menuVersion)));
        if (Scene.ActionPressed(ControlActions.Pause)) EscapePressed();
        MenuKeysPressed();
        if (SaveErrorNotice != null) SaveErrorNotice.Shown = Preferences is FilePreferences { WriteError: not null };
        // the notices of files kept aside stand along the top edge: a level's resource bar is there, so they wait for the menus
        bool playing = HudPanel is { Shown: true };
        if (PreferencesNotice != null)
            PreferencesNotice.Shown = !playing && !_preferencesNoticeClosed && Preferences is FilePreferences { ReadProblem: not null };
        if (GameServicesNotice != null)
            GameServicesNotice.Shown = !playing && ServicesManager?.Client is LocalGameServices { ReadProblem: not null, ReadProblemTold: false };
    }

    public void ClosePreferencesNotice() => _preferencesNoticeClosed = true;

    public void CloseGameServicesNotice()
    {
        if (ServicesManager?.Client is LocalGameServices local) local.ReadProblemTold = true;
    }

    public void startOfTheGame()
    {
        Theme.Show(pauzeMenuItems, true);
        Theme.Show(allMenuItems, false);
        SetMenuMusic(true);
        UpdateBackdrop();
        var stored = Preferences.GetString(PreferenceKeys.Language);
        if (string.IsNullOrEmpty(stored))
        {
            if (taalSellectieWindow != null) taalSellectieWindow.Shown = true;
            if (LanguageCloseButton != null) LanguageCloseButton.Shown = false;
            return;
        }
        taalButton(stored);
    }

    /// <summary>Stores and applies a language code; an unknown code is stored and changes nothing.</summary>
    public void taalButton(string landCode)
    {
        Preferences.SetString(PreferenceKeys.Language, landCode);
        if (LanguageCodes.TryGetLanguage(landCode, out var language)) LocalisationSystem.language = language;
        foreach (var text in allText) text.chanceText();
        LocalisedUi.Refresh(Scene.Ui);
        _levelGalleryManager2?.fillGallery();
    }

    /// <summary>A language button of the window: apply it, then close the window onto the main menu.</summary>
    public void LanguageWindowChoice(string landCode)
    {
        taalButton(landCode);
        if (taalSellectieWindow != null) taalSellectieWindow.Shown = false;
        Click();
    }

    /// <summary>The player closed the message of a level that cannot start: back to where levels are chosen.</summary>
    public void LevelErrorClosed()
    {
        removeCurrentGame();
        resetMenu();
        OpenGallery();
    }

    public void ExitButton() => Director?.Quit();

    public void waitAfterTutorialStart() => StartRoutine(WaitAfterTutorialStart());

    private IEnumerator WaitAfterTutorialStart()
    {
        yield return Wait.ForSeconds(0.5f);
        Preferences.SetInt(PreferenceKeys.Tutorial, 0);
    }

    /// <summary>Opens the puzzle gallery from the menu.</summary>
    public void OpenGallery()
    {
        Click();
        ShowGallery(true);
        if (worldCompletedMessage != null) worldCompletedMessage.Shown = false;
        _levelGalleryManager2?.fillGallery();
    }

    /// <summary>
    /// Shows or hides the gallery window. Its empty parts let the pointer through so that a drag there
    /// reaches the swipe as a touch; so while it is open nothing else may take a press beneath it: the
    /// menu and the level view are hidden and the board takes no taps.
    /// </summary>
    private void ShowGallery(bool shown)
    {
        if (levellSellectWindow == null) return;
        levellSellectWindow.Shown = shown;
        if (shown)
        {
            if (menuWindow != null) menuWindow.Shown = false;
            Theme.Show(allMenuItems, false);
        }
        if (_cameraScript is { } board && (_GridBuilder?.doneBuilding ?? true)) board.Enabled = !shown;
    }

    /// <summary>Closes the gallery: back to the paused level if one is loaded, else to the main menu.</summary>
    public void CloseGallery()
    {
        Click();
        ShowGallery(false);
        if (worldCompletedMessage != null) worldCompletedMessage.Shown = false;
        if (HasLevel) PauzeScreen();
        else resetMenu();
    }

    public void OpenLanguageWindow()
    {
        Click();
        if (taalSellectieWindow != null) taalSellectieWindow.Shown = true;
        if (LanguageCloseButton != null) LanguageCloseButton.Shown = true;
    }

    public void CloseLanguageWindow()
    {
        // a first start must pick a language; later the window just closes
        if (string.IsNullOrEmpty(Preferences.GetString(PreferenceKeys.Language))) return;
        Click();
        if (taalSellectieWindow != null) taalSellectieWindow.Shown = false;
    }

    /// <summary>Opens the tutorial scene's own pause (the tutorial has no main menu window).</summary>
    public Action? TutorialPause;

    private void EscapePressed()
    {
        // the top open window closes as its own close button would
        if (Scene.Ui.TopEscapeButton() is { } close) { UiInput.Click(close); return; }
        if (_SoundManager is { windoBool: true }) { _SoundManager.onOffSoundWindow(); return; }
        if (taalSellectieWindow is { IsShown: true }) { CloseLanguageWindow(); return; }
        if (levellSellectWindow is { IsShown: true }) { CloseGallery(); return; }
        // a chosen building is put down first; only with nothing chosen does Escape pause
        if (HasLevel && menuWindow is not { IsShown: true } && _buildManager?.PutChoiceDown() == true) return;
        if (Tutorial)
        {
            TutorialPause?.Invoke();
            return;
        }
        if (!HasLevel) return;
        if (menuWindow is { IsShown: true }) resumeButton();
        else PauzeScreen();
    }

    private void Report(string achievement)
    {
        ServicesManager?.GetAchievement(achievement);
        AchievementReported?.Invoke(achievement);
    }

    private void Click() => Scene.Services.Audio.Player("ui", "effects").PlayOneShot("click");

    private void SetMenuMusic(bool on)
    {
        if (MenuMusic == null) return;
        if (on)
        {
            MenuMusic.Enabled = true;
            if (!MenuMusic.IsPlaying) MenuMusic.Play();
        }
        else
        {
            MenuMusic.Stop();
            MenuMusic.Enabled = false;
        }
    }

    private void SetGameMusic(bool on)
    {
        if (_SoundManager?.GameMusic is not { } music) return;
        if (on)
        {
            music.Enabled = true;
            if (!music.IsPlaying && music.Clip.Length > 0) music.Play();
        }
        else
        {
            music.Stop();
            music.Enabled = false;
        }
    }

    /// <summary>The main menu's screen as it was built: its card fits the buttons of its column that are shown, and
    /// its paused title stands over a loaded level.</summary>
    public MainMenuParts? MainMenuScreen;

    private void FitMenuCard()
    {
        Theme.Show(MainMenuOnly, !HasLevel);
        if (MainMenuScreen is not { } menu) return;
        MenuCardFit.Fit(menu.Card, menu.Column, Scene.Ui.ScreenWidth, Scene.Ui.ScreenHeight);
    }

    /// <summary>One title on the card: the logo over the main menu, "Paused" over a loaded level (a run's too).</summary>
    private void ShowMenuTitle()
    {
        if (MainMenuScreen != null) MainMenuScreen.Paused.Shown = HasLevel;
        if (MenuLogo != null) MenuLogo.Shown = !HasLevel;
    }

    /// <summary>The turning menu camera and its town stand behind the main menu only; a loaded level is seen through the play camera.</summary>
    private void UpdateBackdrop()
    {
        bool menu = !HasLevel;
        foreach (var o in MenuBackdrop) o.SetActive(menu);
        ShowMenuTitle();
        FitMenuCard();
        if (MainCamera != null && CameraManager is not { IsOn: true }) MainCamera.SetActive(!menu);
    }
}
