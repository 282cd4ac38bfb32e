using System.Runtime.InteropServices;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// The C library's heap on Linux, where the driver, the window library and the start-up's workers allocate. It keeps
/// what they free: the driver's shader compiles and the start-up's workers left megabytes that nothing used again.
/// </summary>
public static partial class NativeHeap
{
    private const int TrimThreshold = -1;

    /// <summary>
    /// Free memory at the heap's top goes back past 128 kB, and (this setting fixes the threshold for mapping large
    /// blocks, which would otherwise grow with each one freed) a large block goes back as soon as it is freed.
    /// </summary>
    public static void Settle()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(TrimThreshold, 128 * 1024); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library (musl), which has no such settings
        }
    }

    /// <summary>Hands the pages freed anywhere inside the heap, in every thread's arena, back to the system.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc")] private static partial int mallopt(int param, int value);
    [LibraryImport("libc")] private static partial int malloc_trim(nuint pad);
}
