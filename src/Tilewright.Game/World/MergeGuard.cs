using Tilewright.Platform;
using Tilewright.Platform.Physics;

namespace Tilewright.World;

/// <summary>
/// The way into a T-junction's branch and its turn: while a car is on it, the through lane it turns into
/// holds, so the turning car merges into an empty lane. Cars that turned once are never held by a lane, so
/// the branch cannot be the one that waits; a branch that is never empty lets the through lane go now and then.
/// </summary>
public sealed class MergeGuard : Component, IContactListener
{
    public List<stopLane> carStops = new();
    /// <summary>Longest hold of the through lane; then it goes for <see cref="passTime"/> however busy the branch.</summary>
    public float maxHold = 15;
    public float passTime = 8;
    private bool _carOn;
    private float _held, _passing;

    // read afresh every step: a car that burns out on the branch never says it left
    public void OnTriggerStay(PhysicsBody other)
    {
        if (other.Tag == "car") _carOn = true;
    }

    public override void Update(float dt)
    {
        bool hold = _carOn && _passing <= 0;
        _carOn = false;
        _passing -= dt;
        _held = hold ? _held + dt : 0;
        // a branch that is never empty must not shut the through lane for good
        if (_held > maxHold)
        {
            _passing = passTime;
            hold = false;
        }
        Set(hold);
    }

    private void Set(bool stop)
    {
        foreach (var lane in carStops) lane.stopBool = stop;
    }
}
