/*
 * Checks how command-line arguments and stored preferences become window settings. Sizes go
 * through DesktopOptions.Parse, which gives a width and height or throws, and display choices
 * through DisplayChoice.Read on a store filled for each case.
 */
using Tilewright.Desktop.Hosting;
using Tilewright.Flow;
using Tilewright.Platform;

namespace Tilewright.Desktop.Tests.PlayScreen;

/// <summary>The window's size flag, the help text and the display choices read from the preference store.</summary>
public class WindowOptionTests
{
    /// <summary>
    /// The capital X in the second case shows that the separator is taken in either case.
    /// </summary>
    [Theory]
    [InlineData("640x360", 640, 360)]
    [InlineData("1920X1080", 1920, 1080)]
    public void A_window_size_is_taken(string size, int width, int height) =>
        Assert.Equal((width, height), DesktopOptions.Parse(new[] { "--window", size }).Window);

    [Theory]
    [InlineData("639x360")]
    [InlineData("1280")]
    [InlineData("axb")]
    [InlineData("-1280x720")]
    public void A_window_below_the_smallest_size_or_not_a_size_is_refused(string size) =>
        Assert.Throws<OptionsException>(() => DesktopOptions.Parse(new[] { "--window", size }));

    [Fact]
    public void The_help_lists_every_exit_code()
    {
        // The space after the code keeps it from matching the start of a longer number.
        foreach (var code in new[] { ExitCodes.Ok, ExitCodes.BadOptions, ExitCodes.UnknownLevel, ExitCodes.ScriptFailed, ExitCodes.NoData, ExitCodes.ScreenshotFailed, ExitCodes.Crashed })
            Assert.Contains(code + " ", DesktopOptions.Usage);
    }

    /// <summary>
    /// The stored scale is a percentage held to 80 to 150, so 300 reads as 1.5 and 20 as 0.8.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, 1f)]
    [InlineData(1, 80, true, 0.8f)]
    [InlineData(0, 150, false, 1.5f)]
    [InlineData(0, 300, false, 1.5f)]
    [InlineData(0, 20, false, 0.8f)]
    public void Display_choices_come_from_the_store_within_their_ranges(int? fullScreen, int? scale, bool full, float uiScale)
    {
        var preferences = new MemoryPreferences();
        // A null case leaves its key unset, which tests the defaults.
        if (fullScreen is { } f) preferences.SetInt(PreferenceKeys.FullScreen, f);
        if (scale is { } s) preferences.SetInt(PreferenceKeys.UiScale, s);
        Assert.Equal(new DisplayChoice(full, uiScale), DisplayChoice.Read(preferences));
    }
}
