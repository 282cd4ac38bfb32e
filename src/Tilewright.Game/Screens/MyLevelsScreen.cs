using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The gallery page of the player's own levels: a list of rows (play, edit, delete, or the reason a level is
/// broken), a word when there are none, paging for a long list, and the question before a level is deleted.</summary>
public static class MyLevelsScreen
{
    // five rows leave room under the list for importing and its answer
    public const int RowsPerPage = 5;
    public const string ImportButtonName = "ImportButton";

    /// <param name="page">The gallery's card, which the page lies on.</param>
    public static MyLevelsParts Build(UiRoot ui, UiElement page)
    {
        var panel = page.Add(Theme.Panel("MyLevelsPage", Anchor.Top, 0, 190, 960, 400));
        panel.Shown = false;
        var list = panel.Add(new UiGridLayout
        {
            Name = "MyLevelsList", Anchor = Anchor.Top, Y = 0, Width = 900, Height = RowsPerPage * 62,
            Columns = 1, CellWidth = 900, CellHeight = 54, Spacing = 8,
        });
        var empty = panel.Add(LocalisedUi.Keyed(Theme.Label("MyLevelsEmptyText", "", 22, Anchor.Top, 0, 90, 800, 60, colour: Theme.Muted),
            "My Levels Empty", "No levels yet. Make one in the map editor and save it."));
        var previous = panel.Add(Theme.Button("MyLevelsPreviousButton", "", Anchor.TopRight, 0, 0, 44, 44, Theme.Secondary));
        previous.Text = "«";
        var next = panel.Add(Theme.Button("MyLevelsNextButton", "", Anchor.TopRight, 0, 266, 44, 44, Theme.Secondary));
        next.Text = "»";

        var (question, text, yes, no) = Question(ui, "Delete", "Delete Level", "Delete this level?", "Delete");

        // below the list: importing is for the whole page, and its answer shows beside it
        var import = panel.Add(Theme.Keyed(Theme.Button(ImportButtonName, "", Anchor.BottomLeft, 0, 0, 150, 44, Theme.Accent), "Import Level", "Import"));
        Theme.Tip(import, "Import Level Tip");
        var message = panel.Add(Theme.Label("MyLevelsMessage", "", 16, Anchor.BottomLeft, 166, 2, 690, 48, TextAlign.Left));

        var (replace, replaceText, replaceYes, replaceNo) = Question(ui, "Replace", "Replace Level", "Replace this level?", "Replace");
        return new MyLevelsParts(panel, list, empty, previous, next, question, text, yes, no, import, message, replace, replaceText, replaceYes, replaceNo);
    }

    /// <summary>A question before something of a level is lost for good (WORDLevelWindow, its text, WORDYesButton, WORDNoButton).</summary>
    private static (UiPanel window, UiLabel text, UiButton yes, UiButton no) Question(UiRoot ui, string word, string titleKey, string title, string yesKey)
    {
        var (window, card) = Theme.Window(word + "LevelWindow", 80, word + "LevelCard", 560, 250);
        card.Add(LocalisedUi.Keyed(Theme.Label(word + "LevelTitle", "", 28, Anchor.Top, 0, 22, 520, 40, bold: true, colour: Theme.Primary), titleKey, title));
        var text = card.Add(Theme.Label(word + "LevelText", "", 19, Anchor.Top, 0, 72, 500, 70));
        var yes = card.Add(LocalisedUi.Keyed(Theme.Button(word + "YesButton", "", Anchor.Bottom, -120, -24, 220, 54, Theme.Danger), yesKey, yesKey));
        var no = card.Add(LocalisedUi.Keyed(Theme.Button(word + "NoButton", "", Anchor.Bottom, 120, -24, 220, 54, Theme.Secondary), "Cancel", "Cancel"));
        window.EscapeButton = no;
        ui.Add(window);
        return (window, text, yes, no);
    }

    /// <summary>One row of the list for the level <paramref name="name"/>.</summary>
    public static MyLevelRowParts Row(UiGridLayout list, string name)
    {
        var row = list.Add(Theme.Card("MyLevelRow_" + name, Anchor.TopLeft, 0, 0, 900, 54, new Rgba(255, 255, 255, 235)));
        var title = row.Add(Theme.Label("MyLevelName_" + name, "", 21, Anchor.Left, 20, 0, 190, 44, TextAlign.Left, true));
        title.Text = name;
        var status = row.Add(Theme.Label("MyLevelStatus_" + name, "", 15, Anchor.Left, 216, -10, 250, 26, TextAlign.Left, colour: Theme.Muted));
        var proof = row.Add(Theme.Label("MyLevelProof_" + name, "", 15, Anchor.Left, 216, 12, 250, 24, TextAlign.Left, bold: true, colour: Theme.Muted));
        var play = row.Add(LocalisedUi.Keyed(Theme.Button("MyLevelPlay_" + name, "", Anchor.Right, -370, 0, 110, 42, Theme.Accent), "Play", "Play"));
        var export = row.Add(LocalisedUi.Keyed(Theme.Button("ExportButton_" + name, "", Anchor.Right, -250, 0, 110, 42, Theme.Secondary), "Export Level", "Export"));
        Theme.Tip(export, "Export Level Tip");
        var edit = row.Add(LocalisedUi.Keyed(Theme.Button("MyLevelEdit_" + name, "", Anchor.Right, -130, 0, 110, 42), "Edit", "Edit"));
        var delete = row.Add(LocalisedUi.Keyed(Theme.Button("MyLevelDelete_" + name, "", Anchor.Right, -10, 0, 110, 42, Theme.Secondary), "Delete", "Delete"));
        return new MyLevelRowParts(row, status, proof, play, export, edit, delete);
    }
}

/// <summary>The page, its list and paging, and the delete question.</summary>
public sealed record MyLevelsParts(UiElement Page, UiGridLayout List, UiLabel Empty, UiButton Previous, UiButton Next,
    UiElement DeleteQuestion, UiLabel DeleteText, UiButton DeleteYes, UiButton DeleteNo, UiButton Import, UiLabel Message,
    UiElement ReplaceQuestion, UiLabel ReplaceText, UiButton ReplaceYes, UiButton ReplaceNo);

/// <summary>One level's row.</summary>
public sealed record MyLevelRowParts(UiElement Row, UiLabel Status, UiLabel Proof, UiButton Play, UiButton Export, UiButton Edit, UiButton Delete);
