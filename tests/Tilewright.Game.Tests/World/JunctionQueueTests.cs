using System.Numerics;
using Tilewright.Tests.Harness;
using Tilewright.World;

namespace Tilewright.Tests.World;

/// <summary>Junctions right beside each other under heavy traffic: queues stay out of the crossroads, nobody crashes, all flow.</summary>
public class JunctionQueueTests
{
    private static readonly Dictionary<string, (string world, string turns)> Boards = new()
    {
        // a crossroads at (2, 2); its +z neighbour (2, 3) is a T whose branch runs along +x to the edge
        ["T after the crossroads"] = ("00A00\n00A00\nAADCA\n00AA0\n00AA0", "00100\n00100\n00000\n00110\n00110"),
        // the same turned half round: the T at (2, 1) lies on the crossroads' −z side, its branch runs to −x
        ["T before the crossroads"] = ("0AA00\n0AA00\nACDAA\n00A00\n00A00", "01100\n01100\n03000\n00100\n00100"),
        // two crossroads side by side at (2, 2) and (2, 3), each with its own lights
        ["two crossroads"] = ("00AA00\n00AA00\nAADDAA\n00AA00\n00AA00\n00AA00", "001100\n001100\n000000\n001100\n001100\n001100"),
        // a corner at (2, 4) used both ways: the cars pass each other on the bend
        ["corner both ways"] = ("00000\n00000\nAAAAB\n0000A\n0000A", "00000\n00000\n00001\n00001\n00001"),
    };

    private sealed class Trip(Vector3 start)
    {
        public Vector3 Start = start, Last = start;
        public float Standing, LongestStand;
        public bool Crashed, StoodInBox;
    }

    private static (List<Trip> ended, List<Trip> alive) Drive(string board, ulong seed, float seconds)
    {
        var (world, turns) = Boards[board];
        var rows = world.Split('\n');
        // the middle of every crossroads, where its lanes cross
        var boxes = rows.SelectMany((row, x) => row.Select((c, z) => (c, x, z))).Where(t => t.c == 'D')
            .Select(t => (x0: t.x * 3 + 0.9f, z0: t.z * 3 + 0.9f)).ToList();
        var s = GameHarness.Play(GameHarness.Board(world, turns: turns, width: rows.Length), seed: seed);
        return CarWatch.Drive(s, seconds, car => new Trip(car.Object.Position), (car, trip) =>
        {
            trip.Standing = car.IsStanding ? trip.Standing + GameHarness.PlayFrame : 0;
            trip.LongestStand = MathF.Max(trip.LongestStand, trip.Standing);
            trip.Last = car.Object.Position;
            trip.Crashed |= car.onFire;
            var p = trip.Last;
            if (car.IsStanding && boxes.Any(b => p.X > b.x0 && p.X < b.x0 + 1.2f && p.Z > b.z0 && p.Z < b.z0 + 1.2f)) trip.StoodInBox = true;
        });
    }

    [Theory]
    [InlineData("T after the crossroads", 1UL)]
    [InlineData("T after the crossroads", 2UL)]
    [InlineData("T after the crossroads", 3UL)]
    [InlineData("T after the crossroads", 11UL)]
    [InlineData("T before the crossroads", 1UL)]
    [InlineData("T before the crossroads", 4UL)]
    [InlineData("two crossroads", 1UL)]
    [InlineData("two crossroads", 5UL)]
    [InlineData("corner both ways", 1UL)]
    [InlineData("corner both ways", 6UL)]
    public void Cars_never_wait_inside_a_crossroads_never_crash_and_keep_flowing(string board, ulong seed)
    {
        var (ended, alive) = Drive(board, seed, 600);
        var all = ended.Concat(alive).ToList();
        Assert.DoesNotContain(all, t => t.StoodInBox);
        Assert.DoesNotContain(all, t => t.Crashed);
        // a queue moves at least once a round of the lights (40 s): nothing stands for good
        Assert.All(all, t => Assert.True(t.LongestStand < 90, $"a car from {t.Start} stood at {t.Last} for {t.LongestStand:0} s"));
        Assert.True(ended.Count > 100, $"only {ended.Count} cars got through");
    }

    [Theory]
    [InlineData("T after the crossroads")]
    [InlineData("two crossroads")]
    [InlineData("corner both ways")]
    public void A_busy_town_plays_out_the_same_with_the_same_seed(string board)
    {
        string Town()
        {
            var (world, turns) = Boards[board];
            var s = GameHarness.Play(GameHarness.Board(world, turns: turns, width: world.Split('\n').Length), seed: 7);
            s.Run(150);
            return string.Join(";", s.Scene.FindComponents<movescript>().Where(v => !v.Object.IsDestroyed)
                .Select(v => $"{v.Object.Position.X:0.000},{v.Object.Position.Z:0.000},{v.onFire}").Order());
        }
        var first = Town();
        Assert.NotEmpty(first);
        Assert.Equal(first, Town());
    }
}
