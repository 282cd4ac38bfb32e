/*
 * Reads one level record from a JSON file in data/levels under the program's folder, filling
 * absent or wrongly typed fields with defaults.
 */
using System.Text.Json;
using Tilewright.Level;

namespace Tilewright.Flow;

// Temporary reader of level records until the level branch's reader is merged.
internal static class LevelFiles
{
    /// <summary>
    /// The name is used both as file name and as the record's name; a missing file or malformed
    /// JSON throws to the caller.
    /// </summary>
    public static levelScriptable Load(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "data", "levels", name + ".json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var r = doc.RootElement;
        string Str(string key) => r.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
        // A quoted "8" gives 0 because its kind is String, while a number such as 8.5 passes the
        // kind check and makes GetInt32 throw.
        int Int(string key) => r.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : 0;
        return new levelScriptable
        {
            name = name, width = Int("width"), height = Int("height"), buildingSet = Str("buildingSet"),
            worldLevel = Int("worldLevel"), levelIcon = Str("levelIcon"), AvatarText = Str("AvatarText"),
            AvatarTextLocalised = Str("AvatarTextLocalised"), needToBuildAmount = Int("needToBuildAmount"), EarnGold = Int("EarnGold"),
            FillMap = r.TryGetProperty("FillMap", out var f) && f.ValueKind == JsonValueKind.True,
        };
    }
}
