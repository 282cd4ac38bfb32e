using Tilewright.Data;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Editor;

/// <summary>
/// The levels the player made, kept in levels/ of the user data folder as a record and four map texts each.
/// A save is all or nothing (<see cref="AtomicFile.WriteAll"/>): one cut short by a kill is finished or undone
/// when the store opens, so the folder holds either the old level whole or the new one whole.
/// </summary>
public sealed class LevelStore
{
    // a scene made without a user folder (some tests) keeps no levels and refuses to save
    private readonly string? _root;
    private readonly GameData data;
    private FileTextResources? _files;
    private ITextResources Resources => _root == null ? new MemoryTextResources() : _files ??= new FileTextResources(_root, UserFile.MaxBytes);

    public LevelStore(string userDir, GameData data, ILog? log = null)
    {
        _root = userDir.Length == 0 ? null : Path.GetFullPath(userDir);
        this.data = data;
        if (_root == null || IsLinked()) return;
        foreach (var problem in AtomicFile.Recover(Folder))
            log?.Warn($"A save of a level cut short could not be finished or cleared ({problem}).");
    }

    public GameData Data => data;

    public string Folder => _root == null ? "" : Path.Combine(_root, "levels");

    /// <summary>A levels folder that is a link points outside the user folder: nothing is saved, finished or deleted there.</summary>
    private bool IsLinked()
    {
        var folder = new DirectoryInfo(Folder);
        // a link whose target is gone is still a link
        return folder.LinkTarget != null || folder.Exists && folder.Attributes.HasFlag(FileAttributes.ReparsePoint);
    }

    private void RefuseLinked()
    {
        if (IsLinked())
            throw new IOException($"{Folder} is a link to another place; levels are kept only in a real folder inside the game's own folder");
    }

    public bool Exists(string name) => _root != null && LevelRecordReader.IsValidName(name) && File.Exists(PathOf(LevelRecordReader.RecordFile(name)));

    /// <summary>Writes the level's five files; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>
    /// when the folder cannot take them, leaving the old files.</summary>
    public void Save(string name, LevelRecord record, MapTexts texts)
    {
        if (LevelNames.Refusal(name) is { } why) throw new ArgumentException(why.fallback, nameof(name));
        if (_root != null) RefuseLinked();
        AtomicFile.WriteAll(EditorLevelFiles.Files(name, record, texts).Select(f => (PathOf(f.resource), f.contents)).ToList());
    }

    /// <summary>Removes the level's files, the record first so that a half-done delete never lists a level with no maps.</summary>
    public void Delete(string name)
    {
        if (_root == null || !LevelRecordReader.IsValidName(name)) return;
        RefuseLinked();
        var names = new[]
        {
            LevelRecordReader.RecordFile(name), LevelRecordReader.WorldMapName(name), LevelRecordReader.BuildingMapName(name),
            LevelRecordReader.TurnMapName(name), LevelRecordReader.RoadMapName(name),
        };
        foreach (var resource in names)
        {
            var path = PathOf(resource);
            if (File.Exists(path)) File.Delete(path);
        }
    }

    /// <summary>Every record in the folder by name; one that cannot be read, or whose maps are wrong, is listed as broken.</summary>
    public List<SavedLevel> List()
    {
        var levels = new List<SavedLevel>();
        string[] files;
        try
        {
            files = _root != null && Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*.json") : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return levels;
        }
        foreach (var name in files.Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal))
        {
            try
            {
                levels.Add(new SavedLevel(name, Load(name), null));
            }
            catch (Exception e) when (e is DataFileException or LevelLoadException or IOException or UnauthorizedAccessException)
            {
                levels.Add(new SavedLevel(name, null, e.Message));
            }
        }
        return levels;
    }

    /// <summary>A fresh record of a saved level whose maps read from the folder, checked as the grid builder
    /// would check it. Throws <see cref="DataFileException"/> or <see cref="LevelLoadException"/> naming the problem.</summary>
    public levelScriptable Load(string name) => Read(name, Resources, data);

    /// <summary>A level from its five files in <paramref name="files"/> (resource names as in the levels folder),
    /// checked as the grid builder would check it; the one strict path for saved, imported and generated levels.</summary>
    public static levelScriptable Read(string name, ITextResources files, GameData data)
    {
        // a record may name any file as its map: only the level's own files are read
        var own = new OwnLevelTexts(name, files);
        var level = LevelRecordReader.Load(name, own, data);
        own.Check(level, own.Load(LevelRecordReader.RecordFile(name)) ?? "");
        level.MapResources = own;
        LevelMapReader.Read(level, own,
            new MapTables(data.allLevelBlocksA, data.allLevelBlocksB, data.allLevelBlocks_Harbor, data.BuildingBlocks, data.emptyCube),
            data.LargestGrid);
        return level;
    }

    /// <summary>The record and the four map texts of a saved level, checked as <see cref="Load"/> checks them, to share it.</summary>
    public (LevelRecord record, MapTexts texts) Shared(string name)
    {
        var level = Load(name);
        var own = (OwnLevelTexts)level.MapResources!;
        var file = LevelRecordReader.RecordFile(name);
        var record = JsonData.Parse<LevelRecord>(file, own.Load(file), LevelJson.Default);
        string Blank(char c) => string.Join("\n", Enumerable.Repeat(new string(c, level.width), level.width));
        string Text(string resource, char blank) => resource.Length > 0 ? own.Load(resource) ?? Blank(blank) : Blank(blank);
        return (record, new MapTexts(Text(level.map, '0'), Text(level.buildingMap, '#'), Text(level.turnMap, '0'), Text(level.RoadMap, '0'), record.MaxBuildings));
    }

    /// <summary>The folder shared levels are written to, beside the levels folder.</summary>
    public string ExportFolder => _root == null ? "" : Path.Combine(_root, "exports");

    /// <summary>Writes a level's shared file into <see cref="ExportFolder"/>; its path.</summary>
    public string Export(string name, string document)
    {
        if (!LevelRecordReader.IsValidName(name)) throw new ArgumentException("not a level name", nameof(name));
        var path = Path.Combine(_root == null ? throw new IOException("there is no user data folder to write to") : ExportFolder, name + LevelShare.Extension);
        Directory.CreateDirectory(ExportFolder);
        AtomicFile.WriteAllText(path, document);
        return path;
    }

    /// <summary>The texts of a saved level, for editing it again.</summary>
    public (string world, string? building, string turn) Texts(levelScriptable level)
    {
        var own = level.MapResources ?? new OwnLevelTexts(level.Name, Resources);
        return (own.Load(level.map) ?? "", level.buildingMap.Length > 0 ? own.Load(level.buildingMap) : null, own.Load(level.turnMap) ?? "");
    }

    private string PathOf(string resource) =>
        Path.Combine(_root ?? throw new IOException("there is no user data folder to keep levels in"), resource);
}
