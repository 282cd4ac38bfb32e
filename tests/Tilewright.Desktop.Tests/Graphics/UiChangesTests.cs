/*
 * Checks how UiChanges turns the difference between two frames into rectangles to draw again. A
 * frame is a list of elements in drawing order, each with a look number and a box. A test usually
 * records a first frame through DrawWhole, then hands Plan a second one in which a look, a box,
 * the order or the number of elements differs. Plan answers null for a whole drawing and otherwise
 * the pieces, after which Changed, Touches and Inside are asked about that plan.
 */
using Raylib_cs;
using Tilewright.Desktop.Ui;
using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Tests.Graphics;

/// <summary>A small change of the interface is drawn again where the element was and where it is now, and only
/// there; anything that concerns the whole interface, or most of the window, asks for a whole drawing.</summary>
public class UiChangesTests
{
    private const int W = 1280, H = 720;
    private readonly UiLabel _gold = new() { Name = "Gold" };
    private readonly UiPanel _bar = new() { Name = "Bar" };
    private readonly UiButton _card = new() { Name = "Card" };

    /// <summary>
    /// The number lies inside the bar, while the card begins at y 600, far below the bar's foot at
    /// 70; so a change of the number should reach the bar and leave the card alone.
    /// </summary>
    private static readonly Rectangle GoldBox = new(40, 20, 60, 30), BarBox = new(10, 10, 800, 60), CardBox = new(300, 600, 100, 110);

    /// <summary>
    /// The same element with another look number counts as changed. The defaults give the same
    /// frame at each call, so a test names only what differs.
    /// </summary>
    private List<(UiElement, long, Rectangle)> Frame(long gold = 1, long card = 1, Rectangle? goldBox = null, bool withCard = true)
    {
        var list = new List<(UiElement, long, Rectangle)> { (_bar, 1, BarBox), (_gold, gold, goldBox ?? GoldBox) };
        if (withCard) list.Add((_card, card, CardBox));
        return list;
    }

    /// <summary>Draws a frame whole as the renderer does: each element marks the box it paints.</summary>
    private static void DrawWhole(UiChanges changes, List<(UiElement e, long look, Rectangle box)> frame, long whole = 7)
    {
        foreach (var (e, look, box) in frame)
        {
            // Begin comes before Marked, so that the box is booked to this element; DrewWhole
            // closes the frame after the last one.
            changes.Begin(e, look);
            changes.Marked(box);
        }
        changes.DrewWhole(whole, frame);
    }

    /// <summary>
    /// One piece may cover the box alone, or several together: two halves of a 60×30 box overlap it
    /// by 900 each and reach its 1800. The sum presumes pieces that do not overlap one another,
    /// since shared area would count twice.
    /// </summary>
    private static bool Holds(IReadOnlyList<Rectangle> pieces, Rectangle r) =>
        pieces.Any(p => p.X <= r.X && p.Y <= r.Y && p.X + p.Width >= r.X + r.Width && p.Y + p.Height >= r.Y + r.Height)
        || Math.Abs(pieces.Sum(p => Overlap(p, r)) - r.Width * r.Height) < 1;

    /// <summary>
    /// Each side is clamped to 0 before multiplying; otherwise two boxes apart in both directions
    /// would give a positive area from two negative sides.
    /// </summary>
    private static float Overlap(Rectangle a, Rectangle b) =>
        Math.Max(0, Math.Min(a.X + a.Width, b.X + b.Width) - Math.Max(a.X, b.X)) * Math.Max(0, Math.Min(a.Y + a.Height, b.Y + b.Height) - Math.Max(a.Y, b.Y));

    [Fact]
    public void Nothing_drawn_yet_asks_for_the_whole_interface()
    {
        Assert.Null(new UiChanges().Plan(7, Frame(), W, H));
    }

    [Fact]
    public void A_changed_number_is_drawn_again_where_it_was_and_where_it_is_and_nowhere_far()
    {
        var changes = new UiChanges();
        DrawWhole(changes, Frame());
        // The number moves from x 40–100 to 120–180, so the old and the new place share no pixel
        // and each has to be covered for itself.
        var moved = GoldBox with { X = 120 };
        var pieces = changes.Plan(7, Frame(gold: 2, goldBox: moved), W, H);
        Assert.NotNull(pieces);
        Assert.True(Holds(pieces, GoldBox), "the old place is not drawn again");
        Assert.True(Holds(pieces, moved), "the new place is not drawn again");
        Assert.Equal(0, pieces.Sum(p => Overlap(p, CardBox)));
        Assert.Contains(_gold, changes.Changed);
        Assert.DoesNotContain(_bar, changes.Changed);
        // the bar under the number is drawn again in the pieces, the card far away is not
        Assert.True(changes.Touches(_bar, BarBox, pieces[0]));
        Assert.DoesNotContain(pieces, p => changes.Touches(_card, CardBox, p));
    }

    [Fact]
    public void An_element_gone_leaves_its_place_to_be_drawn_again()
    {
        var changes = new UiChanges();
        DrawWhole(changes, Frame());
        var pieces = changes.Plan(7, Frame(withCard: false), W, H);
        Assert.NotNull(pieces);
        Assert.True(Holds(pieces, CardBox));
    }

    [Fact]
    public void Drawn_in_pieces_the_unchanged_elements_keep_where_they_reached()
    {
        var changes = new UiChanges();
        DrawWhole(changes, Frame());
        var frame = Frame(gold: 2);
        var pieces = changes.Plan(7, frame, W, H)!;
        // Only the bar and the number are drawn in this round, the card getting no Begin;
        // DrewPieces must therefore keep what the whole drawing recorded for it.
        changes.Begin(_bar, 1); changes.Marked(BarBox);
        changes.Begin(_gold, 2); changes.Marked(GoldBox);
        changes.DrewPieces(frame);
        // the card was not drawn in the pieces, and it is still known where it reached
        var next = changes.Plan(7, Frame(gold: 2, card: 2), W, H);
        Assert.NotNull(next);
        Assert.True(Holds(next, CardBox));
        // DrewPieces has recorded look 2 of the number, so the same look in the next frame is no
        // change.
        Assert.Equal(0, next.Sum(p => Overlap(p, GoldBox)));
    }

    [Fact]
    public void Many_small_changes_are_joined_into_a_few_pieces_not_the_whole_interface()
    {
        // signs over the tiles after a build: small, scattered, more of them than pieces are drawn
        var signs = Enumerable.Range(0, 20).Select(i => new UiPanel { Name = "Sign" + i }).ToList();
        // Five columns and four rows: sign 7 falls in column 2, row 1, and stands at 330 + 260 =
        // 590, 200 + 90 = 290. Together the signs span 560×310, about 19 % of the window.
        List<(UiElement e, long look, Rectangle box)> Signs(long look) =>
            signs.Select((s, i) => ((UiElement)s, look, new Rectangle(330 + i % 5 * 130, 200 + i / 5 * 90, 40, 40))).ToList();
        var changes = new UiChanges();
        DrawWhole(changes, Signs(1));
        var pieces = changes.Plan(7, Signs(2), W, H);
        Assert.NotNull(pieces);
        Assert.InRange(pieces.Count, 1, UiChanges.MostPieces);
        foreach (var (_, _, box) in Signs(2))
        {
            Assert.True(Holds(pieces, box), $"the sign at {box.X},{box.Y} is not drawn again");
            Assert.True(changes.Inside(box), $"the sign at {box.X},{box.Y} would be cut off");
        }
        for (int a = 0; a < pieces.Count; a++)
            for (int b = a + 1; b < pieces.Count; b++)
                Assert.Equal(0, Overlap(pieces[a], pieces[b]));
        // the pieces hold the signs and some room between them, not the window
        Assert.True(pieces.Sum(p => p.Width * p.Height) < 0.45f * W * H, "the pieces take most of the window");
    }

    public static TheoryData<string> WholeAgain => new() { "the whole changed", "two elements changed places", "most of the window changed" };

    [Theory]
    [MemberData(nameof(WholeAgain))]
    public void What_concerns_the_whole_interface_draws_it_whole(string what)
    {
        var changes = new UiChanges();
        DrawWhole(changes, Frame());
        // In the first case the number changes too, yet 8 against the recorded 7 must outweigh a
        // drawing in pieces. The second keeps looks and boxes and swaps only the order, which
        // decides what lies on top. The last grows the bar to 1280×432, 60 % of the window.
        var plan = what switch
        {
            "the whole changed" => changes.Plan(8, Frame(gold: 2), W, H),
            "two elements changed places" => changes.Plan(7, [(_gold, 1, GoldBox), (_bar, 1, BarBox), (_card, 1, CardBox)], W, H),
            _ => changes.Plan(7, [(_bar, 2, new Rectangle(0, 0, W, H * 0.6f)), (_gold, 1, GoldBox), (_card, 1, CardBox)], W, H),
        };
        Assert.Null(plan);
    }

    [Fact]
    public void A_forgotten_drawing_asks_for_a_whole_one()
    {
        var changes = new UiChanges();
        DrawWhole(changes, Frame());
        changes.Forget();
        // The same change of the number yields pieces after a recorded drawing, so the null here
        // comes from Forget alone.
        Assert.Null(changes.Plan(7, Frame(gold: 2), W, H));
    }
}
