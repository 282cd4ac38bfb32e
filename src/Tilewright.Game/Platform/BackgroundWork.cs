namespace Tilewright.Platform;

/// <summary>
/// Runs long pieces of work (a solver's search) away from the frame loop. A routine starts a job and yields
/// <see cref="Wait.ForCondition"/> on <see cref="BackgroundJob{T}.IsDone"/>, so it goes on on the main thread
/// once the job is over. The window runs jobs on the thread pool; tests run them inline, at once, so the clock
/// they drive stays the only time there is.
/// </summary>
public interface IBackgroundWork
{
    BackgroundJob<T> Start<T>(Func<T> work);
}

/// <summary>One piece of work: done or not, and its result or the fault that ended it.</summary>
public sealed class BackgroundJob<T>
{
    private volatile bool _done;
    private T? _result;
    public Exception? Fault { get; private set; }
    public bool IsDone => _done;

    /// <summary>The result; the job's fault is thrown again here.</summary>
    public T Result => !_done ? throw new InvalidOperationException("the job is not done yet")
        : Fault != null ? throw new InvalidOperationException("the job failed: " + Fault.Message, Fault) : _result!;

    /// <summary>Runs the work on the calling thread; the job is done after it, with its result or its fault.</summary>
    public void Run(Func<T> work)
    {
        try { _result = work(); }
        catch (Exception e) { Fault = e; }
        _done = true;
    }
}

/// <summary>Runs each job at once on the caller's thread.</summary>
public sealed class InlineWork : IBackgroundWork
{
    public BackgroundJob<T> Start<T>(Func<T> work)
    {
        var job = new BackgroundJob<T>();
        job.Run(work);
        return job;
    }
}

/// <summary>Runs each job on the thread pool.</summary>
public sealed class ThreadPoolWork : IBackgroundWork
{
    public BackgroundJob<T> Start<T>(Func<T> work)
    {
        var job = new BackgroundJob<T>();
        Task.Run(() => job.Run(work));
        return job;
    }
}
