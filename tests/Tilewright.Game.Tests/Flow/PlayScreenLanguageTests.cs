/*
 * Starts the main scene with German stored and checks two texts, then calls taalButton and checks
 * that a text turns Dutch without loading the scene again.
 */
using Tilewright.Platform;

namespace Tilewright.Tests.Flow;

public class PlayScreenLanguageTests
{
    [Fact]
    public void The_play_screen_speaks_the_stored_language_and_follows_a_change()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("Language2", "DE");
        var game = FlowFixture.MainScene(prefs);
        Assert.Equal("Zufriedenheit", game.Text("HappinessTitle"));
        Assert.Equal("Neu starten", game.Text("RestartButton"));

        game.Menu.taalButton("NL");
        Assert.Equal("Geluk", game.Text("HappinessTitle"));
    }
}
