using System.Text.Json;

namespace Tilewright.Platform;

/// <summary>
/// Preference store persisted as JSON in the user's data folder, written atomically at every change.
/// A file that cannot be read is kept aside under a new name and the game starts with an empty store.
/// </summary>
public sealed class FilePreferences : MemoryPreferences
{
    private sealed class Stored
    {
        public Dictionary<string, int> Ints { get; set; } = new();
        public Dictionary<string, string> Strings { get; set; } = new();
    }

    private readonly string _path;
    private readonly ILog _log;

    /// <summary>The last write failure, or null; shown by the game so the player knows progress is not kept.</summary>
    public string? WriteError { get; private set; }

    public FilePreferences(string path, ILog log)
    {
        _path = path;
        _log = log;
        Load();
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            var stored = JsonSerializer.Deserialize<Stored>(File.ReadAllText(_path))
                         ?? throw new JsonException("empty file");
            foreach (var (k, v) in stored.Ints) Ints[k] = v;
            foreach (var (k, v) in stored.Strings) Strings[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = _path + ".corrupt-" + Guid.NewGuid().ToString("N")[..8];
            try { File.Move(_path, aside); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { aside = "(could not be moved)"; }
            Ints.Clear();
            Strings.Clear();
            _log.Error($"Preferences file {_path} could not be read ({e.Message}); kept aside as {aside}, starting with empty preferences.");
        }
    }

    protected override void Changed()
    {
        var json = JsonSerializer.Serialize(new Stored { Ints = new(Ints), Strings = new(Strings) },
            new JsonSerializerOptions { WriteIndented = true });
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
