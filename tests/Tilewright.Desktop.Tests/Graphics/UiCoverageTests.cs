/*
 * Checks the coverage by sampling pixels against the rectangles it hands back. Each test calls
 * Reset with a window size before it marks any box. The two theories run over one table of layouts
 * and bound the answer from both sides: a drawn pixel may be neither missed nor shown twice, and
 * nothing far from a box may be shown. The facts then look at reuse after a second Reset and at
 * taking cells back.
 */
using Raylib_cs;
using Tilewright.Desktop.Ui;

namespace Tilewright.Desktop.Tests.Graphics;

/// <summary>The cached interface is shown only where it drew: every drawn pixel once, and little else.</summary>
public class UiCoverageTests
{
    private const int W = 1280, H = 720;

    /// <summary>
    /// Four numbers make one box, so two boxes are eight numbers in one array. Fractions put an
    /// edge inside a pixel, and the boxes past the borders have to be clipped.
    /// </summary>
    public static TheoryData<string, float[]> Marks => new()
    {
        // name, then x, y, width, height of each mark
        { "one small box", [100, 100, 20, 10] },
        { "a box across cell edges", [15.5f, 7, 33, 41] },
        { "two overlapping boxes", [200, 200, 120, 60, 260, 230, 120, 60] },
        { "an L of a bar and a column", [0, 0, 832, 64, 0, 64, 160, 200] },
        { "far apart corners", [0, 0, 10, 10, 1270, 710, 10, 10] },
        { "partly outside the window", [-30, -30, 60, 60, 1250, 700, 90, 90] },
        { "a sliver a pixel wide", [640.2f, 0, 0.8f, 720] },
    };

    /// <summary>
    /// The boxes come back as given, not clipped to the window, so a caller has to leave out the
    /// pixels outside it.
    /// </summary>
    private static (UiCoverage coverage, List<Rectangle> marks) Marked(float[] numbers)
    {
        var coverage = new UiCoverage();
        coverage.Reset(W, H);
        var marks = new List<Rectangle>();
        for (int i = 0; i < numbers.Length; i += 4)
        {
            var r = new Rectangle(numbers[i], numbers[i + 1], numbers[i + 2], numbers[i + 3]);
            marks.Add(r);
            coverage.Mark(r);
        }
        return (coverage, marks);
    }

    /// <summary>
    /// The right and bottom edges are left out, so a point on the border of two adjoining
    /// rectangles counts for one of them; 0 means a gap and 2 an overlap.
    /// </summary>
    private static int Covering(IReadOnlyList<Rectangle> rects, float x, float y) =>
        rects.Count(r => x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height);

    [Theory]
    [MemberData(nameof(Marks))]
    public void Every_drawn_pixel_in_the_window_is_shown_exactly_once(string name, float[] numbers)
    {
        var (coverage, marks) = Marked(numbers);
        var rects = coverage.Rectangles;
        foreach (var m in marks)
            for (float y = MathF.Floor(m.Y); y < m.Y + m.Height; y++)
                for (float x = MathF.Floor(m.X); x < m.X + m.Width; x++)
                {
                    // The box from -30 with width 60 is walked from -30, but only its pixels 0 to
                    // 29 are asked for.
                    if (x < 0 || y < 0 || x >= W || y >= H) continue;
                    Assert.True(Covering(rects, x + 0.5f, y + 0.5f) == 1, $"{name}: pixel {x},{y}");
                }
        Assert.All(rects, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= W && r.Y + r.Height <= H, $"{name}: {r.X},{r.Y} {r.Width}×{r.Height} leaves the window"));
    }

    [Theory]
    [MemberData(nameof(Marks))]
    public void Nothing_far_from_a_drawn_box_is_shown(string name, float[] numbers)
    {
        var (coverage, marks) = Marked(numbers);
        // A mark spares a pixel round its box and fills whole cells, so shown ground may lie up to
        // a cell and a pixel away.
        float reach = UiCoverage.Cell + 1;
        bool Near(float x, float y) => marks.Any(m => x > m.X - reach && x < m.X + m.Width + reach && y > m.Y - reach && y < m.Y + m.Height + reach);
        foreach (var r in coverage.Rectangles)
            for (float y = r.Y; y < r.Y + r.Height; y += 4)
                for (float x = r.X; x < r.X + r.Width; x += 4)
                    Assert.True(Near(x, y), $"{name}: {x},{y} is shown though nothing was drawn near it");
    }

    [Fact]
    public void A_reset_forgets_the_marks_and_takes_the_new_window_size()
    {
        var coverage = new UiCoverage();
        coverage.Reset(W, H);
        coverage.Mark(new Rectangle(0, 0, W, H));
        Assert.NotEmpty(coverage.Rectangles);
        coverage.Reset(640, 360);
        Assert.Empty(coverage.Rectangles);
        // This box ends at 1100 by 800, so a coverage that kept the old width of 1280 would reach
        // past 640 and fail.
        coverage.Mark(new Rectangle(600, 300, 500, 500));
        Assert.All(coverage.Rectangles, r => Assert.True(r.X + r.Width <= 640 && r.Y + r.Height <= 360));
    }

    [Fact]
    public void Unmarking_whole_cells_forgets_them_and_no_neighbour()
    {
        var coverage = new UiCoverage();
        coverage.Reset(W, H);
        coverage.Mark(new Rectangle(0, 0, 64, 64));
        // Lies on the cell grid: with a Cell of 8, which the area below fits, it spans x 16 to 32
        // and y 16 to 24. The area is then nine cells square, 5184, less 128, which is 5056.
        var cell = new Rectangle(16, 16, UiCoverage.Cell * 2, UiCoverage.Cell);
        coverage.Unmark(cell);
        Assert.False(coverage.Covers(new Rectangle(20, 18, 2, 2)));
        Assert.True(coverage.Covers(new Rectangle(8, 8, 2, 2)));
        Assert.True(coverage.Covers(new Rectangle(40, 16, 4, 4)));
        Assert.True(coverage.Covers(new Rectangle(16, 32, 4, 4)));
        // the mark spares a pixel round its box, so it holds the next row and column of cells too
        Assert.Equal(72 * 72 - 16 * 8, coverage.Area);
    }
}
