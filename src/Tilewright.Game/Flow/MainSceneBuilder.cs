/*
 * Assembles the main scene on top of the play scene that PlaySceneBuilder makes. Create adds the
 * remaining managers to the session's managers object, and the Wire and SetUp methods then build
 * the windows and connect them to those managers. The steps share the session's objects and the
 * scene's Ui, where some elements are found by name, so a step that looks something up must follow
 * the one that builds it. The finished session goes to the director last, and Build returns just
 * its scene.
 */
using Tilewright.Flow.Startup;
using Tilewright.Flow.Gallery;
using System.Numerics;
using Tilewright.Feedback;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;
using Tilewright.Services;
using Tilewright.Data;

namespace Tilewright.Flow;

/// <summary>
/// The main scene: the play scene (managers, grid builder, cameras, level holder) plus the menu screens,
/// the gallery, the sound manager, the guide, the close-up and menu cameras and the language window.
/// </summary>
public static partial class MainSceneBuilder
{
    /// <summary>Where the menu's little town stands, well away from the play field.</summary>
    public static readonly Vector3 MenuTownOrigin = new(-120, 0, -120);

    /// <summary>
    /// For callers that need only the scene: it uses the shipped gallery and drops the session's
    /// references.
    /// </summary>
    public static Scene Build(SceneDirector director) => Create(director).Scene;

    /// <summary>Builds the main scene; <paramref name="gallery"/> replaces data/gallery.json (tests).</summary>
    public static PlaySession Create(SceneDirector director, GalleryData? gallery = null)
    {
        // tutorialScene keeps its default of false, so the scene is named "main" and gets the
        // video adverts. Passing director.Levels makes the session share that library instead of
        // creating its own.
        var session = PlaySceneBuilder.Create(director.Services, director.Data, director.Levels, adverts: director.Options.Adverts);
        var scene = session.Scene;
        var managers = session.Managers;
        var menu = session.GameMenu;
        menu.Director = director;
        menu.levelHolder = session.LevelHolder;
        menu.MainCamera = session.MainCamera.Object;

        var sound = managers.AddComponent(new SoundManager { GameMusic = session.GridBuilder.MusicPlayer });
        var loader = managers.AddComponent(new LevelLoader { Director = director });
        menu.Loader = loader;
        menu._SoundManager = sound;
        // Stays null without a tutorial scene; WireMenuScreens checks for that before it wires the
        // Tutorial button.
        var lessons = director.HasScene(SceneDirector.TutorialScene) ? managers.AddComponent(new LessonChoice { Loader = loader }) : null;
        menu.MenuMusic = director.Services.Audio.Player("menu-music", "music");
        menu.MenuMusic.Clip = "music-main";
        menu.MenuMusic.Loop = true;
        menu._AvatarManager = session.AvatarManager;

        // Has to come before WireLevelHud, which fills the close-up's buttons and its lists of
        // elements to switch, and after the sound manager, which the close-up keeps.
        var closeUp = SetUpCloseUp(scene, session, sound);
        menu.CameraManager = closeUp;

        // Loading happens only for a null gallery, so a test that passes its own data does not run
        // LoadShipped.
        gallery ??= GalleryData.LoadShipped(director.Services.Resources, director.Levels.Get, director.Services.Log, director.Levels.Preload);
        var galleryManager = managers.AddComponent(new levelGalleryManager2());
        galleryManager.allLevels.AddRange(gallery.AllLevels);
        galleryManager.newPuzzels.AddRange(gallery.ExtraSets);
        galleryManager.ListProblem = gallery.Problem;
        menu._levelGalleryManager2 = galleryManager;
        // Added without its references; WireGallery sets its window and gallery manager.
        var swipe = managers.AddComponent(new SwipeGallery());

        WireLevelHud(scene.Ui, menu, session.AvatarManager, closeUp);
        closeUp.RunScore = menu.cityRunScore;
        // The shop is set up in two stages. The component must exist now because the menu's Shop
        // button is given its showShop method, but its screen waits for SetUpShop, which needs the
        // menu window that WireMenuScreens stores.
        var shop = managers.AddComponent(new monitizedShop());
        WireMenuScreens(scene.Ui, menu, sound, director, lessons, shop.showShop, session.AdManager);
        // The button is looked up by name, so this follows WireMenuScreens; if no such button is
        // found, the settings are not wired at all. HoverWindowManager is not among the references
        // PlaySceneBuilder puts in the session, so it is fetched from the managers object.
        if (scene.Ui.Find<Tilewright.Platform.Ui.UiButton>("SoundButton") is { } settings)
            WireSettings(scene, menu, director.Services.Preferences, settings, session.HoverInfoBox, managers.GetComponent<HoverWindowManager>()!);
        WireGallery(scene.Ui, galleryManager, menu, swipe, director.Options.TesterSwitch);
        // Follows WireGallery because it finds the unlock button by name, and WireLevelHud because
        // it takes HudPanel as not null.
        SetUpAdverts(scene, session.AdManager, menu.HudPanel!, galleryManager);
        SetUpShop(scene, shop, menu, director.Data.Kinds);
        var (loadingScreen, bar) = LoadingScreen.Build(scene.Ui);
        loader.loadingScreen = loadingScreen;
        loader.slider = bar;

        // a level that cannot start shows its message; closing it goes back to the gallery
        session.GridBuilder.LevelErrorClosed += menu.LevelErrorClosed;

        menu.MenuBackdrop.AddRange(MenuTown.Build(scene, MenuTownOrigin));
        // Comes last so that the parts the director adds receive a session whose menu, gallery and
        // shop are already wired.
        director.BuildMainSceneParts(session);
        return session;
    }

    // the skip offer under the close-up buttons, and the unlock screen's button as the more-puzzles offer
    private static void SetUpAdverts(Scene scene, adManager ads, UiElement hud, levelGalleryManager2 gallery)
    {
        var skip = SkipOfferScreen.Build(hud, "SkipOffer", Anchor.TopRight, -12, 206, 170, 46);
        ads.skipButtonInGame = skip.Container;
        ads.SkipButton = skip.Button;
        ads.GetPuzzleButton = scene.Ui.Find<UiButton>("UnlockButton");
        // Assigned and not added, so it replaces an earlier callback; through it the gallery
        // reaches the advert manager without holding a reference to it.
        gallery.UnlockRequested = ads.PuzzleOfferPressed;
    }

    private static void SetUpShop(Scene scene, monitizedShop shop, GameMenu menu, KindTable kinds)
    {
        // The same list gives the screen its item count and the shop its buildings, so the two
        // agree; keep them on one list when changing either.
        var looks = ShopItems.From(kinds);
        shop.Attach(ShopScreen.Build(scene.Ui, looks.Count));
        if (menu.menuWindow != null) shop.hideObjects.Add(menu.menuWindow);
        shop.allBuildings.AddRange(looks);
    }

    private static cameraManager SetUpCloseUp(Scene scene, PlaySession session, SoundManager sound)
    {
        var closeUp = session.CloseUpCamera;
        // The holder carries the cameraManager, while the camera itself is a child object, so
        // switching the camera off leaves the holder active.
        var holder = closeUp.Object;
        holder.Position = new Vector3(3, 4, 3);
        var cameraObject = scene.CreateObject("CloseUpCamera", holder);
        // From Position to Target is (4, -3.5, 4): the view runs diagonally across the field and
        // downwards.
        cameraObject.AddComponent(new Camera { Position = new Vector3(-1, 4, -1), Target = new Vector3(3, 0.5f, 3), FieldOfView = 55 });
        cameraObject.SetActive(false);
        // the clouds of the close-up get their look once the window draws a "clouds" model
        var clouds = scene.CreateObject("Clouds");
        clouds.Position = new Vector3(0, 14, 0);
        clouds.SetActive(false);
        closeUp.TheCamera = cameraObject;
        closeUp.MainCamera = session.MainCamera.Object;
        closeUp.CameraHolder = holder;
        closeUp.cloudsHolder = clouds;
        closeUp._SoundManager = sound;
        closeUp._GridBuilder = session.GridBuilder;
        return closeUp;
    }
}
