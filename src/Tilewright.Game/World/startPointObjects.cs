using System.Collections;
using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>An entry point of the town: sends a vehicle in now and then, as a child of the level holder.</summary>
public sealed class startPointObjects : Component
{
    public float intervalTimer = 3;
    public bool isReady;
    public List<Template> objectToProduce = new();
    public float speed;
    public bool turnLeft = true;
    /// <summary>Where vehicles are placed (the grid builder's level holder), so they go with the level.</summary>
    public SceneObject? Holder;
    public SoundPlayer? audioPlayer;

    private IRandom Random => Scene.Services.Random;

    public override void Start() => StartRoutine(FirstWait());

    public override void Update(float dt)
    {
        if (!isReady) return;
        isReady = false;
        // a road backed up to the town's edge takes no new car until its queue moves on
        if (!CarQueue.Blocks(Scene, Object.Position) && !Comfort.TrafficPaused(Scene.Services.Preferences)) Produce();
        StartRoutine(NextWait());
    }

    private IEnumerator FirstWait()
    {
        float wait = Random.Between(0.1f, 3.2f) + Random.Between(-0.8f, 3.3f) - Random.Between(0f, 2.2f);
        yield return wait < 0 ? Wait.NextFrame : Wait.ForSeconds(wait);
        yield return Wait.ForSeconds(Random.Between(0f, 1f));
        isReady = true;
    }

    private IEnumerator NextWait()
    {
        yield return Wait.ForSeconds(Random.Between(0f, 7f) + intervalTimer);
        yield return Wait.ForSeconds(Random.Between(0f, 1f));
        isReady = true;
    }

    /// <summary>Creates one vehicle of a randomly chosen template at the entry point, facing its way.</summary>
    public movescript? Produce()
    {
        if (objectToProduce.Count == 0) return null;
        var template = objectToProduce[Random.Range(0, objectToProduce.Count)];
        var obj = Scene.Instantiate(template, Object.Position, Object.Yaw, Holder);
        var vehicle = obj.GetComponent<movescript>();
        if (vehicle == null) return null;
        vehicle.forward = Heading.Forward(Object.Yaw);
        vehicle.turnLeft = turnLeft;
        vehicle.speed = speed;
        vehicle.audioPlayer = audioPlayer;
        return vehicle;
    }
}
