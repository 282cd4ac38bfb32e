using System.Runtime.InteropServices;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// The C library's heap on Linux, where the driver, the window library and the start-up's workers allocate. By
/// default every thread that allocates gets an arena of its own, and each keeps what it freed: the start-up's
/// workers and the software renderer's threads left megabytes each that nothing used again.
/// </summary>
public static partial class NativeHeap
{
    private const int ArenaMax = -8, TrimThreshold = -1;

    /// <summary>One arena for every thread, and free memory at the heap's top handed back past 128 kB; before any worker starts.</summary>
    public static void Settle()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(ArenaMax, 1);
            mallopt(TrimThreshold, 128 * 1024);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library (musl): its heap keeps no arenas per thread
        }
    }

    /// <summary>Hands the pages freed inside the heap back to the system (after start-up, once its garbage is gone).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc")] private static partial int mallopt(int param, int value);
    [LibraryImport("libc")] private static partial int malloc_trim(nuint pad);
}
