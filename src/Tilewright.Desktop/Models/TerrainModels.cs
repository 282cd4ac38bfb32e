/*
 * Turns a tile key into coloured triangles written to up to three mesh builders: s for still
 * parts, w for water, f for what floats. Build picks the branch for the key, which lays a base (a
 * slab, a basin, a quay or boxes of its own) and then adds features measured up from Top. The
 * helpers return nothing and keep no state here; their result is what they append. Flat layers
 * that overlap are kept a few thousandths apart in height, and that spacing, not the order of
 * calls, decides which one shows.
 */
using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Rendering;
using static Tilewright.Desktop.Models.ModelKit;

namespace Tilewright.Desktop.Models;

/// <summary>
/// Terrain tiles, modelled in a cell [0,3]×[0,3] with the pivot at its minimum corner.
/// Orientation when unturned: straight roads, rails and bridges run along z; a corner joins the
/// +z and +x edges; the water of a shore lies on the +x side.
/// </summary>
public static class TerrainModels
{
    /// <summary>
    /// The names Build answers to. Each has a case there and each case has its name here, so a new
    /// tile needs an entry in both.
    /// </summary>
    public static readonly string[] Keys =
    {
        "ground", "water", "shore", "trees", "rocks", "hill", "shore-corner", "pond", "plaza", "monument", "mountain",
        "road-straight", "road-corner", "road-t", "road-cross", "bridge", "rail-straight", "rail-corner", "rail-crossing",
        "road-end", "road-living", "tunnel", "pier", "boat", "harbour-crane", "harbour-dock", "harbour-warehouse", "empty",
    };

    /// <summary>
    /// Road surface, 0.012 above the slab top. VehicleModels.Road repeats this height, so the two
    /// must change together or traffic sinks into the road or hovers over it.
    /// </summary>
    private const float RoadY = Top + 0.012f;
    /// <summary>
    /// Centre lines lie 0.010 above RoadY and so clear the highest tarmac, the one RoadX puts at
    /// RoadY + 0.002.
    /// </summary>
    private const float LineY = Top + 0.022f;

    /// <summary>
    /// Appends the model and returns true, or returns false for an unknown key with the builders
    /// untouched. Nothing is cleared first, so whatever a builder already holds is merged with the
    /// tile. Only "boat" writes to f, and w gets nothing for tiles without water.
    /// </summary>
    public static bool Build(string key, Palette p, MeshBuilder s, MeshBuilder w, MeshBuilder f)
    {
        switch (key)
        {
            case "ground": Ground(s, p); Flowers(s, p); return true;
            case "empty": Ground(s, p); s.Patch(0.5f, 0.5f, 2.5f, 2.5f, Top + 0.005f, Shade(p.Grass, 1.08f)); return true;
            case "water": Basin(s, p); WaterSurface(w, p, Inset, Inset, Cell - Inset, Cell - Inset); return true;
            case "shore": Shore(s, w, p); return true;
            case "shore-corner": ShoreCorner(s, w, p); return true;
            case "pond": Pond(s, w, p); return true;
            case "trees":
                Ground(s, p);
                Pine(s, p, 0.8f, 0.9f, 1.1f); RoundTree(s, p, 2.1f, 0.9f, 0.95f); Pine(s, p, 1.5f, 2.1f, 1.3f); RoundTree(s, p, 2.4f, 2.3f, 0.7f);
                return true;
            case "rocks": Ground(s, p); Rocks(s, p); return true;
            case "hill": Hill(s, p); return true;
            case "mountain": Mountain(s, p); return true;
            case "plaza": Plaza(s, w, p); return true;
            case "monument": Monument(s, p); return true;
            case "road-straight": Ground(s, p); RoadZ(s, p, 0, Cell); return true;
            case "road-corner": Ground(s, p); RoadCorner(s, p); return true;
            // The side arm starts at 2.1, where the through road's tarmac ends, and has room for
            // one dash, from 2.3 to 2.65.
            case "road-t": Ground(s, p); RoadZ(s, p, 0, Cell); RoadX(s, p, 2.1f, Cell, false); return true;
            // Two arms instead of one road right across keep the x centre line out of the middle,
            // where the z road's dashes already run.
            case "road-cross": Ground(s, p); RoadZ(s, p, 0, Cell); RoadX(s, p, 0, 0.9f, false); RoadX(s, p, 2.1f, Cell, false); return true;
            case "road-end": Ground(s, p); RoadEnd(s, p); return true;
            case "road-living": Ground(s, p); RoadZ(s, p, 0, Cell); LivingStreet(s, p); return true;
            case "bridge": Bridge(s, w, p); return true;
            case "rail-straight": Ground(s, p); RailZ(s, p); return true;
            case "rail-corner": Ground(s, p); RailCorner(s, p); return true;
            // The track bed is a box up to Top + 0.06, so it rises through the road at Top + 0.014
            // and the track stays visible across it.
            case "rail-crossing": Ground(s, p); RoadX(s, p, 0, Cell, true); RailZ(s, p); Barriers(s); return true;
            case "tunnel": Tunnel(s, p); return true;
            case "pier": Basin(s, p); WaterSurface(w, p, Inset, Inset, Cell - Inset, Cell - Inset); Pier(s); return true;
            case "boat": Basin(s, p); WaterSurface(w, p, Inset, Inset, Cell - Inset, Cell - Inset); Boat(f); return true;
            case "harbour-crane": Quay(s, w, p); Crane(s); return true;
            case "harbour-dock": Quay(s, w, p); Dock(s); return true;
            case "harbour-warehouse": Quay(s, w, p); Warehouse(s); return true;
            default: return false;
        }
    }

    private static void Ground(MeshBuilder s, Palette p) => Slab(s, p, p.Grass);

    private static void Flowers(MeshBuilder s, Palette p)
    {
        s.Patch(0.5f, 0.6f, 0.9f, 0.9f, Top + 0.005f, p.GrassDark);
        s.Patch(1.9f, 2.0f, 2.4f, 2.3f, Top + 0.005f, p.GrassDark);
        s.Ball(new(2.2f, Top + 0.05f, 0.7f), 0.06f, C(250, 236, 120), 2, 5);
        s.Ball(new(0.8f, Top + 0.05f, 2.2f), 0.06f, C(246, 160, 190), 2, 5);
    }

    private static void Rocks(MeshBuilder s, Palette p)
    {
        // Each centre is lifted above Top by less than the stone's radius, so the stones look
        // partly sunk and show no underside.
        s.Ball(new(1.0f, Top + 0.1f, 1.0f), 0.45f, p.Rock, 3, 6);
        s.Ball(new(1.9f, Top + 0.05f, 1.7f), 0.34f, Shade(p.Rock, 0.9f), 3, 5);
        s.Ball(new(1.2f, Top + 0.02f, 2.2f), 0.25f, Shade(p.Rock, 1.1f), 3, 5);
        s.Ball(new(2.3f, Top, 0.8f), 0.2f, p.Rock, 3, 5);
    }

    private static void Hill(MeshBuilder s, Palette p)
    {
        Ground(s, p);
        s.Frustum(new(1.5f, Top, 1.5f), 1.4f, 0.75f, 0.6f, 8, p.GrassDark, p.Grass);
        // Starts where the lower frustum ends (0.6 up, radius 0.75, eight sides), so the slope has
        // no ledge. Its own top is at 0.6 + 0.35 = 0.95, the height given to the pine.
        s.Frustum(new(1.5f, Top + 0.6f, 1.5f), 0.75f, 0.3f, 0.35f, 8, p.Grass, Shade(p.Grass, 1.06f));
        Pine(s, p, 1.6f, 1.4f, 0.7f, Top + 0.95f);
    }

    private static void Mountain(MeshBuilder s, Palette p)
    {
        Ground(s, p);
        s.Frustum(new(1.5f, Top, 1.5f), 1.45f, 0.55f, 1.5f, 6, p.Rock, Shade(p.Rock, 1.05f));
        // The white tip repeats the height, radius and six sides of the rock's top, so their edges
        // meet; change them together.
        s.Cone(new(1.5f, Top + 1.5f, 1.5f), 0.55f, 0.7f, 6, White);
        s.Frustum(new(2.3f, Top, 0.8f), 0.6f, 0.2f, 0.9f, 5, Shade(p.Rock, 0.9f));
    }

    /// <summary>
    /// Three strips side by side, meeting at x 1.3 and 1.9: grass at Top, sand 0.12 lower, and a
    /// bed at -0.2 under the water sheet. ShoreCorner and Quay keep the same 1.9 waterline, so the
    /// water of neighbouring tiles joins up.
    /// </summary>
    private static void Shore(MeshBuilder s, MeshBuilder w, Palette p)
    {
        s.Box(new(Inset, Bottom, Inset), new(1.3f, Top, Cell - Inset), p.Earth, p.Grass);
        s.Box(new(1.3f, Bottom, Inset), new(1.9f, Top - 0.12f, Cell - Inset), p.Earth, p.Sand);
        s.Box(new(1.9f, Bottom, Inset), new(Cell - Inset, -0.2f, Cell - Inset), p.Earth, p.WaterDeep);
        WaterSurface(w, p, 1.9f, Inset, Cell - Inset, Cell - Inset, 3);
        s.Ball(new(1.6f, Top - 0.1f, 0.7f), 0.14f, p.Rock, 2, 5);
    }

    /// <summary>
    /// The profile of Shore bent into an L: land on the -x and -z sides, water only in the square
    /// from 1.9 towards +x and +z. The strips reach the +z edge at the same x values as in Shore,
    /// and the +x edge at the same values in z.
    /// </summary>
    private static void ShoreCorner(MeshBuilder s, MeshBuilder w, Palette p)
    {
        s.Box(new(Inset, Bottom, Inset), new(1.3f, Top, Cell - Inset), p.Earth, p.Grass);
        s.Box(new(1.3f, Bottom, Inset), new(Cell - Inset, Top, 1.3f), p.Earth, p.Grass);
        s.Box(new(1.3f, Bottom, 1.3f), new(1.9f, Top - 0.12f, Cell - Inset), p.Earth, p.Sand);
        s.Box(new(1.9f, Bottom, 1.3f), new(Cell - Inset, Top - 0.12f, 1.9f), p.Earth, p.Sand);
        s.Box(new(1.9f, Bottom, 1.9f), new(Cell - Inset, -0.2f, Cell - Inset), p.Earth, p.WaterDeep);
        WaterSurface(w, p, 1.9f, 1.9f, Cell - Inset, Cell - Inset, 2);
    }

    private static void Pond(MeshBuilder s, MeshBuilder w, Palette p)
    {
        // ground ring around a sunken middle
        s.Box(new(Inset, Bottom, Inset), new(Cell - Inset, Top, 0.7f), p.Earth, p.Grass);
        s.Box(new(Inset, Bottom, 2.3f), new(Cell - Inset, Top, Cell - Inset), p.Earth, p.Grass);
        // The two banks above run the full width and own the corners, so the side banks span only
        // 0.7 to 2.3 and do not overlap them.
        s.Box(new(Inset, Bottom, 0.7f), new(0.7f, Top, 2.3f), p.Earth, p.Grass);
        s.Box(new(2.3f, Bottom, 0.7f), new(Cell - Inset, Top, 2.3f), p.Earth, p.Grass);
        s.Box(new(0.7f, Bottom, 0.7f), new(2.3f, -0.2f, 2.3f), p.Earth, p.WaterDeep);
        WaterSurface(w, p, 0.7f, 0.7f, 2.3f, 2.3f, 3);
        // Three stems on the +z bank, which begins at 2.3: x is 0.55, 0.67 and 0.79, with heights
        // 0.45, 0.53 and 0.61.
        for (int i = 0; i < 3; i++) s.Cylinder(new(0.55f + i * 0.12f, Top, 2.35f), 0.03f, 0.45f + i * 0.08f, 4, p.FoliageDark);
        s.Ball(new(2.45f, Top, 0.6f), 0.2f, p.Rock, 2, 5);
    }

    private static void Plaza(MeshBuilder s, MeshBuilder w, Palette p)
    {
        Slab(s, p, p.Stone);
        // Darkens the 18 of 36 squares whose indices add up to an even number. A square is 0.45
        // wide on a pitch of 0.47, so the last one runs from 2.45 to 2.90.
        for (int i = 0; i < 6; i++)
            for (int j = 0; j < 6; j++)
                if ((i + j) % 2 == 0) s.Patch(0.1f + i * 0.47f, 0.1f + j * 0.47f, 0.55f + i * 0.47f, 0.55f + j * 0.47f, Top + 0.004f, Shade(p.Stone, 0.93f));
        s.Cylinder(new(1.5f, Top, 1.5f), 0.7f, 0.25f, 10, p.Kerb);
        w.Frustum(new(1.5f, Top + 0.1f, 1.5f), 0.6f, 0.6f, 0.12f, 10, p.Water);
        s.Cylinder(new(1.5f, Top, 1.5f), 0.1f, 0.7f, 6, p.Kerb);
        s.Ball(new(1.5f, Top + 0.75f, 1.5f), 0.14f, p.Water, 2, 6);
    }

    private static void Monument(MeshBuilder s, Palette p)
    {
        Slab(s, p, p.Stone);
        // Each block starts where the one below ends: 0.2, 0.4, then 0.4 + 1.9 = 2.3 for the tip.
        // Changing one height means shifting what stands on it.
        s.Box(new(0.7f, Top, 0.7f), new(2.3f, Top + 0.2f, 2.3f), p.Kerb);
        s.Box(new(1.0f, Top + 0.2f, 1.0f), new(2.0f, Top + 0.4f, 2.0f), Shade(p.Kerb, 1.05f));
        s.Frustum(new(1.5f, Top + 0.4f, 1.5f), 0.3f, 0.16f, 1.9f, 4, White);
        s.Cone(new(1.5f, Top + 2.3f, 1.5f), 0.17f, 0.3f, 4, C(230, 190, 80));
        RoundTree(s, p, 0.45f, 0.45f, 0.6f); RoundTree(s, p, 2.55f, 2.55f, 0.6f);
    }

    /// <summary>A road along z between z0 and z1, with a dashed centre line.</summary>
    private static void RoadZ(MeshBuilder s, Palette p, float z0, float z1)
    {
        // Kerb and tarmac are sheets one above the other; the kerb shows only where it is 0.12
        // wider on either side. The other road pieces keep this 0.78 and 0.9 profile, so roads
        // meet at the cell edges.
        s.Patch(0.78f, z0 + Inset, 2.22f, z1 - Inset, RoadY - 0.004f, p.Kerb);
        s.Patch(0.9f, z0 + Inset, 2.1f, z1 - Inset, RoadY, p.Road);
        // Dashes of 0.35 every 0.7; the limit refuses one that would start too near the end. From
        // 0 to 3 they start at 0.2, 0.9, 1.6 and 2.3, and 3.0 is past the limit of 2.7.
        for (float z = z0 + 0.2f; z < z1 - 0.3f; z += 0.7f) s.Patch(1.46f, z, 1.54f, z + 0.35f, LineY, p.RoadLine);
    }

    /// <summary>A road along x between x0 and x1; a level crossing gets no centre line.</summary>
    private static void RoadX(MeshBuilder s, Palette p, float x0, float x1, bool plain)
    {
        // The layers interleave with those of RoadZ. Heights above Top are 0.008 for the z kerb,
        // 0.010 for the x kerb, 0.012 for the z tarmac and 0.014 for the x tarmac, so at a
        // junction tarmac covers both kerbs and no two sheets share a plane and flicker.
        s.Patch(x0 + Inset, 0.78f, x1 - Inset, 2.22f, RoadY - 0.002f, p.Kerb);
        s.Patch(x0 + Inset, 0.9f, x1 - Inset, 2.1f, RoadY + 0.002f, p.Road);
        if (plain) return;
        for (float x = x0 + 0.2f; x < x1 - 0.3f; x += 0.7f) s.Patch(x, 1.46f, x + 0.35f, 1.54f, LineY, p.RoadLine);
    }

    private static void RoadCorner(MeshBuilder s, Palette p)
    {
        // a rounded bend from the +z edge to the +x edge around the cell's (+x, +z) corner
        var centre = new Vector3(Cell, 0, Cell);
        const int steps = 6;
        for (int i = 0; i < steps; i++)
        {
            // Six pieces of 15° from π to 3π/2. At π a radius r gives the point (3 - r, 3) on the
            // +z edge, at 3π/2 the point (3, 3 - r) on the +x edge. As 0.78 + 2.22 = 3, the bend
            // meets the kerbs of a straight road at both ends.
            float a0 = MathF.PI + i * MathF.PI / 2 / steps, a1 = MathF.PI + (i + 1) * MathF.PI / 2 / steps;
            Ring(s, centre, 0.78f, 2.22f, a0, a1, RoadY - 0.004f, p.Kerb);
            Ring(s, centre, 0.9f, 2.1f, a0, a1, RoadY, p.Road);
            if (i % 2 == 0) Ring(s, centre, 1.46f, 1.54f, a0, a1, LineY, p.RoadLine);
        }
    }

    /// <summary>
    /// One flat piece of a ring, angles in radians, made of two triangles. The height is y alone;
    /// c.Y is ignored. The edges are straight, so callers cut an arc into short pieces. With r0 =
    /// 0, as in RoadEnd, the second triangle has no area and the first makes the whole wedge.
    /// </summary>
    private static void Ring(MeshBuilder s, Vector3 c, float r0, float r1, float a0, float a1, float y, Color colour)
    {
        Vector3 P(float r, float a) => new(c.X + r * MathF.Cos(a), y, c.Z + r * MathF.Sin(a));
        s.FlatTriangle(P(r0, a0), P(r1, a0), P(r1, a1), colour);
        s.FlatTriangle(P(r0, a0), P(r1, a1), P(r0, a1), colour);
    }

    private static void RoadEnd(MeshBuilder s, Palette p)
    {
        // The stub opens towards +z and ends at 1.5, inside the turning circle around (1.5, 1.4).
        s.Patch(0.78f, 1.5f, 2.22f, Cell - Inset, RoadY - 0.004f, p.Kerb);
        s.Patch(0.9f, 1.5f, 2.1f, Cell - Inset, RoadY, p.Road);
        for (int i = 0; i < 10; i++)
        {
            float a0 = i * MathF.Tau / 10, a1 = (i + 1) * MathF.Tau / 10;
            // Ten wedges of 36° make a disc. Its kerb lies below the stub's tarmac and its tarmac
            // above the stub's kerb, so no kerb line closes the mouth of the circle.
            Ring(s, new(1.5f, 0, 1.4f), 0, 0.95f, a0, a1, RoadY - 0.002f, p.Kerb);
            Ring(s, new(1.5f, 0, 1.4f), 0, 0.82f, a0, a1, RoadY + 0.002f, p.Road);
        }
        s.Cylinder(new(1.5f, RoadY, 1.4f), 0.3f, 0.08f, 8, p.Kerb, p.GrassDark);
        RoundTree(s, p, 1.5f, 1.4f, 0.55f, RoadY + 0.08f);
    }

    private static void LivingStreet(MeshBuilder s, Palette p)
    {
        RoundTree(s, p, 0.4f, 0.7f, 0.7f); RoundTree(s, p, 2.6f, 2.2f, 0.7f);
        for (int i = 0; i < 2; i++)
        {
            // The lamps take the corners the trees leave free, outside the kerbs. The one on the
            // +x side stands at z 0.8, short of the parking bay that starts at 0.95.
            float x = i == 0 ? 0.55f : 2.45f, z = i == 0 ? 2.1f : 0.8f;
            s.Cylinder(new(x, Top, z), 0.03f, 0.9f, 4, Metal);
            s.Ball(new(x, Top + 0.95f, z), 0.08f, WindowLit, 2, 5);
        }
        // a car parked in a bay beside the road, clear of the lane the traffic drives in
        s.Patch(2.22f, 0.95f, 2.7f, 1.85f, RoadY - 0.002f, p.Road);
        s.Box(new(2.29f, RoadY, 1.05f), new(2.63f, RoadY + 0.22f, 1.75f), C(222, 84, 70));
        s.Box(new(2.33f, RoadY + 0.22f, 1.2f), new(2.59f, RoadY + 0.4f, 1.57f), Window, C(222, 84, 70));
    }

    /// <summary>
    /// yaw is in degrees; at 0 the long side lies along x, across a track that runs along z.
    /// </summary>
    private static void Sleepers(MeshBuilder s, Vector3 centre, float yaw)
    {
        s.TurnedBox(centre, new(1.1f, 0.05f, 0.16f), yaw, WoodDark, Wood);
    }

    private static void RailZ(MeshBuilder s, Palette p)
    {
        s.Box(new(0.85f, Top, Inset), new(2.15f, Top + 0.06f, Cell - Inset), Shade(p.Rock, 0.85f), p.Rock);
        // Eight sleepers, at 0.2 to 2.86. The step over the border to the next tile is 0.34, close
        // enough to 0.38 for a row of tiles to look evenly laid.
        for (float z = 0.2f; z < Cell; z += 0.38f) Sleepers(s, new(1.5f, Top + 0.085f, z), 0);
        // The rails mirror each other about x = 1.5, which lets RailCorner use the same figures as
        // radii and still meet them at both edges.
        s.Box(new(1.13f, Top + 0.1f, Inset), new(1.19f, Top + 0.17f, Cell - Inset), Metal, C(200, 204, 210));
        s.Box(new(1.81f, Top + 0.1f, Inset), new(1.87f, Top + 0.17f, Cell - Inset), Metal, C(200, 204, 210));
    }

    private static void RailCorner(MeshBuilder s, Palette p)
    {
        var c = new Vector3(Cell, 0, Cell);
        const int steps = 7;
        for (int i = 0; i < steps; i++)
        {
            float a0 = MathF.PI + i * MathF.PI / 2 / steps, a1 = MathF.PI + (i + 1) * MathF.PI / 2 / steps;
            Ring(s, c, 0.85f, 2.15f, a0, a1, Top + 0.03f, p.Rock);
            float am = (a0 + a1) / 2;
            // am is the middle of the piece and 1.5 the centre line of the track. The long side
            // must point at the centre of the bend; a turn about y runs against the direction in
            // which am grows, hence the minus sign. The first piece gives about -186.4 degrees.
            Sleepers(s, new(c.X + 1.5f * MathF.Cos(am), Top + 0.06f, c.Z + 1.5f * MathF.Sin(am)), -am * 180 / MathF.PI);
            Ring(s, c, 1.13f, 1.19f, a0, a1, Top + 0.11f, C(200, 204, 210));
            Ring(s, c, 1.81f, 1.87f, a0, a1, Top + 0.11f, C(200, 204, 210));
        }
    }

    private static void Barriers(MeshBuilder s)
    {
        // Two opposite corners, clear of both the road's kerb (from 0.78) and the track bed (from
        // 0.85).
        foreach (var (x, z) in new[] { (0.6f, 0.6f), (2.4f, 2.4f) })
        {
            s.Cylinder(new(x, Top, z), 0.05f, 0.6f, 5, White);
            s.Box(new(x - 0.03f, Top + 0.55f, z - 0.03f), new(x + 0.03f, Top + 0.62f, z + 0.03f), C(220, 60, 50));
            s.Ball(new(x, Top + 0.68f, z), 0.07f, C(230, 60, 50), 2, 5);
        }
    }

    private static void Bridge(MeshBuilder s, MeshBuilder w, Palette p)
    {
        Basin(s, p);
        WaterSurface(w, p, Inset, Inset, Cell - Inset, Cell - Inset);
        s.Box(new(0.75f, Top - 0.05f, Inset), new(2.25f, Top + 0.1f, Cell - Inset), C(176, 130, 86), p.Road);
        // The deck's top is at Top + 0.1, so LineY would be buried in it; these dashes lie 0.01
        // above the deck.
        for (float z = 0.2f; z < Cell; z += 0.7f) s.Patch(1.46f, z, 1.54f, z + 0.35f, Top + 0.11f, p.RoadLine);
        foreach (var x in new[] { 0.78f, 2.22f })
        {
            s.Box(new(x - 0.04f, Top + 0.1f, Inset), new(x + 0.04f, Top + 0.35f, Cell - Inset), White);
            s.Box(new(x - 0.12f, -0.2f, 1.35f), new(x + 0.12f, Top - 0.05f, 1.65f), p.Stone);
        }
    }

    private static void Tunnel(MeshBuilder s, Palette p)
    {
        Ground(s, p);
        s.Box(new(0.2f, Top, 1.2f), new(2.8f, Top + 1.1f, 2.9f), p.Rock, p.Grass);
        s.Frustum(new(1.5f, Top + 1.1f, 2.05f), 0.85f, 0.4f, 0.5f, 6, p.Grass, p.GrassDark);
        s.Box(new(0.8f, Top, 1.15f), new(2.2f, Top + 0.85f, 1.2f), p.Stone);
        // The mouth is a dark block, not a hole. It stands 0.03 in front of the stone face at z
        // 1.15, as it would be hidden inside the stone otherwise. The road stops at that same
        // face.
        s.Box(new(0.95f, Top + 0.02f, 1.12f), new(2.05f, Top + 0.7f, 1.16f), C(30, 32, 38));
        RoadZ(s, p, 0, 1.15f);
        Pine(s, p, 0.7f, 2.4f, 0.8f, Top + 1.1f);
    }

    private static void Pier(MeshBuilder s)
    {
        s.Box(new(1.0f, Top - 0.05f, Inset), new(2.0f, Top + 0.05f, 2.4f), WoodDark, Wood);
        for (float z = 0.3f; z < 2.4f; z += 0.18f) s.Patch(1.0f, z, 2.0f, z + 0.03f, Top + 0.055f, WoodDark);
        // The posts start at -0.2 and are Top + 0.25 high, which ends them at Top + 0.05, level
        // with the deck.
        foreach (var (x, z) in new[] { (1.05f, 0.6f), (1.95f, 0.6f), (1.05f, 2.3f), (1.95f, 2.3f), (1.05f, 1.45f), (1.95f, 1.45f) })
            s.Cylinder(new(x, -0.2f, z), 0.06f, Top + 0.25f, 5, WoodDark);
    }

    /// <summary>
    /// Heights count from WaterLevel and not from Top, so the boat keeps its draught if the water
    /// level is changed.
    /// </summary>
    private static void Boat(MeshBuilder f)
    {
        var hull = C(236, 236, 228);
        f.Box(new(1.1f, WaterLevel - 0.08f, 0.8f), new(1.9f, WaterLevel + 0.2f, 2.0f), C(200, 70, 60), hull);
        f.Frustum(new(1.5f, WaterLevel - 0.08f, 2.0f), 0.4f, 0.4f, 0.28f, 3, C(200, 70, 60), hull);
        f.Box(new(1.25f, WaterLevel + 0.2f, 1.0f), new(1.75f, WaterLevel + 0.55f, 1.5f), White, C(70, 120, 170));
        f.Cylinder(new(1.5f, WaterLevel + 0.2f, 1.8f), 0.03f, 0.9f, 4, WoodDark);
        // The sail is a thin sheet in the plane x = 1.5. The two calls share their corners and
        // differ in the last point, at x 1.4 and then 1.6, which gives the sail a face for either
        // side.
        f.Triangle(new(1.5f, WaterLevel + 0.35f, 1.82f), new(1.5f, WaterLevel + 1.05f, 1.82f), new(1.5f, WaterLevel + 0.35f, 2.35f), White, new(1.4f, 0.6f, 2f));
        f.Triangle(new(1.5f, WaterLevel + 0.35f, 1.82f), new(1.5f, WaterLevel + 1.05f, 1.82f), new(1.5f, WaterLevel + 0.35f, 2.35f), White, new(1.6f, 0.6f, 2f));
    }

    /// <summary>Concrete quay on the −x side, harbour water on the +x side.</summary>
    private static void Quay(MeshBuilder s, MeshBuilder w, Palette p)
    {
        s.Box(new(Inset, Bottom, Inset), new(1.9f, Top, Cell - Inset), Shade(Concrete, 0.85f), Concrete);
        s.Patch(1.75f, Inset, 1.85f, Cell - Inset, Top + 0.004f, C(230, 190, 60));
        s.Box(new(1.9f, Bottom, Inset), new(Cell - Inset, -0.2f, Cell - Inset), p.Earth, p.WaterDeep);
        WaterSurface(w, p, 1.9f, Inset, Cell - Inset, Cell - Inset, 3);
    }

    private static void Crane(MeshBuilder s)
    {
        var yellow = C(240, 186, 48);
        s.Box(new(0.6f, Top, 0.9f), new(1.4f, Top + 0.2f, 2.1f), Metal);
        s.Box(new(0.85f, Top + 0.2f, 1.3f), new(1.15f, Top + 2.2f, 1.7f), yellow);
        s.Box(new(0.7f, Top + 2.2f, 1.2f), new(1.3f, Top + 2.6f, 1.8f), yellow, C(230, 90, 60));
        // The arm reaches x 2.9, past the quay's edge at 1.9, so the cable and its load hang over
        // the water; the concrete block below the other end is the counterweight.
        s.Box(new(0.3f, Top + 2.35f, 1.42f), new(2.9f, Top + 2.5f, 1.58f), yellow);
        s.Box(new(2.7f, Top + 1.2f, 1.48f), new(2.74f, Top + 2.35f, 1.52f), Metal);
        s.Box(new(2.55f, Top + 1.0f, 1.35f), new(2.9f, Top + 1.2f, 1.65f), C(90, 90, 96));
        s.Box(new(0.25f, Top + 2.1f, 1.35f), new(0.55f, Top + 2.35f, 1.65f), Concrete);
    }

    private static void Dock(MeshBuilder s)
    {
        foreach (var z in new[] { 0.5f, 1.5f, 2.5f }) s.Cylinder(new(1.65f, Top, z), 0.08f, 0.2f, 6, C(60, 62, 70));
        s.Box(new(0.3f, Top, 0.3f), new(0.9f, Top + 0.5f, 0.9f), C(198, 80, 60));
        s.Box(new(0.3f, Top, 1.0f), new(0.9f, Top + 0.5f, 1.6f), C(60, 120, 190));
        // Stacked on the first crate, hence the start at 0.5.
        s.Box(new(0.35f, Top + 0.5f, 0.35f), new(0.85f, Top + 0.95f, 0.85f), C(230, 180, 60));
        s.Box(new(0.6f, Top, 2.0f), new(1.2f, Top + 0.35f, 2.6f), Wood);
    }

    private static void Warehouse(MeshBuilder s)
    {
        var wall = C(178, 92, 66);
        s.Box(new(0.2f, Top, 0.3f), new(1.6f, Top + 1.0f, 2.7f), wall);
        s.GableRoof(new(0.1f, Top + 1.0f, 0.2f), new(1.7f, Top + 1.0f, 2.8f), 0.45f, C(96, 104, 116), Shade(wall, 0.95f), ridgeAlongZ: true);
        s.Box(new(1.58f, Top, 0.9f), new(1.64f, Top + 0.75f, 2.1f), C(90, 90, 96));
        // Takes the same two corners as the wall box; change both together or the panes part from
        // the wall.
        Windows(s, new(0.2f, Top, 0.3f), new(1.6f, Top + 1.0f, 2.7f), 1, 3, Window, 0.45f);
    }
}
