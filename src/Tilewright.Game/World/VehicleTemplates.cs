/*
 * Holds templates whose components are factories, so each call makes a fresh one;
 * startPointObjects.Produce sets speed, heading and turn side afterwards.
 */
using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Physics;

namespace Tilewright.World;

/// <summary>The vehicles of the town and their effects: two cars, a train of a locomotive and two carriages,
/// the fire of a crashed car and its explosion.</summary>
public static class VehicleTemplates
{
    /// <summary>
    /// Has no body; movescript parents it to the burning car and adds FollowParent.
    /// </summary>
    public static readonly Template Fire = new() { Name = "fire", VisualKey = "fire" };

    /// <summary>
    /// movescript.Burn disables this body after 1 s and destroys the blast after 8 s.
    /// </summary>
    public static readonly Template Explosion = new()
    {
        Name = "explosion", VisualKey = "explosion",
        Components = [() => new PhysicsBody { HalfSize = new Vector3(0.6f, 0.5f, 0.6f), Offset = new Vector3(0, 0.5f, 0) }],
    };

    public static readonly Template[] Cars = [Car("car", "car-sedan"), Car("van", "car-van")];

    /// <summary>
    /// At spacing 0.95 the first carriage trails by a 0.1 gap: 0.95 − 0.45 − 0.4.
    /// </summary>
    public static readonly Template Train = new()
    {
        Name = "train", VisualKey = "train-loco", Tag = "train",
        Components =
        [
            () => new PhysicsBody { HalfSize = new Vector3(0.2f, 0.3f, 0.45f), Offset = new Vector3(0, 0.3f, 0), Moves = true },
            () => new movescript(),
            () => new TrainCarriages(),
        ],
    };

    /// <summary>
    /// The "car" tag makes movescript.Start clear notACar, which enables queueing and burning.
    /// </summary>
    private static Template Car(string name, string key) => new()
    {
        Name = name, VisualKey = key, Tag = "car",
        Components =
        [
            () => new PhysicsBody { HalfSize = new Vector3(0.17f, 0.2f, 0.3f), Offset = new Vector3(0, 0.25f, 0), Moves = true },
            () => new movescript { fire = Fire, explosion = Explosion, carCrash = "crash" },
        ],
    };
}
