using System.Collections;
using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>
/// The lights of a crossroads or a T-junction: its stop lines have no rhythm of their own; the two ways that
/// cross take turns, with a time between the turns in which both wait, so the last car let through has left
/// the middle before the other way goes. (Two lines that each switch on their own rhythm cannot leave such a gap at both ends.)
/// </summary>
public sealed class JunctionSignal : Component
{
    public List<stopLane> alongZ = new();
    public List<stopLane> alongX = new();
    /// <summary>Seconds one road may go.</summary>
    public float passTime = 12;
    /// <summary>Seconds both roads wait between turns: what the slowest car that got through needs to clear the middle.</summary>
    public float clearTime = 8;

    public override void Start() => StartRoutine(Cycle());

    private IEnumerator Cycle()
    {
        while (true)
        {
            Set(alongZ, false);
            Set(alongX, true);
            yield return Wait.ForSeconds(passTime);
            Set(alongZ, true);
            yield return Wait.ForSeconds(clearTime);
            Set(alongX, false);
            yield return Wait.ForSeconds(passTime);
            Set(alongX, true);
            yield return Wait.ForSeconds(clearTime);
        }
    }

    private static void Set(List<stopLane> lanes, bool stop)
    {
        foreach (var lane in lanes) lane.stopBool = stop;
    }
}
