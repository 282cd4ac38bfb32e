using System.Collections;
using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>
/// Keeps a living street's pavement alive: figures leave it at the board's walls, so new ones step on now and then,
/// at a seeded, unhurried rhythm, never more than a few at once and never onto a figure still at the start.
/// </summary>
public sealed class PavementWalkers : Component
{
    public TileFrame Frame;
    /// <summary>Most figures of this pavement walking at once.</summary>
    public int MaxFigures = 2;
    /// <summary>Seconds between two looks for room for a new figure.</summary>
    public float MinWait = 6, MaxWait = 16;
    /// <summary>Room a figure at the start needs before another steps on behind it.</summary>
    public float Spacing = 0.6f;

    private readonly List<SceneObject> _figures = new();

    /// <summary>The figures this pavement sent that still walk.</summary>
    public IReadOnlyList<SceneObject> Figures => _figures.Where(f => !f.IsDestroyed).ToList();

    public override void Start() => StartRoutine(Keep());

    private IEnumerator Keep()
    {
        while (true)
        {
            _figures.RemoveAll(f => f.IsDestroyed);
            if (_figures.Count < MaxFigures && StartIsClear()) _figures.Add(Walkers.Figure(Scene, Object.Parent ?? Object, Frame));
            yield return Wait.ForSeconds(Scene.Services.Random.Between(MinWait, MaxWait));
        }
    }

    // a figure from the street before this one may be passing the start
    private bool StartIsClear()
    {
        var start = Walkers.PavementStart(Frame);
        foreach (var walker in Scene.FindComponents<walkscript>())
        {
            if (walker.Object.IsDestroyed) continue;
            var d = walker.Object.Position - start;
            d.Y = 0;
            if (d.LengthSquared() < Spacing * Spacing) return false;
        }
        return true;
    }
}
