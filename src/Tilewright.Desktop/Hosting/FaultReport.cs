using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// Where an unexpected fault of this run is told: the run's log once it is open (else a log opened for it in the
/// user's folder), with its trace, and one line on the console naming the log. Whatever the thread and whatever
/// the moment, the process then ends with <see cref="ExitCodes.Crashed"/>.
/// </summary>
public sealed class FaultReport(string? userDirOverride)
{
    private readonly Lock _gate = new();
    private ILog? _log;
    private bool _reported;

    public string LogPath => Path.Combine(UserDataFolder.Resolve(userDirOverride), DesktopServices.LogFileName);

    /// <summary>The run's own log, once the services opened it.</summary>
    public void Opened(ILog log)
    {
        lock (_gate) _log = log;
    }

    /// <summary>A fault on a thread nobody waits for ends the run as one on the window's thread would.</summary>
    public void WatchOtherThreads() => AppDomain.CurrentDomain.UnhandledException += (_, e) =>
    {
        Report(e.ExceptionObject as Exception ?? new InvalidOperationException($"{e.ExceptionObject}"));
        Environment.Exit(ExitCodes.Crashed);
    };

    /// <summary>Logs the fault with its trace and returns the exit code to end with.</summary>
    public int Report(Exception fault)
    {
        lock (_gate)
        {
            if (_reported) return ExitCodes.Crashed;
            _reported = true;
            try
            {
                // before the services, no log is open yet: this run's starts with the fault
                _log ??= new FileLog(LogPath);
                _log.Error($"The game stopped on an unexpected error: {fault}");
            }
            catch (Exception logging) when (logging is IOException or UnauthorizedAccessException or OutOfMemoryException)
            {
                Console.Error.WriteLine($"ERROR The game stopped on an unexpected error: {fault}");
            }
            Console.Error.WriteLine($"Tilewright stopped on an unexpected error ({fault.Message}); the details are in {LogPath}");
            return ExitCodes.Crashed;
        }
    }
}
