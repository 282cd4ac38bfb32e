using System.Runtime.InteropServices;

namespace Tilewright.Desktop.Hosting;

/// <summary>The platform's GL library, for the few core calls raylib does not wrap.</summary>
public static class GlLibrary
{
    private static readonly string[] Names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];

    /// <summary>The address of a GL 1.1 entry point (these the library exports itself), or 0.</summary>
    public static nint Export(string name)
    {
        foreach (var library in Names)
            if (NativeLibrary.TryLoad(library, out var lib) && NativeLibrary.TryGetExport(lib, name, out var fn)) return fn;
        return 0;
    }
}
