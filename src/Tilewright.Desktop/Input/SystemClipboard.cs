using Raylib_cs;
using Tilewright.Platform;

namespace Tilewright.Desktop.Input;

/// <summary>The system's clipboard through the window (read and written on the window's thread only).</summary>
public sealed class SystemClipboard : IClipboard
{
    public string? Text
    {
        get => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() : null;
        set
        {
            if (Raylib.IsWindowReady()) Raylib.SetClipboardText(value ?? "");
        }
    }
}
