using System.Numerics;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.World;

/// <summary>Cars through a corner, a T-junction and a crossroads on a real board, end to end.</summary>
public class JunctionFlowTests
{
    // a crossroads at (2, 1) with roads to all four edges; its +z road ends in a T at (2, 4) whose branch runs
    // along +x to a corner at (4, 4) that opens on the +z edge
    private const string World = "0A000\n0A000\nADAAC\n0A00A\n0A00B";
    private const string Turns = "01000\n01000\n00000\n01001\n01002";
    private const int Size = 5;
    private const float Edge = Size * 3;

    private sealed class Trip(Vector3 start)
    {
        public Vector3 Start = start, Last = start;
        public float Age;
        public bool OffRoad;
        public Vector3? FireAt;
    }

    private static (List<Trip> ended, List<Trip> alive) Drive(float seconds)
    {
        var s = GameHarness.Play(GameHarness.Board(World, turns: Turns, width: Size));
        return CarWatch.Drive(s, seconds, car => new Trip(car.Object.Position), (car, trip) =>
        {
            trip.Age += GameHarness.PlayFrame;
            trip.Last = car.Object.Position;
            if (car.onFire) trip.FireAt ??= trip.Last;
            int x = (int)MathF.Floor(trip.Last.X / 3), z = (int)MathF.Floor(trip.Last.Z / 3);
            bool onBoard = x >= 0 && z >= 0 && x < Size && z < Size;
            // a car still on the ground over the board stands on a road tile
            if (onBoard && trip.Last.Y > -0.01f && s.Tile(x, z).CubeClass != "Trafic") trip.OffRoad = true;
        });
    }

    [Fact]
    public void Cars_turn_at_the_corner_and_the_T_cross_the_crossroads_and_leave_without_leaving_the_road()
    {
        var (ended, alive) = Drive(300);
        Assert.All(ended.Concat(alive), trip => Assert.False(trip.OffRoad, $"a car from {trip.Start} left the road at {trip.Last}"));

        bool Left(Trip t) => t.FireAt == null && (t.Last.X < 0 || t.Last.Z < 0 || t.Last.X > Edge || t.Last.Z > Edge);
        // in at the corner's edge (x = 13.2 at the +z edge), turned twice, out at the T's +z end (x = 7.8)
        Assert.Contains(ended, t => t.Start.X > 12 && t.Start.Z >= Edge - 0.1f && Left(t) && MathF.Abs(t.Last.X - 7.8f) < 0.05f);
        // straight over the crossroads from each of its four ends to the opposite one
        Assert.Contains(ended, t => t.Start.X <= 0.1f && Left(t) && t.Last.X > Edge);
        Assert.Contains(ended, t => t.Start.X >= Edge - 0.1f && t.Start.Z < 6 && Left(t) && t.Last.X < 0);
        Assert.Contains(ended, t => t.Start.Z <= 0.1f && Left(t) && t.Last.Z > Edge);
        Assert.Contains(ended, t => t.Start.Z >= Edge - 0.1f && t.Start.X < 8 && Left(t) && t.Last.Z < 0);
    }

    [Fact]
    public void The_crossroads_lets_one_road_go_at_a_time_so_cars_meet_nobody_in_its_middle()
    {
        var (ended, alive) = Drive(120);
        var crossroads = new Vector2(6, 3);
        Assert.DoesNotContain(ended.Concat(alive), t => t.FireAt is { } p
            && p.X > crossroads.X + 0.9f && p.X < crossroads.X + 2.1f && p.Z > crossroads.Y + 0.9f && p.Z < crossroads.Y + 2.1f);
        Assert.True(ended.Count(t => t.FireAt == null) > 20, "too few cars got through");
    }

    [Fact]
    public void No_car_stands_in_the_town_for_ever()
    {
        var (ended, alive) = Drive(300);
        Assert.True(ended.Count > 50);
        Assert.All(alive, t => Assert.True(t.Age < 200, $"a car from {t.Start} has stood at {t.Last} for {t.Age:0} s"));
    }
}
