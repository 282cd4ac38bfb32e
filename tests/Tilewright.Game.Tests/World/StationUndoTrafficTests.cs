using Tilewright.Tests.Harness;
using Tilewright.World;

namespace Tilewright.Tests.World;

/// <summary>A station built on a track and taken back: the track that comes back carries trains as before.</summary>
public class StationUndoTrafficTests
{
    [Theory]
    // on the track's end at the board's edge (its entry point comes back) and on a tile inside the board
    [InlineData(0)]
    [InlineData(1)]
    public void After_undoing_a_station_trains_run_the_whole_track_again_without_stopping(int z)
    {
        // set B's menu has the station; the track runs along z at x = 1 and enters at z = 0, a power plant
        // on the far row keeps the station affordable
        var tiles = new string[16];
        Array.Fill(tiles, "");
        for (int k = 0; k < 4; k++) tiles[4 + k] = "TrainStraight";
        tiles[15] = "Energy";
        var s = GameHarness.Play(GameHarness.Town(tiles, width: 4, set: "B"));
        s.Build(MenuEntry.Station, 1, z);
        Assert.Equal("Train Station", s.Tile(1, z).CubeClass);
        s.Press("UndoButton");
        var track = s.Tile(1, z).Object;
        Assert.Equal("TrainStraight", s.Tile(1, z).CubeClass);
        Assert.Equal(z == 0 ? 1 : 0, track.Children.Count(c => c.Name == "train entry"));

        var before = s.Scene.FindComponents<movescript>().ToHashSet();
        movescript? train = null;
        for (int i = 0; train == null; i++)
        {
            Assert.True(i < 1500, "no train came after the undo");
            s.Run(GameHarness.Frame);
            train = s.Scene.FindComponents<movescript>().FirstOrDefault(v => v.Object.Tag == "train" && !v.Object.IsDestroyed && !before.Contains(v));
        }

        // it drives on every frame, along the track, until it is past the far edge
        float lastZ = train.Object.Position.Z;
        for (int frames = 0; train.insideTrigger; frames++)
        {
            Assert.True(frames < 2000, "the train never left the town");
            s.Run(GameHarness.Frame);
            Assert.True(train.Object.Position.Z > lastZ, $"the train stood at z = {lastZ}");
            Assert.Equal(4.5f, train.Object.Position.X, 3);
            lastZ = train.Object.Position.Z;
        }
        Assert.True(lastZ > 12, $"the train left the town at z = {lastZ}, before the board's edge");
    }
}
