using Raylib_cs;
using Tilewright.Platform;
using Tilewright.Platform.Scripting;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// Opens the window and runs the game in it until it ends. Everything the player does goes in as input or button clicks.
/// </summary>
public static class GameWindow
{
    public const int Width = 1280, Height = 720;
    public const int MinWidth = 640, MinHeight = 360;

    /// <param name="faults">Where a fault of the run is told (the program's, which also hears the other threads).</param>
    /// <param name="makeServices">Makes the services on the start's worker (the real ones in the user's folder unless given).</param>
    public static int Run(DesktopOptions options, FaultReport? faults = null, Func<GameServices>? makeServices = null)
    {
        faults ??= new FaultReport(options.UserDir);
        try
        {
            return RunWindow(options, makeServices, faults);
        }
        catch (Exception e)
        {
            // a fault in the game must not vanish, before the window opens as after: it goes to the log with its
            // trace, and the exit code says so
            return faults.Report(e);
        }
    }

    private static int RunWindow(DesktopOptions options, Func<GameServices>? makeServices, FaultReport faults)
    {
        var data = DataFolder.Find();
        if (data == null && !options.Showcase)
        {
            Console.Error.WriteLine($"Tilewright: {DataFolder.Missing()}; reinstall or rebuild the game.");
            return ExitCodes.NoData;
        }

        ScriptRunner? script = null;
        if (options.Script != null)
        {
            try
            {
                script = ScriptRunner.FromText(File.ReadAllText(options.Script));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Tilewright: cannot read script {options.Script}: {e.Message}");
                return ExitCodes.ScriptFailed;
            }
            catch (ScriptException e)
            {
                Console.Error.WriteLine($"Tilewright: {options.Script}: {e.Message}");
                return ExitCodes.ScriptFailed;
            }
        }

        data ??= Path.Combine(AppContext.BaseDirectory, "data");
        // before anything of the folder is read or written: the log of the copy that holds it stays as it is
        var userDir = UserDataFolder.Resolve(options.UserDir);
        using var folderLock = UserFolderLock.TryTake(userDir);
        if (folderLock == null)
        {
            Console.Error.WriteLine($"Tilewright: {FolderInUseMessage(userDir)}");
            FolderInUseWindow.Show(userDir, options, data);
            return ExitCodes.FolderInUse;
        }
        makeServices ??= () => DesktopServices.Create(options.UserDir, data, options.Seed, faults.Opened);
        var opened = WindowStart.Open(() =>
        {
            var made = makeServices();
            faults.Opened(made.Log);
            return made;
        }, options, data);
        if (opened.Start is not { } start)
        {
            Console.Error.WriteLine($"Tilewright: {opened.Error}");
            return opened.ExitCode;
        }
        var services = start.Services;
        try
        {
            using var game = new WindowGame(options, services, start, script);
            while (!Raylib.WindowShouldClose())
                if (game.Frame() is { } exit) return exit;
            return ExitCodes.Ok;
        }
        finally
        {
            // a setting changed in this session opens the next start's window the new way at once
            start.Quality.Remember(services);
            Raylib.CloseWindow();
        }
    }

    public static string FolderInUseMessage(string userDir) =>
        $"another copy of the game is already running on the folder {userDir}; close it first (or give this one its own folder with --user-dir DIR)";
}
