namespace Tilewright.Platform;

/// <summary>Text resources read from the data folder: name "levels/x" is the file data/levels/x.txt (or .csv).
/// Over the user's folder, with <see cref="UserFile.MaxBytes"/>, a file larger than that or one that is not a
/// plain file is refused (<see cref="UserFileRefusedException"/>).</summary>
public sealed class FileTextResources : ITextResources
{
    private readonly string _root;
    private readonly int _maxBytes;

    public FileTextResources(string root, int maxBytes = int.MaxValue)
    {
        _root = Path.GetFullPath(root);
        _maxBytes = maxBytes;
    }

    public string? Load(string name)
    {
        if (name.Length == 0 || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name)) return null;
        foreach (var ext in new[] { "", ".txt", ".csv", ".json" })
        {
            var path = Path.GetFullPath(Path.Combine(_root, name + ext));
            if (!path.StartsWith(_root, StringComparison.Ordinal)) return null;
            if (File.Exists(path)) return UserFile.ReadText(path, _maxBytes);
        }
        return null;
    }
}
