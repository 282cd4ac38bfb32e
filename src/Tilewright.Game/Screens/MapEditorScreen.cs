/*
 * Builds the map editor's window and the separate overwrite question, adds both to the UI root and
 * returns their controls as MapEditorParts. No handlers are attached here; the caller wires the
 * controls and fills the lists and labels left empty. Build uses Palette for the two rows of paint
 * buttons, while the board's cells are made later by calling Cell on the returned grid. Positions
 * are written for the card's full width, and MapEditorLayout.Arrange moves the parts, which it
 * tells apart by name, when there is less room.
 */
using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The map editor's screen: the board of cells, the size and building-set lists, the terrain and building
/// palettes, the goal and start gold, the level's name with save and test, the written texts and the overwrite question.</summary>
public static class MapEditorScreen
{
    /// <summary>
    /// Side of the square cell grid. The panel behind it is 8 larger and the grid starts at 4, 4,
    /// which leaves a rim of 4 all round. With the panel at X 20 the board ends at 508, just short
    /// of the right-hand column at 530, so a larger board needs that column moved too.
    /// </summary>
    public const float BoardSide = 480;

    /// <param name="sizes">Entries of the size list ("4 × 4", …).</param>
    /// <param name="terrain">Button name, picture and caption of each terrain palette entry.</param>
    /// <param name="buildings">The same for the building palette.</param>
    public static MapEditorParts Build(UiRoot ui, IReadOnlyList<string> sizes,
        IReadOnlyList<(string name, string picture, string caption)> terrain, IReadOnlyList<(string name, string picture, string caption)> buildings)
    {
        var window = new UiPanel { Name = "MapEditorWindow", Anchor = Anchor.Stretch, Colour = Theme.Shade, BlocksPointer = true, Style = "shade", Modal = true, Layer = 55, Shown = false };
        // Arrange finds the card by this shared name and goes through its direct children, so a
        // part that should move with the layout has to be added to the card itself.
        var card = window.Add(Theme.Card(MapEditorLayout.CardName, Anchor.Centre, 0, 0, 1240, 696));
        card.Add(LocalisedUi.Keyed(Theme.Label("MapEditorTitle", "", 30, Anchor.TopLeft, 24, 14, 480, 42, TextAlign.Left, true, Theme.Primary), "Map Editor", "Map editor"));
        var close = card.Add(Theme.Button("EditorCloseButton", "", Anchor.TopRight, -16, 14, 44, 44, Theme.Secondary));
        close.Text = "×";
        // at a large interface size the card scrolls; closing stays at the screen's corner meanwhile
        close.StaysInView = true;
        window.EscapeButton = close;
        var myLevels = card.Add(LocalisedUi.Keyed(Theme.Button("MyLevelsButton", "", Anchor.TopRight, -72, 14, 170, 44, Theme.Secondary), "My Levels", "My levels"));

        // Arrange looks this panel up by name and uses its Y and height to work out how far down
        // the other parts go: 64 + 488 + 16 - 66 = 502, which takes the size row from 70 to 572,
        // below the board's end at 552.
        var board = card.Add(Theme.Panel("MapEditorBoard", Anchor.TopLeft, 20, 64, BoardSide + 8, BoardSide + 8));
        board.Colour = new Rgba(214, 226, 206);
        board.Style = "bar";
        // Columns and cell size are not set here, because they depend on the size of the map; the
        // caller sets them before or while adding cells.
        var grid = board.Add(new UiGridLayout { Name = "MapEditorGrid", Anchor = Anchor.TopLeft, X = 4, Y = 4, Width = BoardSide, Height = BoardSide, Spacing = 4 });


        // Left edge of the right-hand column. MapEditorLayout.Side holds the same number and is
        // subtracted when the column goes under the board, so the two must change together: the
        // size list at 600 moves to 600 - 530 + 20 = 90.
        const float side = 530;
        card.Add(LocalisedUi.Keyed(Theme.Label("SizeLabel", "", 18, Anchor.TopLeft, side, 70, 70, 40, TextAlign.Left, true), "Size", "Size"));
        var size = card.Add(new UiDropdown { Name = "SizeDropdown", Anchor = Anchor.TopLeft, X = side + 70, Y = 70, Width = 130, Height = 40 });
        size.Options.AddRange(sizes);
        card.Add(LocalisedUi.Keyed(Theme.Label("WorldLabel", "", 18, Anchor.TopLeft, side + 216, 70, 124, 40, TextAlign.Left, true), "Building Set", "Set"));
        // Starts without options, as does the goal list below; the size list is the one filled
        // from a parameter.
        var world = card.Add(new UiDropdown { Name = "WorldDropdown", Anchor = Anchor.TopLeft, X = side + 344, Y = 70, Width = 186, Height = 40 });
        card.Add(LocalisedUi.Keyed(Theme.Label("CurrentPaletteLabel", "", 14, Anchor.TopRight, -86, 76, 90, 20, TextAlign.Right, colour: Theme.Muted), "Editor Chosen", "Painting with"));
        // what the chosen entry paints, in words beneath "painting with"
        var chosenName = card.Add(Theme.Label("CurrentPaletteName", "", 15, Anchor.TopRight, -86, 96, 200, 22, TextAlign.Right, true, Theme.Ink));
        var preview = card.Add(Theme.Image("CurrentPaletteImage", "", Anchor.TopRight, -24, 66, 56, 56));
        // Hidden while no palette entry is chosen, as it has no picture yet.
        preview.Shown = false;

        card.Add(LocalisedUi.Keyed(Theme.Label("TerrainPaletteLabel", "", 18, Anchor.TopLeft, side, 126, 300, 28, TextAlign.Left, true), "Terrain", "Terrain"));
        var terrainButtons = Palette(card, "TerrainPalette", side, 156, terrain);
        card.Add(LocalisedUi.Keyed(Theme.Label("BuildingPaletteLabel", "", 18, Anchor.TopLeft, side, 284, 300, 28, TextAlign.Left, true), "Buildings", "Buildings"));
        var buildingButtons = Palette(card, "BuildingPalette", side, 314, buildings);

        card.Add(LocalisedUi.Keyed(Theme.Label("GoalLabel", "", 18, Anchor.TopLeft, side, 450, 90, 40, TextAlign.Left, true), "Goal", "Goal"));
        var goal = card.Add(new UiDropdown { Name = "GoalDropdown", Anchor = Anchor.TopLeft, X = side + 90, Y = 450, Width = 220, Height = 40 });
        // The slider shows no number itself, so the caller must write its value into the label
        // beside it, at the start and on each change. The goal amount begins at 1, while start
        // gold may be 0.
        var amount = card.Add(new UiSlider { Name = "GoalAmountSlider", Anchor = Anchor.TopLeft, X = side + 330, Y = 456, Width = 250, Height = 28, Min = 1, Max = 40, Colour = Theme.Primary, Style = "bar" });
        var amountText = card.Add(Theme.Label("GoalAmountText", "", 18, Anchor.TopLeft, side + 590, 450, 80, 40, TextAlign.Left, true));
        card.Add(LocalisedUi.Keyed(Theme.Label("StartGoldLabel", "", 18, Anchor.TopLeft, side, 506, 200, 40, TextAlign.Left, true), "Start Gold", "Start gold"));
        var gold = card.Add(new UiSlider { Name = "StartGoldSlider", Anchor = Anchor.TopLeft, X = side + 330, Y = 512, Width = 250, Height = 28, Min = 0, Max = 60, Colour = Theme.Accent, Style = "bar" });
        var goldText = card.Add(Theme.Label("StartGoldText", "", 18, Anchor.TopLeft, side + 590, 506, 80, 40, TextAlign.Left, true));

        var name = card.Add(new UiTextField { Name = "LevelNameField", Anchor = Anchor.TopLeft, X = side, Y = 596, Width = 250, Height = 46, MaxLength = 40 });
        // Set once while building, with "Level name" as the fallback, whereas the captions around
        // it are tied to their keys through Keyed.
        name.Placeholder = new LocalisedString("Editor Name Placeholder").ValueOr("Level name");
        var save = card.Add(LocalisedUi.Keyed(Theme.Button("SaveButton", "", Anchor.TopLeft, side + 264, 596, 190, 46), "Save", "Save"));
        var test = card.Add(LocalisedUi.Keyed(Theme.Button("TestButton", "", Anchor.TopLeft, side + 466, 596, 200, 46, Theme.Accent), "Test Level", "Test"));
        var message = card.Add(Theme.Label("EditorMessage", "", 15, Anchor.TopLeft, side, 648, 680, 40, TextAlign.Left, colour: Theme.Muted));
        ui.Add(window);
        // Comes after the window is added, since Arrange searches the UI root for the card and
        // returns without doing anything when it is not found.
        ui.ArrangeWith("editor", MapEditorLayout.Arrange);

        // A window of its own rather than a part of the card, so Arrange leaves it alone.
        var (overwrite, overwriteCard) = Theme.Window("OverwriteWindow", 80, "OverwriteCard", 560, 250);
        overwriteCard.Add(LocalisedUi.Keyed(Theme.Label("OverwriteTitle", "", 28, Anchor.Top, 0, 22, 520, 40, bold: true, colour: Theme.Primary), "Overwrite Level", "Replace the saved level?"));
        var overwriteText = overwriteCard.Add(Theme.Label("OverwriteText", "", 19, Anchor.Top, 0, 72, 500, 70));
        var yes = overwriteCard.Add(LocalisedUi.Keyed(Theme.Button("OverwriteYesButton", "", Anchor.Bottom, -120, -24, 220, 54, Theme.Accent), "Replace", "Replace"));
        var no = overwriteCard.Add(LocalisedUi.Keyed(Theme.Button("OverwriteNoButton", "", Anchor.Bottom, 120, -24, 220, 54, Theme.Secondary), "Cancel", "Cancel"));
        // Escape means Cancel, so a saved level is replaced only by an explicit press of the other
        // button.
        overwrite.EscapeButton = no;
        ui.Add(overwrite);

        // The arguments go by position and many neighbours share a type, so swapping the two
        // sliders or the yes and no buttons would still compile and wire the wrong control.
        return new MapEditorParts(window, grid, size, world, terrainButtons, buildingButtons, preview, goal, amount, amountText, gold, goldText,
            name, save, test, close, myLevels, message, chosenName, overwrite, overwriteText, yes, no);
    }

    /// <summary>One cell of the board: a button with its picture, named after the tile it writes.</summary>
    public static (UiButton cell, UiImage picture) Cell(UiGridLayout grid, int x, int z)
    {
        // The coordinates go into the names only: Cell(grid, 2, 3) gives Cell_2_3 holding
        // CellImage_2_3. Where the cell appears is up to the grid, so the caller's order of adding
        // matters.
        var cell = grid.Add(new UiButton { Name = $"Cell_{x}_{z}", Colour = new Rgba(246, 242, 230), Style = "card" });
        var picture = cell.Add(new UiImage { Name = $"CellImage_{x}_{z}", Anchor = Anchor.Stretch, X = 1, Y = 1 });
        return (cell, picture);
    }

    /// <summary>
    /// Makes one button per entry and returns them in the order of the entries, so an index in the
    /// list fits both. An empty list gives an empty grid.
    /// </summary>
    private static List<UiButton> Palette(UiPanel card, string name, float x, float y, IReadOnlyList<(string name, string picture, string caption)> entries)
    {
        // Thirteen cells of 48 with twelve gaps of 5 fill the 684 exactly, a width
        // MapEditorLayout.PaletteWidth repeats. Two rows take 101 of the 110 height, so there is
        // room for 26 entries; a third row would run into what lies beneath.
        var grid = card.Add(new UiGridLayout
        {
            Name = name, Anchor = Anchor.TopLeft, X = x, Y = y, Width = 684, Height = 110, Columns = 13, CellWidth = 48, CellHeight = 48, Spacing = 5,
        });
        var buttons = new List<UiButton>();
        foreach (var (button, picture, caption) in entries)
        {
            var b = grid.Add(new UiButton { Name = button, Picture = picture, Colour = Rgba.White, Style = "card" });
            // a code without a picture (erasing) shows its code instead
            if (picture.Length == 0) b.Text = caption;
            else b.Add(Theme.Label(button + "_Code", "", 11, Anchor.BottomRight, -3, 0, 16, 14, TextAlign.Right, true, Theme.Muted)).Text = caption;
            buttons.Add(b);
        }
        return buttons;
    }
}

/// <summary>The parts of the editor screen its controller fills and wires.</summary>
public sealed record MapEditorParts(
    UiElement Window, UiGridLayout Grid, UiDropdown Size, UiDropdown World, IReadOnlyList<UiButton> Terrain, IReadOnlyList<UiButton> Buildings,
    UiImage Preview, UiDropdown Goal, UiSlider Amount, UiLabel AmountText, UiSlider Gold, UiLabel GoldText,
    UiTextField Name, UiButton Save, UiButton Test, UiButton Close, UiButton MyLevels, UiLabel Message, UiLabel ChosenName,
    UiElement Overwrite, UiLabel OverwriteText, UiButton OverwriteYes, UiButton OverwriteNo);
