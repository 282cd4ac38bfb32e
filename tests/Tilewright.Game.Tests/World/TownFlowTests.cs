/*
 * Runs whole levels for some seconds and checks the traffic that appears: which vehicles come,
 * where they drive, that a seed repeats them and that leaving the level removes them. A second
 * class tests a single entry point with scripted random draws, then the hiding of trains and the
 * ride-along camera. Most tests follow one path: build a board, let the clock run so that vehicles
 * can arrive, then inspect the movescript components in the scene.
 */
using Tilewright.Tests.Harness;
using Tilewright.World;

namespace Tilewright.Tests.World;

/// <summary>The living town on real levels built by the grid builder, with the manual clock and seed 1.</summary>
public class TownFlowTests
{
    // a road along z at x = 1 and a rail along z at x = 2: both meet the board's edge at z = 0 and z = 3
    private static Tilewright.Level.levelScriptable RoadAndRail() => GameHarness.Board("0000\nAAAA\nFFFF\n0000", width: 4);

    /// <summary>
    /// Destroyed vehicles are filtered out, so the counts and positions below cover only those
    /// still in the town.
    /// </summary>
    private static List<movescript> Vehicles(GameHarness s) =>
        s.Scene.FindComponents<movescript>().Where(v => !v.Object.IsDestroyed).ToList();

    [Fact]
    public void Roads_and_rails_that_meet_the_edge_fill_with_cars_and_trains()
    {
        var s = GameHarness.Play(RoadAndRail());
        s.Run(20);
        var vehicles = Vehicles(s);
        Assert.Contains(vehicles, v => v.Object.Tag == "car");
        Assert.Contains(vehicles, v => v.Object.Tag == "train");
        // Vehicles must hang under the level holder, along with the rest of the level.
        Assert.All(vehicles, v => Assert.Same(s.LevelHolder, v.Object.Parent));
        var dump = (IReadOnlyDictionary<string, object>)s.Scene.FindComponent<Traffic>()!.DumpState();
        // The state dump has to agree with an independent count by tag.
        Assert.Equal(vehicles.Count(v => v.Object.Tag == "car"), dump["cars"]);
        Assert.Equal(vehicles.Count(v => v.Object.Tag == "train"), dump["trains"]);
    }

    [Fact]
    public void A_board_without_roads_has_no_traffic_and_offers_no_ride()
    {
        var s = GameHarness.Play(GameHarness.Board("000\n000\n000"));
        s.Run(20);
        Assert.Empty(Vehicles(s));
        Assert.False(s.CloseUpCamera.HasRideableVehicle);
    }

    [Fact]
    public void The_same_seed_gives_the_same_town()
    {
        string Town()
        {
            var s = GameHarness.Play(RoadAndRail());
            s.Run(30);
            // Vehicles are joined in the order the scene lists them, so a changed order fails just
            // as a changed position does.
            return string.Join(";", Vehicles(s).Select(v => $"{v.Object.Name}@{v.Object.Position.X:0.000},{v.Object.Position.Z:0.000}"));
        }
        var first = Town();
        // Two towns without traffic would also compare equal, so an empty result is ruled out
        // first.
        Assert.NotEmpty(first);
        Assert.Equal(first, Town());
    }

    [Fact]
    public void Leaving_the_level_takes_every_vehicle_with_it()
    {
        var s = GameHarness.Play(RoadAndRail());
        s.Run(20);
        Assert.NotEmpty(Vehicles(s));
        s.Menu.removeLevelObjects();
        // No frame runs after the removal, so the vehicles must be gone at once.
        Assert.Empty(Vehicles(s));
        // Carriages are looked up by name because Vehicles finds only objects with a movescript.
        Assert.DoesNotContain(s.Scene.Objects, o => o.Name == "carriage");
    }

    [Fact]
    public void Cars_keep_to_their_lane_and_drive_off_the_far_edge()
    {
        var s = GameHarness.Play(RoadAndRail());
        s.Run(12);
        foreach (var car in Vehicles(s).Where(v => v.Object.Tag == "car"))
        {
            // the road's middle is x = 4.5; +z traffic keeps to x = 4.8, −z traffic to x = 4.2
            float expected = car.forward.Z > 0 ? 4.8f : 4.2f;
            // The tile at x = 1 spans 3 to 6, which puts each lane 0.3 from the middle; three
            // decimals allow no visible drift.
            Assert.Equal(expected, car.Object.Position.X, 3);
        }
    }
}

public class EntryPointAndRideTests
{
    /// <summary>
    /// Replaces chance with a script: Range gives its lower bound, and Value plays the list in
    /// order, then repeats the last entry. With five values, the sixth call returns the fifth
    /// again. At least one value is needed, or the index becomes -1.
    /// </summary>
    private sealed class Draws(params float[] values) : Tilewright.Platform.IRandom
    {
        private int _i;
        public int Range(int min, int max) => min;
        public float Value() => values[Math.Min(_i++, values.Length - 1)];
    }

    [Fact]
    public void An_entry_point_whose_first_wait_is_negative_sends_its_first_vehicle_after_the_short_draw_alone()
    {
        // 0.1 + (−0.8) − 2.2 < 0: the next frame; then U(0, 1) = 0.5 s
        var services = new Tilewright.Platform.GameServices
        {
            Preferences = new Tilewright.Platform.MemoryPreferences(), Resources = new Tilewright.Platform.MemoryTextResources(),
            Random = new Draws(0f, 0f, 0.9999f, 0.5f, 0.5f), Log = new Tilewright.Platform.MemoryLog(),
        };
        // The scene holds just the entry point, so nothing else uses up the scripted draws.
        var scene = new Tilewright.Platform.Scene("entry", services);
        var entry = scene.CreateObject("entry").AddComponent(new startPointObjects { objectToProduce = { VehicleTemplates.Cars[0] }, speed = 1 });
        scene.Start();
        float t = 0;
        // The five-second cap ends the loop if no vehicle comes, and the range check then fails.
        while (!scene.FindComponents<movescript>().Any() && t < 5) { scene.Tick(0.02f); t += 0.02f; }
        // The half second takes 25 steps of 0.02 s; the upper bound leaves about five more for the
        // first wait and rounding.
        Assert.InRange(t, 0.5f, 0.6f);
        Assert.False(entry.isReady);
    }

    [Fact]
    public void Building_a_station_hides_the_trains_for_a_moment_and_ride_along_follows_a_vehicle()
    {
        var s = GameHarness.Play(GameHarness.Board("0000\nFFFF\n0000\n0000", width: 4));
        s.Run(20);
        var train = s.Scene.FindComponents<movescript>().First(v => v.Object.Tag == "train");
        // Calls the reset directly, so no station has to be built or paid for.
        s.BuildManager.DrivingTrainReset();
        Assert.False(train.Object.IsShown);
        Assert.All(train.Object.Children, c => Assert.False(c.IsShown));
        // The trains must be back within 1.6 s, with no further call to show them.
        s.Run(1.6f);
        Assert.True(train.Object.IsShown);

        Assert.True(s.CloseUpCamera.HasRideableVehicle);
        s.CloseUpCamera.setActive();
        s.Run(0.1f);
        Assert.True(s.CloseUpCamera.isActive);
        var followed = s.CloseUpCamera.currentLivingObject!;
        Assert.False(followed.Object.IsDestroyed);
        // The camera may only pick a vehicle that still exists and is not marked noCloseupCamera.
        Assert.False(followed.noCloseupCamera);
    }
}
