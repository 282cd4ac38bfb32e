using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Tilewright.Platform;
using Tilewright.Platform.Json;

namespace Tilewright.Services;

/// <summary>
/// One JSON file of the local game service in the user's data folder, written atomically at every change.
/// A file that cannot be read whole (broken JSON, unknown members, nulls where a value belongs) is kept aside under
/// a new name, logged, and the service starts from empty, as the preference file does.
/// Without a folder (tests, a folder that could not be made) it lives in memory only.
/// </summary>
public sealed class StoredJsonFile<T> where T : class, new()
{
    private readonly JsonSerializerOptions _indented;
    private readonly IJsonTypeInfoResolver _types;
    private readonly string? _path;
    private readonly ILog _log;

    public T Value { get; private set; } = new();
    /// <summary>Where an unreadable file was moved, or null.</summary>
    public string? KeptAside { get; private set; }
    /// <summary>Why the stored file was kept aside, naming the file and the place, or null.</summary>
    public string? ReadProblem { get; private set; }
    /// <summary>The last write failure, or null.</summary>
    public string? WriteError { get; private set; }

    /// <param name="types">the generated metadata of <typeparamref name="T"/>, for reading and writing</param>
    public StoredJsonFile(string? path, ILog log, IJsonTypeInfoResolver types)
    {
        _types = types;
        _indented = new JsonSerializerOptions { WriteIndented = true, TypeInfoResolver = types };
        _path = path;
        _log = log;
        if (path != null)
            foreach (var problem in AtomicFile.RemoveTemporaries(path))
                log.Info($"A leftover temporary file could not be removed ({problem}).");
        Load();
    }

    private void Load()
    {
        if (_path == null || !File.Exists(_path)) return;
        try
        {
            Value = StrictJson.Read<T>(Path.GetFileName(_path), UserFile.ReadText(_path), _types);
        }
        catch (Exception e) when (e is JsonFileException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = _path + ".corrupt-" + Guid.NewGuid().ToString("N")[..8];
            try { File.Move(_path, aside); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { aside = "(could not be moved)"; }
            KeptAside = aside;
            ReadProblem = e.Message;
            Value = new T();
            _log.Error($"Game services file {_path} could not be read ({e.Message}); kept aside as {aside}, starting afresh.");
        }
    }

    public void Save()
    {
        if (_path == null) return;
        try
        {
            AtomicFile.WriteAllText(_path, StrictJson.Write(Value, _indented));
            WriteError = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteError = e.Message;
            _log.Error($"Game services file {_path} could not be written: {e.Message}");
        }
    }
}
