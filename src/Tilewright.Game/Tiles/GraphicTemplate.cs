using Tilewright.Platform.Ui;

namespace Tilewright.Tiles;

/// <summary>
/// How a floating graphic looks before anyone fills it: its name and renderer style, the picture and
/// picture colour it starts with, its size and how far above the tile it floats, the colour of its sign
/// and number and its backing (none by default).
/// </summary>
public sealed record GraphicTemplate(string Name, string Style, string Picture, Rgba IconColour, float Size = 56f, float Lift = 3f)
{
    public Rgba TextColour { get; init; } = Rgba.White;
    public Rgba Backing { get; init; } = new(255, 255, 255, 0);
}
