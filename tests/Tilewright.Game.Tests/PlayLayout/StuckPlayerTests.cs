/*
 * Starts a one-building town with a chosen amount of gold, presses the guide button to clear the
 * level's own text, and reads what the guide then says. The town needs an AvatarText for there to
 * be a guide text to clear, and the game runs on for a second before the speech is read.
 */
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.PlayLayout;

/// <summary>A player who can afford nothing on the menu and has not met the goal is told so and where to go.</summary>
public class StuckPlayerTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(20, false)]
    public void The_guide_speaks_up_only_when_nothing_can_be_afforded(int startGold, bool told)
    {
        var game = GameHarness.MainScene();
        var town = GameHarness.Town(new[] { "House" }, startGold: startGold);
        town.AvatarText = "guide";
        game.Menu.levelGalleryClick(town, 0, 1);
        game.WaitForLevel();
        game.Press("GuideButton"); // the level's own guide text makes way
        game.Run(1);
        // Both parts are needed: the speech may be shown with another text, and only one that
        // mentions Undo counts as the advice.
        Assert.Equal(told, game.Shown("GuideSpeech") && game.Text("GuideSpeechText").Contains("Undo"));
        if (told)
        {
            Assert.Contains("Undo", game.Text("GuideSpeechText"));
            Assert.Contains("Restart", game.Text("GuideSpeechText"));
            Assert.True(game.BuildManager.NothingAffordable());
        }
        Assert.Equal("", game.Screen);
    }

    [Fact]
    public void The_advice_names_the_undo_key_the_player_bound()
    {
        var prefs = new Tilewright.Platform.MemoryPreferences();
        // The key is bound in the preferences before the game is built on them, so the game starts
        // with U in place.
        new Tilewright.Platform.Controls.KeyBindings(prefs).Rebind(Tilewright.Platform.Controls.ControlActions.Undo, "U");
        var game = GameHarness.MainScene(prefs);
        var town = GameHarness.Town(new[] { "House" }, startGold: 0);
        town.AvatarText = "guide";
        game.Menu.levelGalleryClick(town, 0, 1);
        game.WaitForLevel();
        game.Press("GuideButton");
        game.Run(1);
        Assert.Contains("(U)", game.Text("GuideSpeechText"));
        // The bound key must replace Ctrl+Z in the advice, not stand beside it.
        Assert.DoesNotContain("Ctrl+Z", game.Text("GuideSpeechText"));
    }
}
