namespace Tilewright.Platform.Controls;

/// <summary>
/// Which keys do what: each action's keys, read from the preference store ("key.undo" = "Ctrl+Z|Ctrl+Shift+Z")
/// and kept there when the player rebinds one. A key serves one action only; the keys that move the focus and
/// press what it is on cannot be bound. The pad's buttons are fixed.
/// </summary>
public sealed class KeyBindings
{
    public const string PreferencePrefix = "key.";
    /// <summary>Keys the focus and the tile cursor need in every screen.</summary>
    public static readonly IReadOnlySet<string> Reserved = new HashSet<string>(StringComparer.Ordinal)
    {
        "Tab", "Shift+Tab", "Enter", "Space", "Up", "Down",
    };

    private readonly IPreferences _preferences;
    private readonly Dictionary<string, List<string>> _keys = new(StringComparer.Ordinal);

    /// <summary>Goes up when a binding or the device changes; screens whose prompts were written at another
    /// version write them again (polled, so a scene that is gone holds no handler).</summary>
    public int Version { get; private set; }

    private void Changed() => Version++;

    public KeyBindings(IPreferences preferences)
    {
        _preferences = preferences;
        foreach (var action in ControlActions.All) _keys[action.Id] = Stored(action);
    }

    /// <summary>The device the player used last; a change rewrites the prompts like a rebind does.</summary>
    public InputDevice Device
    {
        get => _device;
        set
        {
            if (_device == value) return;
            _device = value;
            Changed();
        }
    }
    private InputDevice _device = InputDevice.Pointer;

    public IReadOnlyList<string> KeysOf(string action) => _keys.TryGetValue(action, out var keys) ? keys : [];

    /// <summary>The action a key is bound to, or null.</summary>
    public string? ActionOf(string key)
    {
        foreach (var (action, keys) in _keys)
            if (keys.Contains(key)) return action;
        return null;
    }

    /// <summary>True when a key or pad button of the action was pressed this frame.</summary>
    public bool Pressed(InputState input, string action)
    {
        if (_keys.TryGetValue(action, out var keys))
            foreach (var key in keys)
                if (input.KeysPressed.Contains(key)) return true;
        if (ControlActions.Find(action) is { } known)
            foreach (var button in known.PadButtons)
                if (input.PadPressed.Contains(button)) return true;
        return false;
    }

    /// <summary>Makes <paramref name="key"/> the action's only key. A key that is unknown, reserved or already
    /// another action's is refused and nothing changes; the answer says which, and whose key it is.</summary>
    public Rebinding Rebind(string action, string key)
    {
        if (ControlActions.Find(action) is null || !KeyNames.IsKnown(key)) return new Rebinding(RebindResult.Unknown, key, null);
        if (Reserved.Contains(key)) return new Rebinding(RebindResult.Reserved, key, null);
        if (ActionOf(key) is { } owner && owner != action) return new Rebinding(RebindResult.Taken, key, owner);
        _keys[action] = [key];
        _preferences.SetString(PreferencePrefix + action, key);
        Changed();
        return new Rebinding(RebindResult.Bound, key, null);
    }

    /// <summary>The action waiting for its new key (the Controls page asked "press a key"), or null.</summary>
    public string? Capturing { get; private set; }
    /// <summary>The key pressed while <see cref="Capturing"/>; "Escape" gives up waiting.</summary>
    public string? Captured { get; private set; }

    public void StartCapture(string action)
    {
        Capturing = action;
        Captured = null;
    }

    public void CancelCapture() => Capturing = Captured = null;

    /// <summary>Takes this frame's key for the waiting action, so no screen acts on it: a chord before a plain key.</summary>
    public void Capture(InputState input)
    {
        if (Capturing == null || Captured != null || input.KeysPressed.Count == 0) return;
        Captured = input.KeysPressed.OrderByDescending(k => k.Contains('+')).ThenBy(k => k, StringComparer.Ordinal).First();
        input.KeysPressed.Clear();
    }

    /// <summary>Every action gets its default keys again, and the store forgets the player's.</summary>
    public void ResetToDefaults()
    {
        foreach (var action in ControlActions.All)
        {
            _preferences.DeleteKey(PreferencePrefix + action.Id);
            _keys[action.Id] = action.DefaultKeys.ToList();
        }
        Changed();
    }

    /// <summary>How a prompt names the action for the device: its first key, its first pad button, or null when
    /// the device has none for it (or is the pointer, whose prompts are the keyboard's).</summary>
    public string? Prompt(string action, InputDevice device)
    {
        if (device == InputDevice.Pad)
            return ControlActions.Find(action)?.PadButtons.FirstOrDefault();
        return KeysOf(action).FirstOrDefault() is { } key ? KeyNames.Short(key) : null;
    }

    /// <summary>The stored keys of an action; a stored value that names no key, or a key another action already
    /// holds, falls back to the defaults so a hand-edited store never leaves an action without a key.</summary>
    private List<string> Stored(ControlAction action)
    {
        var text = _preferences.GetString(PreferencePrefix + action.Id);
        if (text.Length == 0) return action.DefaultKeys.ToList();
        var keys = text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
        bool usable = keys.Count > 0 && keys.All(k => KeyNames.IsKnown(k) && !Reserved.Contains(k) && ActionOf(k) is null);
        return usable ? keys : action.DefaultKeys.ToList();
    }
}

public enum RebindResult { Bound, Unknown, Reserved, Taken }

/// <summary>What a rebind did: bound the key, or why not (<see cref="Owner"/> is the action that holds a taken key).</summary>
public readonly record struct Rebinding(RebindResult Result, string Key, string? Owner);
