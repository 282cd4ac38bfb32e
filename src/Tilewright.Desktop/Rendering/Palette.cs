/*
 * Holds two fixed, fully opaque colour sets with the same fourteen roles, so model code can take
 * either one and stay unchanged.
 */
using Raylib_cs;

namespace Tilewright.Desktop.Rendering;

/// <summary>The flat colours of one building set: the sunny city ("A") or the rainy town ("B").</summary>
public sealed record Palette(
    Color Grass, Color GrassDark, Color Earth, Color Water, Color WaterDeep, Color Sand, Color Rock,
    Color Road, Color RoadLine, Color Kerb, Color Foliage, Color FoliageDark, Color Trunk, Color Stone)
{
    /// <summary>
    /// The arguments are named because the parameters share one type: two swapped positional
    /// colours would still compile.
    /// </summary>
    public static readonly Palette City = new(
        Grass: new(132, 196, 92, 255), GrassDark: new(104, 168, 74, 255), Earth: new(158, 112, 72, 255),
        Water: new(74, 166, 222, 255), WaterDeep: new(48, 120, 186, 255), Sand: new(236, 214, 160, 255),
        Rock: new(150, 148, 146, 255), Road: new(92, 96, 108, 255), RoadLine: new(250, 246, 230, 255),
        Kerb: new(206, 202, 192, 255), Foliage: new(86, 170, 72, 255), FoliageDark: new(58, 136, 64, 255),
        Trunk: new(122, 84, 54, 255), Stone: new(214, 206, 190, 255));

    /// <summary>
    /// Mostly darker and greyer than City: Grass drops from 132, 196, 92 to 88, 156, 92. A role
    /// added to the record needs a value in both sets.
    /// </summary>
    public static readonly Palette Rain = new(
        Grass: new(88, 156, 92, 255), GrassDark: new(66, 128, 78, 255), Earth: new(112, 86, 66, 255),
        Water: new(70, 132, 156, 255), WaterDeep: new(46, 96, 124, 255), Sand: new(188, 176, 138, 255),
        Rock: new(120, 126, 128, 255), Road: new(70, 76, 86, 255), RoadLine: new(222, 224, 214, 255),
        Kerb: new(168, 170, 166, 255), Foliage: new(54, 132, 76, 255), FoliageDark: new(38, 104, 66, 255),
        Trunk: new(96, 70, 52, 255), Stone: new(176, 176, 170, 255));
}
