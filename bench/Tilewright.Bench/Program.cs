using System.Runtime.CompilerServices;
#if !AHEAD_OF_TIME
using BenchmarkDotNet.Running;
#endif

namespace Tilewright.Bench;

public static class Program
{
    private const string Usage = """
        Usage (in Release, under a display):
          frames --level NAME [--frames N] [--quality auto|fast|fine] [--window WxH] [--taps N] [--traffic S]
                                                                        frame times of the game and of the bare draw; memory of both
          frames --all [--levels A,B] [--quality Q] [--window WxH]     every shipped level (fast), one line each and the worst
          startup [--runs N]                                            first main-menu frame against a bare window's first frame
          cpu [--seconds N] [--level NAME] [--quality Q]                processor at 60 Hz on the menu, a level and in the background
          recount [BenchmarkDotNet arguments]                           the economy recount on 5×5, 12×12 and 24×24 boards
        """;

    public static int Main(string[] args)
    {
        if (args.Length == 0) { Console.Error.WriteLine(Usage); return 2; }
        var rest = args[1..];
        try
        {
            switch (args[0])
            {
                case "frames": return FramesBench.Run(Arguments.Parse(rest));
                case "startup": return StartupBench.Run(Arguments.Parse(rest));
                case StartupBench.ChildCommand: return StartupBench.Child(rest);
                case "cpu": return CpuBench.Run(Arguments.Parse(rest));
                case CpuBench.ChildCommand: return CpuBench.Child(rest);
                case BareWindow.Command: return BareWindow.Child(rest);
                case "recount": return Recount(rest);
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"bench: {e.Message}");
            Console.Error.WriteLine(Usage);
            return 2;
        }
    }

    // kept out of Main, so the other commands never load the benchmark library (it would count in their memory)
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Recount(string[] args)
    {
#if AHEAD_OF_TIME
        Console.Error.WriteLine("bench: recount needs the Release bench run with dotnet (the benchmark library generates code)");
        return 2;
#else
        BenchmarkRunner.Run<RecountBenchmarks>(args: args);
        return 0;
#endif
    }
}
