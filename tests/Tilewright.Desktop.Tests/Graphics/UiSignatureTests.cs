/*
 * Takes a signature of a small interface tree, changes one thing and takes it again. Of holds the
 * view and the last two arguments of UiSignature.Of fixed, so a difference can come only from the
 * tree or the pressed element. Each theory case builds its own tree, which keeps one change from
 * leaking into the next.
 */
using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Hosting;
using Tilewright.Desktop.Ui;
using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Tests.Graphics;

/// <summary>The cached interface is drawn again exactly when something it shows changed.</summary>
public class UiSignatureTests
{
    private static readonly ViewSpace View = new(1280, 720, new Camera3D(new Vector3(0, 10, -10), Vector3.Zero, Vector3.UnitY, 40, CameraProjection.Perspective));

    private static (UiRoot root, UiLabel label, UiButton button, UiPanel panel, UiSlider slider) Tree()
    {
        var root = new UiRoot();
        var panel = root.Add(new UiPanel { Name = "Card", Style = "card", Width = 400, Height = 300 });
        var label = panel.Add(new UiLabel { Name = "Gold", Text = "10" });
        var button = panel.Add(new UiButton { Name = "Build_0", Text = "House", Y = 60 });
        var slider = panel.Add(new UiSlider { Name = "Music", Y = 120 });
        return (root, label, button, panel, slider);
    }

    private static long Of(UiRoot root, UiElement? pressed = null) => UiSignature.Of(root, View, pressed, true, 0);

    [Fact]
    public void An_unchanged_tree_keeps_its_signature()
    {
        // Two trees built alike must agree as well, so the signature has to rest on what the
        // elements hold and not on which objects they are.
        var (root, _, _, _, _) = Tree();
        var (again, _, _, _, _) = Tree();
        Assert.Equal(Of(root), Of(root));
        Assert.Equal(Of(root), Of(again));
    }

    public static TheoryData<string> Changes => new() { "text", "hover", "press", "hide", "move", "colour", "slide", "disable" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_the_renderer_shows_changes_the_signature(string change)
    {
        var (root, label, button, panel, slider) = Tree();
        // Must be taken before the switch, since the cases change the tree in place.
        long before = Of(root);
        UiElement? pressed = null;
        // A name added to Changes without a case here leaves the tree as it was, and the assertion
        // below then fails.
        switch (change)
        {
            case "text": label.Text = "11"; break;
            case "hover": button.SetHovered(true); break;
            // The pressed element isn't stored in the tree; it reaches the signature as an
            // argument.
            case "press": pressed = button; break;
            case "hide": label.Shown = false; break;
            case "move": panel.X += 1; break;
            case "colour": label.Colour = new Rgba(200, 0, 0, 255); break;
            case "slide": slider.Value = 0.5f; break;
            case "disable": button.Interactable = false; break;
        }
        Assert.NotEqual(before, Of(root, pressed));
    }
}
