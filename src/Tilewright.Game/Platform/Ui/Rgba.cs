/*
 * Holds a UI colour as four byte channels, opaque unless an alpha is given.
 */
namespace Tilewright.Platform.Ui;

public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Red = new(220, 50, 47);
    public static readonly Rgba Green = new(60, 170, 80);
    public static readonly Rgba Yellow = new(240, 200, 40);
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    /// <summary>
    /// Returns a changed copy, so the shared constants keep their alpha.
    /// </summary>
    public Rgba WithAlpha(byte a) => this with { A = a };
}
