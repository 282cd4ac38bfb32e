/*
 * Checks GameMenu in two ways. The special build buttons are tested on a bare menu object, wired
 * to panels and buttons made here, without the rest of the main scene. The other tests drive a
 * whole main scene through GameHarness: they press buttons by name or call the menu, let game time
 * pass with Run, and then read texts, visibility, the log or preferences. Tests that need a
 * running level begin with Playing, which waits for the level before it returns.
 */
using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Flow;

/// <summary>The menu's table rules: special build buttons, goal texts, restart cool-down, pause and resume.</summary>
public class MenuRulesTests
{
    /// <summary>
    /// Holds the panels and buttons that setSpecialBuildingsWindow changes, so a case can read them
    /// directly afterwards.
    /// </summary>
    private sealed class SpecialPanels
    {
        public readonly GameMenu Menu;
        public readonly UiPanel City = new(), Town = new(), Extra = new();
        public readonly UiButton Extra0 = new(), Extra1 = new();

        public SpecialPanels()
        {
            var scene = new Scene("menu", GameServices.ForTests());
            Menu = scene.CreateObject("Menu").AddComponent(new GameMenu
            {
                cityBuildings = City, townBuildings = Town, extraBuildings = Extra,
            });
            // Eight buttons, because the cases name indexes 0 to 7.
            for (int i = 0; i < 8; i++) Menu.SpecialBuildingList.Add(new UiButton { Name = "special" + i });
            Menu.extraBuildingList.Add(Extra0);
            Menu.extraBuildingList.Add(Extra1);
            // Set to true beforehand, so the false expected for world 4 has to come from the call.
            Extra1.Interactable = true;
        }

        /// <summary>
        /// Joins the indexes of the shown buttons in list order, so buttons 4 and 5 give "45". This
        /// stays readable only while each index is a single digit.
        /// </summary>
        public string Entries => string.Concat(Menu.SpecialBuildingList.Select((e, i) => e.Shown ? i.ToString() : ""));
    }

    /// <summary>
    /// In set A, world 2 shows buttons 0 and 1 with a city panel of height 88, and world 3 shows
    /// four buttons with height 175. Set B does the same one world earlier for the town panel and
    /// buttons 4 to 7; from world 3 on it shows all eight.
    /// </summary>
    [Theory]
    [InlineData("A", 0, "", "", "", "")]
    [InlineData("A", 1, "", "", "", "")]
    [InlineData("A", 2, "01", "C88", "", "")]
    [InlineData("A", 3, "0123", "C175", "", "")]
    [InlineData("B", 0, "", "", "", "")]
    [InlineData("B", 1, "45", "", "T88", "")]
    [InlineData("B", 2, "4567", "", "T175", "")]
    [InlineData("B", 3, "01234567", "175", "T175", "")]
    [InlineData("B", 4, "01234567", "175", "T175", "X")]
    public void Special_build_buttons_follow_the_building_set_and_world(string set, int world, string entries, string city, string town, string extra)
    {
        var p = new SpecialPanels();
        // Height 1 marks a panel the call has not resized. The assertions print a height only
        // above 1, so a hidden panel that was left alone gives an empty string.
        p.City.Height = p.Town.Height = 1;
        p.Menu.setSpecialBuildingsWindow(set, world);

        Assert.Equal(entries, p.Entries);
        // "C175": panel shown at that height; "175": height set but the panel's visibility left alone (hidden here)
        Assert.Equal(city, (p.City.Shown ? "C" : "") + (p.City.Height > 1 ? p.City.Height.ToString() : ""));
        Assert.Equal(town, (p.Town.Shown ? "T" : "") + (p.Town.Height > 1 ? p.Town.Height.ToString() : ""));
        Assert.Equal(extra, p.Extra.Shown ? "X" : "");
        if (extra == "X") Assert.Equal((true, false), (p.Extra0.Interactable, p.Extra1.Interactable));
    }

    /// <summary>
    /// Amount 1 picks the singular, so Hotel gives "Build 1 Hotel", while 3 gives "Build 3 hotels".
    /// Fill leaves its amount out: the 7 does not appear in the text.
    /// </summary>
    [Theory]
    [InlineData("Hotel", 1, "Build 1 Hotel")]
    [InlineData("Hotel", 3, "Build 3 hotels")]
    [InlineData("Industrie", 1, "Build 1 Factory")]
    [InlineData("AppartmentBuilding", 2, "Build 2 apartment buildings")]
    [InlineData("Fill", 7, "Build on every free tile")]
    [InlineData("Gold", 40, "Earn 40 Gold")]
    public void The_goal_line_uses_the_singular_for_one_and_the_plural_otherwise(string building, int amount, string text)
    {
        var game = GameHarness.MainScene();
        game.Menu.chanceLevelGoad(building, amount);
        Assert.Equal(text, game.Text("LevelGoal"));
        // One call fills both the line in the level and the transition card, so the two must
        // agree.
        Assert.Equal(text, game.Text("TransitionText"));
    }

    [Fact]
    public void An_unknown_goal_name_leaves_the_goal_line_as_it_was()
    {
        var game = GameHarness.MainScene();
        // A known goal comes first, so that there is a text which the unknown one could wrongly
        // replace.
        game.Menu.chanceLevelGoad("House", 2);
        game.Menu.chanceLevelGoad("Castle", 2);
        Assert.Equal("Build 2 houses", game.Text("LevelGoal"));
    }

    /// <summary>
    /// A whole number is written without decimals (12f gives "12"), a fraction keeps them, and a
    /// negative amount keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(-3f, "Get -3 gold or more")]
    [InlineData(12.5f, "Get 12.5 gold or more")]
    [InlineData(12f, "Get 12 gold or more")]
    public void The_gold_still_to_earn_is_written_plainly(float amount, string text)
    {
        var game = GameHarness.MainScene();
        game.Menu.moneyGoldUpdaten(amount);
        Assert.Equal(text, game.Text("LevelGoal"));
    }

    [Fact]
    public void The_gold_still_to_earn_speaks_the_players_language()
    {
        var prefs = new Tilewright.Platform.MemoryPreferences();
        // Stored before the scene is made, so the menu has the language when it composes the text.
        prefs.SetString("Language2", "DE");
        var game = GameHarness.MainScene(prefs);
        game.Menu.moneyGoldUpdaten(12f);
        Assert.Equal("Hole dir 12 Gold oder mehr", game.Text("LevelGoal"));
    }

    [Theory]
    [InlineData("House", 2, "model:house")]
    [InlineData("SawMill", 2, "model:sawmill")]
    [InlineData("Gold", 20, "icon:gold")]
    [InlineData("Fill", 0, "icon:houses")]
    public void The_goal_line_shows_what_kind_of_goal_it_is(string goal, int amount, string picture)
    {
        var game = GameHarness.MainScene();
        game.Menu.chanceLevelGoad(goal, amount);
        // The cast also fails the test if the element is not an image.
        Assert.Equal(picture, ((Tilewright.Platform.Ui.UiImage)game.Element("GoalLineIcon")).Picture);
    }

    /// <summary>
    /// Takes the player's way into a level: PlayButton opens the gallery, slot 0 starts its first
    /// puzzle, and WaitForLevel holds the test until the level is there.
    /// </summary>
    private static GameHarness Playing()
    {
        var game = GameHarness.MainScene();
        game.Press("PlayButton");
        game.Press("PuzzleSlot_0");
        game.WaitForLevel();
        return game;
    }

    [Fact]
    public void Restart_rests_both_restart_buttons_for_three_seconds()
    {
        var game = Playing();
        game.Press("RestartInGameButton");
        var inGame = game.Scene.Ui.Find<UiButton>("RestartInGameButton")!;
        var inMenu = game.Scene.Ui.Find<UiButton>("RestartLevelButton")!;
        Assert.False(inGame.Interactable);
        Assert.False(inMenu.Interactable);

        // 2.8 seconds falls just short of the three, and 0.3 more makes 3.1, so the two runs
        // bracket the moment the buttons come back.
        game.Run(2.8f);
        Assert.False(inGame.Interactable);
        game.Run(0.3f);
        Assert.True(inGame.Interactable);
        Assert.True(inMenu.Interactable);
        Assert.NotEmpty(game.Grid.LevelHolder!.Children);
    }

    [Fact]
    public void Pause_halves_the_game_music_and_resume_brings_it_back_with_the_goal_card()
    {
        var game = Playing();
        var music = game.Scene.Services.Audio.Player("music", "music");
        // Read before the pause as the reference, so the test does not depend on the actual
        // volume.
        float full = music.Volume;
        // Waits out the goal card shown at the start, so seeing it after resume proves that it was
        // shown anew.
        game.Run(4.5f);
        Assert.False(game.Shown("LevelTransition"));

        game.Scene.Input.KeysPressed.Add("Escape");
        game.Run(GameHarness.Frame);
        Assert.True(game.Shown("MenuWindow"));
        Assert.True(game.Shown("ResumeButton"));
        Assert.False(game.Shown("LevelHud"));
        Assert.Equal(full * 0.5f, music.Volume, 3);

        game.Press("ResumeButton");
        Assert.Equal(full, music.Volume, 3);
        Assert.True(game.Shown("LevelTransition"));
        Assert.True(game.Shown("LevelHud"));
        game.Run(4.1f);
        Assert.False(game.Shown("LevelTransition"));
    }

    [Fact]
    public void Back_to_the_menu_clears_the_level_and_hides_resume()
    {
        var game = Playing();
        game.Press("PauseButton");
        game.Press("MenuButton");
        Assert.Empty(game.Grid.LevelHolder!.Children);
        Assert.False(game.Shown("ResumeButton"));
        Assert.False(game.Shown("RestartLevelButton"));
        Assert.True(game.Shown("MenuLogo"));
        Assert.True(game.Scene.Find("MenuCamera")!.IsShown);
        Assert.False(game.Shown("ResourceBar"));
    }

    [Fact]
    public void A_puzzle_whose_maps_are_broken_says_why_and_goes_back_to_the_gallery()
    {
        var game = GameHarness.MainScene();
        // Both map paths name a map that does not exist, while the other fields are filled in, so
        // the maps are what makes the loading fail.
        var broken = new Tilewright.Level.levelScriptable
        {
            Name = "broken", width = 3, height = 3, buildingSet = "A", map = "levels/no-such-map", turnMap = "levels/no-such-map",
            puzzleSet = 1,
        };
        game.Menu.levelGalleryClick(broken, 0, 3);
        game.Run(0.2f);
        Assert.True(game.Shown("LevelErrorPanel"));
        // The log has to name the level, so that the failing puzzle can be found.
        Assert.True(game.Log.Contains("broken"));

        game.Press("LevelErrorOk");

        Assert.True(game.Shown("GalleryWindow"));
        Assert.Empty(game.Grid.LevelHolder!.Children);
        Assert.False(game.Element("ResumeButton").Shown);
    }

    [Theory]
    [InlineData("world2-1", true)]
    [InlineData("no-such-level", false)]
    public void A_level_named_at_start_is_played_at_once_outside_the_gallery(string name, bool plays)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PreferenceKeys.Language, "EN");
        var game = GameHarness.Game(prefs, fromStartUp: false, startLevel: name);
        game.Run(0.1f);
        if (plays)
        {
            game.WaitForLevel();
            Assert.Equal(name, game.Grid.currentLevelToLoad!.Name);
            Assert.True(game.Shown("LevelHud"));
        }
        else
        {
            Assert.True(game.Shown("LevelErrorPanel"));
            game.Press("LevelErrorOk");
            Assert.True(game.Shown("GalleryWindow"));
        }
        // Checked in both cases: a level started by name leaves this stored progress at 0.
        Assert.Equal(0, prefs.GetInt("puzzle 2"));
    }
}
