/*
 * Follows single vehicles through turning, leaving the town and crashing. Each test places them in
 * a TownFixture and stops the clock just before and just after the expected moment, so the run
 * lengths are part of what is checked. A car reaches 0.3 from its centre to either end, and the
 * times follow from that and its speed.
 */
using System.Numerics;
using Tilewright.World;

namespace Tilewright.Tests.World;

public class VehicleTests
{
    [Theory]
    // marker, turn side, expected turn, its duration
    [InlineData("turn", true, 90f, 6f)]
    [InlineData("turn", false, -90f, 9f)]
    [InlineData("negativeTurn", true, -90f, 9f)]
    [InlineData("negativeTurn", false, 90f, 6f)]
    public void A_marker_turns_a_quarter_in_its_time(string tag, bool turnLeft, float degrees, float seconds)
    {
        var town = new TownFixture();
        town.Box("marker", tag, new Vector3(0, 0.5f, 1.5f), new Vector3(0.1f, 0.5f, 0.1f));
        var car = town.Vehicle(Vector3.Zero, 0, speed: 0.5f, turnLeft: turnLeft);
        // At speed 0.5 the car's front meets the marker's edge at z = 1.4 after about 2.2 s, so
        // the turn is some 0.2 s old here.
        town.Run(2.4f);
        Assert.True(car.currentlyTurning);
        float started = car.Object.Yaw;
        Assert.NotEqual(0, started);
        // This run ends about 0.1 s before the turn is due to finish, and the next one about 0.5 s
        // after.
        town.Run(seconds - 0.3f);
        Assert.NotEqual(degrees, car.Object.Yaw);
        town.Run(0.6f);
        // The yaw must land exactly on the quarter, while the direction below is compared to one
        // decimal.
        Assert.Equal(degrees, car.Object.Yaw);
        var f = Heading.Forward(degrees);
        Assert.Equal(f.X, car.forward.X, 1);
        Assert.Equal(f.Z, car.forward.Z, 1);
    }

    [Fact]
    public void A_vehicle_that_leaves_the_town_sinks_and_is_gone_a_second_later()
    {
        var town = new TownFixture(areaHalf: 2);
        var car = town.Vehicle(new Vector3(0, 0, 1), 0, speed: 1);
        // its back passes the area's edge (z = 2) once its centre is 0.3 further
        town.Run(1.3f);
        Assert.True(car.insideTrigger);
        town.Run(0.1f);
        Assert.False(car.insideTrigger);
        // The car left between 1.3 and 1.4 s. At 2.3 s its last second is not yet over; at 2.45 s
        // it is.
        town.Run(0.9f);
        Assert.False(car.Object.IsDestroyed);
        Assert.True(car.Object.Position.Y < 0);
        town.Run(0.15f);
        Assert.True(car.Object.IsDestroyed);
    }

    [Fact]
    public void Two_cars_that_touch_burn_once_explode_after_the_fire_time_and_are_removed()
    {
        var town = new TownFixture();
        var a = town.Vehicle(new Vector3(0, 0, -1), 0, speed: 1);
        var b = town.Vehicle(new Vector3(0, 0, 1), 180, speed: 1);
        // The centres start 2 apart and close at 2 a second; the cars touch at a distance of 0.6,
        // after 0.7 s.
        town.Run(0.8f);
        Assert.True(a.onFire);
        Assert.True(b.onFire);
        Assert.Equal(2, town.Count("fire"));
        // they keep driving, through each other and back into touch: a burning car does not catch fire again
        a.forward = -a.forward;
        town.Run(1f);
        Assert.Equal(2, town.Count("fire"));
        Assert.Single(a.Object.Children);
        // The fire is the car's only child and has to move along with it; its height is left open.
        Assert.Equal(a.Object.Position.X, a.Object.Children[0].Position.X);
        Assert.Equal(a.Object.Position.Z, a.Object.Children[0].Position.Z);

        // the crash came at about 0.7 s: the fire burns its 5 s first
        town.Run(3f);
        // 4.8 s have passed and the fire ends at about 5.7 s; the next run goes to 5.8 s.
        Assert.False(a.Object.IsDestroyed);
        town.Run(1f);
        Assert.True(a.Object.IsDestroyed);
        Assert.True(b.Object.IsDestroyed);
        Assert.Equal(0, town.Count("fire"));
        Assert.Equal(2, town.Count("explosion"));
        town.Run(8f);
        Assert.Equal(0, town.Count("explosion"));
    }

    [Fact]
    public void A_train_never_crashes_and_a_car_it_touches_does_not_burn()
    {
        var town = new TownFixture();
        var car = town.Vehicle(new Vector3(0, 0, -1), 0, speed: 1);
        var train = town.Vehicle(new Vector3(0, 0, 1), 180, speed: 1, train: true);
        // In one second the two centres would meet, so the bodies have certainly touched.
        town.Run(1f);
        Assert.False(car.onFire);
        Assert.False(train.onFire);
    }
}
