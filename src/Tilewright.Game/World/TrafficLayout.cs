using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Physics;

namespace Tilewright.World;

/// <summary>
/// Lays the traffic pieces of one tile in its unturned 3 × 3 frame: the town area, the turn markers, the
/// stop lines, crossing guards and station stops, and an entry point on every opening at the board's edge.
/// Cars keep to the lane on their right of the centre line (x = 1.8 going +z, 1.2 going −z; z = 1.2 going
/// +x, 1.8 going −x), so a +90° turn runs on the inner circle (radius 1.2) and a −90° turn on the outer one
/// (1.8) of a bend around the cell corner; at the car speed both take exactly their 6 s and 9 s.
/// </summary>
public sealed class TrafficLayout
{
    public const float LaneOffset = 0.3f;
    /// <summary>Quarter of the inner bend (radius 1.2) in the 6 s of a +90° turn.</summary>
    public static readonly float CarSpeed = 1.2f * MathF.PI / 2f / 6f;
    public const float TrainSpeed = 0.33f;
    /// <summary>A train is three cars long and slow: its entry points wait long enough that trains do not run into
    /// each other and a level crossing on the line stands open for a while between two trains.</summary>
    public const float TrainInterval = 24f;

    private readonly SceneObject _tile;
    private readonly livngWorld _world;
    private readonly TileFrame _frame;
    private readonly TownTraffic _town;

    public TrafficLayout(SceneObject tile, livngWorld world, TownTraffic town)
    {
        _tile = tile;
        _world = world;
        _town = town;
        _frame = TileFrame.Of(tile, town.Cell);
    }

    public void Lay()
    {
        var piece = TrafficPieces.Of(_tile.VisualKey);
        if (piece == TrafficPiece.None) return;
        TownArea(piece);
        switch (piece)
        {
            case TrafficPiece.RoadCorner:
                Trigger("turn marker", "negativeTurn", 1.1f, 2.5f, 1.3f, 2.7f);
                Trigger("turn marker", "turn", 2.5f, 1.7f, 2.7f, 1.9f);
                break;
            case TrafficPiece.RoadT:
                Trigger("turn marker", "turn", 2.5f, 1.7f, 2.7f, 1.9f);
                // the branch turns into the +z lane (the −z lane never meets it); the guard reaches
                // half a cell up the branch, so a car let through on that lane is mostly gone before the turning car arrives
                var mergeGuard = Trigger("merge guard", "Untagged", 2.0f, 1.6f, 4.5f, 3.0f).AddComponent(new MergeGuard());
                mergeGuard.carStops.Add(Held(Lane("stop lane", 1.7f, 0.2f, 1.9f, 0.3f)));
                break;
            case TrafficPiece.RoadCross:
                // the stop lines stand well before the middle: a car caught on a line as it turns red still
                // keeps clear of the crossing lanes (a car is 0.6 long)
                var signal = Signal(clearTime: 8);
                signal.AlongZ.Add(Held(Lane("stop lane", 1.1f, 2.7f, 1.3f, 2.8f)));
                signal.AlongZ.Add(Held(Lane("stop lane", 1.7f, 0.2f, 1.9f, 0.3f)));
                signal.AlongX.Add(Held(Lane("stop lane", 2.7f, 1.7f, 2.8f, 1.9f)));
                signal.AlongX.Add(Held(Lane("stop lane", 0.2f, 1.1f, 0.3f, 1.3f)));
                break;
            case TrafficPiece.RailCorner:
                // the curve steers trains coming in at either end, whatever their turn side
                Trigger("rail bend", "Untagged", 0, 0, 3, 3).AddComponent(new RailBend { Cell = _town.Cell });
                break;
            case TrafficPiece.Station:
                var stop = Lane("station stop", 1.3f, 1.4f, 1.7f, 1.6f);
                stop.trainStationStop = true;
                break;
            case TrafficPiece.Crossing:
                // the stretch reaches 3 either side of the road's centre: a train runs half of that while a car
                // just past the barrier clears the rails
                var guard = Trigger("crossing guard", "Untagged", 1.0f, -1.5f, 2.0f, 4.5f).AddComponent(new CrossingGuard { RoadHalf = 0.55f * _town.Cell / 3f });
                foreach (var (x0, z0, x1, z1) in new[] { (0.05f, 1.1f, 0.3f, 1.3f), (2.7f, 1.7f, 2.95f, 1.9f) })
                {
                    var barrier = Lane("crossing barrier", x0, z0, x1, z1);
                    barrier.trainStopForCars = true;
                    guard.carStops.Add(barrier);
                }
                break;
        }
        if (_tile.VisualKey.EndsWith("road-living", StringComparison.Ordinal)) Walkers.OnPavement(Scene, _tile, _frame);
        if (_world.sameTurnBool)
            Trigger("turn side", "Untagged", 0, 0, 3, 3).AddComponent(new SameTurnTrigger { world = _world });

        foreach (var side in TrafficPieces.RoadSides(piece)) Entry(side, false, piece);
        foreach (var side in TrafficPieces.RailSides(piece)) Entry(side, true, piece);
        if (piece == TrafficPiece.Tunnel) Entry(1.2f, 1.1f, 180, false, _world.objectsA);
    }

    private void TownArea(TrafficPiece piece)
    {
        var (z0, z1) = piece switch
        {
            TrafficPiece.RoadEnd => (0.9f, 3f),
            TrafficPiece.Tunnel => (0f, 1.1f),
            _ => (0f, 3f),
        };
        Trigger("town area", "inside", 0, z0, 3, z1);
    }

    /// <summary>A trigger box over [x0, x1] × [z0, z1] of the unturned cell, as a child of the tile.</summary>
    private SceneObject Trigger(string name, string tag, float x0, float z0, float x1, float z1)
    {
        float k = _town.Cell / 3f;
        var obj = Scene.CreateObject(name, _tile);
        obj.Tag = tag;
        obj.Position = _frame.Point((x0 + x1) / 2, 0, (z0 + z1) / 2);
        obj.Yaw = _tile.Yaw;
        obj.AddComponent(new PhysicsBody { IsTrigger = true, HalfSize = new Vector3((x1 - x0) / 2 * k, 0.5f, (z1 - z0) / 2 * k), Offset = new Vector3(0, 0.5f, 0) });
        return obj;
    }

    private stopLane Lane(string name, float x0, float z0, float x1, float z1)
    {
        return Trigger(name, "Untagged", x0, z0, x1, z1).AddComponent(new stopLane());
    }

    private JunctionSignal Signal(float clearTime)
    {
        var signal = Scene.CreateObject("junction signal", _tile).AddComponent(new JunctionSignal { ClearTime = clearTime });
        Scene.StartObject(signal.Object);
        return signal;
    }

    /// <summary>A lane switched by the crossroads' lights instead of a rhythm of its own.</summary>
    private static stopLane Held(stopLane lane)
    {
        lane.trainStopForCars = true;
        return lane;
    }

    private Scene Scene => _tile.Scene;

    /// <summary>An entry point on an opening that lies on the board's edge: low sides belong to variant A,
    /// high sides to variant B.</summary>
    private void Entry(CellSide side, bool rail, TrafficPiece piece)
    {
        var (ox, oz) = TrafficPieces.Outward(side);
        var outward = _frame.Turn(new Vector3(ox, 0, oz));
        var centre = _frame.Point(1.5f, 0, 1.5f) + outward * _town.Cell;
        if (_town.OnBoard(centre)) return;

        float inX = -ox, inZ = -oz;
        float yaw = Heading.YawOf(new Vector3(inX, 0, inZ));
        // the lane on the right of the centre line: offset towards the heading turned by +90°
        var right = rail ? Vector3.Zero : Heading.Forward(yaw + 90) * LaneOffset;
        const float inset = 0.02f;
        float x = 1.5f + ox * (1.5f - inset) + right.X, z = 1.5f + oz * (1.5f - inset) + right.Z;
        bool low = side is CellSide.MinusZ or CellSide.MinusX;
        var entry = Entry(x, z, yaw, rail, low ? _world.objectsA : _world.objectsB);
        // a track is a single line: until a side is chosen its trains come from the low end only
        if (rail && !low && !_world.SideChosen) entry.SetActive(false);
    }

    private SceneObject Entry(float x, float z, float localYaw, bool rail, List<SceneObject> variant)
    {
        var obj = Scene.CreateObject(rail ? "train entry" : "car entry", _tile);
        obj.Position = _frame.Point(x, 0, z);
        obj.Yaw = Normalise(localYaw + _tile.Yaw);
        obj.AddComponent(new startPointObjects
        {
            objectToProduce = (rail ? _town.Trains : _town.Cars).ToList(),
            speed = rail ? TrainSpeed : CarSpeed,
            intervalTimer = rail ? TrainInterval : 3,
            Holder = _town.Holder,
            audioPlayer = _town.audioPlayer,
        });
        variant.Add(obj);
        Scene.StartObject(obj);
        return obj;
    }

    private static float Normalise(float yaw) => ((yaw % 360) + 360) % 360;
}
