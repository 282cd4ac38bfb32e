using System.Runtime.InteropServices;

namespace Tilewright.Desktop.Audio;

/// <summary>
/// Keeps what native libraries write straight to the process's standard error out of the terminal for the
/// length of one call: on a machine without a sound device the audio library's search for one prints a
/// screenful of lines that mean only "no sound". Linux and macOS only; elsewhere the call runs as it is.
/// </summary>
public static class QuietStderr
{
    private const int StderrFd = 2, WriteOnly = 1;

    public static void Run(Action action)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            action();
            return;
        }
        int saved = -1, sink = -1;
        try
        {
            saved = dup(StderrFd);
            sink = open("/dev/null", WriteOnly);
            if (saved < 0 || sink < 0 || dup2(sink, StderrFd) < 0)
            {
                action();
                return;
            }
            action();
        }
        finally
        {
            if (saved >= 0)
            {
                dup2(saved, StderrFd);
                close(saved);
            }
            if (sink >= 0) close(sink);
        }
    }

    [DllImport("libc", SetLastError = true)] private static extern int dup(int fd);
    [DllImport("libc", SetLastError = true)] private static extern int dup2(int fd, int fd2);
    [DllImport("libc", SetLastError = true)] private static extern int close(int fd);
    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)] private static extern int open(string path, int flags);
}
