/*
 * Keeps integers and strings in two dictionaries, with a key in at most one of them, and calls
 * Changed after writes so a subclass can react.
 */
namespace Tilewright.Platform;

/// <summary>Preference store kept in memory; tests use it, and the file store builds on it.</summary>
public class MemoryPreferences : IPreferences
{
    protected readonly Dictionary<string, int> Ints = new();
    protected readonly Dictionary<string, string> Strings = new();

    public int GetInt(string key, int fallback = 0) => Ints.TryGetValue(key, out var v) ? v : fallback;
    public string GetString(string key, string fallback = "") => Strings.TryGetValue(key, out var v) ? v : fallback;
    public bool HasKey(string key) => Ints.ContainsKey(key) || Strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        // Dropping the string first means GetString now returns its fallback for this key.
        Strings.Remove(key);
        Ints[key] = value;
        Changed();
    }

    public void SetString(string key, string value)
    {
        Ints.Remove(key);
        Strings[key] = value;
        Changed();
    }

    public void DeleteKey(string key)
    {
        // The single | runs both removals, where || would skip the second; an absent key raises no
        // Changed.
        if (Ints.Remove(key) | Strings.Remove(key)) Changed();
    }

    public void DeleteAll()
    {
        Ints.Clear();
        Strings.Clear();
        Changed();
    }

    protected virtual void Changed() { }
}
