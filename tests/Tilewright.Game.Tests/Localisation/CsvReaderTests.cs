/*
 * Pins down how the translation table is parsed, one language column at a time, into a dictionary
 * from key to text. Each test passes a small CSV text and a column code through the harness and
 * inspects the result, including the quirks that existing tables may depend on. Problems found
 * while reading go to the log that the test object owns.
 */
using Tilewright.Platform;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Localisation;

public sealed class CsvReaderTests : IDisposable
{
    private const string Header = GameHarness.CsvHeader;
    private readonly MemoryLog Log = new();

    // each test starts from fresh tables and leaves the shipped table as the source for the tests after it
    public CsvReaderTests() => GameHarness.ResetLanguage();
    public void Dispose() => GameHarness.ResetLanguage();
    private Dictionary<string, string> Read(string csv, string column) => GameHarness.ReadColumn(csv, column, Log);

    /// <summary>
    /// At the front, spaces and quotes are stripped in any mix. At the back only quotes go, so a
    /// trailing space both survives and shields the quote before it. Doubled quotes inside the text
    /// are not merged.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("\"quoted, with a comma\"", "quoted, with a comma")]
    [InlineData("\"\"\"three quotes\"\"\"", "three quotes")]
    [InlineData("trailing spaces  ", "trailing spaces  ")]
    [InlineData("   leading spaces", "leading spaces")]
    [InlineData(" \" mixed lead\"", "mixed lead")]
    [InlineData("a \"\"doubled\"\" quote", "a \"\"doubled\"\" quote")]
    [InlineData("\"quoted\" ", "quoted\" ")]
    [InlineData("", "")]
    public void A_field_is_trimmed_of_leading_spaces_and_quotes_and_trailing_quotes_only(string field, string text)
    {
        var table = Read(Header + "\nk," + field + ",nl", "en");
        Assert.Equal(text, table["k"]);
        // The next column must still read correctly, which shows that a comma inside quotes did
        // not split the field.
        Assert.Equal("nl", Read(Header + "\nk," + field + ",nl", "nl")["k"]);
    }

    [Fact]
    public void Columns_are_found_by_their_header_code_in_any_order()
    {
        const string csv = "\"title\",\"es\",\"en\"\nHello,Hola,Hello there";
        Assert.Equal("Hello there", Read(csv, "en")["Hello"]);
        Assert.Equal("Hola", Read(csv, "es")["Hello"]);
    }

    [Fact]
    public void The_first_row_of_a_key_wins_in_every_language()
    {
        var csv = Header + "\nk,first,eerste,első,erste,primo,primero\nk,second,tweede,második,zweite,secondo,segundo";
        Assert.Equal("first", Read(csv, "en")["k"]);
        Assert.Equal("erste", Read(csv, "de")["k"]);
        Assert.Equal("primero", Read(csv, "es")["k"]);
    }

    /// <summary>
    /// A row adds a text only to the languages it reaches: the short row has an English field but
    /// no Spanish one. The header is stored like any row, so "key" maps to the column code.
    /// </summary>
    [Fact]
    public void The_header_is_a_row_and_short_or_blank_lines_add_nothing()
    {
        var csv = Header + "\n\nshort,only en\n";
        var en = Read(csv, "en");
        var es = Read(csv, "es");
        Assert.Equal("en", en["key"]);
        Assert.Equal("es", es["key"]);
        Assert.Equal("only en", en["short"]);
        Assert.False(es.ContainsKey("short"));
        Assert.False(en.ContainsKey(""));
    }

    /// <summary>
    /// The title "code" contains "de", so the search for German stops at column 0 and House yields
    /// its own key instead of Haus. The log mentions the code.
    /// </summary>
    [Fact]
    public void A_code_inside_the_key_title_makes_that_language_read_the_key_column()
    {
        const string csv = "\"code\",\"en\",\"de\"\nHouse,House,Haus";
        Assert.Equal("House", Read(csv, "de")["House"]);
        Assert.Equal("House", Read(csv, "en")["House"]);
        Assert.True(Log.Contains("\"de\""));
    }

    /// <summary>
    /// Lines are split at the line feed only. The carriage return is then the last character of the
    /// final field, so the closing quote before it is not trimmed, while middle columns are
    /// unaffected.
    /// </summary>
    [Fact]
    public void Carriage_returns_stay_on_the_last_field_of_each_line()
    {
        const string csv = "\"key\",\"en\",\"nl\"\r\nk,\"hello\",\"hallo\"\r\nm,one,two\r\n";
        Assert.Equal("hello", Read(csv, "en")["k"]);
        Assert.Equal("hallo\"\r", Read(csv, "nl")["k"]);
        Assert.Equal("two\r", Read(csv, "nl")["m"]);
    }

    [Fact]
    public void An_empty_key_has_a_text_only_when_a_row_gives_it_one()
    {
        Assert.False(Read(Header + "\n\n", "en").ContainsKey(""));
        Assert.Equal("blank", Read(Header + "\n,blank,leeg", "en")[""]);
    }
}
