using System.Collections;

namespace Tilewright.Platform;

/// <summary>
/// Behaviour attached to a scene object. The scene calls Awake when the component is added,
/// Start before its first frame, Update every frame. Routines it starts stop with it.
/// </summary>
public abstract class Component
{
    public SceneObject Object { get; internal set; } = null!;
    public Scene Scene => Object.Scene;
    public bool Enabled { get; set; } = true;
    internal bool Started { get; set; }

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update(float dt) { }
    public virtual void OnDestroy() { }

    public Routine StartRoutine(IEnumerator body) => Scene.Scheduler.Start(body, this);
    public void StopAllRoutines() => Scene.Scheduler.StopAll(this);

    /// <summary>Copy of this component's state for a copied object. Fields are copied shallowly;
    /// override where a field must not be shared.</summary>
    public virtual Component CloneFor(SceneObject target)
    {
        var copy = (Component)MemberwiseClone();
        copy.Object = target;
        copy.Started = false;
        return copy;
    }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
}
