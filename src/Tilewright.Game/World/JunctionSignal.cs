using System.Collections;
using System.Numerics;
using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>
/// The lights of a crossroads or a T-junction: its stop lines have no rhythm of their own; the two ways that
/// cross take turns, with a time between the turns in which both wait, so the last car let through has left
/// the middle before the other way goes. (Two lines that each switch on their own rhythm cannot leave such a gap at both ends.)
/// A green line still holds its cars while the queue beyond the junction leaves no room for them past its middle.
/// </summary>
public sealed class JunctionSignal : Component
{
    public List<stopLane> AlongZ = new();
    public List<stopLane> AlongX = new();
    /// <summary>Seconds one road may go.</summary>
    public float PassTime = 12;
    /// <summary>Seconds both roads wait between turns: what the slowest car that got through needs to clear the middle.</summary>
    public float ClearTime = 8;

    private bool _holdZ, _holdX = true;
    private double _greenEnds;
    private Dictionary<stopLane, JunctionExit>? _exits;

    public override void Start() => StartRoutine(Cycle());

    private IEnumerator Cycle()
    {
        while (true)
        {
            (_holdZ, _holdX) = (false, true);
            _greenEnds = Scene.Time + PassTime;
            yield return Wait.ForSeconds(PassTime);
            _holdZ = true;
            yield return Wait.ForSeconds(ClearTime);
            _holdX = false;
            _greenEnds = Scene.Time + PassTime;
            yield return Wait.ForSeconds(PassTime);
            _holdX = true;
            yield return Wait.ForSeconds(ClearTime);
        }
    }

    public override void Update(float dt)
    {
        // the lines are laid after the signal; the first frame sees them all
        _exits ??= Exits();
        Set(AlongZ, _holdZ);
        Set(AlongX, _holdX);
    }

    /// <summary>Seconds for which <paramref name="lane"/>, one of this junction's lines, stays green (0 while it holds).</summary>
    public float GreenFor(stopLane lane)
    {
        bool z = AlongZ.Contains(lane);
        if (!z && !AlongX.Contains(lane) || (z ? _holdZ : _holdX)) return 0;
        return (float)Math.Max(0, _greenEnds - Scene.Time);
    }

    private Dictionary<stopLane, JunctionExit> Exits()
    {
        var lanes = AlongZ.Concat(AlongX).ToList();
        var centre = lanes.Count == 0 ? Vector3.Zero : lanes.Aggregate(Vector3.Zero, (sum, l) => sum + l.Object.Position) / lanes.Count;
        return lanes.ToDictionary(l => l, l => new JunctionExit(l, centre));
    }

    private void Set(List<stopLane> lanes, bool hold)
    {
        foreach (var lane in lanes) lane.stopBool = hold || !_exits![lane].HasRoom();
    }
}
