using System.Numerics;
using Tilewright.Data;
using Tilewright.Flow;
using Tilewright.Flow.Startup;
using Tilewright.Level;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;
using Tilewright.Services;

namespace Tilewright.Tutorial;

/// <summary>The tutorial scene: the play scene in its tutorial form, with the lesson controller, its screen, its
/// twelve puzzles and the marked objects of the lesson openings.</summary>
public static class TutorialSceneBuilder
{
    public const int GuideTexts = 29;

    /// <summary>The twelve puzzles in the order the lessons play them.</summary>
    public static readonly string[] PuzzleNames =
    [
        "tutorial-houses", "tutorial-farms", "tutorial-power", "tutorial-fill",
        "tutorial-roads", "tutorial-trains",
        "tutorial-sawmills", "tutorial-wind",
        "tutorial-city-homes", "tutorial-offices", "tutorial-hotel", "tutorial-city-wind",
    ];

    /// <summary>The lesson step at which each of <see cref="PuzzleNames"/> is built: pressing Next on the step
    /// before starts it.</summary>
    public static readonly int[] PuzzleSteps = [4, 6, 9, 13, 18, 20, 24, 27, 30, 32, 35, 37];

    /// <summary>Parts of the play screen that belong to a puzzle: hidden while the guide talks and at a lesson's end.</summary>
    public static readonly string[] PuzzleParts =
    [
        "ResourceBar", "HappinessMeter", "BuildMenuBar", "CurrentBuildIcon", "UndoButton", "HoverInfoBoxToggle",
        "TutorialRestartButton",
    ];

    /// <summary>What the marked object of each opening looks like, and where it stands in front of the camera.</summary>
    private static readonly string[] SignModels = ["monument", "rail-crossing", "town-monument"];
    private static readonly Vector3 SignPlace = new(6, 0, 6);

    /// <summary>Registers the tutorial with the director, which cannot know this layer itself.</summary>
    public static void Register(SceneDirector director) => director.Register(SceneDirector.TutorialScene, Build);

    public static Scene Build(SceneDirector director) => Create(director.Services, director.Data, director.Levels, director).Scene;

    /// <summary>Builds the scene; without a director there is no other scene to leave to.</summary>
    public static PlaySession Create(GameServices services, GameData data, LevelLibrary? levels = null, SceneDirector? director = null)
    {
        var session = PlaySceneBuilder.Create(services, data, levels, tutorialScene: true);
        var scene = session.Scene;
        var managers = session.Managers;
        managers.AddComponent(new GameServicesManager());
        var (loadingScreen, bar) = LoadingScreen.Build(scene.Ui);
        var loader = director == null ? null : managers.AddComponent(new LevelLoader { Director = director, loadingScreen = loadingScreen, slider = bar });
        session.GameMenu.Director = director;
        session.GameMenu.Loader = loader;
        session.GameMenu.levelHolder = session.LevelHolder;

        var lessons = managers.AddComponent(new tutorialScript());
        for (int i = 0; i < GuideTexts; i++) lessons.tutorialText.Add(new LocalisedString("Tutorial Text " + i));
        lessons.introLocalString.Add("Tutorial Intro");
        for (int i = 1; i <= LessonEntry.All.Count; i++) lessons.introLocalString.Add("Tutorial Lesson " + i);
        foreach (var name in PuzzleNames) lessons.tutorialLevels.Add(session.Levels.Get(name));
        lessons.InPuzzleParts.AddRange(PuzzleParts);

        var parts = TutorialScreen.Build(scene.Ui);
        Wire(lessons, parts, session, loader);
        AddSigns(scene, lessons, parts);
        return session;
    }

    private static void Wire(tutorialScript lessons, TutorialScreenParts parts, PlaySession session, LevelLoader? loader)
    {
        lessons.avatarText = parts.GuideText;
        lessons.avatarTextBlock = parts.GuideBlock;
        lessons.LevelObjectiveText = parts.Goal;
        lessons.avatarLeveLTextBlock = parts.GoalBlock;
        lessons.nextButton = parts.Next;
        lessons.startNewGameButton = parts.Leave;
        lessons.restartButton = parts.Restart;
        lessons.startBackground.AddRange(parts.StartBackgrounds);
        lessons.buildingIcon = parts.BuildingIcon;
        lessons.buildingName = parts.BuildingName;
        lessons.puzzleFailedWindow = parts.FailedWindow;
        lessons.undoTooltip = parts.UndoTooltip;
        lessons.introText.Add(parts.IntroTitle);
        lessons.introText.Add(parts.IntroLesson);

        var menu = session.GameMenu;
        menu.restartGameButtonInGame = parts.Restart;
        parts.Next.Clicked += lessons.nextButtonPress;
        parts.Leave.Clicked += () => loader?.LoadLevelTutorialEnd(SceneDirector.MainScene);
        parts.Restart.Clicked += menu.restartLevelButton;
        // the pause leaves the stored lesson as it is: the tutorial opens on the same lesson next time
        var paused = parts.Paused;
        void Pause() => paused.Window.Shown = true;
        parts.Pause.Clicked += Pause;
        menu.TutorialPause = Pause;
        paused.Window.EscapeButton = paused.Resume;
        paused.Resume.Clicked += () => paused.Window.Shown = false;
        paused.BackToMenu.Clicked += () =>
        {
            paused.Window.Shown = false;
            loader?.LoadLevel(SceneDirector.MainScene);
        };
        // trying again closes the window and builds the puzzle afresh
        parts.Retry.Clicked += () =>
        {
            lessons.puzzleReset();
            menu.restartLevelButton();
        };
    }

    // each opening has a marked object on the board: pressing it moves the lesson on like the next control
    private static void AddSigns(Scene scene, tutorialScript lessons, TutorialScreenParts parts)
    {
        for (int i = 0; i < SignModels.Length; i++)
        {
            var sign = scene.CreateObject("LessonSign_" + i);
            sign.VisualKey = SignModels[i];
            sign.Position = SignPlace;
            // a model stands on its tile from the object's corner, as a tile does: the box and the arrow go over its middle
            sign.Collider = new Box(SignPlace, SignPlace + new Vector3(3, 2.5f, 3));
            sign.AddComponent(new tutorialLinkScript { TutorialController = lessons });
            lessons.StartBackgroundObjects.Add(sign);
            var mark = new UiImage { Name = "LessonSignMark_" + i, Picture = "icon:build-here", Width = 48, Height = 48, WorldAnchor = SignPlace + new Vector3(1.5f, 3.2f, 1.5f) };
            parts.StartBackgrounds[i].Add(mark);
        }
    }
}
