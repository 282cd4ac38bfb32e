using Tilewright.Screens;
using System.Globalization;
using Tilewright.Economy;
using Tilewright.Feedback;
using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Solver;
using Tilewright.Tiles;

namespace Tilewright.Hints;

/// <summary>
/// The hint of the play screen (button or key H): lights up the tile of a next build from which the level
/// can still be won and names the building in the guide's box; when there is none, the guide says so and
/// points to Undo and Restart.
/// </summary>
public sealed class HintControl : Component
{
    public const string Key = "H";
    public const string MarkerName = "HintMarker";

    public UiButton? HintButton;
    /// <summary>The last hint given, or null when the last press found none.</summary>
    public SolverMove? LastHint { get; private set; }

    private HintFinder? _finder;
    private GridBuilder? _grid;
    private undoScript? _undo;
    private AvatarManager? _guide;
    private BuildManager? _menu;
    private WinCondisions? _judge;
    private Feedback.TileCursor? _cursor;
    private SceneObject? _marker;
    // the lit tile's outline, which the boxes that follow the pointer keep clear of
    private System.Numerics.Vector3[]? _sight;
    // the board and the words of the hint standing: a hint is for the board it was found on
    private string? _hintBoard;
    private string? _hintText;

    /// <summary>Puts the hint on the main scene each time the director builds it.</summary>
    public static void Attach(SceneDirector director) =>
        director.AddToMainScene(SceneDirector.HintsPart, (_, session) => session.Scene.CreateObject("Hint").AddComponent(new HintControl()));

    public override void Start()
    {
        _grid = Scene.FindComponent<GridBuilder>();
        _undo = Scene.FindComponent<undoScript>();
        _guide = Scene.FindComponent<AvatarManager>();
        _menu = Scene.FindComponent<BuildManager>();
        _judge = Scene.FindComponent<WinCondisions>();
        _cursor = Scene.FindComponent<Feedback.TileCursor>();
        _finder = new HintFinder(Scene.Services.Resources);
        HintButton = HintButtonBuilder.Build(Scene.Ui, ShowHint);
    }

    public override void Update(float dt)
    {
        // once the puzzle is decided there is nothing left to hint at: the button goes and key H is quiet
        bool decided = _judge is { NextLevelScreen.Shown: true } or { GameoverScreen.Shown: true };
        if (HintButton != null) HintButton.Shown = !decided;
        if (decided) ClearMarker();
        // a build, an undo or a restart makes the hint one for another board: its light and its words go together
        else if (_hintBoard != null && (_grid is not { doneBuilding: true } || BoardKey() != _hintBoard)) Withdraw();
        if (Scene.ActionPressed(Platform.Controls.ControlActions.Hint) && HintButton is { IsShown: true }) ShowHint();
    }

    public void ShowHint()
    {
        if (_grid is not { doneBuilding: true, currentLevelToLoad: { } level } grid || _finder == null) return;
        Withdraw();
        var builds = PlayerBuilds();
        LastHint = _finder.Next(level, builds);
        if (LastHint is not { } move)
        {
            _guide?.showBuildingInfo(new LocalisedString("Hint None").value);
            return;
        }
        // the tile is found by its name ("x,z"): the list's order is the grid's only while every tile has a record
        var name = move.X.ToString(CultureInfo.InvariantCulture) + "," + move.Z.ToString(CultureInfo.InvariantCulture);
        var tile = grid.currentCubesellections.FirstOrDefault(t => t.Object is { IsDestroyed: false } o && o.Name == name)
                   ?? grid.currentCubesellections[move.X * grid.heigth + move.Z];
        _marker = Scene.CreateObject(MarkerName, grid.LevelHolder);
        // placed and turned as the tile's own highlight is, so it lies on the tile's cell
        _marker.Position = tile.Object.Position;
        _marker.Yaw = tile.Object.Yaw;
        _marker.VisualKey = CubeSellection.HighlightVisualKey;
        // playing by keys, the cursor's own light would be a second lit tile: it moves onto the hint's
        _cursor?.Place(move.X, move.Z);
        _sight = Outline(tile.Object, grid.CellSize);
        Scene.Ui.KeepInSight(_sight);
        string building = _menu != null && move.MenuIndex < _menu.MenuButtons.Count ? PlayScreen.ButtonName(_menu.MenuButtons[move.MenuIndex]) : "";
        _hintText = string.Format(CultureInfo.InvariantCulture, new LocalisedString("Hint Next").value, building, move.X + 1, move.Z + 1);
        _hintBoard = BoardKey(builds);
        _guide?.showBuildingInfo(_hintText);
    }

    /// <summary>Takes the light away, and the guide's words of it while they still show.</summary>
    private void Withdraw()
    {
        ClearMarker();
        if (_hintText != null && _guide is { BuildingTextObject.IsShown: true, buildinginfoText: { } text } guide && text.Text == _hintText)
            guide.hideBuildingInfo();
        _hintText = null;
        _hintBoard = null;
    }

    private string BoardKey(List<(string, int, int)>? builds = null) =>
        _grid?.currentLevelToLoad?.Name + ":" + string.Join(";", (builds ?? PlayerBuilds()).Select(b => $"{b.Item1}@{b.Item2},{b.Item3}"));

    /// <summary>The builds standing now, oldest first, as the undo history keeps them.</summary>
    private List<(string, int, int)> PlayerBuilds()
    {
        var builds = new List<(string, int, int)>();
        if (_undo == null) return builds;
        foreach (var built in _undo.NewBuildObjectList)
        {
            if (built.IsDestroyed || built.Template == null) continue;
            var xz = built.Name.Split(',');
            if (xz.Length == 2 && int.TryParse(xz[0], CultureInfo.InvariantCulture, out int x) && int.TryParse(xz[1], CultureInfo.InvariantCulture, out int z))
                builds.Add((built.Template.Name, x, z));
        }
        return builds;
    }

    private void ClearMarker()
    {
        if (_marker is { IsDestroyed: false }) Scene.Destroy(_marker);
        _marker = null;
        if (_sight != null) Scene.Ui.LoseSight(_sight);
        _sight = null;
    }

    /// <summary>The corners of a tile's cell at its top, where its light lies.</summary>
    private static System.Numerics.Vector3[] Outline(SceneObject tile, float cell)
    {
        float top = tile.Collider?.Max.Y ?? 1f;
        var p = tile.Position;
        return [new(p.X, top, p.Z), new(p.X + cell, top, p.Z), new(p.X, top, p.Z + cell), new(p.X + cell, top, p.Z + cell)];
    }
}
