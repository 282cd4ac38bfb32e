namespace Tilewright.Tools;

/// <summary>soak --minutes N [--seed S] [--data DIR]: random valid play of the whole game, headless.</summary>
public sealed class SoakCommand : ICommand
{
    public string Name => "soak";
    public string Help => "--minutes N [--seed S] [--data DIR]: plays the whole game at random for N simulated minutes; exit 1 on an exception, or when the managed memory at the end is over twice its value after the first hour";

    public int Run(CommandArgs args, TextWriter output)
    {
        var minutes = args.Number("minutes", 10);
        var seed = (int)args.Number("seed", 1);
        var data = args.Text("data") ?? DataFolder();
        var report = new Soak(data, seed).Run(minutes);
        report.WriteTo(output);
        return report.Clean ? 0 : 1;
    }

    /// <summary>The data folder copied beside the tools, or the checkout's they were built in.</summary>
    public static string DataFolder() =>
        Platform.GameDataFolder.Find() ?? throw new ArgumentException($"{Platform.GameDataFolder.Missing()}; name one with --data DIR");
}
