using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Physics;

namespace Tilewright.World;

/// <summary>The walking figures of the town: along the pavements of living streets, and round the menu town.</summary>
public static class Walkers
{
    public const string VisualKey = "walker";

    /// <summary>The pavement of a living street: it sends a figure at once and keeps sending more.</summary>
    public static SceneObject OnPavement(Scene scene, SceneObject parent, TileFrame frame)
    {
        var pavement = scene.CreateObject("pavement", parent);
        pavement.AddComponent(new PavementWalkers { Frame = frame });
        scene.StartObject(pavement);
        return pavement;
    }

    /// <summary>Where a figure steps onto a living street's pavement.</summary>
    public static Vector3 PavementStart(TileFrame frame) => frame.Point(0.6f, 0, 0.4f);

    /// <summary>A figure on the pavement of a living street, walking the street's way until a wall stops it.</summary>
    public static SceneObject Figure(Scene scene, SceneObject parent, TileFrame frame)
    {
        var figure = scene.CreateObject("walker", parent);
        figure.VisualKey = VisualKey;
        figure.Position = PavementStart(frame);
        var way = frame.Turn(Vector3.UnitZ);
        figure.AddComponent(new PhysicsBody { HalfSize = new Vector3(0.06f, 0.2f, 0.06f), Offset = new Vector3(0, 0.2f, 0), Moves = true });
        figure.AddComponent(new walkscript
        {
            speed = 0.25f,
            moveRight = way.X > 0.5f, moveLeft = way.X < -0.5f, moveUp = way.Z > 0.5f, moveDown = way.Z < -0.5f,
        });
        return figure;
    }

    /// <summary>A figure walking the loop of <paramref name="points"/> for ever.</summary>
    public static SceneObject Loop(Scene scene, SceneObject parent, IReadOnlyList<Vector3> points, int start = 0)
    {
        var figure = scene.CreateObject("walker", parent);
        figure.VisualKey = VisualKey;
        figure.Position = points[start];
        figure.AddComponent(new NavigationAgent { Speed = 0.7f, InTownTraffic = true });
        figure.AddComponent(new introMovement { movePoints = points.ToList(), currentPlace = (start + 1) % points.Count });
        scene.StartObject(figure);
        return figure;
    }

    /// <summary>The walls around a board that take walking figures away at its edge.</summary>
    public static void Walls(Scene scene, SceneObject parent, float sizeX, float sizeZ)
    {
        void Wall(float cx, float cz, float hx, float hz)
        {
            var wall = scene.CreateObject("wall", parent);
            wall.Tag = "wall";
            wall.Position = new Vector3(cx, 0, cz);
            wall.AddComponent(new PhysicsBody { IsTrigger = true, HalfSize = new Vector3(hx, 1, hz), Offset = new Vector3(0, 0.5f, 0) });
        }
        Wall(-0.3f, sizeZ / 2, 0.2f, sizeZ / 2 + 1);
        Wall(sizeX + 0.3f, sizeZ / 2, 0.2f, sizeZ / 2 + 1);
        Wall(sizeX / 2, -0.3f, sizeX / 2 + 1, 0.2f);
        Wall(sizeX / 2, sizeZ + 0.3f, sizeX / 2 + 1, 0.2f);
    }
}
