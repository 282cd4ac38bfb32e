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

    public static GraphicsQuality Open(int width, int height, IPreferences preferences, bool uncapped = false)
    {
        int setting = GraphicsPreference.Read(preferences);
        bool msaa = WantsMsaa(setting, preferences.GetString(GraphicsPreference.LastRendererKey));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        OpenWindow(width, height, msaa, uncapped);
        var renderer = GlRenderer.Current();
        if (renderer.Length > 0 && renderer != preferences.GetString(GraphicsPreference.LastRendererKey))
        {
            preferences.SetString(GraphicsPreference.LastRendererKey, renderer);
            if (WantsMsaa(setting, renderer) != msaa)
            {
                // a new machine or graphics card: once, before anything is loaded into the old context
                Raylib.CloseWindow();
                msaa = !msaa;
                OpenWindow(width, height, msaa, uncapped);
            }
        }
        return new GraphicsQuality(msaa, !msaa, renderer);
    }

    private static void OpenWindow(int width, int height, bool msaa, bool uncapped)
    {
        Raylib.SetConfigFlags(Flags(msaa, uncapped));
        Raylib.InitWindow(width, height, "Tilewright");
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape pauses the game; it does not close the window
        Raylib.SetTargetFPS(uncapped ? 0 : 60);
    }

    public string Describe() => $"{(Msaa ? "fine (4× MSAA)" : "fast (no MSAA, cached interface)")} on \"{Renderer}\"";
}
