namespace Tilewright.Platform;

/// <summary>
/// The shared components of one scene, one of each type (the game manager, the build manager, …). A component
/// puts itself here when it wakes; its static <c>instance</c> reads the one of <see cref="Scene.Current"/>, so two
/// scenes, on one thread or on several, never see each other's.
/// </summary>
public sealed class SceneInstances
{
    private readonly Dictionary<Type, object> _byType = new();

    public void Set<T>(T component) where T : class => _byType[typeof(T)] = component;

    public T? Get<T>() where T : class => _byType.TryGetValue(typeof(T), out var c) ? (T)c : null;

    /// <summary>The <typeparamref name="T"/> of the scene current on this thread, or null.</summary>
    public static T? Current<T>() where T : class => Scene.Current?.Instances.Get<T>();
}
