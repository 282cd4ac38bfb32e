using Raylib_cs;

namespace Tilewright.Desktop.Ui;

/// <summary>
/// Where the interface drew, in square cells of the window. The cached interface is shown only over these
/// cells: blending a whole window of mostly clear pixels cost the software renderer about a millisecond a
/// frame, and the board between the panels needs none of it.
/// </summary>
public sealed class UiCoverage
{
    public const int Cell = 8;
    private bool[] _cells = [];
    private int _columns, _rows, _width, _height;
    private List<Rectangle>? _rectangles;

    /// <summary>Forgets every mark, for a window of the given size.</summary>
    public void Reset(int width, int height)
    {
        _width = Math.Max(0, width);
        _height = Math.Max(0, height);
        _columns = (_width + Cell - 1) / Cell;
        _rows = (_height + Cell - 1) / Cell;
        if (_cells.Length != _columns * _rows) _cells = new bool[_columns * _rows];
        else Array.Clear(_cells);
        _rectangles = null;
    }

    /// <summary>Hears every rectangle marked (the renderer notes what each element drew).</summary>
    public Action<Rectangle>? Marked { get; set; }

    /// <summary>Marks every cell a drawn rectangle touches (with a pixel to spare for smoothed edges).</summary>
    public void Mark(Rectangle r)
    {
        if (Cells(r) is not var (x0, y0, x1, y1)) return;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) _cells[y * _columns + x] = true;
        _rectangles = null;
        Marked?.Invoke(r);
    }

    /// <summary>Forgets the marks of the cells a rectangle touches.</summary>
    public void Unmark(Rectangle r)
    {
        if (Cells(Inner(r)) is not var (x0, y0, x1, y1)) return;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) _cells[y * _columns + x] = false;
        _rectangles = null;
    }

    /// <summary>Marks the cells a rectangle of whole cells holds (without the spare pixel of <see cref="Mark"/>).</summary>
    public void Fill(Rectangle r)
    {
        if (Cells(Inner(r)) is not var (x0, y0, x1, y1)) return;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) _cells[y * _columns + x] = true;
        _rectangles = null;
    }

    // the rectangles given are whole cells: the spare pixel of marking must not reach the next ones
    private static Rectangle Inner(Rectangle r) => new(r.X + 1.5f, r.Y + 1.5f, r.Width - 3, r.Height - 3);

    /// <summary>Whether every cell a rectangle would mark is marked.</summary>
    public bool Covers(Rectangle r)
    {
        if (Cells(r) is not var (x0, y0, x1, y1)) return true;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (!_cells[y * _columns + x]) return false;
        return true;
    }

    /// <summary>How many of the window's pixels the marked cells hold.</summary>
    public long Area => Rectangles.Sum(r => (long)(r.Width * r.Height));

    private (int x0, int y0, int x1, int y1)? Cells(Rectangle r)
    {
        if (r.Width <= 0 || r.Height <= 0 || float.IsNaN(r.X) || float.IsNaN(r.Y) || _columns == 0 || _rows == 0) return null;
        int x0 = Math.Max(0, (int)MathF.Floor((r.X - 1) / Cell)), y0 = Math.Max(0, (int)MathF.Floor((r.Y - 1) / Cell));
        int x1 = Math.Min(_columns - 1, (int)MathF.Floor((r.X + r.Width + 1) / Cell));
        int y1 = Math.Min(_rows - 1, (int)MathF.Floor((r.Y + r.Height + 1) / Cell));
        if (x0 > x1 || y0 > y1) return null;
        return (x0, y0, x1, y1);
    }

    /// <summary>
    /// The marked cells as few window rectangles that do not overlap: runs along each row of cells, a run
    /// grown downwards while the rows below have the same run. Cut at the window's edges.
    /// </summary>
    public IReadOnlyList<Rectangle> Rectangles => _rectangles ??= Build();

    private List<Rectangle> Build()
    {
        var result = new List<Rectangle>();
        var taken = new bool[_cells.Length];
        for (int y = 0; y < _rows; y++)
            for (int x = 0; x < _columns; x++)
            {
                if (!_cells[y * _columns + x] || taken[y * _columns + x]) continue;
                int end = x;
                while (end + 1 < _columns && _cells[y * _columns + end + 1] && !taken[y * _columns + end + 1]) end++;
                int bottom = y;
                while (bottom + 1 < _rows && SameRun(bottom + 1, x, end, taken)) bottom++;
                for (int yy = y; yy <= bottom; yy++)
                    for (int xx = x; xx <= end; xx++) taken[yy * _columns + xx] = true;
                float left = x * Cell, top = y * Cell;
                float right = Math.Min(_width, (end + 1) * Cell), low = Math.Min(_height, (bottom + 1) * Cell);
                result.Add(new Rectangle(left, top, right - left, low - top));
                x = end;
            }
        return result;
    }

    /// <summary>Row <paramref name="y"/> is marked and free from x0 to x1 and no further on either side.</summary>
    private bool SameRun(int y, int x0, int x1, bool[] taken)
    {
        int row = y * _columns;
        for (int x = x0; x <= x1; x++)
            if (!_cells[row + x] || taken[row + x]) return false;
        bool leftOpen = x0 > 0 && _cells[row + x0 - 1] && !taken[row + x0 - 1];
        bool rightOpen = x1 + 1 < _columns && _cells[row + x1 + 1] && !taken[row + x1 + 1];
        return !leftOpen && !rightOpen;
    }
}
