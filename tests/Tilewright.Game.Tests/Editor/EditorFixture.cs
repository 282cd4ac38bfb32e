using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Editor;

/// <summary>A fresh user data folder for one test, and the steps a player takes in the editor.</summary>
public sealed class EditorFolder : IDisposable
{
    public string UserDir { get; } = Path.Combine(Path.GetTempPath(), "tilewright-editor-" + Guid.NewGuid().ToString("N")[..10]);
    public string Levels => Path.Combine(UserDir, "levels");

    public EditorFolder() => Directory.CreateDirectory(UserDir);

    public string Read(string file) => File.ReadAllText(Path.Combine(Levels, file));

    /// <summary>The main scene with the editor, as the program starts it; the editor opened.</summary>
    public GameHarness OpenEditor()
    {
        var game = GameHarness.MainScene(userDir: UserDir);
        game.Press("EditorButton");
        return game;
    }

    public void Dispose()
    {
        try { Directory.Delete(UserDir, recursive: true); }
        catch (IOException) { }
    }
}

public static class EditorSteps
{
    public static void Paint(this GameHarness game, string palette, params string[] cells)
    {
        game.Press(palette);
        foreach (var cell in cells) game.Press(cell);
    }

    public static void SaveAs(this GameHarness game, string name)
    {
        game.Press("LevelNameField");
        game.Type(name);
        game.Press("SaveButton");
    }

    /// <summary>Opens the gallery on the page of the player's own levels.</summary>
    public static void OpenMyLevels(this GameHarness game)
    {
        game.Press("PlayButton");
        for (int i = 0; i < 30 && !game.Shown("MyLevelsPage"); i++) game.Press("GalleryNextButton");
        Assert.True(game.Shown("MyLevelsPage"), "the gallery has no page of own levels");
    }
}
