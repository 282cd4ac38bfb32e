using System.Numerics;

namespace Tilewright.Platform;

/// <summary>An object of a scene: made from a template (or empty), placed under a parent, carrying components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private readonly List<SceneObject> _children = new();
    private SceneObject? _parent;

    public Scene Scene { get; }
    public string Name { get; set; }
    public string Tag { get; set; }
    public Template? Template { get; }
    /// <summary>Shown by itself; <see cref="IsShown"/> also asks the parents.</summary>
    public bool Active { get; set; } = true;
    public Vector3 Position { get; set; }
    /// <summary>Turn about the vertical axis in degrees.</summary>
    public float Yaw { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;
    public bool IsDestroyed { get; internal set; }
    /// <summary>Drawing hint for the renderer (for example "ghost" for previews); game rules never read it.</summary>
    public string VisualKey { get; set; }
    /// <summary>Axis-aligned box used by ray casts, relative to nothing (world space). Null: not hit by rays.</summary>
    public Box? Collider { get; set; }

    internal SceneObject(Scene scene, string name, Template? template)
    {
        Scene = scene;
        Name = name;
        Template = template;
        Tag = template?.Tag ?? "Untagged";
        VisualKey = template?.VisualKey ?? "";
    }

    public SceneObject? Parent
    {
        get => _parent;
        set
        {
            if (ReferenceEquals(_parent, value)) return;
            _parent?._children.Remove(this);
            _parent = value;
            _parent?._children.Add(this);
        }
    }

    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    public bool IsShown => !IsDestroyed && Active && (_parent?.IsShown ?? true);

    public void SetActive(bool active) => Active = active;

    public T AddComponent<T>(T component) where T : Component
    {
        component.Object = this;
        _components.Add(component);
        using var scope = Scene.Enter();
        component.Awake();
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public SceneObject? FindChild(string name) => _children.FirstOrDefault(c => c.Name == name);

    internal void AddComponentCopy(Component copy) => _components.Add(copy);

    public override string ToString() => $"{Name} ({Template?.Name ?? "-"})";
}
