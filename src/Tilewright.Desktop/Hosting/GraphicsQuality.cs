using Raylib_cs;
using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// How the window draws. Multisampling is fixed when the window opens, so the window opens as the last start
/// settled it (software renderers without it) and opens once more when the setting or the renderer wants the other.
/// </summary>
public sealed record GraphicsQuality(bool Msaa, bool CachedUi, string Renderer)
{
    /// <summary>The window flags the choice needs; <paramref name="uncapped"/> drops vsync (the bench measures frames).</summary>
    public static ConfigFlags Flags(bool msaa, bool uncapped) =>
        ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | (msaa ? ConfigFlags.Msaa4xHint : 0) | (uncapped ? 0 : ConfigFlags.VSyncHint);

    /// <summary>Fine or fast for a setting and the renderer's name (Auto: fast only on a software renderer).</summary>
    public static bool WantsMsaa(int setting, string renderer) => setting switch
    {
        GraphicsPreference.Fine => true,
        GraphicsPreference.Fast => false,
        _ => renderer.Length > 0 && !GlRenderer.IsSoftware(renderer),
    };

    /// <summary>Opens the window with or without multisampling; null when no window opened.</summary>
    public static GraphicsQuality? Open(int width, int height, bool msaa, bool uncapped = false)
    {
        // raylib crashes opening a window where there is no display: say "no window" instead
        if (!HasDisplay()) return null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        OpenWindow(width, height, msaa, uncapped);
        if (!Raylib.IsWindowReady()) return null;
        return new GraphicsQuality(msaa, true, GlRenderer.Current());
    }

    /// <summary>
    /// The window the setting wants on this renderer: this one, or (a new machine, graphics card or setting) one
    /// opened once more before anything is loaded into this one; null when that one did not open.
    /// </summary>
    public GraphicsQuality? Settle(int setting, int width, int height, bool uncapped = false)
    {
        if (Renderer.Length == 0 || WantsMsaa(setting, Renderer) == Msaa) return this;
        Raylib.CloseWindow();
        OpenWindow(width, height, !Msaa, uncapped);
        if (!Raylib.IsWindowReady()) return null;
        return new GraphicsQuality(!Msaa, true, Renderer);
    }

    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Keeps the renderer's name and the window the setting wants on it (the hint), so the next start opens the
    /// right window at once; called when the window has settled and again at the end, after any change of setting.
    /// </summary>
    public void Remember(GameServices services)
    {
        var preferences = services.Preferences;
        if (Renderer.Length > 0 && Renderer != preferences.GetString(GraphicsPreference.LastRendererKey))
            preferences.SetString(GraphicsPreference.LastRendererKey, Renderer);
        bool next = Renderer.Length > 0 ? WantsMsaa(GraphicsPreference.Read(preferences), Renderer) : Msaa;
        WindowHint.Write(services.UserDir, next, services.Log);
    }

    private static void OpenWindow(int width, int height, bool msaa, bool uncapped)
    {
        Raylib.SetConfigFlags(Flags(msaa, uncapped));
        Raylib.InitWindow(width, height, "Tilewright");
        // without a display nothing was opened, and the window calls below would crash
        if (!Raylib.IsWindowReady()) return;
        Raylib.SetWindowMinSize(GameWindow.MinWidth, GameWindow.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape pauses the game; it does not close the window
        Raylib.SetTargetFPS(uncapped ? 0 : 60);
    }

    public string Describe() => (Msaa ? "fine (4× MSAA)" + (CachedUi ? ", interface cached with as many samples" : "")
        : "fast (no MSAA" + (CachedUi ? ", cached interface)" : ")")) + $" on \"{Renderer}\"";
}
