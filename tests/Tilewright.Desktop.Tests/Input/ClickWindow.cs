using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Tilewright.Desktop.Tests.Input;

/// <summary>
/// The game's window on its own virtual display, with a script that tells what it shows four times a second, and
/// a mouse that this test moves and presses through the display's test extension, as a player's hand would.
/// </summary>
public sealed class ClickWindow : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);
    private readonly TempFolder _folder = new();
    private readonly Process _game;
    private readonly Task<string> _errors;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private string _display = "";

    /// <summary>The game as this test build runs it.</summary>
    public static ClickWindow Native() => new(null, "dotnet", GameProcess.GameDll);

    /// <summary>A Windows build of the game (published from these sources into the test's folder) run by wine.</summary>
    public static ClickWindow UnderWine(string wine) => new(wine, null, null);

    private ClickWindow(string? wine, string? program, string? dll)
    {
        var script = Path.Combine(_folder.Path, "clicks.txt");
        File.WriteAllText(script, "wait 4\ndump ready.json\n" + string.Concat(Enumerable.Repeat("wait 0.25\ndump now.json\n", 480)) + "quit\n");
        var start = new ProcessStartInfo { FileName = "xvfb-run", WorkingDirectory = _folder.Path, RedirectStandardOutput = true, RedirectStandardError = true };
        // the display lets any client in (-ac), so this test can press without the display's key
        var command = new List<string> { "-a", "-s", "-screen 0 1280x720x24 -noreset -ac", "sh", "-c", "echo \"$DISPLAY\" > display.txt; exec \"$0\" \"$@\"" };
        if (wine != null)
        {
            command.AddRange([wine, PublishForWindows(Path.Combine(_folder.Path, "win"))]);
            start.Environment["WINEPREFIX"] = Path.Combine(_folder.Path, "wine");
            start.Environment["WINEDEBUG"] = "-all";
            // a fault opens no debugger that would wait for a hand
            start.Environment["WINEDLLOVERRIDES"] = "winedbg.exe=d";
        }
        else command.AddRange([program!, dll!]);
        // wine takes the system's paths as they are, on its drive of the whole file system
        command.AddRange(["--user-dir", Path.Combine(_folder.Path, "user"), "--level", "world1-1", "--script", script]);
        foreach (var a in command) start.ArgumentList.Add(a);
        _game = Process.Start(start)!;
        _errors = _game.StandardError.ReadToEndAsync();
        _ = _game.StandardOutput.ReadToEndAsync();
    }

    private static string PublishForWindows(string into)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "publish", GameProcess.RepoFile(Path.Combine("src", "Tilewright.Desktop", "Tilewright.Desktop.csproj")),
                     "-c", "Release", "-r", "win-x64", "--self-contained", "-o", into, "-nologo", "-v", "quiet" })
            start.ArgumentList.Add(a);
        using var publish = Process.Start(start)!;
        var said = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEndAsync();
        publish.WaitForExit();
        Assert.True(publish.ExitCode == 0, $"the Windows build failed: {said.Result}{errors.Result}");
        return Path.Combine(into, "Tilewright.Desktop.exe");
    }

    /// <summary>The first dump, once the window has made it (the game runs on its own clock: its word, not a guessed time).</summary>
    public JsonElement Ready()
    {
        var ready = Path.Combine(_folder.Path, "ready.json");
        using var watcher = new FileSystemWatcher(_folder.Path, "ready.json");
        while (!File.Exists(ready) && !_game.HasExited && _clock.Elapsed < Patience)
            watcher.WaitForChanged(WatcherChangeTypes.Created | WatcherChangeTypes.Changed, 500);
        Assert.True(File.Exists(ready), "the window never got ready: " + (_game.HasExited ? _errors.Result : "still starting"));
        _display = File.ReadAllText(Path.Combine(_folder.Path, "display.txt")).Trim();
        using var json = JsonDocument.Parse(File.ReadAllText(ready));
        return json.RootElement.Clone();
    }

    /// <summary>The latest dump once it says what is wanted, or the last one when twenty seconds of the game's
    /// clock, the game or the patience ran out.</summary>
    public JsonElement Until(Func<JsonElement, bool> wanted)
    {
        JsonElement? last = null;
        double? from = null;
        while (!_game.HasExited && _clock.Elapsed < Patience)
        {
            _game.WaitForExit(100);
            if (Now() is not { } now) continue;
            last = now;
            from ??= Time(now);
            if (wanted(now) || Time(now) > from + 20) return now;
        }
        return Now() ?? last ?? throw new Xunit.Sdk.XunitException("the window wrote no dump: " + _errors.Result);
    }

    /// <summary>The latest dump once the game's clock has gone on by that much since the one before, so every
    /// event sent before has been read (and what it started has settled).</summary>
    public JsonElement After(double seconds)
    {
        double from = Now() is { } now ? Time(now) : 0;
        return Until(d => Time(d) >= from + seconds);
    }

    /// <summary>A press and release sent in one go: the window reads both in one frame.</summary>
    public void Tap(int[] rect, int times = 1, uint button = 1) => Send(d =>
    {
        Move(d, rect);
        for (int i = 0; i < times; i++)
        {
            XTestFakeButtonEvent(d, button, true, 0);
            XTestFakeButtonEvent(d, button, false, 0);
        }
    });

    /// <summary>A tap of the right button.</summary>
    public void RightTap(int[] rect) => Tap(rect, button: 3);

    /// <summary>A press held over several frames before its release.</summary>
    public void SlowClick(int[] rect)
    {
        Send(d =>
        {
            Move(d, rect);
            XTestFakeButtonEvent(d, 1, true, 0);
        });
        After(0.5);
        Send(d => XTestFakeButtonEvent(d, 1, false, 0));
    }

    /// <summary>Sends on a connection of its own, closed at once: one left open would take this process down with
    /// the display when the window's run ends.</summary>
    private void Send(Action<nint> events)
    {
        var d = XOpenDisplay(_display);
        Assert.NotEqual(0, d);
        try
        {
            events(d);
            XFlush(d);
        }
        finally { XCloseDisplay(d); }
    }

    private static void Move(nint d, int[] rect) => XTestFakeMotionEvent(d, -1, rect[0] + rect[2] / 2, rect[1] + rect[3] / 2, 0);

    private static double Time(JsonElement dump) => dump.GetProperty("time").GetDouble();

    private JsonElement? Now()
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder.Path, "now.json")));
            return json.RootElement.Clone();
        }
        catch (Exception e) when (e is IOException or JsonException) { return null; }
    }

    public void Dispose()
    {
        if (!_game.HasExited) _game.Kill(entireProcessTree: true);
        _game.Dispose();
        _folder.Dispose();
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)] private static extern nint XOpenDisplay(string name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] private static extern int XFlush(nint display);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeButtonEvent(nint display, uint button, bool press, ulong delay);
}
