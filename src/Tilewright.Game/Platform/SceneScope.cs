namespace Tilewright.Platform;

/// <summary>
/// While it lives, its scene is <see cref="Scene.Current"/> on this thread; disposing puts back the one before.
/// Leaving the outermost scope leaves its scene current for calls from outside any scene (the window's input,
/// a test's direct calls), until another scene is ticked or built on the thread.
/// </summary>
public readonly struct SceneScope : IDisposable
{
    private readonly Scene? _scene;
    private readonly Scene? _outer;
    private readonly Scene? _last;
    private readonly bool _aside;

    internal SceneScope(Scene? scene, Scene? outer, Scene? last, bool aside)
    {
        _scene = scene;
        _outer = outer;
        _last = last;
        _aside = aside;
    }

    public void Dispose()
    {
        if (_aside) Scene.Restore(_outer, _last);
        else if (_scene != null) Scene.Leave(_scene, _outer);
    }
}
