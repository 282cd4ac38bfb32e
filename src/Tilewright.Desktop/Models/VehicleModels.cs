/*
 * Builds the moving models from simple solids appended to one builder, with x and z around zero
 * and heights counted from the road surface, or from Top for the walker. Build picks the shape by
 * key, and the cars and the train share Wheels. IsCentred and CastsBlob answer how a key is placed
 * and shadowed; CastsBlob says true to any string but its two exceptions, so it does not test
 * whether a key exists. TransformOf makes the matrix that puts a model in the world.
 */
using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Rendering;
using static Tilewright.Desktop.Models.ModelKit;

namespace Tilewright.Desktop.Models;

/// <summary>
/// The town's moving things, each one merged mesh built around its own centre, facing +z, standing on the
/// road surface: two cars, the locomotive and its carriage, the fire and the explosion of a crash, and a
/// walking figure. Few vertices each, so a board full of traffic stays cheap to draw.
/// </summary>
public static class VehicleModels
{
    /// <summary>
    /// IsCentred searches this list while Build has its own switch, so a new model needs both; left
    /// out here, it would count as built from a cell corner.
    /// </summary>
    public static readonly string[] Keys = { "car-sedan", "car-van", "train-loco", "train-carriage", "fire", "explosion", "walker" };

    public const float Road = Top + 0.012f;
    private static readonly Color Tyre = C(40, 40, 44);
    private static readonly Color Glass = C(120, 170, 210);

    /// <summary>
    /// Returns false for an unknown key, with nothing added to s.
    /// </summary>
    public static bool Build(string key, MeshBuilder s)
    {
        switch (key)
        {
            case "car-sedan": Sedan(s); return true;
            case "car-van": Van(s); return true;
            case "train-loco": Locomotive(s); return true;
            case "train-carriage": Carriage(s); return true;
            case "fire": Fire(s); return true;
            case "explosion": Explosion(s); return true;
            case "walker": Walker(s); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Adds a pair of block wheels, at -halfWidth and +halfWidth, for each entry of zs. A wheel
    /// stands on Road and is twice the radius high, so a larger radius grows upwards and does not
    /// sink into the road.
    /// </summary>
    private static void Wheels(MeshBuilder s, float halfWidth, float[] zs, float radius = 0.07f)
    {
        foreach (var z in zs)
            foreach (var x in new[] { -halfWidth, halfWidth })
                s.Box(new(x - 0.03f, Road, z - radius), new(x + 0.03f, Road + radius * 2, z + radius), Tyre);
    }

    private static void Sedan(MeshBuilder s)
    {
        var paint = C(222, 84, 70);
        Wheels(s, 0.15f, new[] { -0.18f, 0.18f });
        s.Box(new(-0.15f, Road + 0.05f, -0.29f), new(0.15f, Road + 0.19f, 0.29f), paint, Shade(paint, 1.1f));
        s.Box(new(-0.12f, Road + 0.19f, -0.14f), new(0.12f, Road + 0.32f, 0.12f), Glass, paint);
        // The lit strip sits on the +z face because that is the front; the locomotive's lamp does
        // the same.
        s.Box(new(-0.1f, Road + 0.09f, 0.29f), new(0.1f, Road + 0.13f, 0.3f), WindowLit);
    }

    private static void Van(MeshBuilder s)
    {
        var paint = C(70, 140, 200);
        Wheels(s, 0.15f, new[] { -0.18f, 0.2f });
        s.Box(new(-0.16f, Road + 0.05f, -0.3f), new(0.16f, Road + 0.36f, 0.18f), White, White);
        s.Box(new(-0.16f, Road + 0.05f, 0.18f), new(0.16f, Road + 0.26f, 0.3f), paint, paint);
        s.Box(new(-0.14f, Road + 0.26f, 0.16f), new(0.14f, Road + 0.34f, 0.19f), Glass);
        // One box through the whole van makes the stripe on both sides. At 0.165 it stands 0.005
        // out from the 0.16 body, which keeps the faces off one plane; the train's trim and
        // windows are made the same way.
        s.Box(new(-0.165f, Road + 0.14f, -0.26f), new(0.165f, Road + 0.2f, 0.14f), paint);
    }

    private static void Locomotive(MeshBuilder s)
    {
        var body = C(48, 110, 70);
        var trim = C(236, 196, 70);
        Wheels(s, 0.17f, new[] { -0.3f, -0.1f, 0.12f, 0.32f }, 0.06f);
        s.Box(new(-0.19f, Road + 0.05f, -0.44f), new(0.19f, Road + 0.1f, 0.44f), Metal);
        s.Cylinder(new(0, Road + 0.25f, -0.05f), 0.15f, 0.01f, 8, body);
        s.Box(new(-0.15f, Road + 0.1f, -0.1f), new(0.15f, Road + 0.38f, 0.42f), body, Shade(body, 1.15f));
        s.Box(new(-0.18f, Road + 0.1f, -0.44f), new(0.18f, Road + 0.55f, -0.12f), body, C(60, 60, 64));
        s.Box(new(-0.185f, Road + 0.34f, -0.4f), new(0.185f, Road + 0.46f, -0.16f), Glass);
        // The chimney starts at 0.38, the top of the boiler box.
        s.Cylinder(new(0, Road + 0.38f, 0.3f), 0.05f, 0.16f, 6, C(60, 60, 64));
        s.Box(new(-0.155f, Road + 0.2f, -0.1f), new(0.155f, Road + 0.24f, 0.42f), trim);
        s.Box(new(-0.08f, Road + 0.18f, 0.42f), new(0.08f, Road + 0.26f, 0.45f), WindowLit);
    }

    private static void Carriage(MeshBuilder s)
    {
        var body = C(196, 70, 60);
        Wheels(s, 0.17f, new[] { -0.28f, 0.28f }, 0.06f);
        s.Box(new(-0.19f, Road + 0.05f, -0.42f), new(0.19f, Road + 0.1f, 0.42f), Metal);
        s.Box(new(-0.17f, Road + 0.1f, -0.4f), new(0.17f, Road + 0.45f, 0.4f), body, C(220, 220, 214));
        // z takes the values -0.3, -0.1, 0.1 and 0.3, so four boxes across the carriage give four
        // windows on either side.
        for (float z = -0.3f; z < 0.35f; z += 0.2f)
        {
            s.Box(new(-0.175f, Road + 0.26f, z), new(0.175f, Road + 0.38f, z + 0.12f), Glass);
        }
    }

    private static void Fire(MeshBuilder s)
    {
        var orange = C(255, 140, 40);
        var yellow = C(255, 220, 90);
        var red = C(220, 60, 30);
        // The cones are shifted against each other so that the colours show side by side. Their
        // tips reach 0.70, 0.80 and 0.70 above the road, and the two smoke balls are centred above
        // them.
        s.Cone(new(0, Road + 0.25f, 0), 0.2f, 0.45f, 6, red);
        s.Cone(new(0.06f, Road + 0.3f, 0.05f), 0.13f, 0.5f, 5, orange);
        s.Cone(new(-0.05f, Road + 0.32f, -0.06f), 0.09f, 0.38f, 5, yellow);
        s.Ball(new(0.02f, Road + 0.85f, 0.02f), 0.1f, C(90, 90, 96), 2, 5);
        s.Ball(new(-0.04f, Road + 1.05f, 0.0f), 0.13f, C(120, 120, 126), 2, 5);
    }

    private static void Explosion(MeshBuilder s)
    {
        s.Ball(new(0, Road + 0.35f, 0), 0.45f, C(255, 170, 60), 4, 8);
        s.Ball(new(0.1f, Road + 0.45f, 0.05f), 0.32f, C(255, 230, 120), 3, 7);
        // Adding r to the height puts the underside of each puff at Road + 0.75 whatever its size;
        // the one of 0.3 is centred at 1.05.
        foreach (var (x, z, r) in new[] { (0.4f, 0.1f, 0.22f), (-0.35f, 0.2f, 0.25f), (0.05f, -0.4f, 0.2f), (-0.1f, 0.1f, 0.3f) })
            s.Ball(new(x, Road + 0.75f + r, z), r, C(96, 92, 90), 2, 6);
        for (int i = 0; i < 6; i++)
        {
            // Six bits of debris 60° apart, 0.55 out and so beyond the fireball's radius of 0.45.
            // Their own turn goes in steps of 40 degrees, which keeps them from lining up with the
            // circle.
            float a = i * MathF.Tau / 6;
            s.TurnedBox(new(0.55f * MathF.Cos(a), Road + 0.05f, 0.55f * MathF.Sin(a)), new(0.12f, 0.05f, 0.08f), i * 40, C(60, 56, 54), C(80, 76, 72));
        }
    }

    private static void Walker(MeshBuilder s)
    {
        var shirt = C(236, 170, 60);
        // Stacked from Top: legs to 0.14, body to 0.3, and a head of radius 0.05 centred at 0.35
        // so that it rests on the body.
        s.Box(new(-0.05f, Top, -0.03f), new(-0.01f, Top + 0.14f, 0.03f), C(50, 60, 90));
        s.Box(new(0.01f, Top, -0.03f), new(0.05f, Top + 0.14f, 0.03f), C(50, 60, 90));
        s.Box(new(-0.06f, Top + 0.14f, -0.04f), new(0.06f, Top + 0.3f, 0.04f), shirt);
        s.Ball(new(0, Top + 0.35f, 0), 0.05f, C(240, 200, 170), 2, 5);
    }

    /// <summary>Where the model's own centre stands: vehicles turn about it, not about the cell corner.</summary>
    public static bool IsCentred(string key) => Array.IndexOf(Keys, key) >= 0;

    /// <summary>Fire and explosions glow; everything else on wheels or feet sits on a soft blob.</summary>
    public static bool CastsBlob(string key) => key is not ("fire" or "explosion");

    /// <summary>
    /// Vectors are rows here, so the product applies left to right: scale, turn about the model's
    /// centre, then move. Another order would swing the model around the world origin. yaw is in
    /// degrees, and 90 turns the front from +z to +x. DepthShader.Draw takes this layout and
    /// transposes it for raylib.
    /// </summary>
    public static Matrix4x4 TransformOf(Vector3 position, float yaw, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position);
}
