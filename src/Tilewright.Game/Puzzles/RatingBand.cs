using System.Globalization;

namespace Tilewright.Puzzles;

/// <summary>The ratings a generated level may have, both ends included.</summary>
public readonly record struct RatingBand(double Low, double High)
{
    public static readonly RatingBand Any = new(1, 10);

    public bool Holds(double rating) => rating >= Low - 1e-9 && rating <= High + 1e-9;

    /// <summary>"R" is R − 1 to R + 1; "LOW-HIGH" is that band. Throws <see cref="FormatException"/> on anything else.</summary>
    public static RatingBand Parse(string text)
    {
        var parts = text.Split('-');
        if (parts.Length is 1 or 2 && parts.All(p => double.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v is >= 1 and <= 10))
        {
            double a = double.Parse(parts[0], CultureInfo.InvariantCulture);
            var band = parts.Length == 1 ? new RatingBand(Math.Max(1, a - 1), Math.Min(10, a + 1)) : new RatingBand(a, double.Parse(parts[1], CultureInfo.InvariantCulture));
            if (band.Low <= band.High) return band;
        }
        throw new FormatException($"\"{text}\" is not a rating (R, or LOW-HIGH, between 1 and 10)");
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Low:0.0}-{High:0.0}");
}
