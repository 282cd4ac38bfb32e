/*
 * Assembles the build-choice window as a hidden panel on the UI root and hands its elements to the
 * manager's fields. The manager later writes texts, pictures and colours into them and moves the
 * window above a menu button. Slot contents are positioned within their own backing panel,
 * everything else within the window.
 */
using Tilewright.Platform.Ui;

namespace Tilewright.Feedback;

/// <summary>Builds the build-choice window when the scene gives none: title, picture, three slots, cost line.</summary>
internal static class WindowLayout
{
    /// <summary>
    /// SlotIcon is also the resting size that the manager's Pulse gives the icons in each update,
    /// so layout and animation share it.
    /// </summary>
    public const float Width = 340, Height = 178, SlotIcon = 40;
    /// <summary>Top of the window when no menu button places it: just above the build menu.</summary>
    public const float DefaultY = 720 - 142 - Height - 12;
    public static readonly Rgba CardColour = new(28, 34, 46, 240);
    public static readonly Rgba PictureBacking = new(236, 232, 220);

    public static void Build(HoverWindowManager m, UiRoot ui)
    {
        // Starts centred on a width of 1280: X is (1280 - 340) / 2 = 470, and Y works out at 388.
        var window = new UiPanel
        {
            Name = HoverWindowManager.WindowName, X = (1280 - Width) / 2, Y = DefaultY, Width = Width, Height = Height,
            Colour = CardColour, Style = "card", Layer = 70, Shown = false, BlocksPointer = false,
        };
        ui.Add(window);
        m.HoverWindow = window;
        m.NameTag = window.Add(new UiLabel
        {
            Name = "HoverWindowName", X = 14, Y = 8, Width = Width - 28, Height = 32, FontSize = 24, Bold = true,
            Colour = HoverWindowManager.PlainText,
        });
        m.toBuildIcon = window.Add(new UiImage
        {
            Name = "HoverWindowPicture", X = 14, Y = 46, Width = 88, Height = 88, Colour = PictureBacking, Style = "card",
        });
        (m.icon1, m.text1) = Slot(window, 0);
        (m.icon2, m.text2) = Slot(window, 1);
        (m.icon3, m.text3) = Slot(window, 2);
        // Icon and cost label share a centre line: 142 + 12 and 138 + 16 both give 154.
        m.costIcon = window.Add(new UiImage
        {
            Name = "HoverWindowCostIcon", Picture = "icon:gold", X = 116, Y = 142, Width = 24, Height = 24,
        });
        m.costText = window.Add(new UiLabel
        {
            Name = "HoverWindowCost", X = 146, Y = 138, Width = Width - 160, Height = 32, FontSize = 20, Bold = true,
            Colour = new Rgba(255, 214, 90),
        });
    }

    private static (UiImage icon, UiLabel text) Slot(UiPanel window, int i)
    {
        // Slots start at 116, 190 and 264, leaving gaps of 8; the last ends at 330 of 340, so a
        // fourth would not fit.
        float x = 116 + i * 74;
        // The manager hides an icon's parent along with an unused slot, so each slot needs its own
        // backing.
        var backing = window.Add(new UiPanel
        {
            Name = "HoverWindowSlot" + (i + 1), X = x, Y = 46, Width = 66, Height = 86, Colour = new Rgba(52, 60, 78), Style = "pill",
        });
        // X centres the icon: 13 + 40 + 13 = 66, the backing's width.
        var icon = backing.Add(new UiImage { Name = "HoverWindowSlot" + (i + 1) + "Icon", X = 13, Y = 6, Width = SlotIcon, Height = SlotIcon });
        var text = backing.Add(new UiLabel
        {
            Name = "HoverWindowSlot" + (i + 1) + "Text", X = 2, Y = 50, Width = 62, Height = 30, FontSize = 22, Bold = true,
            Align = TextAlign.Centre, Colour = HoverWindowManager.PlainText,
        });
        return (icon, text);
    }
}
