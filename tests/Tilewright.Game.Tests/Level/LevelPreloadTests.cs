/*
 * Checks that a level library keeps the records it read ahead of time and serves them without
 * going back to the files. A counting resource wraps the shipped data, and a second library
 * without preloading supplies the values to compare with.
 */
using Tilewright.Data;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Level;

/// <summary>Records read side by side ahead of the gallery are the ones the library hands out afterwards.</summary>
public class LevelPreloadTests
{
    /// <summary>The shipped data folder with one broken record added; counts the record files read.</summary>
    private sealed class Counting : ITextResources
    {
        private readonly FileTextResources _files = new(GameHarness.DataFolder);
        private int _records;
        public int Records => Volatile.Read(ref _records);

        public string? Load(string name)
        {
            // Counted before the lookup, so a record that does not exist still counts as a read.
            // The increment is interlocked because preloading may call this from several threads
            // at once.
            if (name.EndsWith(".json", StringComparison.Ordinal)) Interlocked.Increment(ref _records);
            return name == LevelRecordReader.RecordFile("broken") ? "{ \"width\": 5,\n  \"height\": \"five\" }" : _files.Load(name);
        }
    }

    [Fact]
    public void Preloaded_records_are_not_read_again_and_a_broken_one_still_says_what_is_wrong_when_asked_for()
    {
        var resources = new Counting();
        var library = new LevelLibrary(resources, GameHarness.Data);
        var plain = new LevelLibrary(new FileTextResources(GameHarness.DataFolder), GameHarness.Data);

        // Five names with one repeated give four reads. The broken and the absent record must not
        // throw here, only when they are asked for below.
        library.Preload(["world1-1", "harbour", "broken", "no-such-level", "world1-1"]);
        int readAhead = resources.Records;
        var world = library.Get("world1-1");
        var harbour = library.Get("harbour");

        Assert.Equal(4, readAhead);
        Assert.Equal(readAhead, resources.Records);
        Assert.Same(world, library.Get("world1-1"));
        Assert.Equal((plain.Get("harbour").width, plain.Get("harbour").buildingSet), (harbour.width, harbour.buildingSet));
        var broken = Assert.Throws<DataFileException>(() => library.Get("broken"));
        Assert.Contains("height", broken.Message);
        Assert.Throws<DataFileException>(() => library.Get("no-such-level"));
    }
}
