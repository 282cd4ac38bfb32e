using System.Numerics;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Controls;
using Tilewright.Platform.Scripting;
using Tilewright.Tiles;

namespace Tilewright.Feedback;

/// <summary>
/// The tile cursor of keyboard and pad play: the arrows move it to the neighbouring tile that lies that way on
/// screen (the board may be seen turned), and Enter or A taps the tile under it as a click there would, along the
/// camera's ray. It is drawn as the pointer's highlight is (<see cref="PointerHover"/> lights it).
/// </summary>
public sealed class TileCursor : Component, IBoardCursor
{
    /// <summary>True while a level is being played in this scene (set by the scene's builder).</summary>
    public Func<bool>? Playing;

    private GridBuilder? _grid;
    private cameraManager? _closeUp;
    private levelScriptable? _level;
    private (int X, int Z) _at;

    public override void Start()
    {
        _grid = Scene.FindComponent<GridBuilder>();
        _closeUp = Scene.FindComponent<cameraManager>();
        Scene.Focus.Board = this;
    }

    public bool Active =>
        _grid is { doneBuilding: true, currentLevelToLoad: not null } grid && grid.currentCubesellections.Count >= grid.width * grid.heigth
        && grid.width > 0 && _closeUp is not { IsOn: true } && (Playing?.Invoke() ?? true) && CameraView.ViewCamera(Scene) != null;

    public (int X, int Z)? Cursor
    {
        get
        {
            if (!Active) return null;
            var grid = _grid!;
            if (!ReferenceEquals(_level, grid.currentLevelToLoad))
            {
                // a new board starts with the cursor in its middle
                _level = grid.currentLevelToLoad;
                _at = (grid.width / 2, grid.heigth / 2);
            }
            _at = (Math.Clamp(_at.X, 0, grid.width - 1), Math.Clamp(_at.Z, 0, grid.heigth - 1));
            return _at;
        }
    }

    /// <summary>Puts the cursor on a tile of the board (the one a hint lights, so only one tile is lit and Enter taps it).</summary>
    public void Place(int x, int z)
    {
        if (Cursor is null) return;
        _at = (x, z);
    }

    /// <summary>The tile under the cursor, or null.</summary>
    public CubeSellection? Tile => Cursor is { } c ? TileAt(c.X, c.Z) : null;

    public (float X, float Y)? ScreenPoint => Cursor is { } c && Project(Top(c.X, c.Z)) is { } p ? p : null;

    public bool Move(int dx, int dy)
    {
        if (Cursor is not { } from || Project(Top(from.X, from.Z)) is not { } origin) return false;
        // of the four neighbours, the one whose step on screen points most nearly the asked way
        (int X, int Z)? best = null;
        float bestDot = 0.35f;
        foreach (var (sx, sz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            int x = from.X + sx, z = from.Z + sz;
            if (x < 0 || z < 0 || x >= _grid!.width || z >= _grid.heigth || Project(Top(x, z)) is not { } p) continue;
            var step = new Vector2(p.X - origin.X, p.Y - origin.Y);
            if (step.LengthSquared() < 1e-4f) continue;
            float dot = Vector2.Dot(Vector2.Normalize(step), new Vector2(dx, dy));
            if (dot > bestDot)
            {
                bestDot = dot;
                best = (x, z);
            }
        }
        if (best is not { } to) return false;
        _at = to;
        return true;
    }

    public void Touch(TouchPhase phase)
    {
        if (Cursor is not { } c) return;
        var point = Top(c.X, c.Z);
        var ui = Scene.Ui;
        var camera = CameraView.ViewCamera(Scene);
        var screen = Project(point);
        // the tap comes down where the tile is seen; a tile behind a panel is still tapped (its touch is no
        // point on screen, so no panel catches it), and the mouse resting on a button does not stop it
        bool covered = screen is { } s && ui.IsPointerOverUi(s.X, s.Y);
        ui.Pointer = covered || screen is null ? null : (screen.Value.X, screen.Value.Y);
        float tx = covered || screen is null ? -1 : screen.Value.X, ty = covered || screen is null ? -1 : screen.Value.Y;
        var origin = camera?.Position ?? point + new Vector3(0, 100, 0);
        Scene.Input.Touches.Add(new Touch(0, phase, tx, ty, origin, Vector3.Normalize(point - origin)));
    }

    private CubeSellection? TileAt(int x, int z)
    {
        var grid = _grid!;
        int index = x * grid.heigth + z;
        return index >= 0 && index < grid.currentCubesellections.Count ? grid.currentCubesellections[index] : null;
    }

    /// <summary>The middle of the tile's top, where a tap on it comes down.</summary>
    private Vector3 Top(int x, int z)
    {
        var tile = TileAt(x, z)?.Object;
        if (tile?.Collider is { } cell) return new Vector3((cell.Min.X + cell.Max.X) / 2, cell.Max.Y, (cell.Min.Z + cell.Max.Z) / 2);
        return tile != null ? new Vector3(tile.Position.X + 1.5f, 1f, tile.Position.Z + 1.5f) : Vector3.Zero;
    }

    private (float X, float Y)? Project(Vector3 world)
    {
        var ui = Scene.Ui;
        if (CameraView.ViewCamera(Scene) is not { } camera) return null;
        return CameraView.Project(camera, ui.ScreenWidth, ui.ScreenHeight, world) is { } p ? (p.x, p.y) : null;
    }
}
