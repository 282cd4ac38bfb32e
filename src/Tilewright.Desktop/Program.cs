using Tilewright.Desktop.Hosting;

namespace Tilewright.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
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
        return GameWindow.Run(options);
    }
}
