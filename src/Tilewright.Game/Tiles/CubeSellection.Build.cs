/*
 * Builds the chosen building on a tile. startBuildAction checks the choice and either shows a
 * refusal or calls Build, which creates a new object with its own tile record, charges the gold,
 * swaps the grid entries and then destroys the old object. After ReplaceInGrid this record is out
 * of the grid but keeps its old neighbour list, and ShowBuildGraphic still works from that list.
 * clickMachanics builds nothing: it sets the markers that warn of missing gold, energy, food or
 * forest.
 */
using Tilewright.Data;
using Tilewright.Platform;

namespace Tilewright.Tiles;

// The second tap: build the chosen building in this tile's place, or refuse and say why.
public sealed partial class CubeSellection
{
    public const float BuildGraphicSeconds = 3f;

    public void startBuildAction()
    {
        if (buildBlock) return;
        var chosen = _buildManager.currentBuildingScript;
        var template = _buildManager.currentBuilding;
        var c = chosen?.CubeClass ?? "";
        bool freedTrack = false;
        if (chosen != null && TakesStation())
        {
            // Track counts as occupied, so the flag is cleared to let the station pass the
            // hasBuilding test below. Both early exits after this put it back through freedTrack,
            // and a new exit must do the same.
            hasBuilding = false;
            freedTrack = true;
        }
        if (template == null || chosen == null || hasBuilding)
        {
            Scene.Services.Log.Info("already build");
            // a station record left over from a choice the menu dropped must not open the track
            if (freedTrack) hasBuilding = true;
            return;
        }
        // A null reason means the build may go ahead. Up to here nothing has been created or paid
        // for, so a refusal only needs the sound and the message.
        if (RefusalReason(chosen, template.Name) is { } reason)
        {
            _buildManager.cantBuildSoundsFx();
            ShowRefusal(reason);
            // a refused station leaves the track occupied, so no other building can go on it
            if (freedTrack) hasBuilding = true;
            return;
        }
        Build(template, chosen);
    }

    private void Build(Template template, CubeSellection chosen)
    {
        var c = chosen.CubeClass;
        bool onTrack = ChosenTakesTrack;
        if (hoverObject != null)
        {
            Scene.Destroy(hoverObject);
            hoverObject = null;
        }
        ResourcePreview?.resetSavedValues();
        hasBuilding = true;

        // A station on track keeps the track's yaw; other buildings are placed at yaw 0, however
        // the old tile was turned.
        var built = Scene.Instantiate(template, Object.Position, onTrack ? Object.Yaw : 0f);
        if (built.GetComponent<CubeSellection>() is not { } record)
        {
            // a building without a tile record could never be counted or taken back: leave the tile as it was
            Scene.Services.Log.Error($"building template {template.Name} has no tile record");
            /// <summary>
            /// This exit comes before the gold, the shop count, the undo step and the grid are
            /// touched, so the new object is what has to be removed.
            /// </summary>
            Scene.Destroy(built);
            hasBuilding = false;
            return;
        }
        // the new tile answers to taps and lookups like the one it replaces
        built.Name = Object.Name;
        built.Collider = Object.Collider;
        newBuilding = built;
        if (onTrack) StationTakesOverTrack(built);
        _buildManager.extraBuildingSound();
        built.Parent = _GridBuilder.LevelHolder;

        if (History != null && !(History.versionTwo && History.undoPressed))
            History.setUndoButton(built, Object);

        record.hasBuilding = true;
        if (record.CubeClass == BuildingClass.Shop)
        {
            // The count is read before it goes up: with one shop already built this shop earns 2,
            // and the next one will see a count of 2 and earn 1.
            record.resources = ShopIncome(_buildManager.numberOfshopsBuild);
            _buildManager.numberOfshopsBuild++;
        }
        _gameManager.currentGoldAmount -= chosen.buildingCost;
        _gameManager.UpdateUI();

        neightborBuildReaction();
        // The swap relinks the neighbours of the tiles in the grid, which fills the new record's
        // list. farmMachanics walks that list, so it has to come after this call.
        ReplaceInGrid(built, record);
        record.farmMachanics(record);

        _buildManager.BuildCounter++;
        _buildManager.StartJudging();

        // Must run before the old object is destroyed and after the swap, because the House case
        // asks the new record for happiness from its own neighbours.
        ShowBuildGraphic(template.Name, record);
        Scene.Destroy(Object);

        // what adds to a hotel's profit shows the hotels earning more
        if (Rules.Class(c).HotelProfit > 0) _gameManager.hotelEffect(c);
        else if (c == BuildingClass.TrainStation) _buildManager.TrainUnhappinesReaction();
        if (undoButtonPress) _buildManager.ClearChoice();
        foreach (var hints in Hints) hints.BuildingPlaced();
        _gameManager.updateStatus();
        ResourcePreview?.restartPreview();
    }

    /// <summary>Income of the next shop: the first three shops of a level earn 3, 2 and 1, later ones nothing.</summary>
    public static float ShopIncome(int shopsBuilt) => Math.Max(0, 3 - shopsBuilt);

    /// <summary>
    /// Called while the track object still exists, since StationBuilt is given both the track and
    /// the station.
    /// </summary>
    private void StationTakesOverTrack(SceneObject station)
    {
        _buildManager.StationBuilt(Object, station);
        // the station's name sign faces the camera, as on stations placed by the map
        if (station.GetComponent<CubeSellection>() is { } record) record.LabelCanvasAngles = new System.Numerics.Vector3(45, -45, 0);
    }

    /// <summary>
    /// findNeigbors works out neighbours from list positions, so the new tile must take exactly the
    /// old one's slot in both lists. With 25 tiles and the old one at 7, removal leaves 24 and the
    /// insert at 7 restores the order.
    /// </summary>
    private void ReplaceInGrid(SceneObject built, CubeSellection record)
    {
        var grid = _GridBuilder;
        // The index is taken before the removal. An object that is not in the list gives -1, and
        // the new one is then appended.
        int i = grid.currentCubes.IndexOf(Object);
        if (i < 0) i = grid.currentCubes.Count;
        grid.currentCubes.Remove(Object);
        grid.currentCubes.Insert(i, built);
        grid.currentCubesellections.Remove(this);
        // Removing this record shortens the list, so the index is capped at its count; Insert
        // throws beyond that.
        grid.currentCubesellections.Insert(Math.Min(i, grid.currentCubesellections.Count), record);
        grid.findNeigbors();
    }

    /// <summary>
    /// Picks the figure and the two flags for the floating graphic by the new building's class.
    /// Some cases also change state: the station cases set extraIncome, so this is more than
    /// display.
    /// </summary>
    private void ShowBuildGraphic(string templateName, CubeSellection record)
    {
        var template = buildEffectLocation != null ? Signs.buildGraphicTurned : Signs.buildGraphic;
        var effect = newBuild.Show(Scene, template, GraphicPoint(true), BuildGraphicSeconds);
        bool positive = checkNeigboreStatus(templateName);
        bool negative = record.hasPolution;
        float amount;
        switch (record.CubeClass)
        {
            case BuildingClass.House:
                amount = record.checkBuildingsHappyness();
                break;
            case BuildingClass.TrainStation:
                // Raises the partners' extra income when this tile already had a station beside
                // it; trainStationReaction then sets it for the new station and returns the income
                // of the last partner found, or 0 without one.
                foreach (var n in neigbors)
                    if (Rules.StationPartners.Contains(n.CubeClass)) NextTotrainStationReaction(n);
                amount = trainStationReaction();
                break;
            case var partner when Rules.StationPartners.Contains(partner):
                amount = NextTotrainStationReaction(record);
                break;
            case BuildingClass.Hotel:
                // The same figure that the hover estimate gives for a hotel: the current profit
                // less 2.
                amount = _gameManager.currentHotelProfit - 2;
                break;
            case BuildingClass.Farm:
                // A farm's negative flag comes from the polluters around this tile and replaces
                // the hasPolution value read above.
                negative = isFarmPoluted(record);
                amount = record.resources;
                break;
            default:
                amount = record.resources;
                break;
        }
        Signs.SetupBuildGraphic(effect, templateName, positive, negative, amount);
    }

    /// <summary>
    /// Hides the four markers first, so that warnings from an earlier choice do not stay, then
    /// shows those that apply to the present one. updateStatus runs whether or not a marker was
    /// shown.
    /// </summary>
    public void clickMachanics()
    {
        if (buildBlock) return;
        var bm = _buildManager;
        foreach (var marker in new[] { bm.NoMoreMoneyIcon, bm.NoMoreEnergyIcon, bm.NoMoreFoodIcon, bm.NoForestIcon })
            SetShown(marker, false);

        var chosen = bm.currentBuildingScript;
        // Despite its name this is true where the building could go: on an empty tile, or on track
        // that a station may take while the object is still there.
        bool refused = !hasBuilding || (TakesStation() && !Object.IsDestroyed);
        if (bm.currentBuilding != null && chosen != null && refused && ChosenKind is { } kind)
        {
            if (_gameManager.TotalGoldCount < chosen.buildingCost) SetShown(bm.NoMoreMoneyIcon, true);
            // what uses power warns when none is left
            if (_gameManager.currentEnergy <= 0 && kind.energy > 0) SetShown(bm.NoMoreEnergyIcon, true);
            if (_gameManager.currentFood < kind.foodMarker) SetShown(bm.NoMoreFoodIcon, true);
            // A missing forest hides the other warnings, so only the forest marker is left even
            // when gold or food is short as well.
            if (kind.forest && !canBuildSawMill())
            {
                SetShown(bm.NoMoreEnergyIcon, false);
                SetShown(bm.NoMoreMoneyIcon, false);
                SetShown(bm.NoMoreFoodIcon, false);
                SetShown(bm.NoForestIcon, true);
            }
        }
        _gameManager.updateStatus();
    }

    private static void SetShown(Platform.Ui.UiElement? marker, bool shown)
    {
        if (marker != null) marker.Shown = shown;
    }
}
