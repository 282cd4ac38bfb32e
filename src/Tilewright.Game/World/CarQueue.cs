using System.Numerics;
using System.Runtime.CompilerServices;
using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>
/// The cars of a scene, so a car can see whether one stands just ahead in its lane: a car held at a stop line
/// makes the cars behind it wait in a queue instead of driving into it and catching fire.
/// </summary>
public static class CarQueue
{
    /// <summary>Gap kept to a standing car ahead, between their ends.</summary>
    public const float Gap = 0.25f;
    public const float CarLength = 0.6f;
    /// <summary>Half a car's width, across its lane.</summary>
    public const float CarHalfWidth = 0.17f;
    /// <summary>Room one car takes in a queue.</summary>
    public const float Spacing = CarLength + Gap;
    /// <summary>How far from a lane's middle a car still counts as on it.</summary>
    public const float LaneHalfWidth = 0.2f;
    private const float BendHalfWidth = 0.35f;

    private static readonly ConditionalWeakTable<Scene, List<movescript>> Cars = new();

    public static void Join(movescript car) => Cars.GetOrCreateValue(car.Scene).Add(car);

    public static void Leave(movescript car)
    {
        if (Cars.TryGetValue(car.Scene, out var cars)) cars.Remove(car);
    }

    /// <summary>Whether a car is on <paramref name="point"/> (a car made there would touch it).</summary>
    public static bool Blocks(Scene scene, Vector3 point)
    {
        if (!Cars.TryGetValue(scene, out var cars)) return false;
        foreach (var car in cars)
        {
            var d = car.Object.Position - point;
            d.Y = 0;
            if (!car.Object.IsDestroyed && d.LengthSquared() < (CarLength + Gap) * (CarLength + Gap)) return true;
        }
        return false;
    }

    /// <summary>Whether a standing car (held by a lane, or waiting behind one) is right ahead of <paramref name="car"/>.</summary>
    public static bool StandingAhead(movescript car)
    {
        if (!Cars.TryGetValue(car.Scene, out var cars)) return false;
        var here = car.Object.Position;
        var way = car.forward with { Y = 0 };
        if (way.LengthSquared() < 1e-6f) return false;
        way = Vector3.Normalize(way);
        foreach (var other in cars)
        {
            if (other == car || !other.IsStanding || other.Object.IsDestroyed) continue;
            // only a car going the same way is a queue to join; one standing across the lane is not. On a bend
            // the queue's cars point a little apart and stand a little aside
            float alike = Vector3.Dot(Heading.Forward(other.Object.Yaw), way);
            if (alike < 0.3f) continue;
            var d = other.Object.Position - here;
            d.Y = 0;
            float along = Vector3.Dot(d, way);
            float side = Heading.Aside(d, way);
            float width = alike > 0.99f ? LaneHalfWidth : BendHalfWidth;
            if (along > 0 && along < CarLength + Gap && side < width) return true;
        }
        return false;
    }

    /// <summary>The cars on the lane through <paramref name="origin"/> going <paramref name="way"/>, with how far along it each is.</summary>
    public static IEnumerable<(movescript car, float along)> OnLane(Scene scene, Vector3 origin, Vector3 way)
    {
        if (!Cars.TryGetValue(scene, out var cars)) yield break;
        foreach (var car in cars)
        {
            if (car.Object.IsDestroyed || Vector3.Dot(Heading.Forward(car.Object.Yaw), way) < 0.7f) continue;
            var d = car.Object.Position - origin;
            d.Y = 0;
            if (Heading.Aside(d, way) < LaneHalfWidth) yield return (car, Vector3.Dot(d, way));
        }
    }
}
