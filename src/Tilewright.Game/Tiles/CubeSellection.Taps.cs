using Tilewright.Data;

namespace Tilewright.Tiles;

// Two-tap interaction: the first tap previews the chosen building, the second builds it.
public sealed partial class CubeSellection
{
    /// <summary>Name of the build-choice info window in the play screen; every reset closes it.</summary>
    public const string BuildChoiceWindowName = "HoverWindow";

    public void androidCLick() => OnMouseDown2();

    public void OnMouseDown2()
    {
        if (Scene.Ui.IsPointerOverUi()) return;
        if (!isAndroid || firstPhoneClick)
        {
            if (!Scene.Ui.IsPointerOverUi())
            {
                if (History != null) History.undoPressed = false;
                startBuildAction();
            }
            clickMachanics();
            return;
        }
        _gameManager.PhoneClickReset();
        firstPhoneClick = true;
        _buildManager.androidClickSound();
        HooverMachanics();
    }

    public void resetClick()
    {
        firstPhoneClick = false;
        if (Scene.Ui.Find(BuildChoiceWindowName) is { } window) window.Shown = false;
        if (sellectionObj != null)
        {
            sellectionObj.SetActive(false);
            foreach (var hints in Hints) hints.HideTileInfo();
        }
        if (hoverObject != null)
        {
            Scene.Destroy(hoverObject);
            hoverObject = null;
        }
        // the tile is idle again whatever preview it showed
        hasBuild = false;
    }

    public void HooverMachanics()
    {
        ShowHint();
        if (EnsureHighlight() is { } highlight)
        {
            highlight.SetActive(true);
            ShowInfoBox();
        }

        var chosen = _buildManager.currentBuildingScript;
        if (_buildManager.currentObjectToBuild is not { } preview || chosen == null || hasBuild) return;
        if (!hasBuilding)
        {
            if (PreviewAllowed(chosen))
            {
                hoverObject = Scene.Instantiate(preview, Object.Position, 0f, _GridBuilder.LevelHolder);
                HooverReaction();
            }
            else if (_buildManager.cantBuildHoverBuilding is { } cantBuild)
            {
                hoverObject = Scene.Instantiate(cantBuild, Object.Position, 0f, _GridBuilder.LevelHolder);
            }
            hasBuild = true;
        }
        else if (TakesStation())
        {
            // kept in hoverObject so a reset or the build takes the station preview away again
            hoverObject = Scene.Instantiate(preview, Object.Position, Object.Yaw, _GridBuilder.LevelHolder);
            hasBuild = true;
            HooverReaction();
        }
    }

    private bool PreviewAllowed(CubeSellection chosen)
    {
        var c = chosen.CubeClass;
        if (!_gameManager.enoughResource(c, chosen.bigVersion) || !_gameManager.enoughEnergy(ChosenName)) return false;
        // a free tile never takes a building that stands on track
        return ChosenKind is not { } kind ? canBuildingNextToWindPark() : !kind.rails && SuitsKind(kind);
    }

    /// <summary>A straight track with a station chosen: the one occupied tile that takes a building.</summary>
    private bool TakesStation() => ChosenTakesTrack && CubeClass == BuildingClass.TrainStraight;

    private string ChosenName => _buildManager.currentBuilding?.Name ?? "";

    private void ShowHint()
    {
        foreach (var hints in Hints) hints.ShowTileHint(infoTextLocalised.value, infoText != "");
    }

    /// <summary>Opens the tile info box for this built tile (a resting pointer does it as a tap does).</summary>
    public void ShowTileInfoBox() => ShowInfoBox();

    /// <summary>Whether the tile info box has something to say about this tile (water, rocks and bare track have not).</summary>
    public bool HasTileInfo => CubeClass is not (BuildingClass.None or BuildingClass.TrainStraight);

    private void ShowInfoBox()
    {
        if (!HasTileInfo) return;
        if (bigVersion)
        {
            var type = CubeClass switch { BuildingClass.Office => "BigOffice", BuildingClass.House => "BigHouse", _ => null };
            if (type != null) foreach (var hints in Hints) hints.ShowTileInfo(type, happyness + BasicHappyness, resources);
            return;
        }
        foreach (var hints in Hints) hints.ShowTileInfo(CubeClass, happyness + BasicHappyness, resources + extraIncome);
    }
}
