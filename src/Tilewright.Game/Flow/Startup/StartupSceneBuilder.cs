using System.Numerics;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Screens;

namespace Tilewright.Flow.Startup;

/// <summary>The start-up scene: the once-per-version wipe, a title card and the loading screen of the jump into the main scene.</summary>
public static class StartupSceneBuilder
{
    public static Scene Build(SceneDirector director)
    {
        var scene = new Scene("startup", director.Services);
        var root = scene.CreateObject("StartUp");
        // first, before anything reads the store
        root.AddComponent<resetPlayerPreffs>();
        // a returning player reads the intro in the language chosen before
        if (LanguageCodes.TryGetLanguage(director.Services.Preferences.GetString(PreferenceKeys.Language), out var language))
            LocalisationSystem.language = language;

        // the intro looks at the same little town the menu turns around
        var camObject = MenuTown.Build(scene, Vector3.Zero).First(o => o.GetComponent<Camera>() != null);

        IntroScreen.Build(scene.Ui);
        var (loadingScreen, bar) = LoadingScreen.Build(scene.Ui);

        var loader = root.AddComponent(new LevelLoader { loadingScreen = loadingScreen, slider = bar, isIntro = true, Director = director });
        var intro = root.AddComponent(new introScript { _loader = loader, Director = director });
        intro.cams.Add(camObject);
        return scene;
    }
}
