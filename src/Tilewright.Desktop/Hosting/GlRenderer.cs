using System.Runtime.InteropServices;

namespace Tilewright.Desktop.Hosting;

/// <summary>The GL renderer string of the current context, and whether it names a software rasteriser.</summary>
public static class GlRenderer
{
    private const uint GL_RENDERER = 0x1F01;
    private static readonly string[] SoftwareNames =
        ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "lavapipe", "gdi generic", "basic render driver"];

    public static bool IsSoftware(string renderer) =>
        SoftwareNames.Any(n => renderer.Contains(n, StringComparison.OrdinalIgnoreCase));

    /// <summary>Asks the platform's GL library (the window's context must be current); "" when it cannot.</summary>
    public static unsafe string Current()
    {
        var fn = GlLibrary.Export("glGetString");
        if (fn == 0) return "";
        var text = ((delegate* unmanaged<uint, byte*>)fn)(GL_RENDERER);
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }
}
