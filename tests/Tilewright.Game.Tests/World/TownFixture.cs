/*
 * Gives traffic tests a scene without a level, where nothing moves until Run is called. The
 * constructor lays the town area and starts the scene, so what Box, Lane and Vehicle add later
 * joins a scene that is already running. Tests set flags on the returned piece before the next
 * Run.
 */
using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Physics;
using Tilewright.World;

namespace Tilewright.Tests.World;

/// <summary>A bare scene with a town area and hand-placed traffic pieces, driven frame by frame.</summary>
internal sealed class TownFixture
{
    public const float Frame = 0.02f;
    public Scene Scene { get; } = new("town", GameServices.ForTests());
    public SceneObject Holder { get; }

    public TownFixture(float areaHalf = 50)
    {
        Holder = Scene.CreateObject("LevelHolder");
        // Vehicles count as in town while they touch this box, so a small areaHalf lets a test
        // drive one out quickly.
        Box("town area", "inside", Vector3.Zero, new Vector3(areaHalf, 2, areaHalf));
        Scene.Start();
    }

    /// <summary>A resting trigger box centred on <paramref name="centre"/>.</summary>
    public SceneObject Box(string name, string tag, Vector3 centre, Vector3 half)
    {
        var obj = Scene.CreateObject(name);
        obj.Tag = tag;
        obj.Position = centre;
        obj.AddComponent(new PhysicsBody { IsTrigger = true, HalfSize = half });
        return obj;
    }

    public stopLane Lane(Vector3 centre, Vector3 half) => Box("lane", "Untagged", centre, half).AddComponent(new stopLane());

    /// <summary>A car (or a train) at <paramref name="position"/> driving along <paramref name="yaw"/>.</summary>
    public movescript Vehicle(Vector3 position, float yaw, float speed = 1, bool turnLeft = true, bool train = false)
    {
        var template = train ? VehicleTemplates.Train : VehicleTemplates.Cars[0];
        var obj = Scene.Instantiate(template, position, yaw, Holder);
        var v = obj.GetComponent<movescript>()!;
        // The driving direction is set from the same yaw as the object, so that the vehicle moves
        // the way it faces.
        v.forward = Heading.Forward(yaw);
        v.speed = speed;
        v.turnLeft = turnLeft;
        return v;
    }

    public void Run(float seconds)
    {
        // Float sums of 0.02 can end just below the target. Without the small margin, Run(1f)
        // could tick 51 times, not 50.
        for (float t = 0; t < seconds - 1e-4f; t += Frame) Scene.Tick(Frame);
    }

    public int Count(string key) => Scene.Objects.Count(o => !o.IsDestroyed && o.VisualKey == key);
}
