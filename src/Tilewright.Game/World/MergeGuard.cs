using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Physics;

namespace Tilewright.World;

/// <summary>
/// The way into a T-junction's branch and its turn. A car on the branch gives way to the through lane it turns
/// into: it waits at the branch until that lane is empty up to past the merge, and closes the lane's stop line
/// (<see cref="carStops"/>) while it turns. The line is closed only when no car is on its way up to it, so the
/// queue that forms behind the line starts empty and cannot reach back into a junction before it. A car that has
/// waited long closes the line without a gap (the lane then empties), and a branch that is never empty lets the
/// through lane go now and then.
/// </summary>
public sealed class MergeGuard : Component, IContactListener
{
    public List<stopLane> carStops = new();
    /// <summary>How far past the through lane's line a car must be before a branch car may turn in front of it.</summary>
    public float MergeEnd = 1.8f;
    /// <summary>How far before the line a moving car keeps the line open (it would stop close behind it).</summary>
    public float Approach = 3f;
    /// <summary>Seconds a branch car waits for a gap before it closes the through lane without one.</summary>
    public float MaxWait = 8;
    /// <summary>Longest hold of the through lane; then it goes for <see cref="PassTime"/> however busy the branch.</summary>
    public float MaxHold = 15;
    public float PassTime = 8;
    /// <summary>Room a branch car leaves to the one turning in before it: boxes of cars on a bend grow.</summary>
    public float TurnSpacing = 1.3f;
    /// <summary>How far from the through lane a branch car still stops (short of the turn marker).</summary>
    public float StopBefore = 1.25f;

    private readonly List<movescript> _on = new();
    private readonly List<movescript> _seen = new();
    private bool _closed, _letGo, _released;
    private float _waited, _held, _passing;

    // read afresh every step: a car that burns out on the branch never says it left
    public void OnTriggerStay(PhysicsBody other)
    {
        if (other.Tag != "car" || other.GetComponent<movescript>() is not { } car) return;
        _on.Add(car);
        if (Waiting(car) && (!_letGo || Crowded(car))) car.GiveWay = true;
    }

    public override void Update(float dt)
    {
        _seen.Clear();
        _seen.AddRange(_on.Where(c => !c.Object.IsDestroyed));
        _on.Clear();
        if (carStops.Count == 0) return;
        var line = carStops[0];
        var way = Heading.Forward(line.Object.Yaw);
        bool pastClear = true, approachClear = true;
        foreach (var (car, along) in CarQueue.OnLane(Scene, line.Object.Position, way))
        {
            if (along > JunctionExit.HalfLine && along <= MergeEnd) pastClear = false;
            if (along >= -Approach && along < -JunctionExit.HalfLine && !car.IsStanding) approachClear = false;
        }
        bool waiting = _seen.Any(Waiting);
        bool moving = _seen.Any(c => !c.IsStanding);
        bool turningIn = _seen.Any(c => !c.IsStanding && !Waiting(c));

        if (_passing > 0)
        {
            _passing -= dt;
            _closed = false;
        }
        else if (!_closed)
        {
            _waited = waiting ? _waited + dt : 0;
            if (waiting && approachClear && (pastClear || _waited > MaxWait)) _closed = true;
        }
        // the lane opens again once the cars let go have turned in
        else if (_seen.Count == 0 || (_released && !moving)) _closed = false;
        // a branch that is never empty must not shut the through lane for good: no more cars go, and those
        // turning in finish first
        else if ((_held += dt) > MaxHold && !turningIn)
        {
            _closed = false;
            _passing = PassTime;
        }
        if (!_closed) _held = 0;
        if (_closed) _waited = 0;
        _letGo = _closed && pastClear && _held <= MaxHold;
        _released = _closed && (_released || _letGo);
        foreach (var lane in carStops) lane.stopBool = _closed;
    }

    // one car turns in at a time: a queue let go at once would close up on the bend
    private bool Crowded(movescript car)
    {
        var here = car.Object.Position;
        var ahead = Heading.Forward(car.Object.Yaw);
        foreach (var other in _seen)
        {
            if (other == car || other.Object.IsDestroyed) continue;
            var d = (other.Object.Position - here) with { Y = 0 };
            if (Vector3.Dot(d, ahead) > 0 && d.LengthSquared() < TurnSpacing * TurnSpacing) return true;
        }
        return false;
    }

    /// <summary>A car still coming along the branch, short of its turn: one that has begun to turn no longer stops.</summary>
    private bool Waiting(movescript car)
    {
        if (carStops.Count == 0) return false;
        var line = carStops[0].Object;
        var way = Heading.Forward(line.Yaw);
        var d = (car.Object.Position - line.Position) with { Y = 0 };
        float offset = Heading.Aside(d, way);
        return Vector3.Dot(Heading.Forward(car.Object.Yaw), Heading.Forward(line.Yaw - 90)) > 0.999f && offset > StopBefore;
    }
}
