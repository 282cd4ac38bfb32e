/*
 * Turns a building or decor key into geometry appended to a MeshBuilder that the caller owns.
 * Build picks one private method per key; that method adds simple shapes at fixed spots in the
 * cell, with heights counted up from Top, and returns a height written by hand. The house, office
 * and big-office keys draw their lot first and then place DecorModels parts on it, and each lot
 * can also be built alone under its own key. Nothing is kept between calls: shapes go to the
 * builder, and turning blades go to the rotors list if one is passed.
 */
using System.Numerics;
using Tilewright.Desktop.Rendering;
using static Tilewright.Desktop.Models.ModelKit;

namespace Tilewright.Desktop.Models;

/// <summary>
/// Buildings and decor without their ground: they stand on the slab of the current building set,
/// and their previews reuse the same body as a ghost. Everything stays inside the cell.
/// </summary>
public static class BuildingModels
{
    /// <summary>
    /// Every entry has a case of the same spelling in Build, and the match is case-sensitive. A key
    /// added only here makes Build return null; a case added only there is missed by code that
    /// walks this list.
    /// </summary>
    public static readonly string[] Keys =
    {
        "house", "apartment", "energy", "farm", "shop", "office", "big-office", "industrie", "park", "park-v2", "hotel",
        "windpark", "forest", "sawmill", "station", "townhall", "decor-statue", "decor-well", "decor-trees",
        // the grounds of tiles whose buildings are parts of their own, chosen at random
        "house-lot", "office-lot", "big-office-lot",
    };

    /// <summary>Builds the body (and any turning parts into <paramref name="rotors"/>); returns its height, or null for an unknown key.</summary>
    public static float? Build(string key, Palette p, MeshBuilder s, List<(MeshBuilder blades, Vector3 hub)>? rotors = null)
    {
        // The height is a constant of the chosen method, not measured from the mesh, so it has to
        // be changed by hand when a shape grows or shrinks. An unknown key adds nothing to s. Only
        // windpark passes rotors on; any other key leaves the list as the caller gave it.
        switch (key)
        {
            case "house": return House(s, p);
            case "house-lot": return HouseLot(s, p);
            case "office-lot": return OfficeLot(s, p);
            case "big-office-lot": return BigOfficeLot(s, p);
            case "apartment": return Apartment(s);
            case "energy": return Energy(s);
            case "farm": return Farm(s, p);
            case "shop": return Shop(s);
            case "office": return Office(s, p);
            case "big-office": return BigOffice(s, p);
            case "industrie": return Industrie(s);
            case "park": return Park(s, p);
            case "park-v2": return ParkV2(s, p);
            case "hotel": return Hotel(s);
            case "windpark": return WindPark(s, rotors);
            case "forest": return Forest(s, p);
            case "sawmill": return SawMill(s, p);
            case "station": return Station(s, p);
            case "townhall": return TownHall(s, p);
            case "decor-statue": return Statue(s, p);
            case "decor-well": return Well(s, p);
            case "decor-trees": return Grove(s, p);
            default: return null;
        }
    }

    // Where the parts of a decorated tile stand; the data of its template places them the same way.
    private static float House(MeshBuilder s, Palette p)
    {
        // The lot's return value is dropped, as the tile reports its own height. The cottages take
        // three corners of the cell; the fourth, at low x and high z, is left to the lot's tree at
        // (0.75, 2.2).
        HouseLot(s, p);
        DecorModels.Place(s, "cottage-gable", 0.9f, Top, 0.9f);
        DecorModels.Place(s, "cottage-gable", 2.1f, Top, 2.1f);
        DecorModels.Place(s, "cottage-hip", 2.1f, Top, 0.9f);
        return 1.2f;
    }

    private static float HouseLot(MeshBuilder s, Palette p)
    {
        Path(s, 1.35f, Inset, 1.65f, Cell - Inset);
        Path(s, 0.5f, 1.35f, 2.5f, 1.65f);
        s.Box(new(0.2f, Top, 0.2f), new(2.8f, Top + 0.14f, 0.25f), White);
        RoundTree(s, p, 0.75f, 2.2f, 0.9f);
        s.Ball(new(2.6f, Top + 0.1f, 1.3f), 0.18f, C(96, 170, 80), 3, 6);
        return 1.4f;
    }

    private static float Apartment(MeshBuilder s)
    {
        var wall = C(236, 176, 128);
        // The window grid takes the same two corners as the wall, and the roof slab and the block
        // on it start from max.Y, so a taller max.Y lifts them along. The door and its canopy stay
        // tied to Top.
        Vector3 min = new(0.6f, Top, 0.7f), max = new(2.4f, Top + 2.4f, 2.3f);
        s.Box(min, max, wall, C(200, 196, 190));
        s.Box(new(0.55f, max.Y, 0.65f), new(2.45f, max.Y + 0.12f, 2.35f), White);
        Windows(s, min, max, 4, 3, Window, 0.4f);
        s.Box(new(1.25f, Top, 0.64f), new(1.75f, Top + 0.45f, 0.7f), C(90, 70, 60));
        s.Box(new(1.1f, Top + 0.45f, 0.45f), new(1.9f, Top + 0.52f, 0.7f), C(70, 130, 150));
        s.Box(new(1.7f, max.Y + 0.12f, 1.6f), new(2.1f, max.Y + 0.45f, 2.0f), Concrete);
        return 2.9f;
    }

    private static float Energy(MeshBuilder s)
    {
        var wall = C(210, 206, 196);
        s.Box(new(0.4f, Top, 1.2f), new(2.0f, Top + 0.9f, 2.6f), wall, C(150, 150, 150));
        Windows(s, new(0.4f, Top, 1.2f), new(2.0f, Top + 0.9f, 2.6f), 1, 3, Window, 0.35f);
        s.Frustum(new(2.2f, Top, 0.9f), 0.55f, 0.38f, 1.6f, 8, C(226, 224, 216));
        s.Frustum(new(2.2f, Top + 1.2f, 0.9f), 0.41f, 0.4f, 0.12f, 8, C(210, 70, 60));
        s.Cylinder(new(0.8f, Top + 0.9f, 2.2f), 0.13f, 1.3f, 6, C(226, 80, 64));
        // The band's radius of 0.135 against the chimney's 0.13 makes it stand out by 0.005; with
        // equal radii the two surfaces would coincide and flicker.
        s.Cylinder(new(0.8f, Top + 1.8f, 2.2f), 0.135f, 0.2f, 6, White);
        s.Box(new(0.5f, Top, 0.4f), new(1.1f, Top + 0.5f, 0.9f), C(240, 190, 60));
        s.Ball(new(2.2f, Top + 2.0f, 0.9f), 0.3f, C(236, 236, 236), 3, 6);
        return 2.3f;
    }

    private static float Farm(MeshBuilder s, Palette p)
    {
        var barn = C(196, 64, 52);
        for (int i = 0; i < 5; i++)
        {
            // Rows are 0.16 wide with 0.1 between them. The fifth runs from 1.34 to 1.5, just
            // short of the barn wall at 1.55; a sixth would run into the barn.
            float x = 0.3f + i * 0.26f;
            s.Box(new(x, Top, 0.3f), new(x + 0.16f, Top + 0.12f, 1.4f), p.Earth, i % 2 == 0 ? C(236, 200, 84) : C(150, 190, 70));
        }
        s.Box(new(1.55f, Top, 0.45f), new(2.65f, Top + 0.85f, 1.7f), barn);
        s.GableRoof(new(1.45f, Top + 0.85f, 0.35f), new(2.75f, Top + 0.85f, 1.8f), 0.6f, C(90, 82, 78), barn, ridgeAlongZ: true);
        s.Box(new(1.85f, Top, 0.42f), new(2.35f, Top + 0.6f, 0.46f), White);
        s.Cylinder(new(0.8f, Top, 2.2f), 0.38f, 1.5f, 8, C(220, 222, 226));
        // A ball of the silo's own radius, centred on its upper rim, hides its lower half in the
        // cylinder and leaves a dome. Both radii (0.38) have to change together.
        s.Ball(new(0.8f, Top + 1.5f, 2.2f), 0.38f, C(150, 160, 176), 3, 8);
        s.Box(new(1.7f, Top, 2.1f), new(2.6f, Top + 0.25f, 2.7f), C(230, 200, 110));
        return 2.0f;
    }

    private static float Shop(MeshBuilder s)
    {
        var wall = C(120, 190, 214);
        Vector3 min = new(0.6f, Top, 0.9f), max = new(2.4f, Top + 1.1f, 2.3f);
        s.Box(min, max, wall, C(240, 240, 236));
        s.Box(new(0.75f, Top + 0.12f, 0.88f), new(2.25f, Top + 0.7f, 0.9f), C(190, 226, 240));
        for (int i = 0; i < 6; i++)
        {
            // Six strips of 0.3 fill the awning from 0.6 to 2.4, exactly the width of the wall;
            // another count needs another strip width.
            float x = 0.6f + i * 0.3f;
            s.Box(new(x, Top + 0.75f, 0.55f), new(x + 0.3f, Top + 0.85f, 0.9f), i % 2 == 0 ? C(226, 70, 70) : White);
        }
        s.Box(new(0.9f, max.Y, 1.4f), new(2.1f, max.Y + 0.4f, 1.5f), C(250, 210, 80));
        s.Box(new(2.5f, Top, 0.5f), new(2.8f, Top + 0.3f, 0.8f), C(160, 110, 70));
        return 1.6f;
    }

    private static float Office(MeshBuilder s, Palette p)
    {
        // Lot and glass blocks go into the same builder, so they come out as one mesh.
        OfficeLot(s, p);
        DecorModels.Place(s, "office-glass", 0.95f, Top, 2.05f, 0.9f, 0.7f);
        DecorModels.Place(s, "office-glass", 1.95f, Top, 1.05f, 1.1f, 1.15f);
        return 2.6f;
    }

    private static float OfficeLot(MeshBuilder s, Palette p)
    {
        s.Patch(0.35f, 0.35f, 2.65f, 2.65f, Top + 0.01f, p.Stone);
        RoundTree(s, p, 2.3f, 2.35f, 0.75f);
        RoundTree(s, p, 0.6f, 0.65f, 0.6f);
        Bench(s, 1.0f, 1.0f);
        return 1.1f;
    }

    private static float BigOffice(MeshBuilder s, Palette p)
    {
        BigOfficeLot(s, p);
        DecorModels.Place(s, "office-glass", 1.75f, Top, 1.6f, 1.3f, 1.7f);
        DecorModels.Place(s, "office-glass", 0.65f, Top, 2.2f, 0.7f, 0.55f);
        return 3.7f;
    }

    private static float BigOfficeLot(MeshBuilder s, Palette p)
    {
        // The plate is 0.06 thick, yet the flagpole and the blocks of BigOffice are placed at Top,
        // not on the plate, so their feet are sunk in it and no gap can show.
        s.Box(new(0.25f, Top, 0.25f), new(2.75f, Top + 0.06f, 2.75f), C(210, 210, 214));
        s.Cylinder(new(0.6f, Top, 0.6f), 0.03f, 1.4f, 4, Metal);
        // The flag starts at x 0.63, the pole's centre at 0.6 plus its radius of 0.03, so it
        // touches the pole's edge.
        s.Box(new(0.63f, Top + 1.1f, 0.59f), new(0.95f, Top + 1.35f, 0.61f), C(60, 110, 200));
        RoundTree(s, p, 2.5f, 0.5f, 0.55f);
        return 1.7f;
    }

    private static float Industrie(MeshBuilder s)
    {
        var wall = C(170, 150, 132);
        s.Box(new(0.4f, Top, 0.6f), new(2.4f, Top + 0.9f, 2.5f), wall);
        for (int i = 0; i < 3; i++)
        {
            // Three roofs of 0.633 cover the hall's depth from 0.6 to 2.5 (the last ends at
            // 2.499). Changing the count or the depth means working out this step again in both
            // places.
            float z0 = 0.6f + i * 0.633f;
            s.GableRoof(new(0.4f, Top + 0.9f, z0), new(2.4f, Top + 0.9f, z0 + 0.633f), 0.4f, C(110, 116, 126), Shade(wall, 0.95f));
        }
        Windows(s, new(0.4f, Top, 0.6f), new(2.4f, Top + 0.9f, 2.5f), 1, 4, C(230, 200, 120), 0.3f);
        s.Cylinder(new(2.55f, Top, 0.5f), 0.17f, 2.2f, 6, C(150, 84, 70));
        s.Ball(new(2.55f, Top + 2.45f, 0.5f), 0.22f, C(200, 200, 200), 3, 6);
        s.Ball(new(2.45f, Top + 2.75f, 0.7f), 0.28f, C(216, 216, 216), 3, 6);
        s.Cylinder(new(0.7f, Top, 0.35f), 0.22f, 0.6f, 7, C(90, 140, 170));
        return 2.6f;
    }

    /// <summary>
    /// The strip lies 0.01 above Top so that it does not flicker against the slab. Crossing paths
    /// share that height, which stays unseen because they share the colour as well; a path of
    /// another colour would need a height of its own.
    /// </summary>
    private static void Path(MeshBuilder s, float x0, float z0, float x1, float z1) =>
        s.Patch(x0, z0, x1, z1, Top + 0.01f, C(226, 206, 156));

    private static void Bench(MeshBuilder s, float x, float z)
    {
        // The position is the middle of the seat, which reaches 0.25 to either side along x. The
        // back is on the +z side, so the bench faces −z, and there is no parameter to turn it.
        s.Box(new(x - 0.25f, Top + 0.12f, z - 0.07f), new(x + 0.25f, Top + 0.17f, z + 0.07f), Wood);
        s.Box(new(x - 0.25f, Top + 0.17f, z + 0.05f), new(x + 0.25f, Top + 0.33f, z + 0.08f), Wood);
        s.Box(new(x - 0.22f, Top, z - 0.05f), new(x - 0.18f, Top + 0.12f, z + 0.05f), Metal);
        s.Box(new(x + 0.18f, Top, z - 0.05f), new(x + 0.22f, Top + 0.12f, z + 0.05f), Metal);
    }

    private static float Park(MeshBuilder s, Palette p)
    {
        Path(s, 1.3f, Inset, 1.7f, Cell - Inset);
        Path(s, Inset, 1.3f, Cell - Inset, 1.7f);
        RoundTree(s, p, 0.7f, 0.7f, 1.0f);
        RoundTree(s, p, 2.3f, 2.3f, 1.1f);
        Pine(s, p, 2.35f, 0.65f, 0.8f);
        foreach (var (x, z, c) in new[] { (0.6f, 2.3f, C(240, 110, 140)), (0.85f, 2.5f, C(250, 220, 90)), (0.5f, 2.6f, C(240, 140, 70)) })
            s.Ball(new(x, Top + 0.08f, z), 0.12f, c, 2, 5);
        Bench(s, 2.2f, 1.1f);
        return 1.5f;
    }

    private static float ParkV2(MeshBuilder s, Palette p)
    {
        Path(s, 0.4f, 0.4f, 2.6f, 2.6f);
        s.Cylinder(new(1.5f, Top, 1.5f), 0.65f, 0.22f, 10, C(210, 206, 196));
        // The water ends at Top + 0.23, 0.01 above the solid basin's top at Top + 0.22, or it
        // would be hidden inside. Its radius of 0.55 against 0.65 leaves a stone rim of 0.1.
        s.Frustum(new(1.5f, Top + 0.12f, 1.5f), 0.55f, 0.55f, 0.11f, 10, p.Water);
        s.Cylinder(new(1.5f, Top, 1.5f), 0.08f, 0.6f, 6, C(210, 206, 196));
        s.Ball(new(1.5f, Top + 0.65f, 1.5f), 0.12f, C(150, 200, 230), 2, 6);
        // Hedges close three sides and leave +x to the two trees. The third runs only from z 0.38
        // to 2.62, so it meets the other two without overlapping them.
        foreach (var (x0, z0, x1, z1) in new[] { (0.15f, 0.15f, 2.85f, 0.38f), (0.15f, 2.62f, 2.85f, 2.85f), (0.15f, 0.38f, 0.38f, 2.62f) })
            s.Box(new(x0, Top, z0), new(x1, Top + 0.3f, z1), p.FoliageDark, p.Foliage);
        RoundTree(s, p, 2.5f, 2.0f, 0.75f);
        RoundTree(s, p, 2.5f, 0.95f, 0.75f);
        foreach (var (x, z, c) in new[] { (0.7f, 0.7f, C(240, 110, 140)), (2.3f, 2.3f, C(250, 220, 90)), (0.7f, 2.3f, C(180, 120, 230)) })
            s.Ball(new(x, Top + 0.06f, z), 0.14f, c, 2, 5);
        return 1.4f;
    }

    private static float Hotel(MeshBuilder s)
    {
        var wall = C(226, 128, 96);
        Vector3 min = new(0.55f, Top, 0.8f), max = new(2.45f, Top + 2.7f, 2.4f);
        s.Box(min, max, wall, C(220, 214, 204));
        Windows(s, min, max, 5, 4, C(250, 232, 180), 0.5f);
        // Balcony slabs start at i = 1, as the entrance canopy takes the lowest storey: their
        // undersides are at Top + 0.94, 1.38, 1.82 and 2.26.
        for (int i = 1; i < 5; i++) s.Box(new(0.55f, Top + 0.5f + i * 0.44f, 0.7f), new(2.45f, Top + 0.54f + i * 0.44f, 0.8f), White);
        s.Box(new(1.0f, Top + 0.45f, 0.35f), new(2.0f, Top + 0.53f, 0.8f), C(200, 60, 70));
        s.Box(new(1.05f, Top, 0.4f), new(1.1f, Top + 0.45f, 0.45f), C(230, 200, 90));
        s.Box(new(1.9f, Top, 0.4f), new(1.95f, Top + 0.45f, 0.45f), C(230, 200, 90));
        s.Box(new(0.9f, max.Y, 1.5f), new(2.1f, max.Y + 0.45f, 1.6f), C(250, 214, 90));
        return 3.2f;
    }

    /// <summary>A turbine tower; its three blades turn about the hub, so they go to their own mesh when asked for.</summary>
    private static void Turbine(MeshBuilder s, List<(MeshBuilder, Vector3)>? rotors, float x, float z, float h)
    {
        s.Frustum(new(x, Top, z), 0.09f, 0.05f, h, 6, White);
        s.Box(new(x - 0.09f, Top + h - 0.05f, z - 0.2f), new(x + 0.09f, Top + h + 0.12f, z + 0.12f), White);
        // The hub sits 0.03 in front of the housing's face at z − 0.2, which keeps the blades
        // clear of it as they turn.
        var hub = new Vector3(x, Top + h + 0.03f, z - 0.23f);
        // Without a list the blades are fixed into the body at the hub. With one they get their
        // own mesh, built around the origin so that a rotation about z spins them in place; the
        // caller then has to move that mesh to the hub stored beside it.
        var blades = rotors == null ? s : new MeshBuilder();
        var at = rotors == null ? hub : Vector3.Zero;
        blades.Ball(at, 0.07f, White, 2, 5);
        for (int i = 0; i < 3; i++)
        {
            // The blades are a third of a turn apart, and the 0.4 radians (about 23°) only tilt
            // the resting pose. For i = 0 the tip lies about 0.78 along x and 0.33 up from the
            // hub.
            float a = i * MathF.Tau / 3 + 0.4f;
            var tip = at + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 0.85f;
            var side = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0) * 0.07f;
            // The same three corners are added twice, with a reference point on opposite sides of
            // the blade's plane, so the flat blade has a face to the front and one to the back.
            blades.Triangle(at - side, at + side, tip, White, at + new Vector3(0, 0, 0.05f));
            blades.Triangle(at - side, at + side, tip, C(236, 236, 232), at - new Vector3(0, 0, 0.05f));
        }
        rotors?.Add((blades, hub));
    }

    private static float WindPark(MeshBuilder s, List<(MeshBuilder, Vector3)>? rotors)
    {
        // The blades reach 0.85 from the hub, so the two turbines sweep x 0.05 to 1.75 and 1.25 to
        // 2.95. They overlap in x but turn in planes 1.1 apart in z, so they never touch.
        Turbine(s, rotors, 0.9f, 1.0f, 2.2f);
        Turbine(s, rotors, 2.1f, 2.1f, 1.8f);
        s.Box(new(1.9f, Top, 0.5f), new(2.4f, Top + 0.3f, 0.9f), Concrete);
        return 3.1f;
    }

    private static float Forest(MeshBuilder s, Palette p)
    {
        Pine(s, p, 0.6f, 0.7f, 1.2f); Pine(s, p, 1.5f, 0.55f, 1.0f); Pine(s, p, 2.4f, 0.8f, 1.3f);
        Pine(s, p, 0.9f, 1.6f, 1.4f); Pine(s, p, 2.0f, 1.6f, 1.1f);
        Pine(s, p, 0.6f, 2.45f, 1.0f); Pine(s, p, 1.5f, 2.4f, 1.35f); Pine(s, p, 2.45f, 2.4f, 0.9f);
        return 1.9f;
    }

    private static void Log(MeshBuilder s, Vector3 centre, float length)
    {
        var saved = s.Transform;
        // A cylinder grows upward from its base, so it is first lowered by half its length, then
        // turned to lie along x, then moved to the centre; the caller's transform comes last. In
        // this order a log of 1.6 at x 1.4 spans 0.6 to 2.2.
        s.Transform = Matrix4x4.CreateTranslation(0, -length / 2, 0) * Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(centre) * saved;
        s.Cylinder(Vector3.Zero, 0.12f, length, 6, C(140, 96, 60), C(222, 186, 130));
        // Without this, every later shape in the builder would be laid on its side too.
        s.Transform = saved;
    }

    private static float SawMill(MeshBuilder s, Palette p)
    {
        var wall = Wood;
        s.Box(new(0.5f, Top, 1.3f), new(2.1f, Top + 0.9f, 2.6f), wall, C(170, 126, 84));
        s.GableRoof(new(0.4f, Top + 0.9f, 1.2f), new(2.2f, Top + 0.9f, 2.7f), 0.55f, C(116, 74, 54), wall);
        s.Box(new(0.9f, Top, 1.27f), new(1.5f, Top + 0.6f, 1.3f), WoodDark);
        // Three logs of radius 0.12 rest on Top, 0.25 apart. The two above lie close to the middle
        // of the gaps at Top + 0.33, where they just touch those below.
        for (int i = 0; i < 3; i++) Log(s, new(1.4f, Top + 0.12f, 0.45f + i * 0.25f), 1.6f);
        Log(s, new(1.4f, Top + 0.33f, 0.57f), 1.5f);
        Log(s, new(1.4f, Top + 0.33f, 0.82f), 1.5f);
        s.Cylinder(new(2.5f, Top, 2.0f), 0.2f, 0.05f, 8, C(220, 220, 226));
        Pine(s, p, 2.6f, 0.6f, 0.8f);
        return 1.8f;
    }

    private static float Station(MeshBuilder s, Palette p)
    {
        // tracks along z on the +x side, the platform and hall on the −x side
        s.Box(new(1.9f, Top, Inset), new(2.9f, Top + 0.05f, Cell - Inset), Shade(p.Rock, 0.85f), p.Rock);
        // The track is stacked in layers: bed up to Top + 0.05, sleepers to 0.09, rails to 0.15. A
        // change to one thickness has to be carried into those above. Each sleeper reaches 0.07
        // past its z, so a new start or step must keep the last one inside the cell.
        for (float z = 0.2f; z < Cell; z += 0.38f) s.Box(new(1.95f, Top + 0.05f, z - 0.07f), new(2.85f, Top + 0.09f, z + 0.07f), WoodDark, Wood);
        s.Box(new(2.13f, Top + 0.09f, Inset), new(2.18f, Top + 0.15f, Cell - Inset), Metal);
        s.Box(new(2.62f, Top + 0.09f, Inset), new(2.67f, Top + 0.15f, Cell - Inset), Metal);
        s.Box(new(1.3f, Top, 0.15f), new(1.9f, Top + 0.22f, 2.85f), C(200, 196, 186), C(222, 218, 208));
        // The yellow edge line lies 0.005 above the platform's top at Top + 0.22, so it does not
        // flicker.
        s.Patch(1.8f, 0.15f, 1.86f, 2.85f, Top + 0.225f, C(240, 200, 60));
        var wall = C(236, 214, 170);
        s.Box(new(0.25f, Top, 0.7f), new(1.3f, Top + 1.0f, 2.3f), wall);
        s.GableRoof(new(0.15f, Top + 1.0f, 0.6f), new(1.4f, Top + 1.0f, 2.4f), 0.55f, C(72, 120, 92), wall, ridgeAlongZ: true);
        Windows(s, new(0.25f, Top, 0.7f), new(1.3f, Top + 1.0f, 2.3f), 1, 3, Window, 0.35f);
        s.Box(new(1.3f, Top + 0.9f, 0.3f), new(1.85f, Top + 0.96f, 2.7f), C(72, 120, 92));
        // The posts end at Top + 0.92, inside the canopy slab (0.9 to 0.96), so no gap shows.
        foreach (var z in new[] { 0.4f, 1.5f, 2.6f }) s.Cylinder(new(1.75f, Top + 0.22f, z), 0.03f, 0.7f, 4, Metal);
        s.Cylinder(new(0.78f, Top + 1.55f, 1.5f), 0.16f, 0.08f, 8, White);
        return 1.9f;
    }

    private static float TownHall(MeshBuilder s, Palette p)
    {
        var wall = C(240, 232, 214);
        s.Box(new(0.35f, Top, 0.45f), new(2.65f, Top + 0.12f, 2.6f), C(200, 194, 182));
        Vector3 min = new(0.5f, Top + 0.12f, 1.0f), max = new(2.5f, Top + 1.3f, 2.5f);
        s.Box(min, max, wall);
        Windows(s, min, max, 2, 4, Window, 0.2f);
        // Five columns stand from x 0.75 to 2.25. They start on the plinth at Top + 0.12 and,
        // being 1.05 high, end at Top + 1.17, the underside of the beam they carry.
        for (int i = 0; i < 5; i++) s.Cylinder(new(0.75f + i * 0.375f, Top + 0.12f, 0.75f), 0.07f, 1.05f, 6, White);
        s.Box(new(0.5f, Top + 1.17f, 0.55f), new(2.5f, Top + 1.3f, 1.0f), White);
        s.GableRoof(new(0.5f, Top + 1.3f, 0.55f), new(2.5f, Top + 1.3f, 1.35f), 0.35f, C(200, 150, 110), White, ridgeAlongZ: false);
        s.Box(new(1.15f, Top + 1.3f, 1.45f), new(1.85f, Top + 1.9f, 2.15f), wall);
        s.Cylinder(new(1.5f, Top + 1.5f, 1.44f), 0.16f, 0.02f, 8, C(60, 60, 70));
        s.HipRoof(new(1.1f, Top + 1.9f, 1.4f), new(1.9f, Top + 1.9f, 2.2f), 0.55f, C(80, 130, 120));
        // The mast starts at the tip of the tower's roof (1.9 + 0.55 = 2.45 above Top), so a
        // change to either number has to move the mast and its flag.
        s.Cylinder(new(1.5f, Top + 2.45f, 1.8f), 0.02f, 0.45f, 4, Metal);
        s.Box(new(1.52f, Top + 2.7f, 1.79f), new(1.85f, Top + 2.88f, 1.81f), C(220, 60, 60));
        return 2.9f;
    }

    private static float Statue(MeshBuilder s, Palette p)
    {
        s.Patch(0.5f, 0.5f, 2.5f, 2.5f, Top + 0.01f, p.Stone);
        s.Box(new(1.1f, Top, 1.1f), new(1.9f, Top + 0.5f, 1.9f), C(206, 200, 190));
        var bronze = C(96, 150, 130);
        s.Box(new(1.35f, Top + 0.5f, 1.4f), new(1.65f, Top + 1.1f, 1.6f), bronze);
        s.Ball(new(1.5f, Top + 1.25f, 1.5f), 0.14f, bronze, 3, 6);
        s.TurnedBox(new(1.72f, Top + 1.05f, 1.5f), new(0.08f, 0.45f, 0.08f), 0, bronze, bronze);
        RoundTree(s, p, 0.55f, 2.45f, 0.7f);
        return 1.5f;
    }

    private static float Well(MeshBuilder s, Palette p)
    {
        s.Cylinder(new(1.5f, Top, 1.5f), 0.5f, 0.45f, 8, p.Stone, C(60, 90, 120));
        // The posts stand at the two ends of the well's diameter, 1.5 ± 0.5, starting from its
        // rim. Their tops go 0.05 into the roof, which begins at Top + 1.15.
        s.Box(new(1.0f, Top + 0.45f, 1.45f), new(1.08f, Top + 1.2f, 1.55f), Wood);
        s.Box(new(1.92f, Top + 0.45f, 1.45f), new(2.0f, Top + 1.2f, 1.55f), Wood);
        s.GableRoof(new(0.9f, Top + 1.15f, 1.1f), new(2.1f, Top + 1.15f, 1.9f), 0.4f, C(190, 80, 60), Wood);
        s.Box(new(1.45f, Top + 0.6f, 1.47f), new(1.55f, Top + 0.75f, 1.53f), WoodDark);
        Path(s, 1.3f, Inset, 1.7f, 1.0f);
        return 1.6f;
    }

    private static float Grove(MeshBuilder s, Palette p)
    {
        RoundTree(s, p, 0.8f, 0.8f, 1.1f); RoundTree(s, p, 2.1f, 1.0f, 0.9f);
        RoundTree(s, p, 1.4f, 2.1f, 1.2f); RoundTree(s, p, 2.4f, 2.4f, 0.7f);
        // Centred on Top itself, the ball shows only its upper half and reads as a low bush.
        s.Ball(new(0.6f, Top, 2.2f), 0.25f, Shade(p.Foliage, 0.9f), 3, 6);
        return 1.6f;
    }
}
