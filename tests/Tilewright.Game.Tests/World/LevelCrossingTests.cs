using System.Numerics;
using Tilewright.Platform.Physics;
using Tilewright.Tests.Harness;
using Tilewright.World;

namespace Tilewright.Tests.World;

/// <summary>A level crossing lets cars over between trains, and never while a train comes up to the road.</summary>
public class LevelCrossingTests
{
    // a rail along z through the crossing at tile (2, 2), a road along x through it: the road's cars queue at
    // the crossing from both sides, and the track's trains come in at its low end
    private const string World = "00A0\n00A0\nFFHF\n00A0";
    private const string Turns = "0010\n0010\n0000\n0010";

    private static List<PhysicsBody> Bodies(GameHarness s, string tag) =>
        s.Scene.Objects.Where(o => !o.IsDestroyed && o.IsShown && o.Tag == tag).Select(o => o.GetComponent<PhysicsBody>()).OfType<PhysicsBody>().ToList();

    [Fact]
    public void Cars_cross_every_minute_and_none_drives_onto_the_rails_while_a_train_comes_up_or_is_on_the_road()
    {
        var s = GameHarness.Play(GameHarness.Board(World, turns: Turns, width: 4));
        var cell = s.Tile(2, 2).Object.Collider!.Value;
        float railX = (cell.Min.X + cell.Max.X) / 2, roadZ = (cell.Min.Z + cell.Max.Z) / 2;
        // a car is past the barrier (and no longer held by it) 0.9 before the rails' middle; from there it needs
        // (0.9 + 0.2 + 0.3) / car speed seconds to clear the rails (0.4 wide) with its back (0.3 behind its middle).
        // A train that could reach the road (0.5 either side of its middle) meanwhile is in the guarded stretch.
        const float pastBarrier = 0.9f, roadHalf = 0.5f;
        float approach = TrafficLayout.TrainSpeed * (pastBarrier + 0.2f + 0.3f) / TrafficLayout.CarSpeed;

        var inCrossing = new HashSet<PhysicsBody>();
        var side = new Dictionary<movescript, bool>();
        var perMinute = new int[5];
        int trainsSeen = 0;
        for (int frame = 0; frame < 5 * 60 * 20; frame++)
        {
            s.Run(0.05f);
            var trains = Bodies(s, "train");
            if (trains.Count > 0) trainsSeen++;
            // how far each train body is from the road on the way it drives (negative: still to come), and half its length
            var along = trains.Select(t => (past: (t.Object.Position.Z - roadZ) * MathF.Sign(Heading.Forward(t.Object.Yaw).Z), half: t.HalfSize.Z)).ToList();
            bool trainOnRoad = along.Any(t => MathF.Abs(t.past) < roadHalf + t.half);
            bool trainComing = along.Any(t => t.past + t.half > -(roadHalf + approach) && t.past - t.half < roadHalf);
            foreach (var car in Bodies(s, "car"))
            {
                float fromRails = MathF.Abs(car.Object.Position.X - railX);
                bool onRoad = MathF.Abs(car.Object.Position.Z - roadZ) < roadHalf;
                bool entered = onRoad && fromRails < pastBarrier;
                if (entered && inCrossing.Add(car))
                    Assert.False(trainComing, $"at {s.Scene.Time:0.0} s a car entered the crossing with a train in the stretch: {string.Join(" ", along)}");
                if (!entered) inCrossing.Remove(car);
                if (onRoad && fromRails < 0.2f + 0.3f)
                    Assert.False(trainOnRoad, $"at {s.Scene.Time:0.0} s a car is on the rails with a train on the road");

                var mover = car.GetComponent<movescript>()!;
                bool east = car.Object.Position.X > railX;
                if (side.TryGetValue(mover, out var was) && was != east) perMinute[frame / (60 * 20)]++;
                side[mover] = east;
            }
        }
        // a busy line: trains were on the board most of the time
        Assert.True(trainsSeen > 5 * 60 * 20 * 0.6, $"trains on the board in {trainsSeen} frames");
        Assert.All(perMinute, n => Assert.True(n >= 1, $"cars over the crossing per minute: {string.Join(", ", perMinute)}"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(180)]
    public void The_barriers_close_for_a_train_coming_from_either_end_and_open_once_it_has_crossed_the_road(float yaw)
    {
        var town = new TownFixture();
        var guard = town.Box("crossing guard", "Untagged", Vector3.Zero, new Vector3(0.5f, 0.5f, 3f)).AddComponent(new CrossingGuard { RoadHalf = 0.55f });
        var barrier = town.Lane(new Vector3(-1.4f, 0.5f, -0.3f), new Vector3(0.15f, 0.5f, 0.1f));
        barrier.trainStopForCars = true;
        guard.carStops.Add(barrier);
        float start = yaw == 0 ? -4 : 4;
        var train = town.Vehicle(new Vector3(0, 0, start), yaw, speed: 1, train: true);
        int Sign(float z) => MathF.Sign(z) * (yaw == 0 ? 1 : -1);

        town.Run(0.5f);
        Assert.False(barrier.stopBool);
        // in the stretch, coming: closed
        town.Run(1.5f);
        Assert.True(barrier.stopBool);
        // the locomotive has crossed, its carriages have not: still closed
        town.Run(2.4f);
        Assert.True(Sign(train.Object.Position.Z) > 0);
        Assert.True(barrier.stopBool);
        // the last carriage is over the road while the train is still in the stretch: open
        town.Run(2.5f);
        Assert.True(barrier.stopBool == false, $"closed with the train at {train.Object.Position.Z}");
        Assert.True(MathF.Abs(train.Object.Position.Z) < 3 + 2.4f);
    }
}
