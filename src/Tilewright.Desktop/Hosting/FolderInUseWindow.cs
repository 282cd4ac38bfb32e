using Raylib_cs;
using Tilewright.Desktop.Ui;
using Tilewright.Flow;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// Tells a player who started the game a second time on the same folder why it does not start, in a small window
/// of its own (the console says it too): a copy started from a desktop icon has no console to read. OK, Enter or
/// closing the window ends it; with --frames N it closes after N frames (writing --screenshot), as the game's window
/// does. A scripted run only uses the console.
/// </summary>
public static class FolderInUseWindow
{
    public const int Width = 760, Height = 280;

    public static string Body(string userDir) =>
        $"Another copy of Tilewright is already running on the saved games in {userDir}. " +
        "Two copies at once would overwrite each other's progress, so this one does not start. Close the other copy, then start the game again.";

    /// <summary>The window's title, text and button in the language the player chose in that folder (English where
    /// none was chosen yet or the folder's settings cannot be read).</summary>
    public static (string Title, string Body, string Ok) Texts(string userDir, string data)
    {
        string title = "Tilewright is already running", body = Body(userDir), ok = "OK";
        var code = FilePreferences.Peek(Path.Combine(userDir, DesktopServices.PreferencesFile), PreferenceKeys.Language);
        if (!LanguageCodes.TryGetLanguage(code, out _) || code == "EN") return (title, body, ok);
        // the table is read here and not through the game's language, which this copy, not starting, never sets
        var loader = new CSVloader(new FileTextResources(data), new MemoryLog());
        loader.LoadCSV();
        var table = loader.GetDictionaryValues(code!.ToLowerInvariant());
        string Word(string key, string english) => table.GetValueOrDefault(key) is { Length: > 0 } text ? text : english;
        return (Word("Already Running Title", title),
            table.GetValueOrDefault("Already Running Body") is { Length: > 0 } b ? b.Replace("{0}", userDir, StringComparison.Ordinal) : body,
            Word("OK", ok));
    }

    public static void Show(string userDir, DesktopOptions options, string data)
    {
        if (options.Script != null || !GraphicsQuality.HasDisplay()) return;
        var loading = FontSet.Begin(data);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Tilewright");
        if (!Raylib.IsWindowReady())
        {
            loading.Discard();
            return;
        }
        Raylib.SetTargetFPS(30);
        var log = new MemoryLog();
        var text = new TextDrawer(loading.Finish(log));
        var ok = new Rectangle(Width / 2f - 80, Height - 74, 160, 48);
        var (title, body, okText) = Texts(userDir, data);
        for (int frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            bool over = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), ok);
            if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Space)
                || over && Raylib.IsMouseButtonReleased(MouseButton.Left)) break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Col(Theme.Paper));
            Raylib.DrawRectangle(0, 0, Width, 8, Col(Theme.Danger));
            text.Draw(title, new Rectangle(32, 28, Width - 64, 40), 30, true, TextAlign.Centre, Col(Theme.Ink));
            text.Draw(body, new Rectangle(40, 78, Width - 80, 110), 19, false, TextAlign.Centre, Col(Theme.Ink));
            Raylib.DrawRectangleRounded(ok, 0.5f, 8, Col(Theme.Primary));
            if (over) Raylib.DrawRectangleRoundedLinesEx(ok, 0.5f, 8, 3, Col(Theme.Ink));
            text.Draw(okText, ok, 24, true, TextAlign.Centre, Color.White);
            bool last = options.Frames is { } n && frame >= n;
            if (last && options.Screenshot != null) Screenshot.Save(options.Screenshot, log);
            Raylib.EndDrawing();
            if (last) break;
        }
        Raylib.CloseWindow();
    }

    private static Color Col(Rgba c) => new(c.R, c.G, c.B, c.A);
}
