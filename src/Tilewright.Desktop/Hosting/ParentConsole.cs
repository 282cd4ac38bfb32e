using System.Runtime.InteropServices;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// The Windows build opens no console window of its own; when it was started from a terminal, its answers to
/// the command line (usage, version, bad flags, script errors) are written to that terminal.
/// </summary>
public static partial class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StdOutput = -11;

    public static void Attach(string[] args)
    {
        // a double-click passes no arguments; a GUI program's handles are empty unless a caller redirected them,
        // and redirected ones are kept as given
        if (!OperatingSystem.IsWindows() || args.Length == 0 || GetStdHandle(StdOutput) != IntPtr.Zero) return;
        if (!AttachConsole(AttachParentProcess)) return;
        Console.SetOut(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true });
        Console.SetError(new StreamWriter(Console.OpenStandardError()) { AutoFlush = true });
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial IntPtr GetStdHandle(int handle);
}
