using System.Numerics;
using Tilewright.Feedback;
using Tilewright.Flow;
using Tilewright.Tests.Level;
using Tilewright.World;

namespace Tilewright.Tests.World;

/// <summary>The living town on real levels built by the grid builder, with the manual clock and seed 1.</summary>
public class TownFlowTests
{
    // a road along z at x = 1 and a rail along z at x = 2: both meet the board's edge at z = 0 and z = 3
    private static Tilewright.Level.levelScriptable RoadAndRail() => LevelFixture.Level("0000\nAAAA\nFFFF\n0000", width: 4);

    private static List<movescript> Vehicles(PlaySession s) =>
        s.Scene.FindComponents<movescript>().Where(v => !v.Object.IsDestroyed).ToList();

    [Fact]
    public void Roads_and_rails_that_meet_the_edge_fill_with_cars_and_trains()
    {
        var s = LevelFixture.Built(RoadAndRail());
        LevelFixture.Run(s, 20);
        var vehicles = Vehicles(s);
        Assert.Contains(vehicles, v => v.Object.Tag == "car");
        Assert.Contains(vehicles, v => v.Object.Tag == "train");
        Assert.All(vehicles, v => Assert.Same(s.LevelHolder, v.Object.Parent));
        var dump = (IReadOnlyDictionary<string, object>)s.Scene.FindComponent<Traffic>()!.DumpState();
        Assert.Equal(vehicles.Count(v => v.Object.Tag == "car"), dump["cars"]);
        Assert.Equal(vehicles.Count(v => v.Object.Tag == "train"), dump["trains"]);
    }

    [Fact]
    public void A_board_without_roads_has_no_traffic_and_offers_no_ride()
    {
        var s = LevelFixture.Built(LevelFixture.Level("000\n000\n000"));
        LevelFixture.Run(s, 20);
        Assert.Empty(Vehicles(s));
        Assert.False(s.CloseUpCamera.HasRideableVehicle);
    }

    [Fact]
    public void The_same_seed_gives_the_same_town()
    {
        string Town()
        {
            var s = LevelFixture.Built(RoadAndRail());
            LevelFixture.Run(s, 30);
            return string.Join(";", Vehicles(s).Select(v => $"{v.Object.Name}@{v.Object.Position.X:0.000},{v.Object.Position.Z:0.000}"));
        }
        var first = Town();
        Assert.NotEmpty(first);
        Assert.Equal(first, Town());
    }

    [Fact]
    public void Leaving_the_level_takes_every_vehicle_with_it()
    {
        var s = LevelFixture.Built(RoadAndRail());
        LevelFixture.Run(s, 20);
        Assert.NotEmpty(Vehicles(s));
        s.GameMenu.removeLevelObjects();
        Assert.Empty(Vehicles(s));
        Assert.DoesNotContain(s.Scene.Objects, o => o.Name == "carriage");
    }

    [Fact]
    public void Cars_keep_to_their_lane_and_drive_off_the_far_edge()
    {
        var s = LevelFixture.Built(RoadAndRail());
        LevelFixture.Run(s, 12);
        foreach (var car in Vehicles(s).Where(v => v.Object.Tag == "car"))
        {
            // the road's middle is x = 4.5; +z traffic keeps to x = 4.8, −z traffic to x = 4.2
            float expected = car.forward.Z > 0 ? 4.8f : 4.2f;
            Assert.Equal(expected, car.Object.Position.X, 3);
        }
    }
}
