/*
 * Checks that UserFolderLock.TryTake gives a folder to one holder at a time, and that it replaces
 * a symbolic link found under the lock file's name without touching the link's target.
 */
using Tilewright.Platform;

namespace Tilewright.Tests.Reliability;

/// <summary>The lock file of the user folder (two processes on one folder: the desktop tests).</summary>
public sealed class UserFolderLockTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tw-lock").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_held_folder_cannot_be_taken_again_until_its_holder_lets_go()
    {
        using (var first = UserFolderLock.TryTake(_dir))
        {
            Assert.NotNull(first);
            Assert.False(first.Unheld);
            // A second attempt answers null instead of throwing, even within the same process.
            Assert.Null(UserFolderLock.TryTake(_dir));
        }
        // Leaving the using block above disposed the first lock, which must be enough to free the
        // folder.
        using var again = UserFolderLock.TryTake(_dir);
        Assert.NotNull(again);
        Assert.False(again.Unheld);
    }

    [Fact]
    public void A_link_under_the_lock_files_name_is_removed_and_never_opened()
    {
        var outside = Path.Combine(_dir, "elsewhere.txt");
        File.WriteAllText(outside, "keep me");
        File.CreateSymbolicLink(Path.Combine(_dir, UserFolderLock.FileName), outside);
        using var held = UserFolderLock.TryTake(_dir);
        Assert.NotNull(held);
        Assert.False(held.Unheld);
        // LinkTarget is null for anything but a link, so the link itself is gone.
        Assert.Null(new FileInfo(Path.Combine(_dir, UserFolderLock.FileName)).LinkTarget);
        Assert.Equal("keep me", File.ReadAllText(outside));
    }
}
