/*
 * Creates the objects and components that the main scene and the tutorial scene have in common.
 * Most components sit on one managers object; the cameras, the level holder, the rain and the grid
 * builder get objects of their own. The tutorialScene flag sets the scene's name, is passed to the
 * components that behave differently there, and decides whether video adverts exist. Create
 * returns the references in a PlaySession, which MainSceneBuilder extends with menus and further
 * managers.
 */
using Tilewright.Economy;
using Tilewright.Feedback;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Services;
using Tilewright.Data;

namespace Tilewright.Flow;

/// <summary>
/// Composes the play scene from the services and the game data. Components build their own UI when the
/// scene starts, so this only makes the objects and hands the grid builder its tables.
/// </summary>
public static class PlaySceneBuilder
{
    /// <summary>
    /// Null levels means a new LevelLibrary over the given data, and null adverts means default
    /// options; a caller that already has a library should pass it so that both use the same one.
    /// </summary>
    public static PlaySession Create(GameServices services, GameData data, LevelLibrary? levels = null, bool tutorialScene = false,
        AdvertOptions? adverts = null)
    {
        var scene = new Scene(tutorialScene ? "tutorial" : "main", services);

        var managers = scene.CreateObject("Managers");
        managers.AddComponent(new GameDataHolder { Data = data });
        var game = managers.AddComponent(new GameManager { tutorial = tutorialScene });
        var build = managers.AddComponent(new BuildManager { cantBuildHoverBuilding = data.CantBuild });
        var win = managers.AddComponent(new WinCondisions { tutorial = tutorialScene });
        var menu = managers.AddComponent(new GameMenu());
        var undo = managers.AddComponent(new undoScript());
        var preview = managers.AddComponent(new hoverPreview());
        var infoBox = managers.AddComponent(new HoverInfoBox());
        // This component, PointerHover, TileCursor and PadCamera are not put in the session, so
        // later code has to fetch them from the managers object.
        managers.AddComponent(new HoverWindowManager());
        managers.AddComponent(new PointerHover());
        // The condition is evaluated at each call, so it follows the menu as levels open and
        // close; in the tutorial scene it is true even when the menu has no level.
        managers.AddComponent(new TileCursor { Playing = () => menu.HasLevel || tutorialScene });
        managers.AddComponent(new PadCamera());
        var avatar = managers.AddComponent(new AvatarManager());
        var ads = AddAdverts(scene, managers, tutorialScene, adverts ?? new AdvertOptions());

        var cameraObject = scene.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent(new Camera());
        var cameraControl = cameraObject.AddComponent(new cameraScript());
        var closeUp = scene.CreateObject("Close-up Camera").AddComponent(new cameraManager());

        var holder = scene.CreateObject("LevelHolder");
        var rain = scene.CreateObject("Rain");
        rain.VisualKey = "rain";
        // Starts switched off; the grid builder and the session both hold the reference needed to
        // switch it on.
        rain.SetActive(false);

        // The initialiser fills the tables before AddComponent receives the component. ToList
        // gives the grid builder lists of its own, so adding or removing entries there leaves the
        // lists in the game data unchanged.
        var grid = scene.CreateObject("GridBuilder").AddComponent(new GridBuilder
        {
            TutorialScene = tutorialScene,
            mainCamera = camera,
            LevelHolder = holder,
            rain = rain,
            emptyCube = data.emptyCube,
            allLevelBlocksA = data.allLevelBlocksA.ToList(),
            allLevelBlocksB = data.allLevelBlocksB.ToList(),
            allLevelBlocks_Harbor = data.allLevelBlocks_Harbor.ToList(),
            BuildingBlocks = data.BuildingBlocks.ToList(),
            cameraPlacement = data.cameraPlacement.ToList(),
            focusDistance = data.focusDistance.ToList(),
        });

        return new PlaySession
        {
            Scene = scene, Data = data, Levels = levels ?? new LevelLibrary(services.Resources, data),
            Managers = managers, GameManager = game, BuildManager = build, WinCondisions = win, GameMenu = menu,
            Undo = undo, HoverPreview = preview, HoverInfoBox = infoBox, AvatarManager = avatar, AdManager = ads,
            GridBuilder = grid, MainCamera = camera, CameraScript = cameraControl,
            CloseUpCamera = closeUp, LevelHolder = holder, Rain = rain,
        };
    }

    // both advert clients are local stand-ins sharing one stage; the video component sits beside the controller
    private static adManager AddAdverts(Scene scene, SceneObject managers, bool tutorialScene, AdvertOptions options)
    {
        var stage = new AdStage(scene);
        var first = new LocalAdClient(scene, stage, options);
        // The starter and the controller share this one client, so both work with the same advert
        // state.
        managers.AddComponent(new adStarter { Client = first });
        var ads = managers.AddComponent(new adManager { Client = first, tutorial = tutorialScene });
        // The tutorial scene gets no video component and _videoAdNetwork is not set here, so code
        // that uses the field must allow for null.
        if (!tutorialScene) ads._videoAdNetwork = managers.AddComponent(new videoAdNetwork { Client = new LocalVideoAdClient(scene, stage, options) });
        return ads;
    }
}
