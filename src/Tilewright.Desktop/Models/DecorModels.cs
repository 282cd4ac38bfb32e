/*
 * Turns a decor key into geometry by adding simple solids to a MeshBuilder its caller owns.
 * ModelLibrary asks IsDecor first, then runs Build on a fresh builder without reading its result,
 * so a key in Keys needs a matching case there or its model comes out empty instead of falling
 * back to the crate. Place wraps Build in a scale and shift; whatever changes the builder's
 * Transform puts it back before returning.
 */
using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Rendering;
using static Tilewright.Desktop.Models.ModelKit;

namespace Tilewright.Desktop.Models;

/// <summary>
/// The small parts that vary a tile's look: house shapes, office blocks in their colours and beach props.
/// Each is built around its own centre standing at height 0, like the vehicles; the tile part places it on
/// its grass, sand or water. An office block is one unit shape, sized by its part's scale.
/// </summary>
public static class DecorModels
{
    public static readonly string[] Keys =
    {
        "cottage-gable", "cottage-hip", "cottage-tall",
        "office-glass", "office-teal", "office-sand", "office-brick",
        "beach-parasol", "beach-towel", "beach-chair", "beach-ball", "beach-boat",
    };

    /// <summary>
    /// Exact, case-sensitive match.
    /// </summary>
    public static bool IsDecor(string key) => Array.IndexOf(Keys, key) >= 0;

    public static bool Build(string key, MeshBuilder s)
    {
        switch (key)
        {
            case "cottage-gable": Cottage(s, C(246, 226, 190), C(214, 86, 64), hip: false, storeys: 1); return true;
            case "cottage-hip": Cottage(s, C(196, 214, 226), C(84, 96, 120), hip: true, storeys: 1); return true;
            case "cottage-tall": Cottage(s, C(244, 214, 120), C(120, 80, 64), hip: false, storeys: 2); return true;
            case "office-glass": OfficeBlock(s, C(110, 160, 206)); return true;
            case "office-teal": OfficeBlock(s, C(90, 170, 160)); return true;
            case "office-sand": OfficeBlock(s, C(214, 190, 150)); return true;
            case "office-brick": OfficeBlock(s, C(176, 96, 76)); return true;
            case "beach-parasol": Parasol(s); return true;
            case "beach-towel": s.Box(new(-0.12f, 0, -0.22f), new(0.12f, 0.015f, 0.22f), C(230, 90, 110), C(250, 150, 170)); return true;
            case "beach-chair": Chair(s); return true;
            // The red ball is smaller but shifted by 0.01 in x and y, so it shows through the
            // yellow one only on that upper side.
            case "beach-ball": s.Ball(new(0, 0.08f, 0), 0.08f, C(250, 210, 70), 2, 5); s.Ball(new(0.01f, 0.09f, 0), 0.075f, C(230, 70, 60), 2, 3); return true;
            case "beach-boat": Boat(s); return true;
            default: return false;
        }
    }

    /// <summary>The default look of whole decorated tiles (their icons and previews): the same parts the
    /// tile's random look chooses from, in their first looks.</summary>
    public static void Place(MeshBuilder s, string key, float x, float y, float z, float width = 1, float height = 1)
    {
        var saved = s.Transform;
        // Scale comes first, so the offset isn't scaled, and the caller's transform last: with
        // width 2, height 0.5 at (10, 0.3, 5), the point (0.5, 2, 0.5) lands on (11, 1.3, 6)
        // before `saved`.
        s.Transform = Matrix4x4.CreateScale(width, height, width) * Matrix4x4.CreateTranslation(x, y, z) * saved;
        Build(key, s);
        s.Transform = saved;
    }

    private static void Cottage(MeshBuilder s, Color wall, Color roof, bool hip, int storeys)
    {
        float h = 0.42f * storeys;
        Vector3 min = new(-0.36f, 0, -0.32f), max = new(0.36f, h, 0.32f);
        s.Box(min, max, wall);
        if (hip) s.HipRoof(new(-0.42f, h, -0.38f), new(0.42f, h, 0.38f), 0.32f, roof);
        else s.GableRoof(new(-0.42f, h, -0.38f), new(0.42f, h, 0.38f), 0.34f, roof, Shade(wall, 0.97f));
        s.Box(new(-0.08f, 0, -0.335f), new(0.08f, 0.26f, -0.32f), C(130, 84, 56));
        // Two columns leave x from -0.09 to 0.09 free, just enough for the door's ±0.08; another
        // column count or a wider door would overlap.
        Windows(s, min, max, storeys, 2, Window, 0.12f);
        s.Box(new(0.18f, h + 0.05f, 0.08f), new(0.27f, h + 0.36f, 0.17f), C(170, 90, 70));
    }

    private static void OfficeBlock(MeshBuilder s, Color glass)
    {
        Vector3 min = new(-0.5f, 0, -0.5f), max = new(0.5f, 2f, 0.5f);
        s.Box(min, max, glass, C(186, 190, 196));
        // Bands start at 0.4, 0.8, 1.2 and 1.6, stopping short of the roof at 2, and stand out
        // 0.02 so their faces don't coincide with the glass.
        for (int i = 1; i < 5; i++) s.Box(new(-0.52f, i * 0.4f, -0.52f), new(0.52f, i * 0.4f + 0.06f, 0.52f), White);
        s.Box(new(-0.2f, 2f, -0.2f), new(0.2f, 2.15f, 0.2f), Concrete);
    }

    private static void Parasol(MeshBuilder s)
    {
        s.Cylinder(Vector3.Zero, 0.015f, 0.5f, 4, White);
        // Starts below the pole's top at 0.5 so that the canopy hides it.
        s.Cone(new(0, 0.42f, 0), 0.3f, 0.14f, 8, C(236, 84, 72));
    }

    private static void Chair(MeshBuilder s)
    {
        s.Box(new(-0.09f, 0.04f, -0.16f), new(0.09f, 0.07f, 0.1f), C(80, 150, 220), C(250, 250, 250));
        s.TurnedBox(new(0, 0.13f, 0.14f), new(0.18f, 0.2f, 0.03f), 0, C(80, 150, 220), C(250, 250, 250));
        // Runners reach 0.01 into the seat, leaving no gap.
        s.Box(new(-0.08f, 0, -0.14f), new(-0.06f, 0.05f, 0.12f), Wood);
        s.Box(new(0.06f, 0, -0.14f), new(0.08f, 0.05f, 0.12f), Wood);
    }

    private static void Boat(MeshBuilder s)
    {
        var saved = s.Transform;
        // Squeezes the six-sided hull in x and stretches it in z, ahead of the caller's placement.
        // The 0.2 radius becomes at most 0.11 by 0.28, so the bench, added in unscaled units, fits
        // with its half-width of 0.1.
        s.Transform = Matrix4x4.CreateScale(0.55f, 1, 1.4f) * saved;
        s.Frustum(new(0, -0.02f, 0), 0.16f, 0.2f, 0.1f, 6, Wood, WoodDark);
        s.Transform = saved;
        s.Box(new(-0.1f, 0.05f, -0.02f), new(0.1f, 0.09f, 0.04f), WoodDark);
    }
}
