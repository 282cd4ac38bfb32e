namespace Tilewright.Platform;

/// <summary>
/// Holds the user folder for one copy of the game. Each store writes its whole file at every change, so two copies
/// on one folder would overwrite each other's progress: a second copy finds the folder held and does not start.
/// The hold is a lock the system drops when the process ends, a kill included; the file itself holds nothing.
/// </summary>
public sealed class UserFolderLock : IDisposable
{
    public const string FileName = "tilewright.lock";

    private readonly FileStream? _stream;

    private UserFolderLock(FileStream? stream) => _stream = stream;

    /// <summary>True when the folder could not be locked for a reason other than another copy (a folder that refuses);
    /// the game then runs without the hold, as it runs without a log there.</summary>
    public bool Unheld => _stream == null;

    /// <summary>The hold on <paramref name="folder"/>, or null when another copy of the game holds it.</summary>
    public static UserFolderLock? TryTake(string folder, ILog? log = null)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // the lock file is the game's own: a link left under its name is removed, never opened
            if (new FileInfo(path).LinkTarget != null) File.Delete(path);
            // opened alone: the system refuses (without waiting) a second open while this one lasts
            return new UserFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (HeldByAnother(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warn($"The user folder {folder} could not be locked ({e.Message}); a second copy of the game would not be noticed.");
            return new UserFolderLock(null);
        }
    }

    /// <summary>Whether the lock file is open in another copy: it exists and cannot be opened even to be read.</summary>
    private static bool HeldByAnother(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => _stream?.Dispose();
}
