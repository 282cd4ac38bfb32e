/*
 * Launches the built game once in a real window on a temporary user folder, with a level file
 * named on the command line and a script that exports that level and pastes its code back. The
 * script leaves two JSON dumps, one from before the export and one from after the paste. The
 * assertions run once the process has ended and read the exit code, the dumps and the files in the
 * folder.
 */
using System.Text.Json;
using Tilewright.Data;
using Tilewright.Editor;
using Tilewright.Level;

namespace Tilewright.Desktop.Tests;

/// <summary>Sharing and the daily puzzle in the real window: --import, Export's clipboard, a pasted code and the dump.</summary>
public class ShareWindowTests
{
    private const string Progress = "{\"Ints\":{\"newStart0.33\":1},\"Strings\":{\"Language2\":\"EN\"}}";

    /// <summary>The shipped first puzzle as a shared level named "first".</summary>
    private static string SharedFirstPuzzle()
    {
        string Data(string file) => File.ReadAllText(GameProcess.RepoFile(Path.Combine("data", "levels", file)));
        var record = JsonData.Parse<LevelRecord>("world1-1.json", Data("world1-1.json"), LevelJson.Default);
        // Three rows of three cells, the size the test later looks for in the level's status
        // label.
        var blank = "###\n###\n###";
        return LevelShare.Document("first", record, new MapTexts(Data("world1-1.txt"), blank, Data("world1-1-turns.txt"), "000\n000\n000", record.MaxBuildings));
    }

    [XvfbFact]
    public void A_level_named_with_import_is_saved_in_my_levels_and_its_exported_code_pasted_again_asks_before_replacing()
    {
        using var temp = new TempFolder();
        File.WriteAllText(Path.Combine(temp.Path, "preferences.json"), Progress);
        var file = Path.Combine(temp.Path, "first" + LevelShare.Extension);
        File.WriteAllText(file, SharedFirstPuzzle());
        var imported = Path.Combine(temp.Path, "imported.json");
        var asked = Path.Combine(temp.Path, "asked.json");
        var script = Path.Combine(temp.Path, "share.txt");
        // The first dump comes before the export, so it shows only what the import did. The pasted
        // code is made from the same document as the imported file, so its name "first" is already
        // taken and the game has to ask before saving.
        File.WriteAllText(script, $"wait 3\ndump {imported}\npress ExportButton_first\nwait 0.2\npaste {LevelShare.Code(SharedFirstPuzzle())}\nwait 0.2\ndump {asked}\nquit\n");

        // the game reads the calendar while it runs: a run across midnight may show either day
        static string Today() => DateOnly.FromDateTime(DateTime.Now).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        var dayBefore = Today();
        var run = GameProcess.Run(true, "--user-dir", temp.Path, "--import", file, "--script", script);
        var dayAfter = Today();

        // Checked first, so that a failed run shows its own errors rather than a missing dump.
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(File.Exists(Path.Combine(temp.Path, "levels", "first.json")));
        Assert.True(File.Exists(Path.Combine(temp.Path, "exports", "first" + LevelShare.Extension)));
        using var first = JsonDocument.Parse(File.ReadAllText(imported));
        Assert.Contains("3 × 3", first.RootElement.GetProperty("labels").GetProperty("MyLevelStatus_first").GetString());
        var daily = first.RootElement.GetProperty("state").GetProperty("Daily");
        Assert.Contains(daily.GetProperty("date").GetString(), new[] { dayBefore, dayAfter });
        Assert.Equal(0, daily.GetProperty("streak").GetInt32());
        using var second = JsonDocument.Parse(File.ReadAllText(asked));
        Assert.Contains("ReplaceLevelWindow", second.RootElement.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
    }
}
