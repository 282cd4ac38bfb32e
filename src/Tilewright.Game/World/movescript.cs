using System.Collections;
using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Physics;

namespace Tilewright.World;

/// <summary>
/// One vehicle of the living town: drives along its forward direction, turns a quarter at the markers,
/// sinks and goes once it has left the town, and, as a car, burns and explodes after touching another car.
/// </summary>
public sealed class movescript : Component, IContactListener
{
    public float speed;
    public PhysicsBody? rb;
    public bool turnLeft = true;
    public Vector3 tempVect;
    public float turnSpeedRight = 6;
    public float turnSpeedLeft = 9;
    public bool isTurning;
    public bool isTurningNegtive;
    public bool insideTrigger = true;
    public Template? destroyFx;
    public Vector3 forward;
    public Vector3 startForward;
    public bool notACar = true;
    public bool onFire;
    public float fireTime = 5;
    public Template? fire;
    public Template? explosion;
    public string? carCrash;
    public bool noCloseupCamera;
    public bool currentlyTurning;
    /// <summary>The grid builder's shared sound player, handed on by the entry point.</summary>
    public SoundPlayer? audioPlayer;

    /// <summary>The car waits this frame behind a car standing just ahead in its lane.</summary>
    public bool Waiting;
    /// <summary>Set for one frame by a junction that makes the car give way to another lane.</summary>
    public bool GiveWay;
    /// <summary>Held by a lane, or waiting in the queue behind a held car.</summary>
    public bool IsStanding => !Enabled || Waiting;

    /// <summary>Sinking per frame once outside the town: a fixed amount, so the vehicle drops ever faster.</summary>
    public const float SinkPerFrame = 2f;

    public override void Start()
    {
        rb = GetComponent<PhysicsBody>();
        if (Object.Tag == "car") notACar = false;
        if (!notACar) CarQueue.Join(this);
    }

    public override void OnDestroy() => CarQueue.Leave(this);

    public override void Update(float dt)
    {
        if (!insideTrigger)
        {
            Scene.Destroy(Object, 1f);
            forward.Y -= SinkPerFrame;
        }
        Waiting = (!notACar && insideTrigger && CarQueue.StandingAhead(this)) || GiveWay;
        GiveWay = false;
        if (Waiting || Comfort.TrafficPaused(Scene.Services.Preferences)) return;
        Object.Position += forward * speed * dt;
    }

    public void OnTriggerStay(PhysicsBody other)
    {
        if (other.Tag == "inside") insideTrigger = true;
    }

    public void OnTriggerEnter(PhysicsBody other)
    {
        if (other.Tag == "negativeTurn" && !isTurningNegtive)
        {
            isTurningNegtive = true;
            currentlyTurning = true;
            StartRoutine(turnLeft ? Turn(-90, turnSpeedLeft) : Turn(90, turnSpeedRight));
        }
        if (other.Tag == "turn" && !isTurning)
        {
            isTurning = true;
            currentlyTurning = true;
            StartRoutine(turnLeft ? Turn(90, turnSpeedRight) : Turn(-90, turnSpeedLeft));
        }
    }

    public void OnTriggerExit(PhysicsBody other)
    {
        if (other.Tag == "inside") insideTrigger = false;
        if (other.Tag is "turn" or "negativeTurn")
        {
            isTurning = false;
            isTurningNegtive = false;
            currentlyTurning = true;
        }
    }

    public void OnCollisionEnter(PhysicsBody other)
    {
        if (other.Tag != "car" || onFire || notACar) return;
        if (rb != null && !CarFootprint.Touch(rb, other)) return;
        onFire = true;
        if (fire != null) Scene.Instantiate(fire, Object.Position, 0, Object).AddComponent(new FollowParent());
        if (carCrash != null) audioPlayer?.PlayOneShot(carCrash);
        StartRoutine(Burn());
    }

    /// <summary>Turns by <paramref name="degrees"/> about the vertical axis over <paramref name="seconds"/>.</summary>
    private IEnumerator Turn(float degrees, float seconds)
    {
        float start = Object.Yaw, target = start + degrees, t = 0;
        while (true)
        {
            // a car waiting in a queue on a bend stands still, turn and all
            if (Waiting)
            {
                yield return null;
                continue;
            }
            t += Scene.Scheduler.DeltaTime / seconds;
            if (t >= 1)
            {
                Object.Yaw = target;
                yield break;
            }
            Object.Yaw = start + degrees * t;
            forward = Heading.Forward(Object.Yaw) with { Y = forward.Y };
            yield return null;
        }
    }

    private IEnumerator Burn()
    {
        yield return Wait.ForSeconds(fireTime);
        if (explosion != null)
        {
            var blast = Scene.Instantiate(explosion, Object.Position, 0, Object.Parent);
            if (blast.GetComponent<PhysicsBody>() is { } body) Scene.Scheduler.After(1f, () => body.Enabled = false);
            Scene.Destroy(blast, 8f);
        }
        Scene.Destroy(Object);
    }
}
