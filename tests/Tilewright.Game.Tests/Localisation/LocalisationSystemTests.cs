/*
 * Checks how keys become texts through the static LocalisationSystem, using small tables held in
 * memory. UseTable puts a table in place, a test then sets the language, and the lookup reads the
 * column that belongs to it. Language and tables are static state that outlives a test object,
 * which is why the constructor and Dispose both reset them. A plain lookup answers null when there
 * is no text, whereas LocalisedString turns that into an empty string.
 */
using Tilewright.Platform;
using Tilewright.Localisation;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Localisation;

public sealed class LocalisationSystemTests : IDisposable
{
    private const string Header = GameHarness.CsvHeader;
    /// <summary>
    /// xUnit makes a new instance of the class for every test, so messages from one test are not
    /// seen by another.
    /// </summary>
    private readonly MemoryLog Log = new();

    // each test starts from fresh tables and leaves the shipped table as the source for the tests after it
    public LocalisationSystemTests() => GameHarness.ResetLanguage();
    public void Dispose() => GameHarness.ResetLanguage();
    private void UseTable(string? csv) => GameHarness.UseTable(csv, Log);

    /// <summary>
    /// The key "GameOver," is quoted because the comma belongs to it. The last row stops after the
    /// English column, to show what a missing field does.
    /// </summary>
    private const string Table = Header + "\n"
        + "House,House,Huis,Ház,Haus,Casa,Casa\n"
        + "\"GameOver,\",Game over,Game over,Vége,Spiel vorbei,Finita,Fin\n"
        + "OnlyEnglish,Only English";

    [Fact]
    public void Lookups_read_the_current_language_and_an_absent_key_has_no_text()
    {
        UseTable(Table);
        Assert.Equal("House", LocalisationSystem.GetLocalisedValue("House"));
        LocalisationSystem.language = Language.Hongaars;
        Assert.Equal("Ház", LocalisationSystem.GetLocalisedValue("House"));
        Assert.Equal("Vége", LocalisationSystem.GetLocalisedValue("GameOver,"));
        // There is no fallback to English: the row exists, but its Hungarian field does not. The
        // two lookups below show that case and trailing spaces count as part of a key.
        Assert.Null(LocalisationSystem.GetLocalisedValue("OnlyEnglish"));
        Assert.Null(LocalisationSystem.GetLocalisedValue("house"));
        Assert.Null(LocalisationSystem.GetLocalisedValue("House "));
    }

    [Fact]
    public void A_language_outside_the_enumeration_yields_the_key()
    {
        UseTable(Table);
        // With no column to read, the key itself comes back, even one that is in no table. This
        // differs from a known language, where an absent key gives null.
        LocalisationSystem.language = (Language)9;
        Assert.Equal("House", LocalisationSystem.GetLocalisedValue("House"));
        Assert.Equal("anything", LocalisationSystem.GetLocalisedValue("anything"));
    }

    [Fact]
    public void A_test_thread_that_switches_language_leaves_the_others_theirs()
    {
        UseTable(Table);
        // Both threads must arrive before either goes on, so the lookup on this thread surely runs
        // after the other has chosen German.
        using var switched = new Barrier(2);
        string? other = null;
        var thread = new Thread(() =>
        {
            GameHarness.UseTable(Table, Log);
            LocalisationSystem.language = Language.Duits;
            switched.SignalAndWait();
            other = LocalisationSystem.GetLocalisedValue("House");
        });
        thread.Start();
        switched.SignalAndWait();
        string mine = LocalisationSystem.GetLocalisedValue("House")!;
        // Waits until the other thread has written its result; the asserts stay on the test's own
        // thread, where xUnit can report them.
        thread.Join();

        Assert.Equal("House", mine);
        Assert.Equal("Haus", other);
    }

    [Fact]
    public void The_tables_are_built_once_on_the_first_lookup()
    {
        var resources = GameHarness.TextTable(Table);
        LocalisationSystem.ResetForTests(resources, Log);
        Assert.False(LocalisationSystem.isInit);
        Assert.Equal("House", new LocalisedString("House").value);
        // Changes the source after the first lookup. Reading it again would give "Home", so
        // "House" below proves that the built tables are kept.
        resources.Texts[CSVloader.ResourceName] = Header + "\nHouse,Home,Thuis,Otthon,Heim,Dimora,Hogar";
        Assert.True(LocalisationSystem.isInit);
        Assert.Equal("House", new LocalisedString("House").value);
        Assert.Same(LocalisationSystem.localisiedEN, LocalisationSystem.GetDictionaryForEditor());
    }

    [Fact]
    public void A_missing_resource_is_logged_and_every_lookup_has_no_text()
    {
        UseTable(null);
        Assert.Null(LocalisationSystem.GetLocalisedValue("House"));
        Assert.Equal("", new LocalisedString("House").value);
        Assert.True(Log.Contains("\"localisation\""));
    }

    [Fact]
    public void A_missing_language_column_is_logged_while_the_others_work()
    {
        // Without "de" the Spanish field moves from the seventh place to the sixth, so it is only
        // found if columns are looked up by their heading. The German table ends up empty, not
        // null.
        UseTable("\"key\",\"en\",\"nl\",\"hu\",\"it\",\"es\"\nHouse,House,Huis,Ház,Casa,Casa");
        LocalisationSystem.language = Language.Duits;
        Assert.Null(LocalisationSystem.GetLocalisedValue("House"));
        Assert.True(Log.Contains("\"de\""));
        LocalisationSystem.language = Language.Spaans;
        Assert.Equal("Casa", LocalisationSystem.GetLocalisedValue("House"));
        Assert.Empty(LocalisationSystem.localisiedDE);
    }

    [Theory]
    [InlineData("EN", true, Language.English)]
    [InlineData("NL", true, Language.Nederlands)]
    [InlineData("HU", true, Language.Hongaars)]
    [InlineData("DE", true, Language.Duits)]
    [InlineData("ES", true, Language.Spaans)]
    [InlineData("IT", false, Language.Duits)]
    [InlineData("nl", false, Language.Duits)]
    [InlineData("", false, Language.Duits)]
    [InlineData(null, false, Language.Duits)]
    public void Window_codes_select_five_languages_and_any_other_code_changes_nothing(string? code, bool known, Language after)
    {
        // Starts from German so that a refused code can be told from one that falls back to
        // English. Codes are case-sensitive, and "IT" is refused although the tables have an
        // Italian column.
        LocalisationSystem.language = Language.Duits;
        Assert.Equal(known, LocalisationSystem.UseLanguageCode(code));
        Assert.Equal(after, LocalisationSystem.language);
    }

    [Fact]
    public void A_localised_string_follows_the_language_current_when_it_is_read()
    {
        UseTable(Table);
        // A string converts to a LocalisedString that keeps the key and looks the text up at each
        // read, so the same value gives "House" and then "Huis".
        LocalisedString house = "House";
        Assert.Equal("House", house.value);
        LocalisationSystem.UseLanguageCode("NL");
        Assert.Equal("Huis", house.value);
        Assert.Equal("Huis", house.ToString());
        Assert.Equal("", default(LocalisedString).value);
    }
}
