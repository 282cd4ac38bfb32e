using System.Globalization;
using Tilewright.Platform;

namespace Tilewright.Editor;

/// <summary>
/// Whether the solver proved a level of My levels winnable, kept in the preference store against a hash of the
/// level's files: a level changed since (edited, replaced by an import) is not proven until the solver says so again.
/// </summary>
public sealed class LevelProofs(IPreferences preferences)
{
    public const string KeyPrefix = "levelProof ";

    public static string Print(string document)
    {
        // FNV-1a over the level's shared document: the same files give the same print
        ulong h = 14695981039346656037UL;
        foreach (char c in document) h = (h ^ c) * 1099511628211UL;
        return h.ToString("x16", CultureInfo.InvariantCulture);
    }

    /// <summary>True or false once the solver has judged these files; null while it has not.</summary>
    public bool? Proven(string name, string print) =>
        preferences.GetString(KeyPrefix + name) is var kept && kept.StartsWith(print + ":", StringComparison.Ordinal) ? kept.EndsWith(":1", StringComparison.Ordinal) : null;

    public void Store(string name, string print, bool proven) => preferences.SetString(KeyPrefix + name, print + (proven ? ":1" : ":0"));

    public void Forget(string name) => preferences.DeleteKey(KeyPrefix + name);
}
