/*
 * Reads the build menu's texts after a level is opened from the gallery, once with the language
 * stored beforehand and once with it changed during play.
 */
using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.PlayLayout;

/// <summary>The build menu speaks the player's language from a level's first frame, and names buildings, not classes.</summary>
public class MenuLanguageTests
{
    [Theory]
    [InlineData("DE", "Haus", "Kraftwerk")]
    [InlineData("HU", "Ház", "Erőmű")]
    [InlineData("EN", "House", "Power Plant")]
    public void The_build_menu_and_its_info_window_use_the_chosen_language_from_the_first_frame(string language, string house, string plant)
    {
        var preferences = new MemoryPreferences();
        // Stored before the scene is made, as a returning player's choice would be.
        preferences.SetString(PreferenceKeys.Language, language);
        var game = GameHarness.MainScene(preferences);
        game.Menu.levelGalleryClick(game.Gallery.CityALevels[0], 0, 3);
        // One frame only, without WaitForLevel, so a menu that is translated some frames later
        // fails.
        game.Run(GameHarness.Frame);

        Assert.Equal(house, game.Text("Build_0_Name"));
        Assert.Equal(plant, game.Text("Build_1_Name"));
        // Hovering the second entry fills the info window, which must use the same translated name
        // as the card.
        game.Ui.Find<UiButton>("Build_1")!.SetHovered(true);
        Assert.Equal(plant, game.Text("HoverWindowName"));
    }

    [Fact]
    public void A_change_of_language_rewrites_the_build_menu_at_once()
    {
        var game = GameHarness.MainScene();
        game.Menu.levelGalleryClick(game.Gallery.CityALevels[0], 0, 3);
        game.WaitForLevel();
        // No frame is run between the change and the assert, so the menu must be rewritten within
        // this call.
        game.Menu.taalButton("DE");
        Assert.Equal("Haus", game.Text("Build_0_Name"));
    }
}
