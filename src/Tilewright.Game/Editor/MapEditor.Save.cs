using Tilewright.Data;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Editor;

// Writing the board out: the four texts, the level record, saving, testing and loading a saved level back.
public sealed partial class MapEditor
{
    /// <summary>The name a level is tested under while it has no valid name of its own.</summary>
    public const string TestName = "MapEditor";

    /// <summary>Writes the board as the four map texts (kept for the save; the board itself is what the player sees).</summary>
    public MapTexts makeMapStrings()
    {
        var texts = MapWriter.Write(currentGrid.Select(c => c.Code).ToList(), Size);
        (worldMap, buildMap, turnMap, roadMap, maxBuildingsCounter) = (texts.World, texts.Building, texts.Turn, texts.Road, texts.MaxBuildings);
        return texts;
    }

    /// <summary>The record of the board as it stands.</summary>
    public LevelRecord MakeRecord(MapTexts texts) => EditorLevelFiles.Record(Size, BuildingSet, texts, Goal, GoalAmount, StartGold);

    /// <summary>The save control: checks the name, asks before an existing level is replaced, then saves.</summary>
    public void SaveButton()
    {
        var name = Screen.Name.Text.Trim();
        if (LevelNames.Refusal(name) is { } why)
        {
            Say(why.key, why.fallback);
            return;
        }
        if (Store.Exists(name))
        {
            _pendingName = name;
            Screen.OverwriteText.Text = T("Overwrite Level Text", "A level is already saved under the name") + " \"" + name + "\"";
            Screen.Overwrite.Shown = true;
            return;
        }
        saveScriptable(name);
    }

    private void ConfirmOverwrite(bool replace)
    {
        Screen.Overwrite.Shown = false;
        var name = _pendingName;
        _pendingName = null;
        if (replace && name != null) saveScriptable(name);
    }

    /// <summary>Writes the level under the name; a folder that refuses is told to the player and the old files stay.</summary>
    public bool saveScriptable(string name)
    {
        var texts = makeMapStrings();
        try
        {
            Store.Save(name, MakeRecord(texts), texts);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Services.Log.Error($"the level \"{name}\" could not be saved in {Store.Folder}: {e.Message}");
            Screen.Message.Text = T("Editor Save Failed", "The level could not be saved:") + " " + e.Message;
            return false;
        }
        Screen.Message.Text = T("Editor Saved", "Saved:") + " " + name;
        return true;
    }

    /// <summary>The test control: plays the board at once through the menu, read back exactly as it would be saved.</summary>
    public void testLevel()
    {
        var texts = makeMapStrings();
        var typed = Screen.Name.Text.Trim();
        var name = LevelNames.Refusal(typed) is null ? typed : TestName;
        var resources = new MemoryTextResources();
        foreach (var (resource, contents) in EditorLevelFiles.Files(name, MakeRecord(texts), texts)) resources.Texts[resource] = contents;
        try
        {
            MapEditorLevel = LevelRecordReader.Load(name, resources, Data);
        }
        catch (DataFileException e)
        {
            Screen.Message.Text = e.Message;
            return;
        }
        MapEditorLevel.MapResources = resources;
        Screen.Window.Shown = false;
        _GameMenu?.RunChallenceClick(MapEditorLevel);
    }

    /// <summary>Opens the editor on a saved level: its board, set, goal, start gold and name. False (with the
    /// reason shown) when the level cannot be read or holds what the editor does not write.</summary>
    public bool Edit(string name)
    {
        Open();
        try
        {
            var level = Store.Load(name);
            var (world, building, turn) = Store.Texts(level);
            var cells = MapReadBack.Read(name, level.width, world, building, turn);
            int sizeIndex = gridSize.IndexOf(level.width);
            if (sizeIndex < 0) throw new LevelLoadException(name, "width", 0, 0, $"the editor makes boards of {gridSize[0]} to {gridSize[^1]}");
            Screen.World.Value = level.buildingSet == "B" ? 1 : 0;
            Screen.Size.Value = sizeIndex;
            if (size_DropdownValue != sizeIndex) dropDownSizeChance();
            for (int i = 0; i < cells.Count; i++) currentGrid[i].Set(cells[i], PictureOf(cells[i]));
            var (goal, amount) = EditorLevelFiles.GoalOf(level);
            Screen.Goal.Value = (int)goal;
            Screen.Amount.Value = amount;
            Screen.Gold.Value = level.startGold;
            Screen.Name.Text = name;
            makeMapStrings();
            return true;
        }
        catch (Exception e) when (e is DataFileException or LevelLoadException or IOException or UnauthorizedAccessException)
        {
            Screen.Message.Text = T("Editor Load Failed", "The level could not be opened:") + " " + e.Message;
            return false;
        }
    }

    private void Say(string key, string fallback) => Screen.Message.Text = T(key, fallback);
}
