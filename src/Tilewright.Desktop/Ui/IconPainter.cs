/*
 * Turns an icon name into a short run of raylib draw calls. Draw wraps the target rectangle and
 * tint in a Pen, then its switch either places shapes directly or hands the Pen to a helper such
 * as Coin or Face, some of which serve several icons at different places and sizes. Pen converts
 * icon units to pixels, tints the colours and makes the raylib draw calls. Shapes are painted in
 * call order, so later ones cover earlier ones and reordering calls changes the picture. No state
 * is kept between calls, and they belong inside an active raylib drawing pass.
 */
using System.Numerics;
using Raylib_cs;

namespace Tilewright.Desktop.Ui;

/// <summary>
/// Draws the "icon:NAME" pictures as vector shapes in a square, so they stay crisp at any size.
/// Coordinates inside an icon run from 0 to 1.
/// </summary>
public static class IconPainter
{
    /// <summary>
    /// Nothing ties this list to the switch in Draw, so a new icon needs its own case there as well
    /// as an entry here. Draw also accepts "build-here" and "mood-0" to "mood-4", which are not
    /// listed.
    /// </summary>
    public static readonly string[] Names =
    {
        "gold", "food", "energy", "population", "houses", "happy", "sad", "power", "hunger", "connection", "gold-loss",
        "power-loss", "food-loss", "warning", "arrow", "undo", "pause", "star", "lock", "no", "check", "pollution", "wood", "farm", "no-forest", "guide",
    };

    private static Color C(byte r, byte g, byte b, byte a = 255) => new(r, g, b, a);
    private static readonly Color Gold = C(246, 196, 58), GoldDark = C(196, 138, 28), Red = C(222, 64, 56), Green = C(70, 172, 86);
    private static readonly Color Blue = C(70, 138, 214), Dark = C(58, 62, 74), Bolt = C(252, 206, 54), BoltDark = C(222, 140, 30);

    /// <summary>Draws the icon; false for an unknown name (the caller draws a neutral dot instead).</summary>
    public static bool Draw(string name, Rectangle r, Color tint, Tilewright.Platform.ColourVision vision = Tilewright.Platform.ColourVision.Normal)
    {
        var p = new Pen(r, tint);
        switch (name)
        {
            case "gold": Coin(p, 0.5f, 0.5f, 0.42f); return true;
            case "food": Apple(p, 0.5f, 0.55f, 0.36f); return true;
            case "energy": Lightning(p, 0.5f, 0.5f, 1f); return true;
            case "population": Person(p, 0.5f, 0.5f, 1f, Blue); return true;
            case "houses": House(p, 0.5f, 0.52f, 1f); return true;
            case "happy": Face(p, true); return true;
            // The digit follows the five characters of "mood-", so "mood-3" gives '3' - '0' = 3.
            // The pattern admits only 0 to 4, which keeps the index into the meter's colours
            // within five slots.
            case "mood-0" or "mood-1" or "mood-2" or "mood-3" or "mood-4": Mood(p, name[5] - '0', vision); return true;
            case "sad": Face(p, false); return true;
            case "power":
                p.Circle(0.5f, 0.5f, 0.44f, Dark);
                Lightning(p, 0.5f, 0.5f, 0.7f);
                return true;
            case "hunger":
                p.Circle(0.5f, 0.5f, 0.45f, C(236, 140, 60));
                p.Circle(0.5f, 0.5f, 0.3f, C(250, 244, 232));
                p.Line(0.36f, 0.24f, 0.36f, 0.76f, 0.07f, Dark);
                p.Line(0.3f, 0.24f, 0.3f, 0.42f, 0.04f, Dark);
                p.Line(0.42f, 0.24f, 0.42f, 0.42f, 0.04f, Dark);
                p.RoundRect(0.58f, 0.22f, 0.1f, 0.3f, 0.8f, Dark);
                p.Line(0.63f, 0.45f, 0.63f, 0.76f, 0.07f, Dark);
                return true;
            case "connection":
                // The centres are 0.32 apart and the outer radii 0.24, so the rings overlap
                // between x = 0.42 and 0.58 and read as linked.
                p.Ring(0.34f, 0.5f, 0.15f, 0.24f, Green);
                p.Ring(0.66f, 0.5f, 0.15f, 0.24f, C(50, 140, 70));
                return true;
            // The coin is smaller and moved up and left to make room for the arrow. The two still
            // overlap, so the arrow has to be drawn second.
            case "gold-loss": Coin(p, 0.42f, 0.45f, 0.36f); DownArrow(p); return true;
            case "power-loss":
                Lightning(p, 0.5f, 0.5f, 0.9f);
                p.Line(0.15f, 0.15f, 0.85f, 0.85f, 0.1f, Red);
                return true;
            case "food-loss": Apple(p, 0.42f, 0.5f, 0.32f); DownArrow(p); return true;
            case "warning":
                p.Triangle(new(0.5f, 0.06f), new(0.04f, 0.92f), new(0.96f, 0.92f), C(246, 160, 40));
                p.Line(0.5f, 0.35f, 0.5f, 0.64f, 0.1f, Dark);
                p.Circle(0.5f, 0.78f, 0.06f, Dark);
                return true;
            case "arrow":
                p.Triangle(new(0.15f, 0.3f), new(0.85f, 0.3f), new(0.5f, 0.85f), Red);
                p.Rect(0.35f, 0.05f, 0.3f, 0.3f, Red);
                return true;
            case "build-here":
                // a green arrow pointing down onto a free tile
                p.Circle(0.5f, 0.86f, 0.1f, C(60, 170, 80));
                p.Triangle(new(0.16f, 0.38f), new(0.84f, 0.38f), new(0.5f, 0.76f), C(60, 170, 80));
                p.Rect(0.36f, 0.06f, 0.28f, 0.34f, C(60, 170, 80));
                return true;
            case "undo":
                // The sweep runs through 360 to leave a gap from 160 to 200 degrees at the left,
                // where the arrowhead goes. Writing 160 for 520 would draw only that 40 degree
                // piece, because raylib swaps the angles when the end is below the start.
                p.Arc(0.52f, 0.55f, 0.24f, 0.36f, 200, 520, Blue);
                p.Triangle(new(0.04f, 0.46f), new(0.34f, 0.46f), new(0.19f, 0.72f), Blue);
                return true;
            case "pause":
                p.Rect(0.22f, 0.15f, 0.2f, 0.7f, Dark);
                p.Rect(0.58f, 0.15f, 0.2f, 0.7f, Dark);
                return true;
            case "star": Star(p, Gold); return true;
            case "no":
                // "not now": a ring with a bar across, read by its shape whatever the colours
                p.Circle(0.5f, 0.5f, 0.47f, Color.White);
                p.Ring(0.5f, 0.5f, 0.3f, 0.44f, C(190, 40, 36));
                // The bar's ends lie about 0.34 from the centre, between the ring's radii of 0.3
                // and 0.44, so they merge into the ring without poking out.
                p.Line(0.26f, 0.26f, 0.74f, 0.74f, 0.13f, C(190, 40, 36));
                return true;
            case "lock":
                p.Ring(0.5f, 0.42f, 0.16f, 0.25f, C(150, 156, 166));
                // The body starts at the ring's centre height and hides its lower half, leaving
                // only the upper half visible as the shackle.
                p.Rect(0.2f, 0.42f, 0.6f, 0.5f, C(226, 176, 60));
                p.Circle(0.5f, 0.62f, 0.07f, Dark);
                p.Rect(0.47f, 0.62f, 0.06f, 0.16f, Dark);
                return true;
            case "check":
                p.Circle(0.5f, 0.5f, 0.45f, Green);
                p.Line(0.27f, 0.52f, 0.44f, 0.69f, 0.1f, Color.White);
                // This stroke starts slightly left of and below the end of the first, so the
                // square line ends overlap and leave no notch at the corner.
                p.Line(0.42f, 0.7f, 0.75f, 0.33f, 0.1f, Color.White);
                return true;
            case "pollution":
                var smoke = C(120, 120, 126);
                p.Circle(0.32f, 0.6f, 0.2f, smoke);
                p.Circle(0.55f, 0.45f, 0.25f, Raylib.ColorBrightness(smoke, 0.1f));
                p.Circle(0.72f, 0.65f, 0.18f, Raylib.ColorBrightness(smoke, -0.1f));
                p.Rect(0.2f, 0.62f, 0.62f, 0.2f, smoke);
                return true;
            case "wood":
                p.Rect(0.12f, 0.32f, 0.68f, 0.38f, C(150, 100, 60));
                // The radius is half the log's height and the centre sits on its middle line (0.32
                // + 0.19 = 0.51), so the cut end meets both long edges exactly.
                p.Circle(0.8f, 0.51f, 0.19f, C(226, 186, 130));
                p.Ring(0.8f, 0.51f, 0.08f, 0.11f, C(170, 120, 76));
                p.Line(0.2f, 0.42f, 0.6f, 0.42f, 0.03f, C(120, 80, 48));
                return true;
            case "farm":
                p.Triangle(new(0.5f, 0.1f), new(0.12f, 0.42f), new(0.88f, 0.42f), C(90, 82, 78));
                p.Rect(0.18f, 0.42f, 0.64f, 0.48f, C(200, 66, 54));
                p.Rect(0.38f, 0.58f, 0.24f, 0.32f, Color.White);
                return true;
            case "guide": Guide(p); return true;
            case "no-forest":
                p.Triangle(new(0.5f, 0.08f), new(0.2f, 0.7f), new(0.8f, 0.7f), C(58, 140, 70));
                p.Rect(0.44f, 0.7f, 0.12f, 0.2f, C(122, 84, 54));
                p.Ring(0.5f, 0.5f, 0.38f, 0.46f, Red);
                p.Line(0.22f, 0.22f, 0.78f, 0.78f, 0.08f, Red);
                return true;
            default: return false;
        }
    }

    /// <summary>A neutral round badge for a picture key the game has no drawing for.</summary>
    public static void Unknown(Rectangle r, Color tint)
    {
        var p = new Pen(r, tint);
        p.Circle(0.5f, 0.5f, 0.42f, C(196, 200, 208));
        p.Circle(0.5f, 0.5f, 0.16f, C(150, 156, 166));
    }

    /// <summary>
    /// The details scale with r, but the dark disc beneath is always shifted by 0.03, so the
    /// visible lower rim keeps its thickness on the smaller "gold-loss" coin.
    /// </summary>
    private static void Coin(Pen p, float x, float y, float r)
    {
        p.Circle(x, y + 0.03f, r, GoldDark);
        p.Circle(x, y, r, Gold);
        p.Ring(x, y, r * 0.62f, r * 0.75f, GoldDark);
        p.Rect(x - r * 0.1f, y - r * 0.4f, r * 0.2f, r * 0.8f, GoldDark);
    }

    private static void Apple(Pen p, float x, float y, float r)
    {
        p.Circle(x - r * 0.35f, y, r * 0.75f, Red);
        p.Circle(x + r * 0.35f, y, r * 0.75f, Red);
        p.Circle(x, y + r * 0.25f, r * 0.75f, Red);
        p.Circle(x - r * 0.35f, y - r * 0.25f, r * 0.25f, C(246, 130, 120));
        p.Line(x, y - r * 0.6f, x + r * 0.1f, y - r * 1.1f, 0.05f, C(110, 74, 46));
        p.Triangle(new(x + r * 0.1f, y - r * 0.9f), new(x + r * 0.7f, y - r * 1.2f), new(x + r * 0.35f, y - r * 0.7f), Green);
    }

    private static void Lightning(Pen p, float x, float y, float s)
    {
        // Maps the bolt's own 0 to 1 coordinates around (x, y), shrinking them towards that centre
        // by s. At s = 0.7 and centre 0.5, the point (0.22, 0.56) becomes (0.304, 0.542).
        Vector2 P(float a, float b) => new(x + (a - 0.5f) * s, y + (b - 0.5f) * s);
        p.Triangle(P(0.58f, 0.04f), P(0.22f, 0.56f), P(0.52f, 0.56f), Bolt);
        p.Triangle(P(0.58f, 0.04f), P(0.52f, 0.56f), P(0.62f, 0.44f), Bolt);
        p.Triangle(P(0.48f, 0.44f), P(0.78f, 0.44f), P(0.42f, 0.96f), BoltDark);
        p.Triangle(P(0.48f, 0.44f), P(0.42f, 0.96f), P(0.40f, 0.56f), BoltDark);
    }

    private static void Person(Pen p, float x, float y, float s, Color c)
    {
        p.Circle(x, y - 0.2f * s, 0.17f * s, c);
        // The 0.5 is not multiplied by s because roundness is a proportion of the box's shorter
        // side, not a length.
        p.RoundRect(x - 0.28f * s, y + 0.02f * s, 0.56f * s, 0.42f * s, 0.5f, c);
    }

    /// <summary>The guide: a cheerful town planner in a yellow hard hat, holding a rolled-up plan.</summary>
    private static void Guide(Pen p)
    {
        var skin = C(242, 196, 160);
        var shirt = C(46, 128, 140);
        p.RoundRect(0.2f, 0.62f, 0.6f, 0.38f, 0.6f, shirt);
        p.Rect(0.46f, 0.64f, 0.08f, 0.3f, C(236, 236, 230));
        p.Circle(0.5f, 0.42f, 0.22f, skin);
        p.Circle(0.42f, 0.43f, 0.028f, Dark);
        p.Circle(0.58f, 0.43f, 0.028f, Dark);
        p.Arc(0.5f, 0.47f, 0.07f, 0.095f, 20, 160, Dark);
        p.Circle(0.35f, 0.5f, 0.035f, C(240, 150, 140));
        p.Circle(0.65f, 0.5f, 0.035f, C(240, 150, 140));
        // An inner radius of 0 gives a filled half disc. Since y grows downwards, 180 to 360
        // degrees is the upper half; the brim drawn next covers its flat edge at y = 0.34.
        p.Arc(0.5f, 0.34f, 0.0f, 0.23f, 180, 360, Gold);
        p.RoundRect(0.22f, 0.31f, 0.56f, 0.06f, 0.8f, GoldDark);
        p.Rect(0.47f, 0.12f, 0.06f, 0.2f, GoldDark);
        p.Line(0.7f, 0.98f, 0.9f, 0.62f, 0.09f, C(240, 236, 222));
        p.Circle(0.9f, 0.62f, 0.045f, C(120, 170, 220));
    }

    private static void House(Pen p, float x, float y, float s)
    {
        p.Triangle(new(x, y - 0.44f * s), new(x - 0.44f * s, y - 0.02f * s), new(x + 0.44f * s, y - 0.02f * s), Red);
        p.Rect(x - 0.32f * s, y - 0.02f * s, 0.64f * s, 0.42f * s, C(246, 226, 190));
        // The door's foot, 0.14 + 0.26 = 0.40, matches the wall's foot, -0.02 + 0.42 = 0.40, so
        // changing one height means changing the other.
        p.Rect(x - 0.08f * s, y + 0.14f * s, 0.16f * s, 0.26f * s, C(130, 84, 56));
    }

    private static void Face(Pen p, bool happy)
    {
        var face = happy ? Gold : C(120, 160, 226);
        p.Circle(0.5f, 0.5f, 0.45f, face);
        p.Circle(0.35f, 0.4f, 0.06f, Dark);
        p.Circle(0.65f, 0.4f, 0.06f, Dark);
        // Angles 20 to 160 take the lower part of a ring, which curves up at the ends as a smile.
        // The frown takes the upper part, so its centre is moved down to 0.82 to put the top of
        // the mouth at 0.57.
        if (happy) p.Arc(0.5f, 0.52f, 0.18f, 0.25f, 20, 160, Dark);
        else p.Arc(0.5f, 0.82f, 0.18f, 0.25f, 200, 340, Dark);
    }

    /// <summary>A face for a slot of the happiness meter, 0 gloomy to 4 cheerful, in the slot's colour.</summary>
    private static void Mood(Pen p, int level, Tilewright.Platform.ColourVision vision)
    {
        // the faces wear the happiness meter's colours, in the player's palette
        var face = VisionPalette.Map(Tilewright.Screens.Theme.Meter[level], vision);
        // Only the three colour channels are passed on, so the face is opaque before tinting
        // whatever alpha the palette colour has.
        p.Circle(0.5f, 0.5f, 0.45f, C(face.R, face.G, face.B));
        p.Circle(0.35f, 0.4f, 0.06f, Dark);
        p.Circle(0.65f, 0.4f, 0.06f, Dark);
        // The mouth goes from a wide frown (130 degrees) through a shallow one (70 degrees) and a
        // straight line to a shallow and then a wide smile. Shape alone thus tells the levels
        // apart. The default case is level 4.
        switch (level)
        {
            case 0: p.Arc(0.5f, 0.86f, 0.2f, 0.27f, 205, 335, Dark); break;
            case 1: p.Arc(0.5f, 0.95f, 0.25f, 0.31f, 235, 305, Dark); break;
            case 2: p.Line(0.33f, 0.67f, 0.67f, 0.67f, 0.07f, Dark); break;
            case 3: p.Arc(0.5f, 0.42f, 0.25f, 0.31f, 55, 125, Dark); break;
            default: p.Arc(0.5f, 0.5f, 0.16f, 0.26f, 15, 165, Dark); break;
        }
    }

    /// <summary>
    /// Occupies the lower right corner in fixed coordinates, so a picture that uses it must be
    /// drawn first and leave that corner mostly free.
    /// </summary>
    private static void DownArrow(Pen p)
    {
        p.Rect(0.74f, 0.48f, 0.12f, 0.22f, Red);
        p.Triangle(new(0.64f, 0.68f), new(0.96f, 0.68f), new(0.8f, 0.94f), Red);
    }

    private static void Star(Pen p, Color c)
    {
        // The centre is below the middle because the top tip reaches up 0.46 while the lower tips
        // reach down only about 0.37. The star then spans roughly 0.08 to 0.91.
        var centre = new Vector2(0.5f, 0.54f);
        for (int i = 0; i < 5; i++)
        {
            // Starts straight up, as -90 degrees points up when y grows downwards, and steps 72
            // degrees per tip: -90, -18, 54 and so on.
            float a = -MathF.PI / 2 + i * MathF.Tau / 5;
            var tip = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.46f;
            var l = centre + new Vector2(MathF.Cos(a - MathF.PI / 5), MathF.Sin(a - MathF.PI / 5)) * 0.19f;
            var rr = centre + new Vector2(MathF.Cos(a + MathF.PI / 5), MathF.Sin(a + MathF.PI / 5)) * 0.19f;
            p.Triangle(tip, l, rr, c);
            // Fills this fifth of the inner pentagon. The corners l and rr lie 36 degrees either
            // side of the tip, so neighbouring fifths share a corner and close up.
            p.Triangle(centre, l, rr, c);
        }
    }

    /// <summary>Draws in an icon's unit square; colours are tinted by the element's colour.</summary>
    private readonly struct Pen(Rectangle r, Color tint)
    {
        /// <summary>
        /// Positions stretch with each side separately, while S measures by the shorter side to
        /// keep circles round. In a 200×100 box, x = 0.5 is 100 pixels but a radius of 0.45 is 45,
        /// so shapes line up as designed only in a square.
        /// </summary>
        private Vector2 P(float x, float y) => new(r.X + x * r.Width, r.Y + y * r.Height);
        private float S(float v) => v * MathF.Min(r.Width, r.Height);
        /// <summary>
        /// Multiplies channel by channel, so a white opaque tint changes nothing and a lower tint
        /// alpha fades the icon. The products are computed as int and cannot overflow; division
        /// truncates, so 246 with tint 128 gives 123.
        /// </summary>
        private Color T(Color c) => new((byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));

        public void Circle(float x, float y, float radius, Color c) => Raylib.DrawCircleV(P(x, y), S(radius), T(c));
        public void Ring(float x, float y, float r0, float r1, Color c) => Raylib.DrawRing(P(x, y), S(r0), S(r1), 0, 360, 28, T(c));
        /// <summary>
        /// Angles are in degrees, with 0 at the right and 90 at the bottom, so they increase
        /// clockwise on screen.
        /// </summary>
        public void Arc(float x, float y, float r0, float r1, float a0, float a1, Color c) => Raylib.DrawRing(P(x, y), S(r0), S(r1), a0, a1, 20, T(c));
        public void Rect(float x, float y, float w, float h, Color c) =>
            Raylib.DrawRectangleRec(new Rectangle(P(x, y), w * r.Width, h * r.Height), T(c));
        public void RoundRect(float x, float y, float w, float h, float roundness, Color c) =>
            Raylib.DrawRectangleRounded(new Rectangle(P(x, y), w * r.Width, h * r.Height), roundness, 8, T(c));
        public void Line(float x0, float y0, float x1, float y1, float width, Color c) => Raylib.DrawLineEx(P(x0, y0), P(x1, y1), S(width), T(c));

        public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
        {
            var pa = P(a.X, a.Y); var pb = P(b.X, b.Y); var pc = P(c.X, c.Y);
            // raylib wants counter-clockwise order on screen
            float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
            // A positive cross product means clockwise on screen, which raylib would cull, leaving
            // nothing visible. For the "arrow" head in a unit box it is 0.7 × 0.55 - 0 × 0.35 =
            // 0.385, so two corners are swapped. Callers may therefore list corners in either
            // order.
            if (cross > 0) (pb, pc) = (pc, pb);
            Raylib.DrawTriangle(pa, pb, pc, T(colour));
        }
    }
}
