using Tilewright.Platform.Ui;

namespace Tilewright.Economy;

/// <summary>A floating build or reaction graphic: a sign, an amount and an icon, drawn over a world point.</summary>
public sealed class newBuild : UiPanel
{
    public UiLabel minOrPlus { get; }
    public UiLabel amount { get; }
    public UiImage icon { get; }

    public newBuild()
    {
        BlocksPointer = false;
        icon = Add(new UiImage { Name = "icon", Anchor = Anchor.Left, X = 6, Width = 30, Height = 30 });
        minOrPlus = Add(new UiLabel
        {
            Name = "minOrPlus", Anchor = Anchor.Left, X = 38, Width = 14, Height = 30, FontSize = 20, Bold = true,
            Colour = Rgba.White, Align = TextAlign.Centre,
        });
        amount = Add(new UiLabel
        {
            Name = "amount", Anchor = Anchor.Left, X = 50, Width = 34, Height = 30, FontSize = 20, Bold = true,
            Colour = Rgba.White,
        });
    }
}
