/*
 * Checks how stop lanes hold and release vehicles in a small hand-built town, without a real
 * board. A lane left alone switches stopBool on its own timer; with trainStopForCars set, the
 * tests close and open it by hand, or a guard lane does so through its carStops. Vehicles mostly
 * drive at speed 1, so seconds run equal distance covered unless a lane holds them.
 */
using System.Numerics;

namespace Tilewright.Tests.World;

public class StopLaneTests
{
    [Fact]
    public void A_lane_of_its_own_holds_for_two_seconds_and_lets_pass_for_five()
    {
        var town = new TownFixture();
        var lane = town.Lane(new Vector3(0, 0.5f, 5), new Vector3(0.5f));
        var seen = new List<bool>();
        for (int second = 0; second < 14; second++)
        {
            town.Run(1f);
            seen.Add(lane.stopBool);
        }
        // The sample at 2 s already reads open and the one at 7 s still does, so the closed
        // stretch shows as one true in every seven samples.
        Assert.Equal(new[] { true, false, false, false, false, false, false, true, false, false, false, false, false, false }, seen);
    }

    [Theory]
    // a car already past a turn marker drives through every lane, a closed one too
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_closed_lane_holds_a_car_that_has_not_turned(bool currentlyTurning, bool drivesThrough)
    {
        var town = new TownFixture();
        var lane = town.Lane(new Vector3(0, 0.5f, 2), new Vector3(0.5f));
        lane.trainStopForCars = true;
        lane.stopBool = true;
        var car = town.Vehicle(Vector3.Zero, 0, speed: 1);
        car.currentlyTurning = currentlyTurning;
        town.Run(4f);
        // Four seconds take a free car from z = 0 to about z = 4, well past the lane at z = 2,
        // while a held one stays short of it.
        Assert.Equal(drivesThrough, car.Object.Position.Z > 3);
    }

    [Fact]
    public void A_held_car_starts_again_inside_the_lane_as_soon_as_it_opens_and_does_not_sink_meanwhile()
    {
        var town = new TownFixture(areaHalf: 1.3f);
        var lane = town.Lane(new Vector3(0, 0.5f, 1.2f), new Vector3(0.5f));
        // Without this flag the lane would open on its own timer during the five-second hold
        // below.
        lane.trainStopForCars = true;
        lane.stopBool = true;
        var car = town.Vehicle(Vector3.Zero, 0, speed: 1);
        town.Run(0.5f);
        var held = car.Object.Position;
        town.Run(5f);
        // The whole position is compared, height included, so a car that sank while waiting would
        // fail as well.
        Assert.Equal(held, car.Object.Position);
        Assert.False(car.Object.IsDestroyed);

        lane.stopBool = false;
        // Two frames are too short to leave the lane and enter it again, so the car must be
        // released where it stands.
        town.Run(2 * TownFixture.Frame);
        Assert.True(car.Enabled);
        Assert.True(car.Object.Position.Z > held.Z);
    }

    [Fact]
    public void A_crossing_closes_its_barriers_while_a_train_is_inside_and_opens_after_it()
    {
        var town = new TownFixture();
        var guard = town.Lane(new Vector3(0, 0.5f, 0), new Vector3(0.5f, 0.5f, 2));
        guard.trainChecker = true;
        guard.trainStopForCars = true;
        var barrier = town.Lane(new Vector3(-2, 0.5f, 0), new Vector3(0.3f, 0.5f, 0.3f));
        barrier.trainStopForCars = true;
        guard.carStops.Add(barrier);

        var train = town.Vehicle(new Vector3(0, 0, -3), 0, speed: 1, train: true);
        town.Run(1.2f);
        Assert.True(barrier.stopBool);
        var car = town.Vehicle(new Vector3(-4, 0, 0), 90, speed: 1);
        town.Run(3f);
        // A held vehicle has its mover disabled; a free car would be near x = -1 by now.
        Assert.False(car.Enabled);
        Assert.True(car.Object.Position.X < -2);

        // the locomotive and both its carriages have to leave before the barrier opens
        town.Run(2f);
        // After 6.2 s the locomotive is near z = 3.2, beyond the guard lane, yet the carriages
        // behind it keep the barrier closed.
        Assert.True(barrier.stopBool);
        town.Run(2f);
        Assert.False(barrier.stopBool);
        town.Run(3f);
        Assert.True(car.Object.Position.X > 0);
        // The train still exists, so the barrier opened because it drove out, not because it was
        // removed.
        Assert.False(train.Object.IsDestroyed);
    }

    [Fact]
    public void A_station_holds_a_train_that_arrives_while_it_is_closed_until_it_opens()
    {
        var town = new TownFixture();
        var station = town.Lane(new Vector3(0, 0.5f, 2), new Vector3(0.3f, 0.5f, 0.3f));
        station.trainStationStop = true;
        station.trainStopForCars = true;
        station.stopBool = true;
        var train = town.Vehicle(Vector3.Zero, 0, speed: 1, train: true);
        town.Run(2f);
        var waiting = train.Object.Position;
        // Ten seconds outlast a full cycle of a self-timed lane, so only stopBool can be holding
        // the train.
        town.Run(10f);
        Assert.Equal(waiting, train.Object.Position);

        station.stopBool = false;
        town.Run(1f);
        Assert.True(train.Object.Position.Z > waiting.Z + 0.5f);
    }
}
