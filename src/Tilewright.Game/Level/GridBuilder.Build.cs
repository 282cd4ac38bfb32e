/*
 * Runs the timed build of a level's grid from a checked plan. StartNewLevel prepares the plan and
 * starts BuildGrid as a routine, which hands one planned tile per step to BuildTile; that creates
 * the object, appends it to the shared grid lists and calls ApplyRoadCode and ApplyTurn. Only when
 * all tiles stand does BuildGrid link neighbours, lay the town traffic and open play. Two
 * counters, harborCounter and maxBuildingsCounter, are reset at the start and carried from tile to
 * tile, so tiles must be built in plan order.
 */
using Tilewright.Data;
using System.Collections;
using System.Numerics;
using Tilewright.Platform;
using Tilewright.Tiles;
using Tilewright.World;

namespace Tilewright.Level;

public sealed partial class GridBuilder
{
    public const float TileStep = 0.05f, ShowPlayScreenAfter = 0.5f, ResultsCountAfter = 2f;

    /// <summary>Builds the current level's grid one tile per step, then links and judges it.</summary>
    public IEnumerator BuildGrid()
    {
        var level = currentLevelToLoad;
        if (level is null) yield break;
        // A plan is reused only if it was read for this same level object; otherwise Prepare reads
        // the maps again, and its failure ends the routine with no tile built.
        var plan = _plan is { } p && ReferenceEquals(p.Level, level) ? p : null;
        if (plan is null)
        {
            if (!Prepare(level)) yield break;
            plan = _plan!;
        }
        width = level.width;
        heigth = level.height;
        harborCounter = 1;
        maxBuildingsCounter = width * heigth;

        foreach (var tile in plan.Tiles)
        {
            BuildTile(level, tile);
            yield return Wait.ForSeconds(TileStep);
            // The plan runs through z inside x, so the highest z closes a row: with height 5,
            // tiles 4, 9, 14 and so on raise the event.
            if (tile.Z == heigth - 1) RowBuilt?.Invoke(level);
        }

        // The reaction pass started here waits one second, so it already sees the station and
        // track values that setupTrainTrack_Unhappyness sets further down without a wait in
        // between.
        findNeigbors();
        foreach (var tile in currentCubesellections.ToList())
        {
            if (tile.CubeClass == BuildingClass.Farm) tile.farmMachanics(tile);
            else if (tile.CubeClass is BuildingClass.SawMill or BuildingClass.Industrie) tile.CheckTrainstationBuilds();
        }

        if (mainCamera != null) mainCamera.DrawsUiLayer = true;
        Town.Holder = LevelHolder;
        Town.audioPlayer = audioPlayer;
        Town.Lay(currentCubes, width, heigth, CellSize);
        GridComplete?.Invoke(level);
        setupTrainTrack_Unhappyness();

        yield return Wait.ForSeconds(ShowPlayScreenAfter);

        foreach (var element in turnOffWhileLoading) element.Shown = true;
        StartRoutine(checkAllNeighboreReactions());
        PlayReady?.Invoke(level);
        doneBuilding = true;

        // The pass started above recounts after 1 second, so this 2 second wait lets it finish
        // before results are judged.
        yield return Wait.ForSeconds(ResultsCountAfter);

        ResultsLive?.Invoke(level);
    }

    /// <summary>One step of the grid build: the tile of the plan, created, sounded, named, linked in.</summary>
    private void BuildTile(levelScriptable level, TilePlan plan)
    {
        currentPrefeb = plan.Template;
        if (plan.Subtract) maxBuildingsCounter--;
        if (plan.HarbourIndex >= 0) harborCounter++;

        if (plan.TerrainCode)
        {
            // The count is a running one, lowered by the subtracting tiles so far, and each
            // terrain tile overwrites the level's value with it.
            level.MaxBuildings = maxBuildingsCounter;
            bool rainy = level.buildingSet == "B";
            rain?.SetActive(rainy);
            string music = rainy ? rainMusic : mainMusic;
            bool alreadyPlaying = MusicPlayer.IsPlaying && MusicPlayer.Clip == music;
            // This runs for each terrain tile, so a track already playing is left alone instead of
            // restarting. The tutorial scene still switches to rain music, but not to the main
            // music.
            if (!alreadyPlaying && (rainy || !TutorialScene))
            {
                MusicPlayer.Clip = music;
                MusicPlayer.Loop = true;
                MusicPlayer.Play();
            }
        }

        var obj = Scene.Instantiate(plan.Template, GetWorldPosition(plan.X, plan.Z));
        obj.Collider = CellBox(plan.X, plan.Z);

        // The counter cycles 0, 1, 2, 3 over all tiles; a tile with its own sound keeps it only at
        // 0, the others are muted.
        var ownSound = obj.GetComponent<TileSound>();
        if (ownSound is null) audioPlayer.PlayOneShot(basicBuildSound);
        else if (buildSoundCounter >= 1) ownSound.Enabled = false;
        buildSoundCounter = buildSoundCounter + 1 >= 4 ? 0 : buildSoundCounter + 1;

        obj.Name = $"{plan.X},{plan.Z}";

        var living = obj.GetComponent<livngWorld>();
        if (plan.RoadCode is { } road && living != null) ApplyRoadCode(living, road);

        obj.Parent = LevelHolder;
        var record = obj.GetComponent<CubeSellection>();
        if (record != null && record.CubeClass != BuildingClass.None) record.hasBuilding = true;

        // findNeigbors uses one index for both lists, so they line up only while each tile has a
        // CubeSellection.
        currentCubes.Add(obj);
        if (record != null) currentCubesellections.Add(record);

        ApplyTurn(obj, living, plan);

        if (record is { CubeClass: BuildingClass.TrainStation }) record.LabelCanvasAngles = new Vector3(45, -45, 0);

        // harborCounter was already raised for this piece: with 4 harbour templates the first
        // piece gives 4 - 2 + 1 = 3, the plan's HarbourIndex.
        if (obj.GetComponent<harbor>() is { } harbourPart)
        {
            // the piece's place in the harbour sequence is the index it took from the table
            harbourPart.harborReadyCounter = Math.Max(0, allLevelBlocks_Harbor.Count - harborCounter + 1);
            // the harbour part starts as soon as the tile is made, before it knows its place
            if (record != null) record.resources = harbourPart.harborReadyCounter;
        }
    }

    private void ApplyRoadCode(livngWorld living, char code)
    {
        if (code == startingRoadCharacterA) living.turnOnA(true);
        else if (code == startingRoadCharacterB) living.turnOnB(true);
        else if (code == startingRoadCharacterA2) living.turnOnA(false);
        else if (code == startingRoadCharacterB2) living.turnOnB(false);
    }

    /// <summary>Turns and shifts a tile so that the turned model still covers its own cell.</summary>
    private void ApplyTurn(SceneObject obj, livngWorld? living, TilePlan plan)
    {
        // The map reader lets only '0' to '9' through. Digits 5 to 9 repeat turns 0 to 4 and also
        // set sameTurnBool: 7 gives 7 % 5 = 2, a yaw of -90 and a shift of one cell in x.
        int digit = plan.TurnDigit - '0';
        if (digit >= 5 && living != null) living.sameTurnBool = true;
        if (digit == 6 && plan.X == 0 && plan.Z == 0) living?.turnOnB(true);

        var (yaw, dx, dz, negative) = (digit % 5) switch
        {
            1 => (90f, 0f, -CellSize, true),
            2 => (-90f, -CellSize, 0f, false),
            3 => (-180f, -CellSize, -CellSize, true),
            4 => (180f, -CellSize, -CellSize, false),
            _ => (0f, 0f, 0f, false),
        };
        // Unturned tiles leave here, so the yaw and position they were created with stay
        // untouched.
        if (digit is 0 or 5) return;
        obj.Yaw = yaw;
        obj.Position += new Vector3(dx, 0, dz);
        if (negative && obj.Tag == "turn") obj.Tag = "negativeTurn";
    }
}
