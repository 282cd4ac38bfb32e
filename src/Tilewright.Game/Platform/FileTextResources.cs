namespace Tilewright.Platform;

/// <summary>Text resources read from the data folder: name "levels/x" is the file data/levels/x.txt (or .csv).</summary>
public sealed class FileTextResources : ITextResources
{
    private readonly string _root;
    public FileTextResources(string root) => _root = Path.GetFullPath(root);

    public string? Load(string name)
    {
        if (name.Length == 0 || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name)) return null;
        foreach (var ext in new[] { "", ".txt", ".csv", ".json" })
        {
            var path = Path.GetFullPath(Path.Combine(_root, name + ext));
            if (!path.StartsWith(_root, StringComparison.Ordinal)) return null;
            if (File.Exists(path)) return File.ReadAllText(path);
        }
        return null;
    }
}
