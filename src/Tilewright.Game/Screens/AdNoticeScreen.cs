using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The short notice that tells how a rewarded offer ended (granted, closed early, not available).</summary>
public static class AdNoticeScreen
{
    public static AdNoticeParts Build(UiRoot ui)
    {
        var notice = Theme.Card("AdvertNotice", Anchor.Bottom, 0, -160, 720, 56, Theme.Ink);
        notice.Style = "pill";
        notice.Layer = AdvertScreen.Layer + 1;
        notice.BlocksPointer = false;
        notice.Shown = false;
        var text = notice.Add(Theme.Label("AdvertNoticeText", "", 19, Anchor.Centre, 0, 0, 690, 50, bold: true, colour: Rgba.White));
        ui.Add(notice);
        return new AdNoticeParts(notice, text);
    }
}

public sealed record AdNoticeParts(UiElement Notice, UiLabel Text);
