namespace Tilewright.Solver;

/// <summary>Makes a search table's managers the shared instances until it is disposed.</summary>
public readonly struct InstanceScope : IDisposable
{
    private readonly StaticInstances _saved;

    internal InstanceScope(StaticInstances mine)
    {
        _saved = StaticInstances.Save();
        mine.Restore();
    }

    public void Dispose() => _saved.Restore();
}
