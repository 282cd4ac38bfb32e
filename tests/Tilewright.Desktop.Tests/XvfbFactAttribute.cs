namespace Tilewright.Desktop.Tests;

/// <summary>A test that opens the real window: it needs a virtual display, so it is skipped where xvfb-run is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!GameProcess.HasXvfb) Skip = "xvfb-run is not installed (apt-get install xvfb xauth); the window cannot open without a display";
    }
}
