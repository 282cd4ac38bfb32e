using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Physics;

namespace Tilewright.World;

/// <summary>
/// The carriages behind a locomotive: each follows the track the locomotive drove, so the train bends
/// through a curve instead of swinging round it as one stiff block. A carriage is made only once the
/// locomotive has driven its distance from where it was made (at the town's edge), so no carriage ever stands
/// beyond the board: the train comes in one car after another.
/// </summary>
public sealed class TrainCarriages : Component
{
    public int Count = 2;
    public float Spacing = 0.95f;
    public string VisualKey = "train-carriage";

    private readonly List<(Vector3 position, float yaw)> _path = new();
    private readonly List<SceneObject> _carriages = new();
    private const float SampleStep = 0.05f;
    private float _driven;

    public IReadOnlyList<SceneObject> Carriages => _carriages;

    public override void Start()
    {
        _path.Add((Object.Position, Object.Yaw));
        Place();
    }

    public override void Update(float dt)
    {
        var (last, _) = _path[^1];
        float step = Vector3.Distance(last, Object.Position);
        if (step >= SampleStep)
        {
            _path.Add((Object.Position, Object.Yaw));
            _driven += step;
        }
        while (_carriages.Count < Count && _driven >= (_carriages.Count + 1) * Spacing) Couple();
        int keep = (int)((Count + 1) * Spacing / SampleStep) + 4;
        if (_path.Count > keep * 2) _path.RemoveRange(0, _path.Count - keep);
        Place();
    }

    private void Couple()
    {
        var carriage = Scene.CreateObject("carriage", Object);
        carriage.Tag = "train";
        carriage.VisualKey = VisualKey;
        carriage.AddComponent(new PhysicsBody { HalfSize = new Vector3(0.2f, 0.3f, 0.4f), Offset = new Vector3(0, 0.3f, 0), Moves = true });
        _carriages.Add(carriage);
    }

    private void Place()
    {
        for (int i = 0; i < _carriages.Count; i++)
        {
            var (p, yaw) = Behind((i + 1) * Spacing);
            _carriages[i].Position = p;
            _carriages[i].Yaw = yaw;
        }
    }

    /// <summary>The point of the driven path <paramref name="distance"/> behind the locomotive; straight
    /// back along its heading where the path does not reach so far yet.</summary>
    private (Vector3, float) Behind(float distance)
    {
        var here = Object.Position;
        float left = distance;
        for (int k = _path.Count - 1; k >= 0; k--)
        {
            float step = Vector3.Distance(here, _path[k].position);
            if (step >= left && step > 0)
            {
                var p = Vector3.Lerp(here, _path[k].position, left / step);
                return (p, Heading.YawOf(here - _path[k].position));
            }
            left -= step;
            here = _path[k].position;
        }
        float yaw0 = _path.Count > 0 ? _path[0].yaw : Object.Yaw;
        return (here - Heading.Forward(yaw0) * left, yaw0);
    }
}
