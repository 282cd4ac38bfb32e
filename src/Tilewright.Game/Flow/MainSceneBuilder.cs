using System.Numerics;
using Tilewright.Economy;
using Tilewright.Feedback;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Services;

namespace Tilewright.Flow;

/// <summary>
/// The main scene: the play scene (managers, grid builder, cameras, level holder) plus the menu, the
/// gallery, the sound manager, the guide, the close-up and menu cameras and the language window.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>Where the menu's little town stands, well away from the play field.</summary>
    public static readonly Vector3 MenuTownOrigin = new(-120, 0, -120);

    public static Scene Build(SceneDirector director) => Build(director, null);

    /// <summary>Builds the main scene; <paramref name="gallery"/> replaces data/gallery.json (tests).</summary>
    public static Scene Build(SceneDirector director, GalleryData? gallery)
    {
        var scene = new Scene("main", director.Services);
        var core = PlayCore.Create(scene);
        var menuObject = scene.CreateObject("Menu");
        var menu = menuObject.AddComponent(new GameMenu { director = director, levelHolder = core.LevelHolder, MainCamera = core.MainCamera });
        var sound = menuObject.AddComponent(new SoundManager());
        var loader = menuObject.AddComponent(new LevelLoader { director = director });
        menu._LevelLoader = loader;
        menu._SoundManager = sound;
        menu.menuMusic = director.Services.Audio.Player("menu-music", "music");
        menu.menuMusic.Clip = "music-main";
        menu.menuMusic.Loop = true;

        var avatar = scene.CreateObject("Guide").AddComponent(new AvatarManager());
        menu._AvatarManager = avatar;

        var closeUp = BuildCloseUp(scene, core, sound);
        menu._cameraManager = closeUp;

        gallery ??= GalleryData.Load(director.Services.Resources, LevelFiles.Load, director.Services.Log);
        var galleryManager = menuObject.AddComponent(new levelGalleryManager2());
        galleryManager.allLevels.AddRange(gallery.AllLevels);
        galleryManager.newPuzzels.AddRange(gallery.ExtraSets);
        menu._levelGalleryManager2 = galleryManager;
        var swipe = menuObject.AddComponent(new SwipeGallery());

        var hud = LevelHud.Build(scene.Ui, menu, avatar, closeUp);
        closeUp.runScore = menu.cityRunScore;
        MenuScreens.Build(scene.Ui, menu, sound, director);
        GalleryScreen.Build(scene.Ui, galleryManager, menu, swipe, director.Options.TesterSwitch);
        var (loadingScreen, bar) = StartupSceneBuilder.LoadingScreen();
        scene.Ui.Add(loadingScreen);
        loader.loadingScreen = loadingScreen;
        loader.slider = bar;
        _ = hud;

        menu.menuBackdrop.AddRange(MenuTown.Build(scene, MenuTownOrigin));
        return scene;
    }

    private static cameraManager BuildCloseUp(Scene scene, PlayCore core, SoundManager sound)
    {
        var holder = scene.CreateObject("CloseUpHolder");
        holder.Position = new Vector3(3, 4, 3);
        var cameraObject = scene.CreateObject("CloseUpCamera", holder);
        cameraObject.AddComponent(new Camera { Position = new Vector3(-1, 4, -1), Target = new Vector3(3, 0.5f, 3), FieldOfView = 55 });
        cameraObject.SetActive(false);
        var clouds = scene.CreateObject("Clouds");
        clouds.VisualKey = "clouds";
        clouds.Position = new Vector3(0, 14, 0);
        clouds.SetActive(false);
        return holder.AddComponent(new cameraManager
        {
            TheCamera = cameraObject, MainCamera = core.MainCamera, CameraHolder = holder, cloudsHolder = clouds,
            _SoundManager = sound, _GridBuilder = core.Grid,
        });
    }
}
