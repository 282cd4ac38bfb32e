using System.Numerics;
using Tilewright.Tests.Harness;
using Tilewright.World;

namespace Tilewright.Tests.World;

/// <summary>Trains on a real board whose track bends: up from the z = 0 edge along x = 1, round a corner on
/// tile (1, 2), and out along z = 2 to the far x edge. A track has one line, so a road map picks the end trains
/// come from; the turn side the code gives them must not matter.</summary>
public class RailCornerTests
{
    private const float Cell = 3, Edge = 4 * Cell;

    // the road code on both end tiles
    private static Tilewright.Level.levelScriptable Bend(char code) => GameHarness.Board(
        "0000\nFFG0\n00F0\n00F0", turns: "0000\n0010\n0010\n0010",
        road: $"0000\n{code}000\n0000\n00{code}0", width: 4);

    /// <summary>How far a point lies off the track's centre line (infinitely far off the board).</summary>
    private static float OffTrack(Vector3 p)
    {
        float best = float.PositiveInfinity;
        if (p.Z is >= 0 and <= 2 * Cell) best = MathF.Abs(p.X - 1.5f * Cell);
        if (p.X <= 2 * Cell && p.Z >= 2 * Cell)
            best = MathF.Min(best, MathF.Abs(Vector2.Distance(new(p.X, p.Z), new(2 * Cell, 2 * Cell)) - Cell / 2));
        if (p.X is >= 2 * Cell and <= Edge) best = MathF.Min(best, MathF.Abs(p.Z - 2.5f * Cell));
        return best;
    }

    private static bool OnBoard(Vector3 p) => p.X is >= 0 and <= Edge && p.Z is >= 0 and <= Edge;
    private static float Turned(float yaw) => ((yaw % 360) + 360) % 360;

    private static movescript FirstTrain(GameHarness s)
    {
        for (int i = 0; i < 2000; i++)
        {
            if (s.Scene.FindComponents<movescript>().FirstOrDefault(v => v.Object.Tag == "train" && !v.Object.IsDestroyed) is { } t) return t;
            s.Run(GameHarness.Frame);
        }
        throw new Xunit.Sdk.XunitException("no train came");
    }

    [Theory]
    // A and C show variant A (the near end's entry point) turning left and right; B and D variant B (the far end's)
    [InlineData('A', 0f, 90f)]
    [InlineData('C', 0f, 90f)]
    [InlineData('B', 270f, 180f)]
    [InlineData('D', 270f, 180f)]
    public void A_train_follows_the_bend_from_either_end_with_its_carriages_and_leaves_at_the_other(char code, float comesIn, float leaves)
    {
        var s = GameHarness.Play(Bend(code));
        var train = FirstTrain(s);
        var carriages = train.GetComponent<TrainCarriages>()!;
        Assert.Equal(comesIn, Turned(train.Object.Yaw), 1);
        // trains are made at the one entry point the road map leaves on
        var madeAt = s.Scene.Objects.Single(o => o.Name == "train entry" && o.IsShown).Position;
        var firstSeen = new Dictionary<Tilewright.Platform.SceneObject, Vector3>();
        float worst = 0;
        int mostCarriages = 0;
        for (int frames = 0; train.insideTrigger; frames++)
        {
            Assert.True(frames < 3000, "the train never left the town");
            // the carriages never stand beyond the board, not even as the train comes in
            var parts = carriages.Carriages.Where(c => c.IsShown).ToList();
            Assert.All(parts, c => Assert.True(OnBoard(c.Position), $"a carriage stands beyond the board at {c.Position}"));
            foreach (var c in parts) firstSeen.TryAdd(c, c.Position);
            if (OnBoard(train.Object.Position)) parts.Add(train.Object);
            foreach (var part in parts) worst = MathF.Max(worst, OffTrack(part.Position));
            mostCarriages = Math.Max(mostCarriages, carriages.Carriages.Count);
            s.Run(GameHarness.Frame);
        }
        Assert.True(worst < 0.02f, $"off the track by {worst}");
        Assert.Equal(carriages.Count, mostCarriages);
        // each came in over the edge where the locomotive did, not somewhere down the track
        Assert.All(firstSeen.Values, p => Assert.True(Vector3.Distance(p, madeAt) < 0.1f, $"a carriage first showed at {p}, not at the entry point {madeAt}"));

        // out over the far end, on the line of the track, heading out
        var p = train.Object.Position;
        Assert.False(OnBoard(p));
        Assert.True(OffTrack(new Vector3(Math.Clamp(p.X, 0, Edge), 0, Math.Clamp(p.Z, 0, Edge))) < 0.02f);
        Assert.Equal(leaves, Turned(train.Object.Yaw), 1);
        Assert.True(leaves == 90 ? p.X > Edge : p.Z < 0);
        s.Run(1.1f);
        Assert.True(train.Object.IsDestroyed);
        Assert.All(carriages.Carriages, c => Assert.True(c.IsDestroyed));
    }
}
