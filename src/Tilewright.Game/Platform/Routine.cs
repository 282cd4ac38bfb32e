using System.Collections;

namespace Tilewright.Platform;

/// <summary>A running stepped routine. Nested routines run to their end before the outer one goes on.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    internal object? Owner { get; }
    internal double ResumeAt { get; set; }
    internal long ResumeFrame { get; set; }
    internal Func<bool>? ResumeWhen { get; set; }
    public bool IsDone { get; private set; }

    internal Routine(IEnumerator body, object? owner)
    {
        _stack.Push(body);
        Owner = owner;
    }

    public void Stop() => IsDone = true;

    /// <summary>Runs the routine until its next wait. Returns the wait, or null once it has ended.</summary>
    internal Wait? Step()
    {
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case Wait w: return w;
                case IEnumerator nested: _stack.Push(nested); continue;
                case null: return Wait.NextFrame;
                default: throw new InvalidOperationException($"A routine yielded {top.Current.GetType().Name}; yield a Wait or a nested routine.");
            }
        }
        IsDone = true;
        return null;
    }
}
