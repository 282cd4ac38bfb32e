using System.Text.Json;
using Tilewright.Platform.Json;

namespace Tilewright.Platform;

/// <summary>
/// Preference store persisted as JSON in the user's data folder, written atomically at every change.
/// A file that cannot be read whole (broken JSON, unknown members, nulls) is kept aside under a new name,
/// the game starts with an empty store and <see cref="ReadProblem"/> says why.
/// </summary>
public sealed class FilePreferences : MemoryPreferences
{
    internal sealed class Stored
    {
        public Dictionary<string, int> Ints { get; set; } = new();
        public Dictionary<string, string> Strings { get; set; } = new();
    }

    private readonly string _path;
    private readonly ILog _log;

    /// <summary>The last write failure, or null; shown by the game so the player knows progress is not kept.</summary>
    public string? WriteError { get; private set; }

    /// <summary>Why the stored file was kept aside at start, or null; shown by the game so the player knows.</summary>
    public string? ReadProblem { get; private set; }

    public FilePreferences(string path, ILog log)
    {
        _path = path;
        _log = log;
        RemoveLeftoverTemporaries();
        Load();
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            // read before the window opens, so it is checked and bound by hand, with the same checks as every file
            var stored = StrictJson.Read(Path.GetFileName(_path), UserFile.ReadText(_path), Members, Bind);
            foreach (var (k, v) in stored.Ints) Ints[k] = v;
            foreach (var (k, v) in stored.Strings) Strings[k] = v;
        }
        catch (Exception e) when (e is JsonFileException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = _path + ".corrupt-" + Guid.NewGuid().ToString("N")[..8];
            try { File.Move(_path, aside); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { aside = "(could not be moved)"; }
            Ints.Clear();
            Strings.Clear();
            ReadProblem = e.Message;
            _log.Error($"Preferences file {_path} could not be read ({e.Message}); kept aside as {aside}, starting with empty preferences.");
        }
    }

    /// <summary>A stored text read without taking the store: nothing is moved or removed, and a missing or unreadable
    /// file gives null. For a copy of the game that only looks at a folder another copy holds.</summary>
    public static string? Peek(string path, string key)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var stored = StrictJson.Read(Path.GetFileName(path), UserFile.ReadText(path), Members, Bind);
            return stored.Strings.GetValueOrDefault(key);
        }
        catch (Exception e) when (e is JsonFileException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    private static readonly PlatformJson Written = new(new JsonSerializerOptions { WriteIndented = true });

    private static readonly (string, Type)[] Members =
        [(nameof(Stored.Ints), typeof(Dictionary<string, int>)), (nameof(Stored.Strings), typeof(Dictionary<string, string>))];

    private static Stored Bind(JsonElement root)
    {
        var stored = new Stored();
        foreach (var member in root.EnumerateObject())
        {
            if (member.NameEquals(nameof(Stored.Ints)))
                foreach (var p in member.Value.EnumerateObject()) stored.Ints[p.Name] = p.Value.GetInt32();
            else if (member.NameEquals(nameof(Stored.Strings)))
                foreach (var p in member.Value.EnumerateObject()) stored.Strings[p.Name] = p.Value.GetString()!;
        }
        return stored;
    }

    /// <summary>A write cut short by a kill leaves its temporary file; none of them holds anything the file lacks.</summary>
    private void RemoveLeftoverTemporaries()
    {
        foreach (var problem in AtomicFile.RemoveTemporaries(_path))
            _log.Info($"A leftover temporary file could not be removed ({problem}).");
    }

    protected override void Changed()
    {
        var json = JsonSerializer.Serialize(new Stored { Ints = new(Ints), Strings = new(Strings) }, Written.Stored);
        try
        {
            AtomicFile.WriteAllText(_path, json);
            WriteError = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteError = e.Message;
            _log.Error($"Preferences could not be written to {_path}: {e.Message}");
        }
    }
}
