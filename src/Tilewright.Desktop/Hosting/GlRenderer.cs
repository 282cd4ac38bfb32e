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
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "glGetString", out var fn)) continue;
            var text = ((delegate* unmanaged<uint, byte*>)fn)(GL_RENDERER);
            return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
        }
        return "";
    }
}
