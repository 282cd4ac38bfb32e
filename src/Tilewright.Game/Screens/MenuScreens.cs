using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The main menu (also the pause menu), the language window, the sound window, the level
/// transition card, the world-completed message and the save-error notice.</summary>
public static class MenuScreens
{
    /// <summary>Each offered code with its language's own name.</summary>
    public static readonly IReadOnlyDictionary<string, string> LanguageNames = new Dictionary<string, string>
    {
        ["EN"] = "English", ["NL"] = "Nederlands", ["HU"] = "Magyar", ["DE"] = "Deutsch", ["ES"] = "Español",
    };

    /// <summary>
    /// Builds a notice that starts hidden and lets clicks through, so it cannot get in the way of
    /// play. As it cannot be clicked away, the caller must also hide it.
    /// </summary>
    public static (UiPanel notice, UiLabel text) BuildSaveErrorNotice(UiRoot ui)
    {
        var notice = Theme.Bar("SaveErrorNotice", Anchor.Bottom, 0, -150, 760, 48, Theme.Danger);
        notice.Style = "pill";
        notice.Layer = 90;
        notice.BlocksPointer = false;
        notice.Shown = false;
        var text = Theme.Label("SaveErrorText", "", 18, Anchor.Centre, 0, 0, 730, 44, bold: true, colour: Theme.InkOnDark);
        Theme.Keyed(text, "Save Error", "Your progress could not be saved. The game goes on, but it may be lost when you quit.");
        notice.Add(text);
        ui.Add(notice);
        return (notice, text);
    }

    /// <summary>The notice that saved progress could not be read and was kept aside; a click closes it.</summary>
    public static UiButton BuildPreferencesNotice(UiRoot ui) => BuildKeptAsideNotice(ui, "PreferencesNotice", 10, "Preferences Unreadable",
        "Your saved progress could not be read. It was kept aside, and the game starts afresh. (Click to close.)");

    /// <summary>The notice that the stored achievements or scores could not be read and were kept aside; a click closes it.</summary>
    public static UiButton BuildGameServicesNotice(UiRoot ui) => BuildKeptAsideNotice(ui, "GameServicesNotice", 56, "Game Services Unreadable",
        "Your saved achievements or scores could not be read. They were kept aside and start afresh. (Click to close.)");

    // along the top edge, above the menu card and every window, where they cover no button
    private static UiButton BuildKeptAsideNotice(UiRoot ui, string name, float y, string key, string fallback)
    {
        var notice = Theme.Button(name, "", Anchor.Top, 0, y, 1120, 40, Theme.Danger);
        notice.Layer = 90;
        notice.Shown = false;
        Theme.Keyed(notice, key, fallback);
        ui.Add(notice);
        return notice;
    }

    /// <summary>
    /// The editor button is not among the returned MainMenuParts, so this name is the way to find
    /// it in the menu. Changing the value is harmless only for code that uses the constant.
    /// </summary>
    public const string EditorButtonName = "EditorButton";

    /// <summary>The main menu's run and game-services buttons: name, text key, fallback.</summary>
    public static readonly (string name, string key, string fallback)[] RunButtons =
    [
        ("RunButton", "Normal Run", "Normal Challenge"), ("NoMercyButton", "No Mercy Run", "No Mercy Challenge"),
        ("AchievementsButton", "Achievements", "Achievements"), ("LeaderboardsButton", "Leaderboards", "Leaderboards"),
    ];

    /// <summary>The menu card with its logo, paused title and column of buttons; the tutorial button only where there is a tutorial.</summary>
    public static MainMenuParts BuildMainMenu(UiRoot ui, bool withTutorial, bool withEditor = false, bool withRuns = false,
        bool withDaily = false)
    {
        var window = Theme.Panel("MenuWindow", Anchor.Stretch, 0, 0, 1280, 720);
        window.Layer = 30;
        // two columns of buttons: the main menu holds more choices than one column fits in the window
        var card = Theme.Card("MenuCard", Anchor.Left, 64, 0, 600, 620);
        window.Add(card);

        var logo = Theme.Panel("MenuLogo", Anchor.Top, 0, 20, 560, 110);
        logo.Add(Theme.Label("MenuLogoText", "Tilewright", 56, Anchor.Top, 0, 6, 560, 70, bold: true, colour: Theme.Primary));
        var tagline = Theme.Label("MenuTagline", "", 20, Anchor.Top, 0, 76, 560, 28, colour: Theme.Muted);
        Theme.Keyed(tagline, "MenuTagline", "A city-building puzzle game");
        logo.Add(tagline);
        var paused = Theme.Label("PausedTitle", "", 44, Anchor.Top, 0, 34, 560, 60, bold: true, colour: Theme.Primary);
        Theme.Keyed(paused, "Pause", "Paused");
        card.Add(logo);
        card.Add(paused);

        var column = new UiGridLayout
        {
            Name = "MenuButtons", Anchor = Anchor.Top, Y = 150, Width = 544, Height = 450,
            Columns = 2, CellWidth = 268, CellHeight = 50, Spacing = 8,
        };
        card.Add(column);

        UiButton Add(string name, string key, string fallback, Rgba? colour = null)
        {
            var b = Theme.Button(name, fallback, Anchor.TopLeft, 0, 0, 268, 50, colour);
            Theme.Keyed(b, key, fallback);
            column.Add(b);
            return b;
        }

        var resume = Add("ResumeButton", "Resume", "Resume", Theme.Accent);
        var play = Add("PlayButton", "Puzzles", "Puzzles");
        // the daily puzzle wires its own button when it joins the scene
        if (withDaily) Add(DailyScreen.ButtonName, "Daily Puzzle", "Daily puzzle", Theme.Accent);
        // the run and game-services buttons only where the game has runs to wire them
        var runs = RunButtons.Where(_ => withRuns).Select(r => Add(r.name, r.key, r.fallback, r.name.EndsWith("sButton", StringComparison.Ordinal) ? Theme.Secondary : null)).ToList();
        var restart = Add("RestartLevelButton", "Restart", "Restart", Theme.Secondary);
        var toMenu = Add("MenuButton", "Menu", "Main menu", Theme.Secondary);
        var tutorial = withTutorial ? Add("TutorialButton", "Tutorial", "Tutorial", Theme.Secondary) : null;
        // the editor wires its own button when it joins the scene
        if (withEditor) Add(EditorButtonName, "Map Editor", "Map editor", Theme.Secondary);
        var sound = Add("SoundButton", "Sound", "Sound", Theme.Secondary);
        var language = Add("LanguageButton", "Language", "Language", Theme.Secondary);
        var shop = Add("ShopButton", "Customise", "Customise", Theme.Secondary);
        var adsToggle = column.Add(Theme.Keyed(new UiToggle { Name = "AdsToggle", Colour = Theme.Primary }, "Ads Setting", "Banners and full-screen adverts"));
        var quit = Add("QuitButton", "Quit", "Quit", Theme.Danger);
        // which build a player runs, for reports and for checking an update took
        window.Add(Theme.Label("MenuVersion", "v" + GameVersion.Current, 16, Anchor.BottomRight, -16, -10, 220, 24, TextAlign.Right, colour: Theme.Muted));

        ui.Add(window);
        return new MainMenuParts(window, card, logo, paused, column, resume, play, runs, restart, toMenu, tutorial, sound, language, shop, adsToggle, quit);
    }

    /// <summary>The language window; its buttons by language code.</summary>
    public static (UiPanel window, IReadOnlyDictionary<string, UiButton> languages, UiButton close) BuildLanguageWindow(UiRoot ui,
        IEnumerable<string> codes)
    {
        var (window, card) = Theme.Window("LanguageWindow", 70, "LanguageCard", 520, 470);
        // the window speaks every language at once, so its own texts are fixed
        card.Add(Theme.Label("LanguageTitle", "Choose your language", 32, Anchor.Top, 0, 24, 480, 44, bold: true));
        card.Add(Theme.Label("LanguageSubtitle", "Kies je taal · Válassz nyelvet · Sprache wählen · Elige tu idioma", 16, Anchor.Top, 0, 70, 504, 26, colour: Theme.Muted));
        var column = new UiGridLayout
        {
            Name = "LanguageButtons", Anchor = Anchor.Top, Y = 114, Width = 340, Height = 320,
            Columns = 1, CellWidth = 340, CellHeight = 52, Spacing = 10,
        };
        card.Add(column);
        var buttons = new Dictionary<string, UiButton>();
        foreach (var code in codes)
            buttons[code] = column.Add(Theme.Button("Lang_" + code, LanguageNames[code], Anchor.TopLeft, 0, 0, 340, 52));
        var close = Theme.Button("LanguageCloseButton", "×", Anchor.TopRight, -12, 12, 44, 44, Theme.Secondary);
        card.Add(close);
        window.EscapeButton = close;
        ui.Add(window);
        return (window, buttons, close);
    }

    public static (UiPanel window, UiSlider music, UiSlider effects, UiButton ok) BuildSoundWindow(UiRoot ui)
    {
        var (window, card) = Theme.Window("SoundWindow", 70, "SoundCard", 540, 320);
        var title = Theme.Label("SoundTitle", "Sound", 32, Anchor.Top, 0, 22, 500, 44, bold: true);
        Theme.Keyed(title, "Sound", "Sound");
        card.Add(title);

        UiSlider Row(string name, string key, string fallback, float y)
        {
            var label = Theme.Label(name + "Label", fallback, 22, Anchor.TopLeft, 36, y, 150, 36, TextAlign.Left);
            Theme.Keyed(label, key, fallback);
            card.Add(label);
            var slider = new UiSlider
            {
                Name = name, Anchor = Anchor.TopLeft, X = 190, Y = y + 4, Width = 310, Height = 28,
                Min = -40, Max = 0, Colour = Theme.Primary, Style = "bar",
            };
            card.Add(slider);
            return slider;
        }

        var music = Row("MusicSlider", "Music", "Music", 96);
        var effects = Row("EffectsSlider", "Effects", "Effects", 160);
        var ok = Theme.Button("SoundCloseButton", "OK", Anchor.Bottom, 0, -24, 200, 50);
        Theme.Keyed(ok, "OK", "OK");
        card.Add(ok);
        window.EscapeButton = ok;
        ui.Add(window);
        return (window, music, effects, ok);
    }

    /// <summary>The card that names the next level while the scene changes.</summary>
    public static (UiPanel card, UiLabel text) BuildTransition(UiRoot ui)
    {
        // Lets the pointer through, so the card never blocks a click while it is shown. The label
        // starts empty, and the caller writes the level's name before showing the card.
        var card = Theme.Card("LevelTransition", Anchor.Top, 0, 140, 680, 96);
        card.BlocksPointer = false;
        card.Layer = 20;
        card.Shown = false;
        var label = Theme.Label("TransitionText", "", 34, Anchor.Centre, 0, 0, 640, 80, bold: true, colour: Theme.Primary);
        card.Add(label);
        ui.Add(card);
        return (card, label);
    }

    public static (UiPanel window, UiButton ok) BuildWorldCompleted(UiRoot ui)
    {
        var (window, card) = Theme.Window("WorldCompletedMessage", 65, "WorldCompletedCard", 560, 300);
        card.Add(Theme.Image("WorldCompletedStar", "icon:star", Anchor.Top, 0, 22, 72, 72, Theme.StarLit));
        var title = Theme.Label("WorldCompletedTitle", "", 34, Anchor.Top, 0, 100, 520, 46, bold: true, colour: Theme.Primary);
        Theme.Keyed(title, "World Completed", "World completed!");
        card.Add(title);
        var text = Theme.Label("WorldCompletedText", "", 20, Anchor.Top, 0, 150, 520, 56, colour: Theme.Muted);
        Theme.Keyed(text, "WorldCompletedText", "Every puzzle of this world is solved. On to the next one!");
        card.Add(text);
        var ok = Theme.Button("WorldCompletedOkButton", "OK", Anchor.Bottom, 0, -22, 220, 52, Theme.Accent);
        Theme.Keyed(ok, "OK", "OK");
        card.Add(ok);
        window.EscapeButton = ok;
        ui.Add(window);
        return (window, ok);
    }
}

/// <summary>The parts of the main menu its controller shows, hides and wires; the tutorial button is null without a tutorial.</summary>
public sealed record MainMenuParts(UiPanel Window, UiPanel Card, UiPanel Logo, UiLabel Paused, UiGridLayout Column,
    UiButton Resume, UiButton Play, IReadOnlyList<UiButton> Runs, UiButton Restart, UiButton ToMenu, UiButton? Tutorial, UiButton Sound, UiButton Language,
    UiButton Shop, UiToggle AdsToggle, UiButton Quit);
