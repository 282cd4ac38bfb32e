namespace Tilewright.Platform.Physics;

/// <summary>
/// The bodies of one scene and their contacts. <see cref="Step"/> runs once a frame after the updates:
/// contacts that ended are reported first, then new ones, then every contact that lasts (a new one too),
/// so a body passing from one trigger into the next of the same kind ends the step inside.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<PhysicsBody> _bodies = new();
    private HashSet<(PhysicsBody a, PhysicsBody b)> _contacts = new();
    private HashSet<(PhysicsBody a, PhysicsBody b)> _next = new();
    private int _nextId = 1;

    public int BodyCount => _bodies.Count;

    internal void Add(PhysicsBody body)
    {
        if (body.Id != 0) return;
        body.Id = _nextId++;
        _bodies.Add(body);
    }

    internal void Remove(PhysicsBody body)
    {
        if (body.Id == 0) return;
        _bodies.Remove(body);
    }

    public void Clear()
    {
        foreach (var b in _bodies) b.Id = 0;
        _bodies.Clear();
        _contacts.Clear();
    }

    public void Step()
    {
        _next.Clear();
        var active = _bodies.Where(b => b.Active).ToArray();
        var boxes = active.Select(b => b.Bounds).ToArray();
        for (int i = 0; i < active.Length; i++)
        {
            if (!active[i].Moves) continue;
            for (int j = 0; j < active.Length; j++)
            {
                if (i == j || (active[j].Moves && j < i)) continue;
                if (active[i].IsTrigger && active[j].IsTrigger) continue;
                if (!Overlap(boxes[i], boxes[j])) continue;
                _next.Add(Key(active[i], active[j]));
            }
        }

        foreach (var pair in _contacts)
            if (!_next.Contains(pair) && IsTrigger(pair)) Tell(pair, (l, o) => l.OnTriggerExit(o));
        foreach (var pair in _next)
        {
            if (_contacts.Contains(pair)) continue;
            if (IsTrigger(pair)) Tell(pair, (l, o) => l.OnTriggerEnter(o));
            else Tell(pair, (l, o) => l.OnCollisionEnter(o));
        }
        foreach (var pair in _next)
            if (IsTrigger(pair)) Tell(pair, (l, o) => l.OnTriggerStay(o));

        (_contacts, _next) = (_next, _contacts);
    }

    private static (PhysicsBody, PhysicsBody) Key(PhysicsBody a, PhysicsBody b) => a.Id < b.Id ? (a, b) : (b, a);
    private static bool IsTrigger((PhysicsBody a, PhysicsBody b) p) => p.a.IsTrigger || p.b.IsTrigger;

    // touching faces do not count: cars queued nose to tail stand, they do not crash
    private static bool Overlap(Box a, Box b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y && a.Min.Z < b.Max.Z && b.Min.Z < a.Max.Z;

    private static void Tell((PhysicsBody a, PhysicsBody b) pair, Action<IContactListener, PhysicsBody> say)
    {
        TellOne(pair.a, pair.b, say);
        TellOne(pair.b, pair.a, say);
    }

    private static void TellOne(PhysicsBody self, PhysicsBody other, Action<IContactListener, PhysicsBody> say)
    {
        if (self.Object.IsDestroyed) return;
        foreach (var c in self.Object.Components.ToArray())
            if (c is IContactListener listener && !self.Object.IsDestroyed) say(listener, other);
    }
}
