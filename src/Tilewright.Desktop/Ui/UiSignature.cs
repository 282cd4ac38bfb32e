using Raylib_cs;
using Tilewright.Desktop.Hosting;
using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Ui;

/// <summary>
/// A hash of everything the interface renderer reads from a tree: what is shown where, its texts, colours,
/// pictures, values and hover and press states. Two frames with the same signature draw the same picture.
/// </summary>
public static class UiSignature
{
    public static long Of(UiRoot root, ViewSpace view, UiElement? pressed, bool worldLayer, int pictures)
    {
        var a = new HashCode();
        var b = new HashCode();
        a.Add(Raylib.GetScreenWidth()); a.Add(Raylib.GetScreenHeight()); a.Add(view.Scale); a.Add(worldLayer); a.Add(pictures);
        bool openList = false;
        int count = 0;
        UiRoot.Visit(root, e =>
        {
            if (!e.IsShown) return;
            count++;
            Add(ref a, ref b, root, e, pressed);
            if (e is UiDropdown { Open: true }) openList = true;
        });
        if (root.KeyboardFocus is { IsShown: true } focus) a.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(focus));
        // an open list lights the row under the pointer
        if (openList) a.Add(Raylib.GetMousePosition());
        a.Add(count);
        return ((long)a.ToHashCode() << 32) ^ (uint)b.ToHashCode();
    }

    /// <summary>The part of the signature one shown element adds: where it is and how it looks.</summary>
    public static long OfElement(UiRoot root, UiElement e, UiElement? pressed)
    {
        var a = new HashCode();
        var b = new HashCode();
        Add(ref a, ref b, root, e, pressed);
        return ((long)a.ToHashCode() << 32) ^ (uint)b.ToHashCode();
    }

    private static void Add(ref HashCode a, ref HashCode b, UiRoot root, UiElement e, UiElement? pressed)
    {
        var r = root.RectOf(e);
        a.Add(e.GetType()); a.Add(e.ScrollY); a.Add(r.X); a.Add(r.Y); a.Add(r.Width); a.Add(r.Height);
        b.Add(e.Colour); b.Add(e.Style); b.Add(e.Interactable); b.Add(e.WorldAnchor.HasValue); b.Add(ReferenceEquals(e, pressed));
        switch (e)
        {
            case UiLabel l: a.Add(l.Text); b.Add(l.FontSize); b.Add(l.Bold); b.Add(l.Align); break;
            case UiButton x: a.Add(x.Text); a.Add(x.Picture); b.Add(x.Hovered); break;
            case UiImage i: a.Add(i.Picture); break;
            case UiSlider s: a.Add(s.Value); b.Add(s.Min); b.Add(s.Max); break;
            case UiToggle t: a.Add(t.IsOn); a.Add(t.Text); break;
            case UiDropdown d:
                a.Add(d.Value); a.Add(d.Open);
                foreach (var o in d.Options) b.Add(o);
                break;
            case UiTextField f: a.Add(f.Text); a.Add(f.Focused); b.Add(f.Placeholder); b.Add(f.FontSize); break;
        }
    }
}
