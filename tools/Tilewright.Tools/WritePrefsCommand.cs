using System.Globalization;
using Tilewright.Platform;

namespace Tilewright.Tools;

/// <summary>
/// Writes the preference file in a loop, for the kill-during-write test: each round stores one value that
/// repeats a counter many times, then prints "wrote N". A kill at any moment must leave the old or the new round.
/// </summary>
public sealed class WritePrefsCommand : ICommand
{
    public const string Key = "counter";

    public string Name => "write-prefs";
    public string Help => "--path FILE [--rounds N]: writes a counter into a preference file N times (0: until killed)";

    /// <summary>The stored value of a counter: large enough that a torn write would show.</summary>
    public static string Value(int counter) => string.Concat(Enumerable.Repeat(counter.ToString(CultureInfo.InvariantCulture) + ";", 2000));

    /// <summary>The counter a stored value holds, or null when the value is not one whole round.</summary>
    public static int? CounterOf(string value)
    {
        var first = value.Split(';')[0];
        return int.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && value == Value(n) ? n : null;
    }

    public int Run(CommandArgs args, TextWriter output)
    {
        var path = args.Text("path") ?? throw new ArgumentException("--path FILE is needed");
        var rounds = (long)args.Number("rounds", 0);
        var prefs = new FilePreferences(path, new MemoryLog());
        int counter = CounterOf(prefs.GetString(Key)) ?? 0;
        for (long round = 0; rounds == 0 || round < rounds; round++)
        {
            prefs.SetString(Key, Value(++counter));
            if (prefs.WriteError != null)
            {
                Console.Error.WriteLine($"write-prefs: {prefs.WriteError}");
                return 1;
            }
            output.WriteLine($"wrote {counter}");
            output.Flush();
        }
        return 0;
    }
}
