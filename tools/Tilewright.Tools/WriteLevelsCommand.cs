using System.Globalization;
using Tilewright.Editor;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Tools;

/// <summary>
/// Saves levels through the map editor's store in a loop, for the kill-during-save test: each round N replaces the
/// level "mine" with board N, saves board N under the new name "freshN", removes the round before's, then prints
/// "saved N". A kill at any moment must leave only whole levels, each one board of one round.
/// </summary>
public sealed class WriteLevelsCommand : ICommand
{
    public const string Kept = "mine";
    public const string Fresh = "fresh";

    public string Name => "write-levels";
    public string Help => "--user-dir DIR [--from N] [--rounds N]: saves editor levels in DIR N times (0: until killed), counting from N";

    /// <summary>The board of round <paramref name="round"/>: its size, cells and start gold all follow from the round, so a
    /// level whose parts come from two rounds shows.</summary>
    public static (int size, LevelRecord record, MapTexts texts) Board(int round)
    {
        int size = 4 + round % 3;
        var cells = new List<CellCode>(size * size);
        for (int i = 0; i < size * size; i++)
            cells.Add(i == 0 && round % 2 == 1 ? new CellCode('1', true, 0)
                : new CellCode("01"[(round >> (i % 20)) & 1], false, (round + i) % 4));
        var texts = MapWriter.Write(cells, size);
        return (size, EditorLevelFiles.Record(size, "A", texts, LevelGoal.Houses, 1, round), texts);
    }

    public int Run(CommandArgs args, TextWriter output)
    {
        var dir = args.Text("user-dir") ?? throw new ArgumentException("--user-dir DIR is needed");
        var from = (int)args.Number("from", 1);
        var rounds = (long)args.Number("rounds", 0);
        var data = TemplateFactory.Load(new FileTextResources(Path.Combine(AppContext.BaseDirectory, "data")));
        // opening the store finishes or clears what the last kill cut short, as the game's does
        var store = new LevelStore(dir, data, new MemoryLog());
        for (long done = 0; rounds == 0 || done < rounds; done++)
        {
            int round = from + (int)done;
            var (_, record, texts) = Board(round);
            store.Save(Kept, record, texts);
            store.Save(Fresh + round.ToString(CultureInfo.InvariantCulture), record, texts);
            store.Delete(Fresh + (round - 1).ToString(CultureInfo.InvariantCulture));
            output.WriteLine($"saved {round}");
            output.Flush();
        }
        return 0;
    }
}
