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

    /// <summary>
    /// The address of any GL entry point of the current context, or 0: the library's own export where it has one
    /// (Linux and macOS export the whole core), else the one the context hands out (Windows exports only GL 1.1).
    /// Call it with the window's context current.
    /// </summary>
    public static unsafe nint Proc(string name)
    {
        var fn = Export(name);
        if (fn != 0) return fn;
        string lookup = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        var get = Export(lookup);
        if (get == 0) return 0;
        var text = Marshal.StringToHGlobalAnsi(name);
        try
        {
            fn = ((delegate* unmanaged<nint, nint>)get)(text);
        }
        finally
        {
            Marshal.FreeHGlobal(text);
        }
        // some Windows drivers answer a missing function with a small number instead of 0
        return fn is > 3 or < -1 ? fn : 0;
    }
}
