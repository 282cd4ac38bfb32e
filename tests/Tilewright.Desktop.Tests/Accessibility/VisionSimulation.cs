namespace Tilewright.Desktop.Tests.Accessibility;

/// <summary>
/// How a colour looks with a full deficiency of one kind of cone (the matrices of Machado, Oliveira and Fernandes,
/// severity 1), applied to linear RGB: the sRGB curve removed, the matrix applied, clamped, the curve put back.
/// </summary>
public static class VisionSimulation
{
    public static readonly double[,] Protanopia =
        { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } };
    public static readonly double[,] Deuteranopia =
        { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } };
    public static readonly double[,] Tritanopia =
        { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } };

    public static double ToLinear(double c)
    {
        c /= 255;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    public static double ToSrgb(double linear)
    {
        linear = Math.Clamp(linear, 0, 1);
        return 255 * (linear <= 0.0031308 ? 12.92 * linear : 1.055 * Math.Pow(linear, 1 / 2.4) - 0.055);
    }

    /// <summary>The colour as seen with the deficiency, in sRGB 0–255.</summary>
    public static (double R, double G, double B) Simulate((byte r, byte g, byte b) colour, double[,] m)
    {
        double r = ToLinear(colour.r), g = ToLinear(colour.g), b = ToLinear(colour.b);
        return (ToSrgb(m[0, 0] * r + m[0, 1] * g + m[0, 2] * b), ToSrgb(m[1, 0] * r + m[1, 1] * g + m[1, 2] * b),
            ToSrgb(m[2, 0] * r + m[2, 1] * g + m[2, 2] * b));
    }

    /// <summary>An sRGB colour (0–255) in CIELAB under the D65 white.</summary>
    public static (double L, double A, double B) Lab(double red, double green, double blue)
    {
        double r = ToLinear(red), g = ToLinear(green), b = ToLinear(blue);
        double x = (0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047, y = 0.2126 * r + 0.7152 * g + 0.0722 * b,
            z = (0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883;
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    public static double DeltaE((double L, double A, double B) p, (double L, double A, double B) q) =>
        Math.Sqrt((p.L - q.L) * (p.L - q.L) + (p.A - q.A) * (p.A - q.A) + (p.B - q.B) * (p.B - q.B));
}
