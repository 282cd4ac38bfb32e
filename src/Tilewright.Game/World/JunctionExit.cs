using System.Numerics;

namespace Tilewright.World;

/// <summary>
/// Whether a car at a junction's stop line can cross the junction without having to stop in its middle: the queue
/// beyond it (standing cars, or a closed stop line further on) must leave room behind it for this car and for every
/// car already on its way there. Otherwise the car waits at the line, where crossing cars pass clear of it.
/// </summary>
public sealed class JunctionExit
{
    /// <summary>How far past the middle a queue is looked for.</summary>
    public const float LookAhead = 3.5f;
    /// <summary>How far from its line's middle a car may stand and still be held by it.</summary>
    public static float HalfLine => CarQueue.CarLength / 2 + 0.05f;

    private readonly stopLane _gate;
    private readonly Vector3 _line, _way;
    private readonly float _clear;
    private readonly List<(stopLane lane, float along, bool anyTime, JunctionSignal? lights)> _linesAhead = new();

    /// <param name="centre">The middle of the junction, where its lanes cross.</param>
    public JunctionExit(stopLane gate, Vector3 centre)
    {
        _gate = gate;
        _line = gate.Object.Position with { Y = 0 };
        var v = (centre - _line) with { Y = 0 };
        _way = MathF.Abs(v.X) > MathF.Abs(v.Z) ? new Vector3(MathF.Sign(v.X), 0, 0) : new Vector3(0, 0, MathF.Sign(v.Z));
        float toCentre = Vector3.Dot(v, _way), aside = Heading.Aside(v, _way);
        // the far crossing lane lies as far past the middle as this lane lies beside it; the car's back must pass it
        _clear = toCentre + aside + CarQueue.CarHalfWidth + CarQueue.CarLength / 2 + 0.05f;
        // a T's line closes only when nobody is on the way up to it; lights and level crossings close at any time
        var waitsForGap = gate.Scene.FindComponents<MergeGuard>().SelectMany(g => g.carStops).ToHashSet();
        var signals = gate.Scene.FindComponents<JunctionSignal>().ToList();
        foreach (var lane in gate.Scene.FindComponents<stopLane>())
        {
            if (lane == gate) continue;
            var d = (lane.Object.Position - _line) with { Y = 0 };
            float along = Vector3.Dot(d, _way);
            if (Heading.Aside(d, _way) < CarQueue.LaneHalfWidth && along > HalfLine && along < _clear + LookAhead)
                _linesAhead.Add((lane, along, !waitsForGap.Contains(lane),
                    signals.FirstOrDefault(l => l.AlongZ.Contains(lane) || l.AlongX.Contains(lane))));
        }
    }

    public bool HasRoom()
    {
        var cars = CarQueue.OnLane(_gate.Scene, _line, _way).Where(c => c.along > HalfLine && c.along < _clear + LookAhead).ToList();
        foreach (var (lane, along, anyTime, lights) in _linesAhead)
        {
            if (lane.Object.IsDestroyed) continue;
            // lights further on that stay green until this car is past them will not stop it
            bool mayClose = lane.stopBool || (anyTime && (lights == null || lights.GreenFor(lane) < (along + HalfLine) / TrafficLayout.CarSpeed));
            if (mayClose && !Fits(cars, along - HalfLine + CarQueue.Spacing)) return false;
        }
        foreach (var (car, along) in cars)
            if (car.IsStanding && !Fits(cars, along)) return false;
        return true;
    }

    /// <summary>Whether this car, behind every car on the way to a queue whose last car stands at <paramref name="queue"/>, stops clear of the middle.</summary>
    private bool Fits(List<(movescript car, float along)> cars, float queue)
    {
        int coming = cars.Count(c => c.along < queue && !c.car.IsStanding);
        return queue - CarQueue.Spacing * (coming + 1) >= _clear;
    }
}
