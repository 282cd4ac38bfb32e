using Tilewright.Economy;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Tiles;

namespace Tilewright.Feedback;

/// <summary>
/// What a resting mouse pointer does on the board, as desktop players expect: while a building is chosen
/// the free tile under the pointer lights up; with nothing chosen a built tile under it opens its tile info
/// box, which closes again when the pointer leaves. Taps work as before.
/// </summary>
public sealed class PointerHover : Component
{
    public const string MarkerName = "PointerHighlight";

    private SceneObject? _marker;
    private CubeSellection? _infoTile;
    private GridBuilder? _grid;
    private BuildManager? _build;
    private HoverInfoBox? _infoBox;
    private cameraManager? _closeUp;
    private bool _byCursor;

    /// <summary>The tile the pointer rests on now, or null.</summary>
    public CubeSellection? Tile { get; private set; }

    public override void Start()
    {
        _grid = Scene.FindComponent<GridBuilder>();
        _build = Scene.FindComponent<BuildManager>();
        _infoBox = Scene.FindComponent<HoverInfoBox>();
        _closeUp = Scene.FindComponent<cameraManager>();
    }

    public override void Update(float dt)
    {
        Tile = TileUnderPointer();
        bool chosen = _build?.currentBuilding != null;
        // the keyboard's cursor is always lit, so the player sees where Enter would tap
        Highlight(_byCursor || chosen && Tile is { hasBuilding: false } ? Tile : null);

        var info = !chosen && Tile is { hasBuilding: true, HasTileInfo: true } ? Tile : null;
        if (info != null && !ReferenceEquals(info, _infoTile)) info.ShowTileInfoBox();
        else if (info != null) _infoBox?.MouseOverBuilding();
        else if (_infoTile != null) _infoBox?.mouseExitBuilding();
        _infoTile = info;
    }

    private CubeSellection? TileUnderPointer()
    {
        // playing by keyboard or pad, the tile cursor is the pointer
        _byCursor = Scene.Services.Bindings.Device != Platform.Controls.InputDevice.Pointer && Scene.Focus.Cursor is not null
            && _closeUp is not { IsOn: true };
        if (_byCursor && Scene.Focus.Cursor is { } c && _grid is { } g)
        {
            int index = c.X * g.heigth + c.Z;
            return index < g.currentCubesellections.Count ? g.currentCubesellections[index] : null;
        }
        if (Scene.Input.PointerRay is not { } ray || _grid is not { doneBuilding: true }) return null;
        // riding along, the pointer rests on the road ahead: the play screen is hidden and so are its boxes
        if (_closeUp is { IsOn: true }) return null;
        if (Scene.Ui.Pointer is { } p && Scene.Ui.IsPointerOverUi(p.x, p.y)) return null;
        for (var hit = Scene.Raycast(ray.Origin, ray.Direction); hit != null; hit = hit.Parent)
            if (hit.GetComponent<CubeSellection>() is { } tile) return _grid.currentCubesellections.Contains(tile) ? tile : null;
        return null;
    }

    private void Highlight(CubeSellection? tile)
    {
        if (tile == null)
        {
            if (_marker is { IsDestroyed: false }) _marker.SetActive(false);
            return;
        }
        if (_marker is not { IsDestroyed: false })
        {
            // not under the level holder: it is no part of the level and must not count as one
            _marker = Scene.CreateObject(MarkerName);
            _marker.VisualKey = CubeSellection.HighlightVisualKey;
        }
        _marker.Position = tile.Object.Position;
        _marker.Yaw = tile.Object.Yaw;
        _marker.SetActive(true);
    }
}
