using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Tilewright.Desktop.Tests.Input;

/// <summary>A test that clicks into the real window through the X server's test extension; skipped without it.</summary>
public sealed class XTestFactAttribute : FactAttribute
{
    public XTestFactAttribute()
    {
        if (!GameProcess.HasXvfb) Skip = "xvfb-run is not installed (apt-get install xvfb xauth); the window cannot open without a display";
        else if (!NativeLibrary.TryLoad("libXtst.so.6", out _)) Skip = "libXtst is not installed; no click can be sent to the window";
    }
}

public class QuickClickWindowTests
{
    [XTestFact]
    public void A_press_and_release_within_one_frame_are_a_click()
    {
        using var folder = new TempFolder();
        var script = Path.Combine(folder.Path, "quick.txt");
        // the window says it is ready, then tells what it has chosen four times a second until the click shows (on a
        // loaded machine the click may come seconds after the word); its display lets any client in (-ac), so this
        // test can send the click without the display's key
        File.WriteAllText(script, "wait 4\ndump ready.json\n" + string.Concat(Enumerable.Repeat("wait 0.25\ndump after.json\n", 240)) + "quit\n");
        var start = new ProcessStartInfo { FileName = "xvfb-run", WorkingDirectory = folder.Path };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24 -noreset -ac", "sh", "-c", "echo \"$DISPLAY\" > display.txt; exec \"$0\" \"$@\"",
                     "dotnet", GameProcess.GameDll, "--user-dir", Path.Combine(folder.Path, "user"), "--level", "world1-1", "--script", script })
            start.ArgumentList.Add(a);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();

        var ready = Path.Combine(folder.Path, "ready.json");
        using var watcher = new FileSystemWatcher(folder.Path, "ready.json");
        var clock = Stopwatch.StartNew();
        // the game runs on its own clock in its own process: wait for its word, not for a guessed time
        while (!File.Exists(ready) && !game.HasExited && clock.Elapsed < TimeSpan.FromMinutes(5))
            watcher.WaitForChanged(WatcherChangeTypes.Created | WatcherChangeTypes.Changed, 500);
        Assert.True(File.Exists(ready), "the window never got ready: " + (game.HasExited ? errors.Result : "still starting"));
        using (var dump = JsonDocument.Parse(File.ReadAllText(ready)))
        {
            var r = dump.RootElement.GetProperty("buttons").GetProperty("Build_1").GetProperty("rect").EnumerateArray().Select(v => v.GetInt32()).ToArray();
            Click(File.ReadAllText(Path.Combine(folder.Path, "display.txt")).Trim(), r[0] + r[2] / 2, r[1] + r[3] / 2);
        }

        // the choice shows in a dump made after the click, or the script runs out and the last dump tells what stood
        var after = Path.Combine(folder.Path, "after.json");
        string? chosen = null;
        try
        {
            while (chosen != "Energy" && !game.HasExited && clock.Elapsed < TimeSpan.FromMinutes(5))
            {
                game.WaitForExit(250);
                chosen = Chosen(after) ?? chosen;
            }
            if (game.HasExited) chosen = Chosen(after) ?? chosen;
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
        Assert.Equal("Energy", chosen);
    }

    /// <summary>The building a dump says is chosen, or null while there is no whole dump to read.</summary>
    private static string? Chosen(string dump)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(dump));
            return json.RootElement.GetProperty("state").GetProperty("GameManager").GetProperty("currentBuilding").GetString() ?? "";
        }
        catch (Exception e) when (e is IOException or JsonException) { return null; }
    }

    /// <summary>Moves the pointer and presses and releases the left button in one go: the window reads all three in one frame.</summary>
    private static void Click(string display, int x, int y)
    {
        var d = XOpenDisplay(display);
        Assert.NotEqual(0, d);
        try
        {
            XTestFakeMotionEvent(d, -1, x, y, 0);
            XTestFakeButtonEvent(d, 1, true, 0);
            XTestFakeButtonEvent(d, 1, false, 0);
            XFlush(d);
        }
        finally { XCloseDisplay(d); }
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)] private static extern nint XOpenDisplay(string name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] private static extern int XFlush(nint display);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeButtonEvent(nint display, uint button, bool press, ulong delay);
}
