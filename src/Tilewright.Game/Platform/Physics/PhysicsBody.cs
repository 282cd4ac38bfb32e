using System.Numerics;

namespace Tilewright.Platform.Physics;

/// <summary>
/// A box of the small physics layer, carried by a scene object and tagged with the object's tag. A trigger
/// reports enter, stay and exit; two solid bodies report the moment they touch. Only moving bodies are
/// tested against the others, so the many resting triggers of a town cost nothing among themselves.
/// </summary>
public sealed class PhysicsBody : Component
{
    /// <summary>Half the box's size, along the object's own right (x), up (y) and forward (z).</summary>
    public Vector3 HalfSize = new(0.5f);
    /// <summary>The box's centre from the object's position, in the object's own axes.</summary>
    public Vector3 Offset;
    public bool IsTrigger;
    /// <summary>The body moves (a vehicle, a figure): it is tested against every other body.</summary>
    public bool Moves;

    internal int Id;

    public string Tag => Object.Tag;

    // registered as soon as it is on an object, so bodies added to a running scene take part at once
    public override void Awake() => Scene.Physics.Add(this);
    public override void OnDestroy() => Scene.Physics.Remove(this);

    /// <summary>The world box around the turned body (turns other than quarter turns give a larger box).</summary>
    public Box Bounds
    {
        get
        {
            float a = Object.Yaw * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
            // the same turn as the renderer's: yaw 90 sends forward (+z) to +x
            var centre = Object.Position + new Vector3(Offset.X * c + Offset.Z * s, Offset.Y, -Offset.X * s + Offset.Z * c);
            var half = new Vector3(MathF.Abs(c) * HalfSize.X + MathF.Abs(s) * HalfSize.Z, HalfSize.Y,
                MathF.Abs(s) * HalfSize.X + MathF.Abs(c) * HalfSize.Z);
            return new Box(centre - half, centre + half);
        }
    }

    public bool Active => Enabled && !Object.IsDestroyed && Object.IsShown;

    public override Component CloneFor(SceneObject target)
    {
        var copy = (PhysicsBody)base.CloneFor(target);
        copy.Id = 0;
        return copy;
    }
}
