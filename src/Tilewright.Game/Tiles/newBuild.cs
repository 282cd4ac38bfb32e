using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Tiles;

/// <summary>
/// A floating graphic over a tile: a sign label, a number label and an icon. Reaction icons and the
/// build graphic are both made of it; they live in one container of the scene's UI and never catch
/// the pointer, so taps go through to the board, and they give way to the controls and cards they would lie over.
/// </summary>
public sealed class newBuild : UiPanel
{
    public const string ContainerName = "FloatingGraphics";

    public UiLabel minOrPlus { get; } = new() { Name = "minOrPlus", Anchor = Anchor.Left, Width = 18, Height = 28, FontSize = 22, Bold = true };
    public UiLabel amount { get; } = new() { Name = "amount", Anchor = Anchor.Left, X = 16, Width = 30, Height = 28, FontSize = 22, Bold = true };
    public UiImage icon { get; } = new() { Name = "icon", Anchor = Anchor.Right };
    public GraphicTemplate Template { get; }

    private newBuild(GraphicTemplate template, Vector3 worldPoint)
    {
        Template = template;
        Name = template.Name;
        Style = template.Style;
        Width = template.Size * 2;
        Height = template.Size;
        WorldAnchor = worldPoint + new Vector3(0, template.Lift, 0);
        // a sign over a tile near the edge of the board must not hide a control
        GivesWay = true;
        // where the interface stands over its place above the tile (a large interface size), it sinks onto the tile
        OtherPlaces.Add((Anchor.TopLeft, 0, template.Size * 1.5f));
        icon.Width = icon.Height = template.Size;
        icon.Picture = template.Picture;
        icon.Colour = template.IconColour;
        Colour = template.Backing;
        minOrPlus.Colour = amount.Colour = template.TextColour;
        Add(minOrPlus);
        Add(amount);
        Add(icon);
    }

    /// <summary>Makes the graphic over a world point and takes it away again after its lifetime.</summary>
    public static newBuild Show(Scene scene, GraphicTemplate template, Vector3 worldPoint, float lifeSeconds)
    {
        var graphic = Container(scene).Add(new newBuild(template, worldPoint));
        // no owner: the graphic must go even when the tile that made it is destroyed first
        scene.Scheduler.After(lifeSeconds, graphic.Remove);
        return graphic;
    }

    public void Remove() => Parent?.Remove(this);

    /// <summary>The container of floating graphics, made on first use.</summary>
    public static UiPanel Container(Scene scene)
    {
        // the play screen may have taken the container into its level view, over the goal line and under the end screens
        if (scene.Ui.Descendants().FirstOrDefault(c => c.Name == ContainerName) is UiPanel existing) return existing;
        // over the board but beneath the level view, so pause and end screens cover the signs
        return scene.Ui.Add(new UiPanel { Name = ContainerName, Anchor = Anchor.Stretch, Layer = 5 });
    }

    public static IEnumerable<newBuild> All(Scene scene) => Container(scene).Children.OfType<newBuild>();
}
