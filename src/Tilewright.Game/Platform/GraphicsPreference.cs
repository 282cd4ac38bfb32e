namespace Tilewright.Platform;

/// <summary>
/// The graphics-quality preference the window reads at start (a settings screen may offer it; a change
/// takes effect on the next start, since multisampling is chosen when the window opens).
/// </summary>
public static class GraphicsPreference
{
    /// <summary>Integer key: <see cref="Auto"/>, <see cref="Fast"/> or <see cref="Fine"/>.</summary>
    public const string Key = "graphicsQuality";
    /// <summary>Fine on a graphics card, fast on a software renderer (the default).</summary>
    public const int Auto = 0;
    /// <summary>No multisampling, cached interface: for software renderers and slow machines.</summary>
    public const int Fast = 1;
    /// <summary>4× multisampling, the interface drawn afresh each frame.</summary>
    public const int Fine = 2;
    /// <summary>String key: the renderer the window saw last, so Auto can open the right window at once.</summary>
    public const string LastRendererKey = "graphicsRenderer";

    /// <summary>What a stored value means; an unknown number counts as Auto.</summary>
    public static int Read(IPreferences preferences) =>
        preferences.GetInt(Key, Auto) is var v && v is Fast or Fine ? v : Auto;
}
