using System.Globalization;
using Tilewright.Data;
using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Editor;

/// <summary>
/// The map editor: a square board of cells painted from a palette of terrain and buildings and turned with a
/// right click, written as the four map texts of a level, saved into the player's levels folder and played at
/// once through the menu.
/// </summary>
public sealed partial class MapEditor : Component
{
    /// <summary>The MapEditor of the scene current on this thread.</summary>
    public static MapEditor? instance => SceneInstances.Current<MapEditor>();

    public GameMenu? _GameMenu;
    public required GameData Data { get; init; }
    public required LevelStore Store { get; init; }
    public required MapEditorParts Screen { get; init; }

    public int size_DropdownValue;
    /// <summary>Cells per side, cells to make and the cell's side on screen, for each entry of the size list.</summary>
    public List<int> gridSize = new();
    public List<int> gridCubeAmount = new();
    public List<int> cubeGridSize = new();
    public List<UiButton> onlyAMap = new();
    public List<UiButton> onlyBMap = new();
    public List<gridCube> currentGrid = new();
    public string? currentSprite;
    public string currentString = "";
    public bool currentBuildingBool;
    public string worldMap = "", buildMap = "", turnMap = "", roadMap = "";
    public levelScriptable? MapEditorLevel;
    public int maxBuildingsCounter;

    /// <summary>The name a save waits on while the overwrite question is open.</summary>
    private string? _pendingName;
    private readonly Dictionary<UiButton, PaletteEntry> _palette = new();

    public string BuildingSet => Screen.World.Value == 1 ? "B" : "A";
    public int Size => gridSize[size_DropdownValue];
    public LevelGoal Goal => (LevelGoal)Screen.Goal.Value;
    public int GoalAmount => (int)MathF.Round(Screen.Amount.Value);
    public int StartGold => (int)MathF.Round(Screen.Gold.Value);

    public override void Awake()
    {
        Scene.Instances.Set(this);
        for (int n = 4; n <= Data.LargestGrid; n++)
        {
            gridSize.Add(n);
            gridCubeAmount.Add(n * n);
            cubeGridSize.Add((int)((MapEditorScreen.BoardSide - (n - 1) * Screen.Grid.Spacing) / n));
        }
    }

    public override void Start()
    {
        _GameMenu ??= Scene.FindComponent<GameMenu>();
        LocalisedUi.KeyedOptions(Screen.World, ["Building Set A", "Building Set B"]);
        LocalisedUi.KeyedOptions(Screen.Goal, ["Goal Houses", "Goal Fill", "Goal Gold"]);
        Screen.Size.ValueChanged += _ => dropDownSizeChance();
        Screen.World.ValueChanged += _ => dropDownWorldMapChance();
        Screen.Goal.ValueChanged += _ => ShowGoal();
        Screen.Amount.ValueChanged += _ => ShowGoal();
        Screen.Gold.ValueChanged += _ => ShowGoal();
        Screen.Amount.Value = 3;
        Screen.Gold.Value = 10;
        Screen.Save.Clicked += SaveButton;
        Screen.Test.Clicked += testLevel;
        Screen.Close.Clicked += Close;
        Screen.OverwriteYes.Clicked += () => ConfirmOverwrite(true);
        Screen.OverwriteNo.Clicked += () => ConfirmOverwrite(false);

        var entries = EditorPalette.All.ToList();
        var buttons = Screen.Terrain.Concat(Screen.Buildings).ToList();
        for (int i = 0; i < buttons.Count && i < entries.Count; i++)
        {
            var (button, entry) = (buttons[i], entries[i]);
            _palette[button] = entry;
            if (entry.OnlySet == "A") onlyAMap.Add(button);
            if (entry.OnlySet == "B") onlyBMap.Add(button);
            LocalisedUi.Tip(button, EditorPalette.NameKey(entry), entry.Code.ToString());
            var mapButton = new mapBuilderButton { yourButton = button, _mapEditor = this };
            button.Clicked += mapButton.TaskOnClick;
            button.Clicked += () =>
            {
                if (entry.IsBuilding) buttonBuildingMapPress(entry.Code.ToString());
                else buttonWoldMapPress(entry.Code.ToString());
                LocalisedUi.Composed(Screen.ChosenName, () => T(EditorPalette.NameKey(entry), entry.Code.ToString()));
            };
        }
        foreach (var b in onlyBMap) b.Interactable = false;
        // the name is a file name: what it cannot hold is refused as it is typed, and the player told why
        Screen.Name.Allows = c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_';
        Screen.Name.Refused += c => Say(c == ' ' ? "Editor Name Space" : "Editor Name Refused",
            c == ' ' ? "A name cannot hold spaces: use - or _ instead." : "A name may hold only letters, digits, - and _.");
        MakeCells(Size);
        ShowGoal();
    }

    /// <summary>Opens the editor over the menu.</summary>
    public void Open()
    {
        if (_GameMenu?.menuWindow != null) _GameMenu.menuWindow.Shown = false;
        Screen.Window.Shown = true;
        Screen.Message.Text = "";
    }

    /// <summary>Closes the editor: back to the paused level if one is loaded, else to the main menu.</summary>
    public void Close()
    {
        Screen.Window.Shown = false;
        Screen.Overwrite.Shown = false;
        if (_GameMenu == null) return;
        if (_GameMenu.HasLevel) _GameMenu.PauzeScreen();
        else _GameMenu.resetMenu();
    }

    public void dropDownSizeChance()
    {
        size_DropdownValue = Math.Clamp(Screen.Size.Value, 0, gridSize.Count - 1);
        MakeCells(gridSize[size_DropdownValue]);
    }

    public void dropDownWorldMapChance()
    {
        bool setB = Screen.World.Value == 1;
        foreach (var b in onlyBMap) b.Interactable = setB;
        foreach (var b in onlyAMap) b.Interactable = !setB;
        // terrain looks different in the other set: the palette and the board show that set's pictures
        foreach (var (button, entry) in _palette) button.Picture = EditorPalette.Picture(Data, entry.Code, entry.IsBuilding, BuildingSet);
        foreach (var cell in currentGrid) cell.Set(cell.Code, PictureOf(cell.Code));
        if (currentString.Length > 0) currentSprite = PictureOf(new CellCode(currentString[0], currentBuildingBool, 0));
        ShowPreview();
    }

    public void buttonWoldMapPress(string buttonNr)
    {
        currentString = buttonNr;
        currentBuildingBool = false;
    }

    public void buttonBuildingMapPress(string buttonNr)
    {
        currentString = buttonNr;
        currentBuildingBool = true;
    }

    /// <summary>A palette button's picture becomes the one painted with.</summary>
    public void ChoosePicture(UiButton button)
    {
        currentSprite = button.Picture;
        ShowPreview();
    }

    private void ShowPreview()
    {
        Screen.Preview.Picture = currentSprite ?? "";
        Screen.Preview.Shown = currentSprite is { Length: > 0 };
    }

    /// <summary>A cell was painted or turned: the texts shown are out of date.</summary>
    public void CellChanged() => Screen.Message.Text = "";

    private string PictureOf(CellCode code) => EditorPalette.Picture(Data, code.Code, code.IsBuilding, BuildingSet);

    /// <summary>Makes a fresh board of plain ground.</summary>
    private void MakeCells(int n)
    {
        Screen.Grid.ClearChildren();
        currentGrid.Clear();
        int index = gridSize.IndexOf(n);
        Screen.Grid.Columns = n;
        Screen.Grid.CellWidth = Screen.Grid.CellHeight = cubeGridSize[index];
        // the board lies as the 3D board is seen, turned to a square: its far corner (x 0, the last z) top left,
        // x growing down and z growing to the left; the cells stay in map order (x·n + z) for the writer
        var cells = new gridCube[gridCubeAmount[index]];
        for (int shown = 0; shown < cells.Length; shown++)
        {
            int x = shown / n, z = n - 1 - shown % n;
            var (button, image) = MapEditorScreen.Cell(Screen.Grid, x, z);
            var cell = new gridCube { _MapEditor = this, Button = button, thisImage = image };
            cell.Set(CellCode.Ground, PictureOf(CellCode.Ground));
            button.Clicked += cell.ButtonPress;
            button.DraggedOver += cell.ButtonPress;
            button.RightClicked += cell.RightClickButton;
            cells[x * n + z] = cell;
        }
        currentGrid.AddRange(cells);
    }

    private void ShowGoal()
    {
        bool hasAmount = Goal != LevelGoal.FillMap;
        Screen.Amount.Shown = Screen.AmountText.Shown = hasAmount;
        Screen.Amount.Max = Goal == LevelGoal.Gold ? 200 : 40;
        Screen.AmountText.Text = GoalAmount.ToString(CultureInfo.InvariantCulture);
        Screen.GoldText.Text = StartGold.ToString(CultureInfo.InvariantCulture);
    }

    private static string T(string key, string fallback) => new LocalisedString(key).ValueOr(fallback);
}
