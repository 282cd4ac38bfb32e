using System.Numerics;
using Tilewright.Platform.Ui;

namespace Tilewright.Economy;

/// <summary>How a kind of floating graphic looks: its size, backing and default icon.</summary>
public sealed record BuildGraphicTemplate(string Name, float Width, float Height, Rgba Backing, string Icon, Rgba IconColour,
    float Lift)
{
    /// <summary>A new graphic under the parent, drawn over the world point raised by <see cref="Lift"/>.</summary>
    public newBuild Create(UiElement parent, Vector3 worldPoint)
    {
        var g = new newBuild
        {
            Name = Name, Width = Width, Height = Height, Colour = Backing, Style = "pill", Layer = 5,
            WorldAnchor = worldPoint + new Vector3(0, Lift, 0),
        };
        g.icon.Picture = Icon;
        g.icon.Colour = IconColour;
        return parent.Add(g);
    }
}
