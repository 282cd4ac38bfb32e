using System.Collections;
using Tilewright.Platform;
using Tilewright.Platform.Physics;

namespace Tilewright.World;

/// <summary>
/// A stop line, a level-crossing guard or a station stop: a trigger on a lane that holds the vehicles inside
/// it while <see cref="stopBool"/> is set. A lane of its own switches on a fixed rhythm; a train checker
/// closes its <see cref="carStops"/> while a train is inside it instead.
/// </summary>
public sealed class stopLane : Component, IContactListener
{
    public float waitTime = 5;
    public float stopWaitTime = 2;
    public bool stopBool;
    public bool isActive;
    public bool trainStationStop;
    public bool trainChecker;
    public bool trainStopForCars;
    public List<stopLane> carStops = new();

    public override void Update(float dt)
    {
        if (isActive || trainStopForCars) return;
        isActive = true;
        StartRoutine(Rhythm());
    }

    private IEnumerator Rhythm()
    {
        stopBool = !stopBool;
        yield return Wait.ForSeconds(stopWaitTime);
        stopBool = !stopBool;
        yield return Wait.ForSeconds(waitTime);
        isActive = false;
    }

    public void OnTriggerStay(PhysicsBody other)
    {
        if (trainChecker && other.Tag == "train")
            foreach (var lane in carStops) lane.stopBool = true;
        if (other.Tag == "car" && other.GetComponent<movescript>() is { } car)
        {
            if (stopBool && !car.currentlyTurning) car.Enabled = false;
            else if (!stopBool) car.Enabled = true;
        }
        if (trainStationStop && other.Tag == "train" && other.GetComponent<movescript>() is { } train)
            train.Enabled = !stopBool;
    }

    public void OnTriggerExit(PhysicsBody other)
    {
        if (trainChecker && other.Tag == "train")
            foreach (var lane in carStops) lane.stopBool = false;
    }
}
