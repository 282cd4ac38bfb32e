using System.Numerics;
using Tilewright.Tests.Harness;
using Tilewright.World;

namespace Tilewright.Tests.World;

/// <summary>A T-junction right beside a crossroads, under heavy traffic: the T's queue must stay out of the crossroads.</summary>
public class JunctionQueueTests
{
    // a crossroads at (2, 2) with roads to all four edges; its +z neighbour (2, 3) is a T whose branch runs along +x to the edge
    private const string World = "00A00\n00A00\nAADCA\n00AA0\n00AA0";
    private const string Turns = "00100\n00100\n00000\n00110\n00110";
    private const int Size = 5;

    private sealed class Trip(Vector3 start)
    {
        public Vector3 Start = start, Last = start;
        public float Age;
        public bool Crashed, StoodInBox;
    }

    private sealed record Outcome(List<Trip> Ended, List<Trip> Alive);

    private static Outcome Drive(ulong seed, float seconds)
    {
        var s = GameHarness.Play(GameHarness.Board(World, turns: Turns, width: Size), seed: seed);
        var trips = new Dictionary<movescript, Trip>();
        var ended = new List<Trip>();
        for (float t = 0; t < seconds; t += GameHarness.PlayFrame)
        {
            s.Run(GameHarness.PlayFrame);
            foreach (var car in s.Scene.FindComponents<movescript>().Where(v => !v.Object.IsDestroyed && v.Object.Tag == "car"))
            {
                if (!trips.TryGetValue(car, out var trip)) trips[car] = trip = new Trip(car.Object.Position);
                trip.Age += GameHarness.PlayFrame;
                trip.Last = car.Object.Position;
                trip.Crashed |= car.onFire;
                // the crossroads' middle, where its lanes cross: [6.9, 8.1]²
                var p = trip.Last;
                if (car.IsStanding && p.X > 6.9f && p.X < 8.1f && p.Z > 6.9f && p.Z < 8.1f) trip.StoodInBox = true;
            }
            foreach (var gone in trips.Keys.Where(k => k.Object.IsDestroyed).ToList())
            {
                ended.Add(trips[gone]);
                trips.Remove(gone);
            }
        }
        return new Outcome(ended, trips.Values.ToList());
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(11UL)]
    [InlineData(7UL)]
    public void Cars_never_wait_inside_the_crossroads_never_crash_and_keep_flowing(ulong seed)
    {
        var run = Drive(seed, 600);
        var all = run.Ended.Concat(run.Alive).ToList();
        Assert.DoesNotContain(all, t => t.StoodInBox);
        Assert.DoesNotContain(all, t => t.Crashed);
        Assert.All(run.Alive, t => Assert.True(t.Age < 200, $"a car from {t.Start} has stood at {t.Last} for {t.Age:0} s"));
        Assert.True(run.Ended.Count > 100, $"only {run.Ended.Count} cars got through");
    }
}
