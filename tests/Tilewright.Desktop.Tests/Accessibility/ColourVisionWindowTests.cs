using System.Text.Json;
using Tilewright.Platform;

namespace Tilewright.Desktop.Tests.Accessibility;

/// <summary>
/// The play screen drawn in the window with each colour-vision palette, its screenshot seen through the matching
/// simulated deficiency: every refused build card stays apart from every allowed one, and the five happiness slots
/// from each other. "Apart" is a CIELAB distance (ΔE 1976) of at least <see cref="LeastDistance"/> between the
/// mean colours of the pictures (the cards') or of the bars (the slots'): clearly told apart at a glance, where about
/// 2 is the least a trained eye sees side by side.
/// </summary>
public class ColourVisionWindowTests
{
    public const double LeastDistance = 20;

    [XvfbFact]
    public void Refused_and_allowed_cards_and_every_happiness_slot_stay_apart_under_each_simulated_deficiency()
    {
        foreach (var (vision, deficiency) in new[]
                 {
                     (ColourVision.RedWeak, VisionSimulation.Protanopia), (ColourVision.GreenWeak, VisionSimulation.Deuteranopia),
                     (ColourVision.BlueWeak, VisionSimulation.Tritanopia),
                 })
        {
            var (shot, dump) = PlayScreen(vision);
            using (dump)
            {
                var root = dump.RootElement;
                var images = root.GetProperty("imageRects");
                var cards = root.GetProperty("buttons").EnumerateObject()
                    .Where(b => b.Name.StartsWith("Build_", StringComparison.Ordinal) && images.TryGetProperty(b.Name + "_Icon", out _))
                    .Select(b => (b.Name, Refused: images.TryGetProperty("RefusedMark_" + b.Name, out _),
                        Colour: Seen(shot, Rect(images.GetProperty(b.Name + "_Icon")), deficiency, 0, 0.5, pictureOnly: true)))
                    .ToList();
                var refused = cards.Where(c => c.Refused).ToList();
                var allowed = cards.Where(c => !c.Refused).ToList();
                Assert.True(refused.Count > 0 && allowed.Count > 0, $"{vision}: the level starts with {refused.Count} refused and {allowed.Count} allowed cards");
                foreach (var r in refused)
                    foreach (var a in allowed)
                        Apart(vision, r.Name + " (refused)", r.Colour, a.Name + " (allowed)", a.Colour);

                // the left part of each bar, clear of the face in its middle
                var slots = Enumerable.Range(0, 5).Select(i => ("HappinessSlot_" + i,
                    Seen(shot, Rect(images.GetProperty("HappinessSlot_" + i)), deficiency, 0.25, 0.75, 0.08, 0.3))).ToList();
                for (int i = 0; i < slots.Count; i++)
                    for (int j = i + 1; j < slots.Count; j++)
                        Apart(vision, slots[i].Item1, slots[i].Item2, slots[j].Item1, slots[j].Item2);
            }
        }
    }

    private static void Apart(ColourVision vision, string a, (double L, double A, double B) ca, string b, (double L, double A, double B) cb)
    {
        double d = VisionSimulation.DeltaE(ca, cb);
        Assert.True(d >= LeastDistance, $"{vision}: {a} and {b} lie only ΔE {d:0.0} apart (Lab {ca} and {cb})");
    }

    private static (PngImage shot, JsonDocument dump) PlayScreen(ColourVision vision)
    {
        using var temp = new TempFolder();
        var dir = temp.Path;
        File.WriteAllText(Path.Combine(dir, "preferences.json"),
            "{\"Ints\":{\"" + Comfort.ColourVisionKey + "\":" + (int)vision + "},\"Strings\":{\"Language2\":\"EN\"}}");
        var script = Path.Combine(dir, "look.txt");
        File.WriteAllText(script, "wait 6\nscreenshot shot.png\ndump look.json\nquit\n");
        var run = GameProcess.RunIn(dir, true, "--level", "world1-9", "--script", script, "--user-dir", dir);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return (PngImage.Read(Path.Combine(dir, "shot.png")), JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "look.json"))));
    }

    private static int[] Rect(JsonElement e) => e.GetProperty("rect").EnumerateArray().Select(v => v.GetInt32()).ToArray();

    /// <summary>The mean colour of a part of a rectangle (fractions of its height from the top, and of its width from
    /// the left), as the simulated eye sees it, in CIELAB; with <paramref name="pictureOnly"/> the pixels of the card
    /// behind the picture (those like its top-left corner) are left out.</summary>
    private static (double L, double A, double B) Seen(PngImage shot, int[] r, double[,] deficiency, double top, double bottom,
        double left = 0, double right = 1, bool pictureOnly = false)
    {
        double sr = 0, sg = 0, sb = 0;
        int n = 0;
        var paper = shot[r[0], r[1]];
        for (int y = r[1] + (int)(r[3] * top); y < r[1] + (int)(r[3] * bottom); y++)
            for (int x = r[0] + (int)(r[2] * left); x < r[0] + (int)(r[2] * right); x++)
            {
                var p = shot[x, y];
                if (pictureOnly && Math.Abs(p.r - paper.r) + Math.Abs(p.g - paper.g) + Math.Abs(p.b - paper.b) < 30) continue;
                var (pr, pg, pb) = VisionSimulation.Simulate(p, deficiency);
                sr += pr; sg += pg; sb += pb;
                n++;
            }
        Assert.True(n > 0, "an empty sample");
        return VisionSimulation.Lab(sr / n, sg / n, sb / n);
    }
}
