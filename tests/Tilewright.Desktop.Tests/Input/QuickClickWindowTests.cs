using System.Runtime.InteropServices;
using System.Text.Json;

namespace Tilewright.Desktop.Tests.Input;

/// <summary>A test that clicks into the real window through the X server's test extension; skipped without it.</summary>
public class XTestFactAttribute : FactAttribute
{
    public XTestFactAttribute()
    {
        if (!GameProcess.HasXvfb) Skip = "xvfb-run is not installed (apt-get install xvfb xauth); the window cannot open without a display";
        else if (!NativeLibrary.TryLoad("libXtst.so.6", out _)) Skip = "libXtst is not installed; no click can be sent to the window";
    }
}

/// <summary>A test of the Windows build, run by wine on the virtual display; skipped where wine is not installed.</summary>
public sealed class WineFactAttribute : XTestFactAttribute
{
    public WineFactAttribute()
    {
        if (Skip == null && Wine == null) Skip = "wine is not installed (apt-get install wine64); the Windows build cannot run here";
    }

    public static string? Wine => GameProcess.FindOnPath("wine64") ?? (File.Exists("/usr/lib/wine/wine64") ? "/usr/lib/wine/wine64" : null);
}

public class QuickClickWindowTests
{
    [XTestFact]
    public void A_press_and_release_within_one_frame_are_a_click()
    {
        using var window = ClickWindow.Native();
        EachClickOnce(window);
    }

    [WineFact]
    public void On_windows_a_press_and_release_within_one_frame_are_a_click()
    {
        using var window = ClickWindow.UnderWine(WineFactAttribute.Wine!);
        EachClickOnce(window);
    }

    /// <summary>A tap chooses a card and a right tap puts it down; the tile info switch flips once for a tap and once for a slow click, and twice
    /// for a double click within one frame.</summary>
    private static void EachClickOnce(ClickWindow window)
    {
        var ready = window.Ready();
        window.Tap(Rect(ready, "buttons", "Build_1"));
        Assert.Equal("Energy", Chosen(window.Until(d => Chosen(d) == "Energy")));
        // a right tap on the board (the middle of the window) puts the choice down
        var size = ready.GetProperty("window").EnumerateArray().Select(v => v.GetInt32()).ToArray();
        window.RightTap([size[0] / 2, size[1] / 2, 0, 0]);
        Assert.Equal("", Chosen(window.Until(d => Chosen(d) == "")));

        var toggle = Rect(ready, "toggles", "HoverInfoBoxToggle");
        bool on = IsOn(ready);
        foreach (var (click, flips) in new (Action, bool)[]
                 {
                     (() => window.Tap(toggle), true), (() => window.SlowClick(toggle), true), (() => window.Tap(toggle, times: 2), false),
                     (() => window.Tap(toggle), true),
                 })
        {
            click();
            if (flips) on = !on;
            window.Until(d => IsOn(d) == on);
            // a click read twice would flip it back after a while
            Assert.Equal(on, IsOn(window.After(0.75)));
        }
    }

    private static int[] Rect(JsonElement dump, string kind, string name) =>
        dump.GetProperty(kind).GetProperty(name).GetProperty("rect").EnumerateArray().Select(v => v.GetInt32()).ToArray();

    private static bool IsOn(JsonElement dump) => dump.GetProperty("toggles").GetProperty("HoverInfoBoxToggle").GetProperty("on").GetBoolean();

    private static string Chosen(JsonElement dump) =>
        dump.GetProperty("state").GetProperty("GameManager").GetProperty("currentBuilding").GetString() ?? "";
}
