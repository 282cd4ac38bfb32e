using System.Collections;

namespace Tilewright.Platform;

/// <summary>
/// Runs stepped routines on the main thread. The frame loop (or a test) calls <see cref="Tick"/>;
/// a routine whose wait has run out is resumed there and re-reads state when it goes on.
/// </summary>
public sealed class Scheduler
{
    // waits and frame times arrive as floats: 0.3f is a hair above six frames of 0.05f, and without
    // this slack such a wait would end one frame late
    private const double Slack = 1e-5;

    private readonly List<Routine> _routines = new();
    // a class, not a tuple: lists and queries of references share the framework's precompiled code, while
    // each list of a struct is compiled at start (about fifty methods for this one)
    private sealed record Delayed(double At, Action Action, object? Owner);

    private readonly List<Delayed> _delayed = new();

    /// <summary>Game time in seconds since the scheduler was made.</summary>
    public double Time { get; private set; }
    public long Frame { get; private set; }
    public float DeltaTime { get; private set; }

    public int PendingCount => _routines.Count(r => !r.IsDone) + _delayed.Count;

    /// <summary>Starts a routine; it runs up to its first wait at once.</summary>
    public Routine Start(IEnumerator body, object? owner = null)
    {
        var routine = new Routine(body, owner);
        Advance(routine);
        if (!routine.IsDone) _routines.Add(routine);
        return routine;
    }

    /// <summary>Runs an action once after a delay (used for destroy-after-delay).</summary>
    public void After(float seconds, Action action, object? owner = null) => _delayed.Add(new Delayed(Time + seconds, action, owner));

    public void StopAll(object owner)
    {
        foreach (var r in _routines) if (ReferenceEquals(r.Owner, owner)) r.Stop();
        _delayed.RemoveAll(d => ReferenceEquals(d.Owner, owner));
    }

    public void StopEverything()
    {
        foreach (var r in _routines) r.Stop();
        _routines.Clear();
        _delayed.Clear();
    }

    /// <summary>Moves the clock on by dt and resumes every routine that is due.</summary>
    public void Tick(float dt)
    {
        DeltaTime = dt;
        Time += dt;
        Frame++;
        // routines started during this tick wait for the next one, as a frame loop would
        foreach (var routine in _routines.ToArray())
        {
            if (routine.IsDone) continue;
            if (routine.ResumeFrame >= Frame || routine.ResumeAt > Time + Slack) continue;
            if (routine.ResumeWhen is { } until && !until()) continue;
            Advance(routine);
        }
        _routines.RemoveAll(r => r.IsDone);

        if (_delayed.Count > 0)
        {
            var due = _delayed.Where(d => d.At <= Time + Slack).ToList();
            _delayed.RemoveAll(d => d.At <= Time + Slack);
            foreach (var d in due) d.Action();
        }
    }

    private void Advance(Routine routine)
    {
        var wait = routine.Step();
        if (wait is null) return;
        routine.ResumeAt = Time + wait.Seconds;
        routine.ResumeFrame = Frame;
        routine.ResumeWhen = wait.Until;
    }
}
