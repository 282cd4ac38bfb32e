/*
 * Builds the menu's windows and messages on the UI root and stores each in a field of the menu,
 * the sound manager or the advert manager, which work with them afterwards. Build runs one private
 * builder per window; each adds its own root element and fills its own fields, so none depends on
 * another's result. Clicks go straight to methods of those managers, apart from a few small
 * handlers written here. Translated texts pass through LocalisedUi.Keyed with a key and an English
 * fallback.
 */
using Tilewright.Feedback;
using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Flow;

/// <summary>The main menu (also the pause menu), the language window, the sound window, the level
/// transition card and the world-completed message, wired to the menu controller.</summary>
public static class MenuScreens
{
    /// <summary>Each offered code with its language's own name.</summary>
    public static readonly IReadOnlyDictionary<string, string> LanguageNames = new Dictionary<string, string>
    {
        ["EN"] = "English", ["NL"] = "Nederlands", ["HU"] = "Magyar", ["DE"] = "Deutsch", ["ES"] = "Español",
    };

    /// <summary>
    /// The managers must exist before this call, because the buttons are bound to their methods
    /// here. The director must also know its scenes by now: the tutorial scene is looked up once,
    /// and a scene registered later gets no button.
    /// </summary>
    public static void Build(UiRoot ui, GameMenu menu, SoundManager sound, SceneDirector director, Action openShop, Services.adManager ads)
    {
        BuildMainMenu(ui, menu, sound, director, openShop, ads);
        BuildLanguageWindow(ui, menu);
        BuildSoundWindow(ui, menu, sound);
        BuildTransition(ui, menu);
        BuildWorldCompleted(ui, menu);
        BuildSaveErrorNotice(ui, menu);
    }

    /// <summary>
    /// The notice is built hidden with its text already bound, so reporting a failed save only
    /// takes showing it. It does not block the pointer, so play can go on underneath.
    /// </summary>
    private static void BuildSaveErrorNotice(UiRoot ui, GameMenu menu)
    {
        var notice = FlowUi.Bar("SaveErrorNotice", Anchor.Bottom, 0, -150, 760, 48, FlowUi.Danger);
        notice.Style = "pill";
        // Higher than the transition card's 20 and the main menu's 30, so that the notice is not
        // covered by either.
        notice.Layer = 90;
        notice.BlocksPointer = false;
        notice.Shown = false;
        var text = FlowUi.Label("SaveErrorText", "", 18, Anchor.Centre, 0, 0, 730, 44, bold: true, colour: Rgba.White);
        Text(menu, text, "Save Error", "Your progress could not be saved. The game goes on, but it may be lost when you quit.");
        notice.Add(text);
        ui.Add(notice);
        menu.saveErrorNotice = notice;
    }

    private static void Text(GameMenu menu, ITextElement target, string key, string fallback) => LocalisedUi.Keyed(target, key, fallback);

    private static void BuildMainMenu(UiRoot ui, GameMenu menu, SoundManager sound, SceneDirector director, Action openShop, Services.adManager ads)
    {
        var window = FlowUi.Panel("MenuWindow", Anchor.Stretch, 0, 0, 1280, 720);
        window.Layer = 30;
        var card = FlowUi.Card("MenuCard", Anchor.Left, 64, 0, 400, 620);
        window.Add(card);

        var logo = FlowUi.Panel("MenuLogo", Anchor.Top, 0, 20, 380, 110);
        logo.Add(FlowUi.Label("MenuLogoText", "Tilewright", 56, Anchor.Top, 0, 6, 380, 70, bold: true, colour: FlowUi.Primary));
        var tagline = FlowUi.Label("MenuTagline", "", 20, Anchor.Top, 0, 76, 380, 28, colour: FlowUi.Muted);
        Text(menu, tagline, "MenuTagline", "A city-building puzzle game");
        logo.Add(tagline);
        // Occupies the same space as the logo: the logo spans 20 to 130 down the card and this
        // title 34 to 94. Both are handed to the menu so that it can show one and hide the other.
        var paused = FlowUi.Label("PausedTitle", "", 44, Anchor.Top, 0, 34, 380, 60, bold: true, colour: FlowUi.Primary);
        Text(menu, paused, "Pause", "Paused");
        card.Add(logo);
        card.Add(paused);

        // With the tutorial button there are ten rows, which take 10 × 46 + 9 × 8 = 532 of the 540
        // height. An eleventh would need 586, so the height has to grow with it.
        var column = new UiGridLayout
        {
            Name = "MenuButtons", Anchor = Anchor.Top, Y = 150, Width = 320, Height = 540,
            Columns = 1, CellWidth = 320, CellHeight = 46, Spacing = 8,
        };
        card.Add(column);

        // Adds one row to the column, so the order of the calls below is the order of the rows.
        // The fallback is also the button's first text, and the button is returned for the rows
        // the menu must reach later.
        UiButton Add(string name, string key, string fallback, Action onClick, Rgba? colour = null)
        {
            var b = FlowUi.Button(name, fallback, Anchor.TopLeft, 0, 0, 320, 46, colour);
            Text(menu, b, key, fallback);
            b.Clicked += onClick;
            column.Add(b);
            return b;
        }

        var resume = Add("ResumeButton", "Resume", "Resume", () => menu.resumeButton(), FlowUi.Accent);
        Add("PlayButton", "Puzzles", "Puzzles", menu.openGallery);
        var restart = Add("RestartLevelButton", "Restart", "Restart", menu.restartLevelButton, FlowUi.Secondary);
        var toMenu = Add("MenuButton", "Menu", "Main menu", menu.resetMenu, FlowUi.Secondary);
        // Without a tutorial scene the row is left out altogether. The lesson chooser is looked up
        // at each click, not here, so it may join the scene later; if there is none, the click
        // does nothing.
        if (director.HasScene(SceneDirector.TutorialScene))
            Add("TutorialButton", "Tutorial", "Tutorial", () => menu.Scene.FindComponent<LessonChoice>()?.Open(), FlowUi.Secondary);
        Add("SoundButton", "Sound", "Sound", sound.onOffSoundWindow, FlowUi.Secondary);
        Add("LanguageButton", "Language", "Language", menu.openLanguageWindow, FlowUi.Secondary);
        Add("ShopButton", "Customise", "Customise", openShop, FlowUi.Secondary);
        // Calls Keyed directly because its result, the toggle itself, is passed on to the column
        // and then kept by the advert manager.
        ads.advertsToggle = column.Add(LocalisedUi.Keyed(new UiToggle { Name = "AdsToggle", Colour = FlowUi.Primary }, "Ads Setting", "Banners and full-screen adverts"));
        Add("QuitButton", "Quit", "Quit", menu.ExitButton, FlowUi.Danger);

        ui.Add(window);
        menu.menuWindow = window;
        menu.pauzeMenuItems.Add(card);
        menu.MenuLogo = logo;
        menu.pausedTitle = paused;
        menu.resumeGameButton = resume;
        menu.restartGameButton = restart;
        menu.menuButton = toMenu;
        menu.menuCard = card;
        menu.menuColumn = column;
    }

    private static void BuildLanguageWindow(UiRoot ui, GameMenu menu)
    {
        var (window, card) = FlowUi.Window("LanguageWindow", 70, "LanguageCard", 520, 470);
        // the window speaks every language at once, so its own texts are fixed
        card.Add(FlowUi.Label("LanguageTitle", "Choose your language", 32, Anchor.Top, 0, 24, 480, 44, bold: true));
        card.Add(FlowUi.Label("LanguageSubtitle", "Kies je taal · Válassz nyelvet · Sprache wählen · Elige tu idioma", 16, Anchor.Top, 0, 70, 480, 26, colour: FlowUi.Muted));
        // The five named languages take 5 × 52 + 4 × 10 = 300 of the 320 height; a sixth would
        // need 362.
        var column = new UiGridLayout
        {
            Name = "LanguageButtons", Anchor = Anchor.Top, Y = 114, Width = 340, Height = 320,
            Columns = 1, CellWidth = 340, CellHeight = 52, Spacing = 10,
        };
        card.Add(column);
        foreach (var code in LanguageCodes.Offered)
        {
            // The lookup throws when an offered code has no entry in LanguageNames, and keys are
            // case-sensitive. A new language therefore needs its name added there as well, or
            // building the menu fails.
            var b = FlowUi.Button("Lang_" + code, LanguageNames[code], Anchor.TopLeft, 0, 0, 340, 52);
            // Each pass of the loop has its own code variable, so every button keeps the language
            // it was made for.
            b.Clicked += () => menu.languageWindowChoice(code);
            column.Add(b);
        }
        var close = FlowUi.Button("LanguageCloseButton", "×", Anchor.TopRight, -12, 12, 44, 44, FlowUi.Secondary);
        close.Clicked += menu.closeLanguageWindow;
        card.Add(close);
        ui.Add(window);
        menu.taalSellectieWindow = window;
        menu.languageCloseButton = close;
    }

    /// <summary>
    /// The sound manager, not the menu, receives the window and both sliders. The OK button calls
    /// the same onOffSoundWindow as the main menu's Sound button, so that one method has to serve
    /// both opening and closing.
    /// </summary>
    private static void BuildSoundWindow(UiRoot ui, GameMenu menu, SoundManager sound)
    {
        var (window, card) = FlowUi.Window("SoundWindow", 70, "SoundCard", 540, 320);
        var title = FlowUi.Label("SoundTitle", "Sound", 32, Anchor.Top, 0, 22, 500, 44, bold: true);
        Text(menu, title, "Sound", "Sound");
        card.Add(title);

        // Places a label and its slider on one line and returns the slider for the sound manager.
        // The slider is 28 high beside a 36 high label, so y + 4 centres it.
        UiSlider Row(string name, string key, string fallback, float y)
        {
            var label = FlowUi.Label(name + "Label", fallback, 22, Anchor.TopLeft, 36, y, 150, 36, TextAlign.Left);
            Text(menu, label, key, fallback);
            card.Add(label);
            var slider = new UiSlider
            {
                Name = name, Anchor = Anchor.TopLeft, X = 190, Y = y + 4, Width = 310, Height = 28,
                Min = -40, Max = 0, Colour = FlowUi.Primary, Style = "bar",
            };
            card.Add(slider);
            return slider;
        }

        sound.musicSilder = Row("MusicSlider", "Music", "Music", 96);
        sound.soundSilder = Row("EffectsSlider", "Effects", "Effects", 160);
        var ok = FlowUi.Button("SoundCloseButton", "OK", Anchor.Bottom, 0, -24, 200, 50);
        Text(menu, ok, "OK", "OK");
        ok.Clicked += sound.onOffSoundWindow;
        card.Add(ok);
        ui.Add(window);
        sound.soundWindow = window;
    }

    /// <summary>
    /// The card starts hidden and empty; the menu gets the card and the label separately, to set
    /// the text and then show it. It lets the pointer through, and its layer of 20 lies between the
    /// level panel's 10 and the main menu's 30.
    /// </summary>
    private static void BuildTransition(UiRoot ui, GameMenu menu)
    {
        var card = FlowUi.Card("LevelTransition", Anchor.Top, 0, 140, 680, 96);
        card.BlocksPointer = false;
        card.Layer = 20;
        card.Shown = false;
        var label = FlowUi.Label("TransitionText", "", 34, Anchor.Centre, 0, 0, 640, 80, bold: true, colour: FlowUi.Primary);
        card.Add(label);
        ui.Add(card);
        menu.LevelSceneOvergang = card;
        menu.SceneOvergangText = label;
    }

    private static void BuildWorldCompleted(UiRoot ui, GameMenu menu)
    {
        var (window, card) = FlowUi.Window("WorldCompletedMessage", 65, "WorldCompletedCard", 560, 300);
        card.Add(FlowUi.Image("WorldCompletedStar", "icon:star", Anchor.Top, 0, 22, 72, 72, FlowUi.StarLit));
        var title = FlowUi.Label("WorldCompletedTitle", "", 34, Anchor.Top, 0, 100, 520, 46, bold: true, colour: FlowUi.Primary);
        Text(menu, title, "World Completed", "World completed!");
        card.Add(title);
        var text = FlowUi.Label("WorldCompletedText", "", 20, Anchor.Top, 0, 150, 520, 56, colour: FlowUi.Muted);
        Text(menu, text, "WorldCompletedText", "Every puzzle of this world is solved. On to the next one!");
        card.Add(text);
        var ok = FlowUi.Button("WorldCompletedOkButton", "OK", Anchor.Bottom, 0, -22, 220, 52, FlowUi.Accent);
        Text(menu, ok, "OK", "OK");
        // OK only hides this window and tells the menu nothing, so any step that must follow the
        // message cannot rely on this click.
        ok.Clicked += () => window.Shown = false;
        card.Add(ok);
        ui.Add(window);
        menu.worldCompletedMessage = window;
    }
}
