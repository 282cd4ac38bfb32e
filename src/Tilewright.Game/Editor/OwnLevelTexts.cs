using Tilewright.Data;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Editor;

/// <summary>
/// The files of one saved level and nothing else of the user folder: its record and its four map texts. A record
/// edited by hand may name any file as a map; a saved level must never read the preferences or another level.
/// </summary>
public sealed class OwnLevelTexts(string name, ITextResources folder) : ITextResources
{
    private readonly string[] _own =
    [
        LevelRecordReader.RecordFile(name), LevelRecordReader.WorldMapName(name), LevelRecordReader.BuildingMapName(name),
        LevelRecordReader.TurnMapName(name), LevelRecordReader.RoadMapName(name),
    ];

    public string? Load(string resource) => _own.Contains(resource, StringComparer.Ordinal) ? folder.Load(resource) : null;

    /// <summary>Refuses a record whose maps are not the level's own files, naming the member.</summary>
    public void Check(levelScriptable level, string recordText)
    {
        foreach (var (member, resource, optional) in new[]
                 {
                     ("map", level.map, false), ("turnMap", level.turnMap, false),
                     ("buildingMap", level.buildingMap, true), ("RoadMap", level.RoadMap, true),
                 })
        {
            if (optional && resource.Length == 0) continue;
            if (_own.Skip(1).Contains(resource, StringComparer.Ordinal)) continue;
            throw new DataFileException(_own[0], JsonData.LineOf(recordText, member), member,
                $"names \"{resource}\", which is not a map file of this level");
        }
    }
}
