using Tilewright.Data;
using System.Numerics;
using Tilewright.Platform.Ui;
using Tilewright.Screens;
using Tilewright.Tiles;

namespace Tilewright.Economy;

// The hunger/farm and power warnings of the tiles, drawn over the board from the tile flags.
public sealed partial class GameManager
{
    /// <summary>Parent of the per-tile warning pictures.</summary>
    public UiElement? TileMarkers;
    private readonly Dictionary<CubeSellection, (UiPanel warning, UiPanel power)> _markers = new();
    /// <summary>The picture a lesson puts on the free tiles it wants built on.</summary>
    public string BuildHereSign = "icon:build-here";

    public override void Update(float dt) => SyncTileMarkers();

    /// <summary>Mirrors every tile's warning flags into pictures over the tile; tiles that left the grid lose theirs.</summary>
    public void SyncTileMarkers()
    {
        TileMarkers ??= PlayScreen.EnsureTileMarkers(Scene.Ui);
        var live = new HashSet<CubeSellection>();
        foreach (var t in Grid)
        {
            if (t.Object == null || t.Object.IsDestroyed) continue;
            live.Add(t);
            if (!_markers.TryGetValue(t, out var m))
            {
                m = (Marker(), Marker());
                _markers[t] = m;
            }
            // an empty tile never lacks power: its flag is a lesson's build-here mark
            bool spot = t.CubeClass == BuildingClass.None;
            Picture(m.power).Picture = spot ? BuildHereSign : NoEnergySign;
            Picture(m.power).Colour = spot ? Rgba.White : Theme.Highlight;
            var top = t.Object.Position + new Vector3(1.5f, 1.8f, 1.5f);
            bool shown = t.Object.IsShown;
            m.warning.Shown = shown && t.warningIcon;
            Picture(m.warning).Picture = t.WarningIconPicture;
            Picture(m.warning).Colour = t.WarningIconColour;
            m.warning.WorldAnchor = top;
            m.warning.X = t.EnergyWarmingIcon ? -19 : 0;
            m.power.Shown = shown && t.EnergyWarmingIcon;
            m.power.WorldAnchor = top;
            m.power.X = t.warningIcon ? 19 : 0;
        }
        foreach (var gone in _markers.Keys.Where(k => !live.Contains(k)).ToList())
        {
            TileMarkers.Remove(_markers[gone].warning);
            TileMarkers.Remove(_markers[gone].power);
            _markers.Remove(gone);
        }
    }

    /// <summary>A dark round backing with the warning picture, so it reads over grass and roofs alike.</summary>
    private UiPanel Marker()
    {
        var backing = TileMarkers!.Add(new UiPanel
        {
            Name = "TileWarning", Width = 36, Height = 36, Shown = false, Style = "pill", Colour = Theme.Night, BlocksPointer = false,
        });
        backing.Add(new UiImage { Name = "TileWarningPicture", Anchor = Anchor.Centre, Width = 26, Height = 26, BlocksPointer = false });
        return backing;
    }

    private static UiImage Picture(UiPanel marker) => (UiImage)marker.Children[0];
}
