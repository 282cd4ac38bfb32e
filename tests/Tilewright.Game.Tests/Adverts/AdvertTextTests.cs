/*
 * Checks the text keys of the adverts and the shop against each language of the shipped table,
 * with one test case per key and the languages looped inside it. The current language is static
 * state of LocalisationSystem, so it is reset before and after each case: xUnit makes a new
 * instance per case and runs the constructor and Dispose around it.
 */
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Services;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Adverts;

/// <summary>The adverts' cards and captions speak every language of the shipped table.</summary>
public sealed class AdvertTextTests : IDisposable
{
    public AdvertTextTests() => GameHarness.ResetLanguage();
    public void Dispose() => GameHarness.ResetLanguage();

    public static TheoryData<string> Keys()
    {
        var keys = new TheoryData<string>();
        foreach (var card in AdCards.All)
        {
            keys.Add(card.TitleKey);
            keys.Add(card.TextKey);
        }
        // These keys are listed by hand, so a new text outside the cards and shop items is not
        // checked until it is added here.
        foreach (var key in new[]
                 {
                     "Advert Tag", "Rewarded Tag", "Advert Close", "Advert Reward In", "Advert Ends In", "Advert Not Ready",
                     "Advert Not Ready Text", "Unlock With Advert", "Skip Puzzle", "Puzzle Skipped", "Set Unlocked", "Advert Failed",
                     "Advert Closed Early", "Ads Setting", "Customise", "Shop Browse Only", "ShopIntro",
                 })
            keys.Add(key);
        foreach (var item in Tilewright.Flow.ShopItems.All) keys.Add(item.itemName.key);
        return keys;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_text_of_the_adverts_and_the_shop_has_a_row_in_every_language(string key)
    {
        LocalisationSystem.ResetForTests(new FileTextResources(GameHarness.DataFolder), new MemoryLog());
        foreach (var language in Enum.GetValues<Language>())
        {
            LocalisationSystem.language = language;
            Assert.False(string.IsNullOrEmpty(LocalisationSystem.GetLocalisedValue(key)), $"{key} has no {language} text");
        }
    }
}
