using Raylib_cs;
using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// How the window draws. Multisampling is fixed when the window opens, so Auto opens the window the
/// last start saw fit (software renderers without it) and opens it once more when the renderer changed.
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

    /// <summary>Opens the window for a setting and the renderer the last start saw; null when no window opened.</summary>
    public static GraphicsQuality? Open(int width, int height, int setting, string lastRenderer, bool uncapped = false)
    {
        // raylib crashes opening a window where there is no display: say "no window" instead
        if (!HasDisplay()) return null;
        bool msaa = WantsMsaa(setting, lastRenderer);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        OpenWindow(width, height, msaa, uncapped);
        if (!Raylib.IsWindowReady()) return null;
        var renderer = GlRenderer.Current();
        if (renderer.Length > 0 && renderer != lastRenderer && WantsMsaa(setting, renderer) != msaa)
        {
            // a new machine or graphics card: once, before anything is loaded into the old context
            Raylib.CloseWindow();
            msaa = !msaa;
            OpenWindow(width, height, msaa, uncapped);
            if (!Raylib.IsWindowReady()) return null;
        }
        return new GraphicsQuality(msaa, !msaa, renderer);
    }

    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Keeps the renderer's name, so the next start opens the right window at once.</summary>
    public void Remember(IPreferences preferences)
    {
        if (Renderer.Length > 0 && Renderer != preferences.GetString(GraphicsPreference.LastRendererKey))
            preferences.SetString(GraphicsPreference.LastRendererKey, Renderer);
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

    public string Describe() => $"{(Msaa ? "fine (4× MSAA)" : "fast (no MSAA, cached interface)")} on \"{Renderer}\"";
}
