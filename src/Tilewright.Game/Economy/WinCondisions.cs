using Tilewright.Level;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;
using Tilewright.Services;

namespace Tilewright.Economy;

/// <summary>
/// Judges the level shortly after every recount: lost when the town is unhappy or the land is
/// full before the goal, won when the goal is met; shows the matching screen.
/// </summary>
public sealed partial class WinCondisions : Component
{
    public bool CheckingResultesActive;
    public bool tutorial;
    public List<Template> needToBuildList = new();
    public List<Template> tempList = new();

    public UiElement? GameoverScreen;
    public UiElement? NextLevelScreen;
    public UiLabel? GameoverText;
    public UiLabel? tipText;
    public List<LocalisedString> tiplist = new();
    public UiElement? FoodFailWarning, MoneyFailWarning, EnergyFailWarning;
    public UiButton? menuButton, menuButtonSkip;
    /// <summary>The game-over card's offer to skip the puzzle; the advert controller serves it.</summary>
    public Screens.SkipOfferParts? SkipOffer;

    public LocalisedString gameoverString = new("GameOver,");
    public LocalisedString NoMoreMoneyText = new("No more Money");
    public LocalisedString NoHappynessText = new("Everyone Unhappy");
    public LocalisedString LandFullText = new("Land Full");
    public LocalisedString FoodPenaltyText = new("Everyone Unhappy Food");
    public LocalisedString EnergyText = new("Everyone Unhappy Electricity");

    public string PuzzleFailedSoundFX = "gameover";
    public string PuzzleCompletedSoundFX = "solved";
    public SoundPlayer? SoundPlayer;

    public GameManager? _gameManager;
    public GridBuilder? _GridBuilder;
    // the menu, the run and the lesson above, each through what this judge declares it needs of them
    public ILevelMenu? _GameMenu;
    public IRunScore? _LevelRunScript;
    public adManager? _adManager;
    public ILessonOutcome? _tutorialScript;
    public GameServicesManager? ServicesManager;
    /// <summary>Times the device was asked to vibrate (the desktop has nothing to shake).</summary>
    public int Vibrations;

    public override void Start()
    {
        _gameManager ??= GameManager.instance ?? Scene.FindComponent<GameManager>();
        _GridBuilder ??= GetComponent<GridBuilder>() ?? Scene.FindComponent<GridBuilder>();
        _GameMenu ??= Object.GetComponentInChildren<ILevelMenu>() ?? Scene.FindComponent<ILevelMenu>();
        _LevelRunScript ??= Scene.FindComponent<IRunScore>();
        _adManager ??= Object.GetComponentInChildren<adManager>() ?? Scene.FindComponent<adManager>();
        _tutorialScript ??= Scene.FindComponent<ILessonOutcome>();
        ServicesManager ??= Scene.FindComponent<GameServicesManager>();
        ListenToGrid(_GridBuilder);
        SoundPlayer ??= Scene.Services.Audio.Player("winLoss");
        if (tiplist.Count == 0) tiplist.AddRange(PlayScreen.Tips.Select(t => new LocalisedString(t)));
        if (GameoverScreen == null) TakeEndScreens(PlayScreen.BuildEndScreens(Scene.Ui));
        if (SkipOffer != null) _adManager?.AddSkipOffer(SkipOffer.Container, SkipOffer.Button);
    }

    /// <summary>Hides both end screens; in the tutorial scene the lesson's list is emptied too.</summary>
    public void restartPuzzle()
    {
        if (GameoverScreen != null) GameoverScreen.Shown = false;
        if (NextLevelScreen != null) NextLevelScreen.Shown = false;
        if (Economy.tutorial) needToBuildList.Clear();
    }

    private GameManager Economy => _gameManager ?? GameManager.instance;

    private void Achievement(string shortName) =>
        ServicesManager?.GetAchievement(shortName);

    private void Vibrate() => Vibrations++;
}
