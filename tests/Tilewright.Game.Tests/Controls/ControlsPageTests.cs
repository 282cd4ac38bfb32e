/*
 * Drives whole games through the harness by pressing named controls and sending key names, then
 * reads the shown texts and the stored preferences. The first test walks one game through a
 * refusal, a rebind, a cancel and a reset, and later steps rely on the state left by earlier ones.
 * The second puts new keys in the store before the game starts, then checks them in play, on the
 * build card and in a tooltip.
 */
using Tilewright.Platform.Controls;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Controls;

/// <summary>The Controls page of the settings window, used as a player would.</summary>
public class ControlsPageTests
{
    [Fact]
    public void A_key_is_rebound_a_clash_is_refused_with_its_reason_and_reset_brings_the_defaults_back()
    {
        var game = GameHarness.MainScene();
        game.Press("SoundButton");
        game.Press("SettingsTab_Controls");
        Assert.True(game.Shown("ControlKey_undo"));
        Assert.False(game.Shown("SettingsLanguage"));
        Assert.Equal("Ctrl+Z", game.Text("ControlKey_undo"));

        // Pressing the row makes it wait for a key. The refused R ends that wait and brings the
        // old text back, so the row has to be pressed again before U is tried.
        game.Press("ControlKey_undo");
        Assert.Equal("Press a key…", game.Text("ControlKey_undo"));
        game.Key("R");
        Assert.Equal("R is already the key of Restart. Give that one another key first.", game.Text("ControlsMessage"));
        Assert.Equal("Ctrl+Z", game.Text("ControlKey_undo"));

        game.Press("ControlKey_undo");
        game.Key("U");
        Assert.Equal(("U", "Undo is now on U."), (game.Text("ControlKey_undo"), game.Text("ControlsMessage")));
        Assert.Equal("U", game.Preferences.GetString(KeyBindings.PreferencePrefix + ControlActions.Undo));

        // Escape while waiting keeps the key and leaves the window open
        game.Press("ControlKey_hint");
        game.Key("Escape");
        Assert.Equal("H", game.Text("ControlKey_hint"));
        Assert.True(game.Shown("SoundWindow"));

        // the full-screen switch names the key it shares
        game.Press("ControlKey_fullScreen");
        game.Key("F10");
        game.Press("SettingsTab_General");
        Assert.Equal("Full screen (F10)", game.Ui.Find<Tilewright.Platform.Ui.UiToggle>("SettingsFullscreen")!.Text);

        game.Press("SettingsTab_Controls");
        game.Press("ControlsResetButton");
        Assert.Equal("Ctrl+Z", game.Text("ControlKey_undo"));
        // Reset removes the stored entry instead of writing Ctrl+Z into it.
        Assert.False(game.Preferences.HasKey(KeyBindings.PreferencePrefix + ControlActions.Undo));
    }

    [Fact]
    public void A_rebound_build_key_chooses_the_entry_and_the_card_and_tooltips_show_the_new_keys()
    {
        var prefs = new Tilewright.Platform.MemoryPreferences();
        // The game below is handed only the preferences, so these rebinds reach it through the
        // stored values.
        new KeyBindings(prefs).Rebind(ControlActions.BuildEntry(0), "Q");
        new KeyBindings(prefs).Rebind(ControlActions.Undo, "U");
        prefs.SetString(Tilewright.Flow.PreferenceKeys.Language, "EN");
        var game = GameHarness.Game(prefs, fromStartUp: false, startLevel: "world1-1");
        game.Run(GameHarness.Frame);
        game.WaitForLevel();
        Assert.Equal("Q", game.Text("Build_0_Key"));
        Assert.EndsWith("(U)", game.Element("UndoButton").Tooltip);

        // Stocks are filled first, so the null after 1 shows that the key has moved and not that
        // the building is too dear.
        game.GameManager.TotalGoldCount = 50;
        game.GameManager.currentEnergy = game.GameManager.currentFood = game.GameManager.currenthousesToBuild = 10;
        game.Key("1");
        Assert.Null(game.BuildManager.currentBuilding);
        game.Key("Q");
        Assert.NotNull(game.BuildManager.currentBuilding);

        // once the pad is used the prompts name its buttons, and the cards drop the keys it has none for
        game.PadPress("RB");
        Assert.EndsWith("(X)", game.Element("UndoButton").Tooltip);
        Assert.Equal("", game.Text("Build_0_Key"));
    }
}
