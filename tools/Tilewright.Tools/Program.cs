namespace Tilewright.Tools;

/// <summary>Developer commands over the headless game: dotnet run --project tools/Tilewright.Tools -- COMMAND [--option value]…</summary>
public static class Program
{
    private static readonly ICommand[] Commands = { new SoakCommand(), new WritePrefsCommand(), new WriteLevelsCommand(), new Release.ReleaseCommand(), new RatingCheckCommand(), new GenerateCommand() };

    public static int Main(string[] args)
    {
        // the solver reads level names as well as options, and runs itself as worker processes
        if (args.FirstOrDefault() == "solve") return SolveCommand.Run(args.Skip(1).ToArray());
        var command = args.Length > 0 ? Commands.FirstOrDefault(c => c.Name == args[0]) : null;
        if (command == null)
        {
            Console.Error.WriteLine(args.Length == 0 ? "Tilewright tools: name a command." : $"Tilewright tools: unknown command \"{args[0]}\".");
            Console.Error.WriteLine($"  {"solve",-12} --all [--write-ratings FILE] | NAME [NAME ...] [--script FILE] [--jobs N]: prove and rate levels, check the climb, print the table or a winning script");
            foreach (var c in Commands) Console.Error.WriteLine($"  {c.Name,-12} {c.Help}");
            return 2;
        }
        try
        {
            return command.Run(new CommandArgs(args.Skip(1)), Console.Out);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Tilewright tools: {command.Name}: {e.Message}");
            return 2;
        }
    }
}
