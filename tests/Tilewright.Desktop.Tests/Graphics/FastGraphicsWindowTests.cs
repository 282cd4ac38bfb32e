namespace Tilewright.Desktop.Tests.Graphics;

/// <summary>The fast graphics (no multisampling, cached interface, kept shadows, merged board) keep the look.</summary>
public class FastGraphicsWindowTests
{
    private static PngImage Shoot(string dir, int quality, int frames = 150, bool level = true)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "preferences.json"),
            "{\"Ints\":{\"graphicsQuality\":" + quality + "},\"Strings\":{\"Language2\":\"EN\"}}");
        var shot = Path.Combine(dir, "shot.png");
        string[] where = level ? ["--level", "harbour"] : [];
        var run = GameProcess.Run(true, [.. where, "--seed", "1", "--screenshot", shot, "--frames", frames.ToString(), "--user-dir", dir]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return PngImage.Read(shot);
    }

    private static double MeanDifference(PngImage a, PngImage b, int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                sum += Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2);
            }
        return sum / (3.0 * (x1 - x0) * (y1 - y0));
    }

    [XvfbFact]
    public void The_fast_window_draws_the_picture_of_the_fine_one()
    {
        using var temp = new TempFolder();
        var fast = Shoot(Path.Combine(temp.Path, "fast"), 1);
        var fine = Shoot(Path.Combine(temp.Path, "fine"), 2);

        Assert.Equal((fine.Width, fine.Height), (fast.Width, fast.Height));
        // cars and waves move with the clock and edges lose their smoothing: small differences only
        Assert.True(MeanDifference(fast, fine, 0, 0, fast.Width, fast.Height) < 6, "the whole picture differs");
        // the build menu along the bottom is the cached interface: panels, pictures and texts in place
        Assert.True(MeanDifference(fast, fine, 180, 590, 1100, 700) < 6, "the build menu differs");
        Assert.Contains("graphics fast", File.ReadAllText(Path.Combine(temp.Path, "fast", "tilewright.log")));
    }

    [XvfbFact]
    public void The_first_frame_shows_the_interface_before_its_cache_is_made()
    {
        using var temp = new TempFolder();
        var fast = Shoot(Path.Combine(temp.Path, "fast"), 1, frames: 1, level: false);
        var fine = Shoot(Path.Combine(temp.Path, "fine"), 2, frames: 1, level: false);
        // the title card of the opening screen, over the board
        Assert.True(MeanDifference(fast, fine, 380, 200, 900, 360) < 6, "the first frame's interface differs");
        var (r, g, b) = fast[400, 340];
        Assert.True(r > 230 && g > 230 && b > 220, $"the card is not drawn on the first frame (pixel {r},{g},{b})");
        // the title's letters: teal strokes on the cream card, not missing and not on dark boxes
        Assert.True(Fraction(fast, 470, 225, 810, 290, p => p.r < 120 && p.g > p.r + 40 && p.b > p.r + 40) > 0.1, "the title has no letters");
        Assert.True(Fraction(fast, 470, 225, 810, 290, p => Math.Max(p.r, Math.Max(p.g, p.b)) < 60) < 0.01, "the letters stand on dark boxes");
    }

    private static double Fraction(PngImage image, int x0, int y0, int x1, int y1, Func<(int r, int g, int b), bool> counts)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (counts(image[x, y])) n++;
        return n / (double)((x1 - x0) * (y1 - y0));
    }

    [XvfbFact]
    public void Auto_remembers_the_renderer_it_saw_for_the_next_start()
    {
        using var temp = new TempFolder();
        Shoot(temp.Path, 0);
        var prefs = File.ReadAllText(Path.Combine(temp.Path, "preferences.json"));
        Assert.Contains("graphicsRenderer", prefs);
    }
}
