using Raylib_cs;
using Tilewright.Desktop.Ui;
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
        for (int frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            bool over = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), ok);
            if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Space)
                || over && Raylib.IsMouseButtonReleased(MouseButton.Left)) break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Col(Theme.Paper));
            Raylib.DrawRectangle(0, 0, Width, 8, Col(Theme.Danger));
            text.Draw("Tilewright is already running", new Rectangle(32, 28, Width - 64, 40), 30, true, TextAlign.Centre, Col(Theme.Ink));
            text.Draw(Body(userDir), new Rectangle(40, 78, Width - 80, 110), 19, false, TextAlign.Centre, Col(Theme.Ink));
            Raylib.DrawRectangleRounded(ok, 0.5f, 8, Col(Theme.Primary));
            if (over) Raylib.DrawRectangleRoundedLinesEx(ok, 0.5f, 8, 3, Col(Theme.Ink));
            text.Draw("OK", ok, 24, true, TextAlign.Centre, Color.White);
            bool last = options.Frames is { } n && frame >= n;
            if (last && options.Screenshot != null) Screenshot.Save(options.Screenshot, log);
            Raylib.EndDrawing();
            if (last) break;
        }
        Raylib.CloseWindow();
    }

    private static Color Col(Rgba c) => new(c.R, c.G, c.B, c.A);
}
