namespace Tilewright.Tools;

/// <summary>Command-line tools for level authors; the first argument names the command.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var rest = args.Skip(1).ToArray();
        return args.FirstOrDefault() switch
        {
            "solve" => SolveCommand.Run(rest),
            _ => Usage(),
        };
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Tilewright.Tools solve --all | solve NAME [NAME ...] [--script FILE]");
        return 2;
    }
}
