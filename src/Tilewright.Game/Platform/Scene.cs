using System.Numerics;
using Tilewright.Platform.Physics;
using Tilewright.Platform.Ui;

namespace Tilewright.Platform;

/// <summary>
/// Owns the objects of one scene, its scheduler, its UI tree and the services it runs with.
/// The frame loop calls <see cref="Tick"/>; drawing only reads.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _objects = new();
    private bool _started;

    // the innermost scene whose code runs on this thread, and the one last left there
    [ThreadStatic] private static Scene? t_entered;
    [ThreadStatic] private static Scene? t_last;

    /// <summary>The scene being ticked or built on this thread; outside one, the scene last ticked or built here.</summary>
    public static Scene? Current => t_entered ?? t_last;

    /// <summary>Makes this scene <see cref="Current"/> on this thread until the scope is disposed.</summary>
    public SceneScope Enter()
    {
        var outer = t_entered;
        t_entered = this;
        return new SceneScope(this, outer, null, aside: false);
    }

    /// <summary>Until it is disposed, scenes built and ticked on this thread are built aside: afterwards the
    /// thread's current scene is the one before (a search scene made from inside the game leaves the game's).</summary>
    public static SceneScope Aside() => new(null, t_entered, t_last, aside: true);

    /// <summary><see cref="Enter"/> for a scene kept aside: once disposed, the thread's current scene is the one before.</summary>
    public SceneScope EnterAside()
    {
        var scope = new SceneScope(this, t_entered, t_last, aside: true);
        t_entered = this;
        return scope;
    }

    internal static void Leave(Scene scene, Scene? outer)
    {
        t_entered = outer;
        if (outer == null) t_last = scene;
    }

    internal static void Restore(Scene? entered, Scene? last)
    {
        t_entered = entered;
        t_last = last;
    }

    /// <summary>The scene's shared components, read by their static <c>instance</c>.</summary>
    public SceneInstances Instances { get; } = new();

    public string Name { get; }
    public Scheduler Scheduler { get; } = new();
    public UiRoot Ui { get; } = new();
    /// <summary>Bodies, triggers and contacts of the living town; stepped after the updates of a frame.</summary>
    public PhysicsWorld Physics { get; } = new();
    public GameServices Services { get; }
    /// <summary>Input of the current frame; components read it in Update, the scene clears it after the frame.</summary>
    public InputState Input { get; } = new();
    /// <summary>The keyboard and pad focus of the interface, and the board's tile cursor.</summary>
    public Controls.FocusNavigator Focus { get; }

    public Scene(string name, GameServices services)
    {
        Name = name;
        Services = services;
        Focus = new Controls.FocusNavigator(Ui);
    }

    /// <summary>True when a key or pad button bound to the action was pressed this frame.</summary>
    public bool ActionPressed(string action) => Services.Bindings.Pressed(Input, action);

    public IReadOnlyList<SceneObject> Objects => _objects;
    public double Time => Scheduler.Time;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name, null) { Parent = parent };
        _objects.Add(obj);
        return obj;
    }

    /// <summary>Makes an object from a template, with a fresh copy of each of its components.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, template.Name, template) { Position = position, Yaw = yaw, Parent = parent };
        _objects.Add(obj);
        using var scope = Enter();
        foreach (var make in template.Components) obj.AddComponent(make());
        if (_started) StartComponents(obj);
        return obj;
    }

    /// <summary>A copy of an object with the state of its components (children are not copied).</summary>
    public SceneObject Copy(SceneObject original, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, original.Name, original.Template)
        {
            Position = original.Position, Yaw = original.Yaw, Scale = original.Scale, Tag = original.Tag,
            Active = original.Active, VisualKey = original.VisualKey, Collider = original.Collider, Parent = parent,
        };
        _objects.Add(obj);
        foreach (var c in original.Components)
        {
            var copy = c.CloneFor(obj);
            obj.AddComponentCopy(copy);
            copy.Started = c.Started;
        }
        return obj;
    }

    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        using var scope = Enter();
        foreach (var child in obj.Children.ToArray()) Destroy(child);
        obj.IsDestroyed = true;
        foreach (var c in obj.Components)
        {
            Scheduler.StopAll(c);
            c.OnDestroy();
        }
        obj.Parent = null;
        _objects.Remove(obj);
    }

    public void Destroy(SceneObject obj, float delaySeconds) => Scheduler.After(delaySeconds, () => Destroy(obj));

    public SceneObject? Find(string name) => _objects.FirstOrDefault(o => !o.IsDestroyed && o.Name == name);
    public IEnumerable<SceneObject> FindWithTag(string tag) => _objects.Where(o => !o.IsDestroyed && o.Tag == tag);

    public T? FindComponent<T>() where T : class
    {
        foreach (var o in _objects)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public IEnumerable<T> FindComponents<T>() where T : class
    {
        foreach (var o in _objects.ToArray())
            foreach (var c in o.Components)
                if (c is T t) yield return t;
    }

    /// <summary>Calls Start on every component; later objects start when they are made.</summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        using var scope = Enter();
        foreach (var o in _objects.ToArray()) StartComponents(o);
    }

    /// <summary>Starts the components of an object made with <see cref="CreateObject"/> in a running scene.</summary>
    public void StartObject(SceneObject obj)
    {
        if (!_started) return;
        using var scope = Enter();
        StartComponents(obj);
    }

    private static void StartComponents(SceneObject obj)
    {
        foreach (var c in obj.Components.ToArray())
        {
            if (c.Started) continue;
            c.Started = true;
            c.Start();
        }
    }

    /// <summary>One frame: per-frame updates of components, then the scheduler resumes due waits.</summary>
    public void Tick(float dt)
    {
        if (!_started) Start();
        using var scope = Enter();
        // the player's game speed: every animation and wait of the scene runs faster or slower alike, so the
        // game itself plays the same
        dt *= Comfort.Speed(Services.Preferences);
        Ui.Relayout();
        Focus.Update(Input, Services.Bindings);
        foreach (var o in _objects.ToArray())
        {
            if (o.IsDestroyed || !o.IsShown) continue;
            // by index: a component may add others while it updates, and no copy is made per object per frame
            for (int i = 0; i < o.Components.Count && !o.IsDestroyed; i++)
                if (o.Components[i] is { Enabled: true } c) c.Update(dt);
        }
        Scheduler.Tick(dt);
        Physics.Step();
        // the frame is drawn as its screens now stand: a part shown this frame takes its place before it is seen
        Ui.Relayout();
        // after everything the frame changed, so the frame is drawn with adverts and signs clear of the controls
        Ui.KeepOverlaysClear();
        Input.Clear();
    }

    /// <summary>The first shown object whose collider the ray hits, nearest first.</summary>
    public SceneObject? Raycast(Vector3 origin, Vector3 direction)
    {
        SceneObject? best = null;
        float bestT = float.MaxValue;
        foreach (var o in _objects)
        {
            if (o.Collider is not { } box || !o.IsShown) continue;
            var t = box.Intersect(origin, direction);
            if (t is { } d && d < bestT) { bestT = d; best = o; }
        }
        return best;
    }
}
