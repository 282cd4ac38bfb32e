/*
 * Checks the sharing of levels: export to a file and a code, import by drop, paste or direct call,
 * the question before a replacement, and the refusal of bad input. MadeAndExported runs a whole
 * editor session to get a real export. The refusal tests start from that text, kept in
 * GoodDocument, and mostly spoil one thing in it; AssertRefused then imports the result into a
 * fresh folder and checks both message and disk. Imports are made with the My levels page open,
 * and the game has to run a little before the outcome is read.
 */
using System.IO.Compression;
using System.Text;
using Tilewright.Editor;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Editor;

public class ShareLevelTests
{
    /// <summary>The demo's level made in the editor of a fresh folder, saved as "houses", and its shared file exported.</summary>
    private static (EditorFolder folder, GameHarness game, string file) MadeAndExported()
    {
        // Not disposed here: the folder passes to the caller, who must dispose it, but only after
        // the last read of the exported file, which lies inside it.
        var folder = new EditorFolder();
        var game = folder.OpenEditor();
        MyLevelsTests.PaintHousesLevel(game);
        game.SaveAs("houses");
        game.Press("EditorCloseButton");
        game.OpenMyLevels();
        game.Press("ExportButton_houses");
        // The export goes to its own exports folder under the level's name; the same press puts
        // the level's code on the clipboard.
        return (folder, game, Path.Combine(folder.UserDir, "exports", "houses" + LevelShare.Extension));
    }

    /// <summary>
    /// Starts a separate game on the given folder, which is how the tests play the part of another
    /// player. Hints stay off unless asked for, as only the play-through uses the hint control.
    /// </summary>
    private static GameHarness OpenMyLevels(EditorFolder folder, bool hints = false)
    {
        var game = GameHarness.MainScene(userDir: folder.UserDir, hints: hints);
        game.OpenMyLevels();
        return game;
    }

    [Fact]
    public void An_exported_level_is_imported_by_a_drop_or_its_pasted_code_proven_and_played_to_a_win()
    {
        var (made, maker, file) = MadeAndExported();
        using var _ = made;
        Assert.True(File.Exists(file));
        Assert.Contains(file, maker.Text("MyLevelsMessage"));
        var code = maker.Clipboard.Text!;
        Assert.StartsWith(LevelShare.CodePrefix, code);
        Assert.True(code.Length < File.ReadAllText(file).Length, "the code is shorter than the file");

        // another player drops the file onto the window
        using var other = new EditorFolder();
        var game = OpenMyLevels(other, hints: true);
        Assert.Equal(Tilewright.Platform.Scripting.ScriptState.Finished, game.RunScript("drop " + file, other.UserDir).State);
        game.Run(1f);
        Assert.Contains("4 × 4", game.Text("MyLevelStatus_houses"));
        // Equal map texts show that the import wrote the level's files, not just a row in the
        // list.
        Assert.Equal(made.Read("houses.txt"), other.Read("houses.txt"));
        Assert.Contains("proven", game.Text("MyLevelProof_houses"));
        // A text such as "not proven" would pass the check above, so this one rules it out.
        Assert.DoesNotContain("not", game.Text("MyLevelProof_houses"));

        game.Press("MyLevelPlay_houses");
        game.WaitForLevel();
        // the hint and undo serve an imported level as they serve a shipped one
        var hint = game.Component<Tilewright.Hints.HintControl>();
        hint.ShowHint();
        Assert.NotNull(hint.LastHint);
        // This trial farm has to be undone again, because the winning builds below begin with the
        // same tile.
        game.Build(2, 0, 2);
        Assert.True(game.Tile(0, 2).hasBuilding);
        game.Press(Tilewright.Screens.UndoButtons.PlayName);
        game.Run(1f);
        Assert.False(game.Tile(0, 2).hasBuilding);
        MyLevelsTests.BuildThreeHousesAndTwoFarms(game);
        Assert.Equal("win", game.Screen);

        // a third pastes the code with Ctrl+V on the page
        using var third = new EditorFolder();
        var pasting = OpenMyLevels(third);
        Assert.Equal(Tilewright.Platform.Scripting.ScriptState.Finished, pasting.RunScript("paste " + code, third.UserDir).State);
        pasting.Run(0.2f);
        Assert.Equal(made.Read("houses-turns.txt"), third.Read("houses-turns.txt"));
        Assert.Contains("4 × 4", pasting.Text("MyLevelStatus_houses"));
    }

    [Fact]
    public void A_level_of_the_same_name_is_replaced_only_when_the_player_says_so()
    {
        var (folder, game, file) = MadeAndExported();
        using var _ = folder;
        // The changed gold marks the incoming version, so startGold tells which one is on disk:
        // still 4 after No, 9 after Yes.
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"startGold\": 4", "\"startGold\": 9", StringComparison.Ordinal));
        var before = folder.Read("houses.json");

        game.Page().ImportFile(file);
        game.Run(0.1f);
        Assert.True(game.Shown("ReplaceLevelWindow"));
        Assert.Contains("houses", game.Text("ReplaceLevelText"));
        game.Press("ReplaceNoButton");
        Assert.Equal(before, folder.Read("houses.json"));

        // No ended the first import, so the file has to be offered again before Yes can be
        // pressed.
        game.Page().ImportFile(file);
        game.Run(0.1f);
        game.Press("ReplaceYesButton");
        Assert.Contains("\"startGold\": 9", folder.Read("houses.json"));
    }

    private static string Good()
    {
        var (folder, _, file) = MadeAndExported();
        // The text is read before the using disposes of the folder.
        using (folder) return File.ReadAllText(file);
    }

    /// <summary>
    /// Made on first use and then shared, since each export costs a whole editor session.
    /// </summary>
    private static readonly Lazy<string> GoodDocument = new(Good);

    /// <summary>
    /// Each row holds a label, an edit written as old|new for Apply, and a word that the refusal
    /// must contain. The "not JSON" row holds a whole document instead, and the theory finds it by
    /// that label, so the two must change together. The world edit puts a fifth row 0000 before the
    /// four, and the turns edit puts Q in the first cell.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "not JSON", "{ \"format\": ", "" },
        { "a member the format does not have", "\"name\": \"houses\",|\"name\": \"houses\", \"owner\": \"me\",", "owner" },
        { "no maps", "\"maps\":|\"mapz\":", "maps" },
        { "another format", "\"tilewright-level\"|\"spreadsheet\"", "format" },
        { "a newer version", "\"version\": 1|\"version\": 2", "newer version" },
        { "a name that leaves the folder", "\"name\": \"houses\"|\"name\": \"../../evil\"", "name" },
        { "a name of a device", "\"name\": \"houses\"|\"name\": \"CON\"", "name" },
        { "a record too small", "\"width\": 4|\"width\": 2", "width" },
        { "an unknown building to build", "\"House\"|\"Castle\"", "Castle" },
        { "a map of the wrong size", "\"world\": \"|\"world\": \"0000\\n", "line" },
        { "a map with a code of no tile", "\"turns\": \"0|\"turns\": \"Q", "Q" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_naming_what_is_wrong_and_nothing_changes(string kind, string edit, string named)
    {
        var document = kind == "not JSON" ? edit : Apply(GoodDocument.Value, edit);
        AssertRefused(document, named, (page, path) => page.ImportFile(path));
    }

    [Fact]
    public void Files_too_large_or_of_another_kind_and_broken_codes_are_refused()
    {
        // Spaces after a JSON document are legal, so size is the one thing wrong: the limit plus
        // the document's own length.
        AssertRefused(GoodDocument.Value + new string(' ', LevelShare.MaxDocumentBytes), "larger", (page, path) => page.ImportFile(path));
        // No file is written under the .json ending; the message must still speak of the kind of
        // file.
        AssertRefused(GoodDocument.Value, "not a shared level", (page, path) => page.ImportFile(Path.ChangeExtension(path, ".json")));
        AssertRefused(GoodDocument.Value, "not a level code", (page, _) => page.ImportCode("hello"));
        // This payload has characters outside the Base64 alphabet, while the next is well-formed
        // Base64 that does not unpack; both must be called damaged.
        AssertRefused(GoodDocument.Value, "damaged", (page, _) => page.ImportCode(LevelShare.CodePrefix + "!!!!"));
        AssertRefused(GoodDocument.Value, "damaged", (page, _) => page.ImportCode(LevelShare.CodePrefix + "AAAA"));
        // a small code that would unpack to far more than any level
        using var packed = new MemoryStream();
        // The stream must be closed before ToArray, because the last compressed data is written
        // only on closing.
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(Encoding.UTF8.GetBytes(new string(' ', 4 * LevelShare.MaxDocumentBytes)));
        // Puts the bytes into the URL form of Base64, with - and _ for + and / and no padding.
        var bomb = LevelShare.CodePrefix + Convert.ToBase64String(packed.ToArray()).Replace('+', '-').Replace('/', '_').TrimEnd('=');
        // Keeps the code below the length limit, so that the refusal has to come from the unpacked
        // size, four times the document limit.
        Assert.True(bomb.Length < LevelShare.MaxCodeChars);
        AssertRefused(GoodDocument.Value, "more than a level holds", (page, _) => page.ImportCode(bomb));
        // the code of a broken document is refused as the file would be
        AssertRefused(GoodDocument.Value, "width", (page, _) => page.ImportCode(LevelShare.Code(Apply(GoodDocument.Value, "\"width\": 4|\"width\": 2"))));
    }

    private static string Apply(string document, string edit)
    {
        var (from, to) = (edit.Split('|')[0], edit.Split('|')[1]);
        // Replace changes nothing when it finds nothing, and the test would then import a good
        // document; this stops an edit that no longer fits the exported text.
        Assert.Contains(from, document);
        return document.Replace(from, to, StringComparison.Ordinal);
    }

    /// <summary>The import is refused with a message naming <paramref name="named"/>, and the levels folder is as it was.</summary>
    private static void AssertRefused(string document, string named, Action<MyLevelsPage, string> import)
    {
        using var folder = new EditorFolder();
        // Lies in the user folder but outside levels, so it does not count as a file left behind.
        var path = Path.Combine(folder.UserDir, "shared" + LevelShare.Extension);
        File.WriteAllText(path, document);
        var game = OpenMyLevels(folder);
        import(game.Page(), path);
        game.Run(0.1f);
        var message = game.Text("MyLevelsMessage");
        Assert.Contains("cannot be imported", message);
        Assert.Contains(named, message);
        Assert.False(game.Shown("ReplaceLevelWindow"));
        // An absent levels folder is as good as an empty one. Exists comes first because
        // enumerating an absent folder throws.
        Assert.False(Directory.Exists(folder.Levels) && Directory.EnumerateFileSystemEntries(folder.Levels).Any(),
            "a refused level left files: " + string.Join(", ", Directory.Exists(folder.Levels) ? Directory.GetFiles(folder.Levels) : []));
        // The name ../../evil climbs out of levels and then out of the user folder, so a file
        // written under it would land here.
        Assert.False(File.Exists(Path.Combine(folder.UserDir, "..", "evil.json")));
    }
}

internal static class ShareSteps
{
    /// <summary>
    /// Looks the page up on each call, so tests can hand it a file or code without going through a
    /// script.
    /// </summary>
    public static MyLevelsPage Page(this GameHarness game) => game.Component<MyLevelsPage>();
}
