/*
 * Turns the command line into an exit code: bad options, a version request and a help request each
 * print and return early, and anything else runs the game window, whose result becomes the
 * process's own.
 */
using Tilewright.Desktop.Hosting;

namespace Tilewright.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Runs ahead of parsing, so it precedes every console write below.
        ParentConsole.Attach(args);
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (OptionsException e)
        {
            Console.Error.WriteLine($"Tilewright: {e.Message}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return ExitCodes.BadOptions;
        }
        // Tested before help, so when both are set only the version is printed.
        if (options.Version)
        {
            Console.WriteLine($"Tilewright {Platform.GameVersion.Current}");
            return ExitCodes.Ok;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return ExitCodes.Ok;
        }
        // a fault on a worker thread ends the run as one on the window's thread does: logged, exit 70
        var faults = new FaultReport(options.UserDir);
        // Watching starts before the window runs, so faults during the run are covered.
        faults.WatchOtherThreads();
        return GameWindow.Run(options, faults);
    }
}
