using Tilewright.Economy;
using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Economy;

/// <summary>A card the town cannot take now says so by a sign on its picture as well as by its red tint; a card it
/// can take wears none.</summary>
public class RefusedCardSignTests
{
    [Fact]
    public void Every_red_card_and_only_a_red_card_wears_the_no_entry_sign()
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(PreferenceKeys.Language, "EN");
        var game = GameHarness.Game(preferences, fromStartUp: false, startLevel: "world1-9");
        game.Run(GameHarness.Frame);
        game.WaitForLevel();

        var cards = game.Ui.Descendants().OfType<UiButton>().Where(b => b.Name.StartsWith("Build_", StringComparison.Ordinal) && b.IsShown).ToList();
        var seen = cards.Select(card =>
        {
            var icon = card.Children.OfType<UiImage>().First();
            bool red = icon.Colour == BuildManager.Red;
            var sign = icon.Children.OfType<UiImage>().FirstOrDefault(i => i.Name == "RefusedMark_" + card.Name);
            Assert.True(red == (sign?.IsShown ?? false), $"{card.Name}: red {red}, sign {(sign?.IsShown ?? false)}");
            if (sign != null) Assert.Equal("icon:no", sign.Picture);
            return red;
        }).ToList();
        // the level opens with some cards out of reach and some within it
        Assert.Contains(true, seen);
        Assert.Contains(false, seen);
    }
}
