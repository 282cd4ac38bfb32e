/*
 * Covers TextLocaliserUI, which writes the text of a key into a label, button or toggle. A small
 * table goes into the static LocalisationSystem, a bare scene gets the widgets, and the component
 * is added to an object of its own that points at the widget.
 */
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Localisation;

public sealed class TextLocaliserUITests : IDisposable
{
    private const string Header = GameHarness.CsvHeader;
    private readonly MemoryLog Log = new();

    // each test starts from fresh tables and leaves the shipped table as the source for the tests after it
    public TextLocaliserUITests() => GameHarness.ResetLanguage();
    public void Dispose() => GameHarness.ResetLanguage();
    private void UseTable(string? csv) => GameHarness.UseTable(csv, Log);

    /// <summary>
    /// Each row is the key followed by six texts in the header's order, so German is the fifth
    /// field: "Fortsetzen" for Resume. The last row has no line break after it.
    /// </summary>
    private const string Table = Header + "\n"
        + "Resume,Resume,Verder,Folytatás,Fortsetzen,Riprendi,Continuar\n"
        + "Quit,Quit,Afsluiten,Kilépés,Beenden,Esci,Salir\n"
        + "Music,Music,Muziek,Zene,Musik,Musica,Música";

    [Fact]
    public void A_label_shows_its_key_when_added_and_follows_a_language_change_on_chanceText()
    {
        UseTable(Table);
        var scene = new Scene("menu", GameServices.ForTests());
        var label = scene.Ui.Add(new UiLabel { Name = "resume" });
        var button = scene.Ui.Add(new UiButton { Name = "quit" });
        // The component is given the widget and the key. No frame is run before the asserts, so
        // adding it must already write the text.
        var resume = scene.CreateObject("resume text").AddComponent(new TextLocaliserUI(label, "Resume"));
        var toggle = scene.Ui.Add(new UiToggle { Name = "music" });
        var quit = scene.CreateObject("quit text").AddComponent(new TextLocaliserUI(button, "Quit"));
        var music = scene.CreateObject("music text").AddComponent(new TextLocaliserUI(toggle, "Music"));
        Assert.Equal("Resume", label.Text);
        Assert.Equal("Quit", button.Text);
        Assert.Equal("Music", toggle.Text);

        LocalisationSystem.UseLanguageCode("DE");
        // Changing the language alone leaves the widgets as they were. The new text arrives only
        // when chanceText is called on each component.
        Assert.Equal("Resume", label.Text);
        resume.chanceText();
        quit.chanceText();
        music.chanceText();
        Assert.Equal("Fortsetzen", label.Text);
        Assert.Equal("Beenden", button.Text);
        Assert.Equal("Musik", toggle.Text);
    }

    [Fact]
    public void An_absent_key_empties_the_label()
    {
        UseTable(Table);
        var scene = new Scene("menu", GameServices.ForTests());
        // Starts with a text, so that the empty result proves the component wrote to the label.
        var label = new UiLabel { Text = "old" };
        scene.CreateObject("x").AddComponent(new TextLocaliserUI(label, "No such key"));
        Assert.Equal("", label.Text);
    }
}
