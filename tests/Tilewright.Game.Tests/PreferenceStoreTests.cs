/*
 * Tests FilePreferences against real files in a temporary folder that each test gets for itself
 * and deletes afterwards. Because a store also keeps its values in memory, the tests open a second
 * store on the same path whenever they want to know what reached the disk.
 */
using Tilewright.Platform;

namespace Tilewright.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tw-prefs").FullName;
    private string PrefsPath => Path.Combine(_dir, "prefs.json");

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Values_survive_a_new_store_and_absent_keys_read_zero_and_empty()
    {
        var log = new MemoryLog();
        var a = new FilePreferences(PrefsPath, log);
        a.SetInt("puzzle 1", 4);
        a.SetString("Language", "HU");
        // A new store on the same path can only know these values from the file, so each set must
        // have been written without a separate save call.
        var b = new FilePreferences(PrefsPath, log);
        Assert.Equal(4, b.GetInt("puzzle 1"));
        Assert.Equal("HU", b.GetString("Language"));
        Assert.Equal(0, b.GetInt("missing"));
        Assert.Equal("", b.GetString("missing"));
        b.DeleteAll();
        Assert.False(new FilePreferences(PrefsPath, log).HasKey("puzzle 1"));
    }

    [Fact]
    public void Writes_leave_no_temporary_files_behind()
    {
        var p = new FilePreferences(PrefsPath, new MemoryLog());
        for (int i = 0; i < 5; i++) p.SetInt("k" + i, i);
        // Lists the whole folder, so any extra file left by one of the five writes fails the
        // comparison.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_corrupt_file_is_kept_aside_logged_and_the_store_starts_empty()
    {
        File.WriteAllText(PrefsPath, "{ not json");
        var log = new MemoryLog();
        var p = new FilePreferences(PrefsPath, log);
        Assert.False(p.HasKey("anything"));
        Assert.True(log.Contains("could not be read"));
        // The name after "corrupt-" varies, hence the pattern. The unreadable content must survive
        // there unchanged.
        var aside = Directory.GetFiles(_dir, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal("{ not json", File.ReadAllText(aside[0]));
        // After the bad file is set aside, the store must be able to write to the usual path
        // again.
        p.SetInt("after", 1);
        Assert.Equal(1, new FilePreferences(PrefsPath, log).GetInt("after"));
    }

    [Fact]
    public void An_unwritable_folder_is_reported_and_keeps_the_values_in_memory()
    {
        // A plain file stands where the folder should be, so the write fails whatever rights the
        // test runs with.
        var blocker = Path.Combine(_dir, "file-not-folder");
        File.WriteAllText(blocker, "x");
        var log = new MemoryLog();
        var p = new FilePreferences(Path.Combine(blocker, "prefs.json"), log);
        p.SetInt("k", 3);
        // SetInt must not throw here. The failure shows in WriteError and in the log, while the
        // value stays readable from this store.
        Assert.NotNull(p.WriteError);
        Assert.Equal(3, p.GetInt("k"));
        Assert.True(log.Contains("could not be written"));
    }
}
