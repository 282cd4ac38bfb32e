using System.Collections;
using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Physics;

namespace Tilewright.World;

/// <summary>
/// The curve of a rail corner. A track has one line, so a train may come in at either opening: the bend
/// reads from the train's heading which one it came through and steers it round the arc to the other,
/// keeping it on the rails from the moment it reaches the curve until it leaves it.
/// </summary>
public sealed class RailBend : Component, IContactListener
{
    /// <summary>The two openings of the curve (track centre on the cell's edge) and the corner it bends round,
    /// in the tile's unturned 3 × 3 frame.</summary>
    public Vector3 OpeningA = new(1.5f, 0, 3), OpeningB = new(3, 0, 1.5f), Pivot = new(3, 0, 3);
    public float Cell = 3;

    private readonly HashSet<movescript> _steering = new();

    public void OnTriggerEnter(PhysicsBody other)
    {
        if (other.Tag != "train" || other.GetComponent<movescript>() is not { } train || !_steering.Add(train)) return;
        StartRoutine(Steer(train));
    }

    private IEnumerator Steer(movescript train)
    {
        var frame = TileFrame.Of(Object.Parent ?? Object, Cell);
        Vector3 a = frame.Point(OpeningA.X, 0, OpeningA.Z), b = frame.Point(OpeningB.X, 0, OpeningB.Z);
        var centre = frame.Point(Pivot.X, 0, Pivot.Z);
        var heading = Flat(train.forward);
        // coming in at A it heads from the pivot towards B, and the other way round
        bool fromA = Vector3.Dot(heading, Flat(a - centre)) < Vector3.Dot(heading, Flat(b - centre));
        var (start, end) = fromA ? (a, b) : (b, a);
        // a quarter circle: the heading at one opening points from the pivot to the other
        var inward = Vector3.Normalize(Flat(end - centre));
        var outward = Vector3.Normalize(Flat(centre - start));
        float inYaw = Heading.YawOf(inward);
        float sign = Heading.Cross(inward, outward) > 0 ? -1 : 1;
        float radius = Flat(start - centre).Length();
        var from = Flat(start - centre);

        while (!Gone(train) && Vector3.Dot(Flat(train.Object.Position - start), inward) < 0) yield return null;
        train.currentlyTurning = true;
        while (!Gone(train))
        {
            var p = train.Object.Position;
            var u = Flat(p - centre);
            float turned = MathF.Abs(MathF.Atan2(Heading.Cross(from, u), Vector3.Dot(from, u))) * 180f / MathF.PI;
            if (turned >= 90)
            {
                // out of the curve: straight on along the track that leaves it
                train.Object.Yaw = inYaw + sign * 90;
                train.forward = outward with { Y = train.forward.Y };
                var along = end + outward * Vector3.Dot(Flat(p - end), outward);
                train.Object.Position = along with { Y = p.Y };
                break;
            }
            if (u.LengthSquared() > 0) train.Object.Position = (centre + Vector3.Normalize(u) * radius) with { Y = p.Y };
            train.Object.Yaw = inYaw + sign * turned;
            train.forward = Heading.Forward(train.Object.Yaw) with { Y = train.forward.Y };
            yield return null;
        }
        _steering.Remove(train);
    }

    private static bool Gone(movescript train) => train.Object.IsDestroyed;
    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
