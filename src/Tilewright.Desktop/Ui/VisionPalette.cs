using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Desktop.Ui;

/// <summary>
/// The colours that carry a meaning (losses and gains, warnings and refused cards, the happiness meter, the end
/// cards), swapped for each colour vision by ones told apart under it: orange against blue where red and green blur,
/// red against teal where blue and yellow do. Every other colour is drawn as the game gives it.
/// </summary>
public static class VisionPalette
{
    private static readonly Dictionary<Rgba, Rgba> RedGreen = new()
    {
        [Theme.Alert] = new(230, 100, 0),
        [Theme.Danger] = new(190, 80, 0),
        [Theme.Success] = new(30, 110, 190),
        [Theme.LossOnDark] = new(240, 140, 40),
        [Theme.GainOnDark] = new(86, 180, 233),
        [Theme.Preview] = new(245, 225, 80),
        [Theme.Meter[0]] = new(170, 60, 0),
        [Theme.Meter[1]] = new(230, 150, 20),
        [Theme.Meter[2]] = new(235, 225, 150),
        [Theme.Meter[3]] = new(110, 170, 230),
        [Theme.Meter[4]] = new(30, 90, 190),
    };

    private static readonly Dictionary<Rgba, Rgba> BlueYellow = new()
    {
        [Theme.Alert] = new(220, 20, 60),
        [Theme.Danger] = new(190, 30, 40),
        [Theme.Success] = new(0, 130, 130),
        [Theme.LossOnDark] = new(255, 90, 110),
        [Theme.GainOnDark] = new(60, 210, 210),
        [Theme.Preview] = new(230, 150, 255),
        [Theme.Meter[0]] = new(190, 30, 40),
        [Theme.Meter[1]] = new(235, 110, 130),
        [Theme.Meter[2]] = new(200, 200, 200),
        [Theme.Meter[3]] = new(60, 190, 190),
        [Theme.Meter[4]] = new(0, 120, 120),
    };

    /// <summary>The colour to draw for <paramref name="colour"/> (its own alpha kept).</summary>
    public static Rgba Map(Rgba colour, ColourVision vision)
    {
        var table = vision switch
        {
            ColourVision.RedWeak or ColourVision.GreenWeak => RedGreen,
            ColourVision.BlueWeak => BlueYellow,
            _ => null,
        };
        if (table == null) return colour;
        return table.TryGetValue(colour with { A = 255 }, out var swapped) ? swapped with { A = colour.A } : colour;
    }
}
