/*
 * Holds the localisation table in the data folder to what the game needs of it. UseShippedTable
 * makes that file the source, and the tests then walk through keys and languages or look at single
 * texts. The keys come from three places: the table itself, the building kinds in the game data,
 * and CodeKeys. That last list is kept by hand, so a new literal key in the game's code is only
 * checked here once it has been added to it.
 */
using Tilewright.Localisation;
using Tilewright.Platform;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Localisation;

/// <summary>The table shipped in data/: complete in every language, and holding the keys the game's code asks for.</summary>
public sealed class ShippedTableTests : IDisposable
{
    /// <summary>
    /// Handed to the system together with the table, so that complaints made while loading end up
    /// here.
    /// </summary>
    private readonly MemoryLog Log = new();

    // each test starts from fresh tables and leaves the shipped table as the source for the tests after it
    public ShippedTableTests() => GameHarness.ResetLanguage();
    public void Dispose() => GameHarness.ResetLanguage();

    private static readonly string DataDir = Path.Combine(AppContext.BaseDirectory, "data");

    // Keys written as literals in the game's code (goal lines, game-over reasons, build graphic, gallery, runs, shop, tutorial goals).
    public static readonly TheoryData<string> CodeKeys = new()
    {
        "Build", "Build Everywhere", "Earn", "Gold", "Food", "Energy", "Happiness", "Wood Avalible",
        "House", "houses", "Shop", "shops", "Factory", "factories", "Farm", "farms", "Appartment", "Appartmentments",
        "SawMill", "SawMills", "TrainStation", "Train Stations", "WindPark", "WindParks", "Energy Plant", "Energy Plants",
        "Office", "offices", "Big Office", "BigOffices", "Park", "Parks", "Hotel", "Hotels", "TownHall", "TownHalls",
        "Forest", "Forests",
        "GameOver,", "No more Money", "Everyone Unhappy", "Land Full", "Everyone Unhappy Food", "Everyone Unhappy Electricity",
        "puzzle", "The Big City", "Small Towns", "The Basics", "The HighWay", "Big Buildings", "Time for Holidays",
        "A Rainy Day", "Wood Production", "In the wind",
        "levelCityA_Instructions", "levelCityB_Instructions", "levelCityC_Instructions", "levelCityD_Instructions",
        "levelTownA_Instructions", "levelTownB_Instructions", "levelTownC_Instructions",
        "Level:", "New Hi-Score", "Score", "ShopIntro",
        "Tutorial 3 puzzle", "Tutorial 2-5 puzzle", "Tutorial 4-3 puzzleA", "Tutorial 4-3 puzzleB",
        "Tutorial 4-6 puzzle", "Tutorial 4-11 puzzle",
    };

    /// <summary>
    /// Taken from the enumeration, so a language added there is checked without a change to these
    /// tests.
    /// </summary>
    private static readonly Language[] All = Enum.GetValues<Language>();

    private void UseShippedTable() => LocalisationSystem.ResetForTests(new FileTextResources(DataDir), Log);

    [Fact]
    public void Every_key_a_building_kind_names_is_in_the_table()
    {
        UseShippedTable();
        var table = LocalisationSystem.GetDictionaryForEditor();
        // OfType drops definitions without a kind. Empty names, plurals and captions are allowed
        // and skipped, and a key shared by several kinds is checked once.
        var keys = GameHarness.Data.Definitions.Values.Select(d => d.kind).OfType<Tilewright.Data.KindDefinition>()
            .SelectMany(k => new[] { k.name, k.plural, k.caption }).Where(k => k.Length > 0).Distinct().ToList();

        // Assert.All passes on an empty list, so without this line the test would succeed with no
        // definitions loaded.
        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.True(table.ContainsKey(key), $"the kind key \"{key}\" has no row"));
    }

    [Fact]
    public void Every_row_has_a_clean_text_in_all_six_languages_and_no_key_repeats()
    {
        UseShippedTable();
        var keys = LocalisationSystem.GetDictionaryForEditor().Keys.ToList();
        // Has to come after the keys are fetched, since the tables are built, and problems logged,
        // on first use.
        Assert.Empty(Log.Lines);

        // A dictionary holds a key once, so a repeated key would leave fewer keys than lines. All
        // non-empty lines count, with no heading line set aside, and a line break inside a text
        // would upset the sum as well.
        var rows = File.ReadAllText(Path.Combine(DataDir, "localisation.csv")).Split('\n').Count(l => l.Length > 0);
        Assert.Equal(rows, keys.Count);

        foreach (var language in All)
        {
            LocalisationSystem.language = language;
            foreach (var key in keys)
            {
                var text = LocalisationSystem.GetLocalisedValue(key);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{key} has no {language} text");
                // A quote or carriage return left in a text would mean that the CSV quoting or the
                // line ends were not fully stripped.
                Assert.DoesNotContain('"', text);
                Assert.DoesNotContain('\r', text);
            }
        }
    }

    [Fact]
    public void The_texts_use_the_letters_of_every_language()
    {
        UseShippedTable();
        // Puts the texts of all languages together, so a letter needs to occur only once anywhere.
        // Reading the file in the wrong encoding would turn letters such as "ő" into others and
        // fail here.
        var letters = string.Concat(LocalisationSystem.AllTexts());
        foreach (var c in "őűáéöüßäñ¿¡àèì")
            Assert.Contains(c, letters);
    }

    [Theory]
    [MemberData(nameof(CodeKeys))]
    public void A_key_the_code_uses_has_a_text_in_every_language(string key)
    {
        // Needed in each case, because the constructor has just reset the system and this test's
        // log has to be attached.
        UseShippedTable();
        foreach (var language in All)
        {
            LocalisationSystem.language = language;
            Assert.False(string.IsNullOrEmpty(LocalisationSystem.GetLocalisedValue(key)), $"{key} has no {language} text");
        }
    }

    [Fact]
    public void Texts_that_read_differently_by_language_are_translated()
    {
        UseShippedTable();
        LocalisationSystem.UseLanguageCode("HU");
        // The full sentences guard against a column that is filled but holds another language,
        // which the checks for empty texts would let through.
        Assert.Equal("Vége a játéknak", new LocalisedString("GameOver,").value);
        LocalisationSystem.UseLanguageCode("DE");
        Assert.Equal("Häuser", new LocalisedString("houses").value);
        LocalisationSystem.UseLanguageCode("ES");
        Assert.Equal("¡Nuevo récord!", new LocalisedString("New Hi-Score").value);
    }
}
