/*
 * Builds the menu's windows and notices and splits them between their controllers. Clicks go out
 * to the menu, the sound manager, the lesson window and the shop, while the elements are stored in
 * the controllers' fields so that they can show, hide or read them later. Create runs this before
 * the settings and shop steps, which rely on elements and fields set up by then.
 */
using Tilewright.Feedback;
using Tilewright.Localisation;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Flow;

// The menu screens, wired to the menu controller and the sound manager.
public static partial class MainSceneBuilder
{
    private static void WireMenuScreens(UiRoot ui, GameMenu menu, SoundManager sound, SceneDirector director, LessonChoice? lessons,
        Action openShop, Services.adManager ads)
    {
        // The four flags tell the screen whether the director has the tutorial scene and the
        // editor, runs and daily parts.
        var main = MenuScreens.BuildMainMenu(ui, director.HasScene(SceneDirector.TutorialScene), director.HasMainScenePart(SceneDirector.EditorPart),
            director.HasMainScenePart(SceneDirector.RunsPart), director.HasMainScenePart(SceneDirector.DailyPart));
        main.Resume.Clicked += () => menu.resumeButton();
        main.Play.Clicked += menu.OpenGallery;
        // the run controller above the menu wires the run and game-services buttons; they show on the main menu only
        menu.MainMenuOnly.AddRange(main.Runs);
        main.Restart.Clicked += menu.restartLevelButton;
        main.ToMenu.Clicked += menu.resetMenu;
        // Create passes null lessons when the director has no tutorial scene, so the button is
        // wired only when both it and the lesson window exist.
        if (main.Tutorial != null && lessons != null) main.Tutorial.Clicked += lessons.Open;
        main.Sound.Clicked += sound.onOffSoundWindow;
        main.Language.Clicked += menu.OpenLanguageWindow;
        main.Shop.Clicked += openShop;
        // No click handler is added here; the advert manager gets the toggle itself.
        ads.AdvertsToggle = main.AdsToggle;
        main.Quit.Clicked += menu.ExitButton;
        menu.menuWindow = main.Window;
        menu.pauzeMenuItems.Add(main.Card);
        menu.MenuLogo = main.Logo;
        menu.resumeGameButton = main.Resume;
        menu.restartGameButton = main.Restart;
        menu.menuButton = main.ToMenu;
        menu.MainMenuScreen = main;

        var (languageWindow, languages, languageClose) = MenuScreens.BuildLanguageWindow(ui, LanguageCodes.Offered);
        // Each pass of the loop has its own code variable, so each button hands over its own
        // language and not the last one.
        foreach (var (code, button) in languages) button.Clicked += () => menu.LanguageWindowChoice(code);
        languageClose.Clicked += menu.CloseLanguageWindow;
        menu.taalSellectieWindow = languageWindow;
        menu.LanguageCloseButton = languageClose;

        var (soundWindow, music, effects, soundOk) = MenuScreens.BuildSoundWindow(ui);
        sound.musicSilder = music;
        sound.soundSilder = effects;
        // OK runs the same handler as the main menu's Sound button, so a change to that method
        // affects both.
        soundOk.Clicked += sound.onOffSoundWindow;
        sound.soundWindow = soundWindow;

        (menu.LevelSceneOvergang, menu.SceneOvergangText) = MenuScreens.BuildTransition(ui);

        var (worldCompleted, worldOk) = MenuScreens.BuildWorldCompleted(ui);
        // Closing needs no controller; the menu keeps only the reference to the message.
        worldOk.Clicked += () => worldCompleted.Shown = false;
        menu.worldCompletedMessage = worldCompleted;

        (menu.SaveErrorNotice, _) = MenuScreens.BuildSaveErrorNotice(ui);
        var preferencesNotice = MenuScreens.BuildPreferencesNotice(ui);
        // The notice is itself the clickable element, so a click on it calls the menu's close
        // method.
        preferencesNotice.Clicked += menu.ClosePreferencesNotice;
        menu.PreferencesNotice = preferencesNotice;
        var servicesNotice = MenuScreens.BuildGameServicesNotice(ui);
        servicesNotice.Clicked += menu.CloseGameServicesNotice;
        menu.GameServicesNotice = servicesNotice;
    }
}
