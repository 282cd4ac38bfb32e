/*
 * Checks that captions of the play screen are in the stored language when the scene appears and
 * change as soon as another one is chosen. The tests write a language to the preferences, make the
 * main scene from them, read some captions and then call taalButton, with no new scene in between.
 */
using Tilewright.Feedback;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Localisation;

public sealed class PlayCaptionLanguageTests
{
    [Fact]
    public void The_undo_buttons_and_the_tile_info_switch_follow_a_change_of_language()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("Language2", "DE");
        var game = GameHarness.MainScene(prefs);
        // Found once and read again after the switch, so the text must change on this same
        // element.
        var toggle = game.Scene.Ui.Find<UiToggle>(HoverInfoBox.ToggleName)!;
        Assert.Equal(("Rückgängig", "Feldinfo anzeigen"), (game.Text("UndoButton"), toggle.Text));

        game.Menu.taalButton("NL");
        Assert.Equal(("Ongedaan maken", "Vakinfo tonen"), (game.Text("UndoButton"), toggle.Text));
    }

    [Fact]
    public void The_level_error_panel_speaks_the_players_language()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("Language2", "HU");
        var game = GameHarness.MainScene(prefs);
        // No level has failed here: the panel's captions must be set with the scene, not only when
        // an error is shown.
        Assert.Equal("Rendben", game.Text("LevelErrorOk"));
        Assert.StartsWith("Ezt a pályát", game.Text("LevelErrorTitle"));
        game.Menu.taalButton("ES");
        Assert.Equal("Aceptar", game.Text("LevelErrorOk"));
    }

    [Fact]
    public void The_play_screen_speaks_the_stored_language_and_follows_a_change()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("Language2", "DE");
        var game = GameHarness.MainScene(prefs);
        Assert.Equal("Zufriedenheit", game.Text("HappinessTitle"));
        Assert.Equal("Neu starten", game.Text("RestartButton"));

        game.Menu.taalButton("NL");
        Assert.Equal("Geluk", game.Text("HappinessTitle"));
    }
}
