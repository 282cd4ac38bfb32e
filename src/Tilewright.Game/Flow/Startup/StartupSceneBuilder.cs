using System.Numerics;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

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

        var title = FlowUi.Card("IntroTitle", Anchor.Centre, 0, -80, 560, 180);
        title.Add(FlowUi.Label("IntroTitleText", "Tilewright", 64, Anchor.Top, 0, 28, 520, 80, bold: true, colour: FlowUi.Primary));
        title.Add(FlowUi.Label("IntroSubtitle", Text("MenuTagline", "A city-building puzzle game"), 22, Anchor.Top, 0, 112, 520, 36, colour: FlowUi.Muted));
        scene.Ui.Add(title);

        var (loadingScreen, bar) = LoadingScreen();
        scene.Ui.Add(loadingScreen);

        var loader = root.AddComponent(new LevelLoader { loadingScreen = loadingScreen, slider = bar, isIntro = true, director = director });
        var intro = root.AddComponent(new introScript { _loader = loader, director = director });
        intro.cams.Add(camObject);
        return scene;
    }

    private static string Text(string key, string fallback) => new LocalisedString(key).ValueOr(fallback);

    /// <summary>The loading screen every scene carries: a card with a progress bar.</summary>
    public static (UiPanel screen, UiSlider bar) LoadingScreen()
    {
        var screen = FlowUi.Overlay("LoadingScreen");
        screen.Layer = 100;
        var card = FlowUi.Card("LoadingCard", Anchor.Bottom, 0, -70, 480, 110);
        card.Add(FlowUi.Label("LoadingText", Text("Loading", "Loading…"), 26, Anchor.Top, 0, 14, 440, 36, bold: true));
        var bar = new UiSlider
        {
            Name = "LoadingBar", Anchor = Anchor.Bottom, Y = -22, Width = 420, Height = 22, Min = 0, Max = 1,
            Colour = FlowUi.Primary, Style = "bar", BlocksPointer = false,
        };
        card.Add(bar);
        screen.Add(card);
        return (screen, bar);
    }
}
