using Tilewright.Data;
using Tilewright.Editor;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Puzzles;

/// <summary>A level the generator made: its name, record and four map texts, in the files a saved level has.</summary>
public sealed record GeneratedLevel(string Name, LevelRecord Record, MapTexts Texts)
{
    /// <summary>Resource name → contents of the record and its four map texts, as the shipped levels are written.</summary>
    public IReadOnlyList<(string resource, string contents)> Files => EditorLevelFiles.Files(Name, Record, Texts);

    /// <summary>The level read back through the same strict path as a saved level; its maps stay in memory.</summary>
    public levelScriptable Read(GameData data)
    {
        var files = new MemoryTextResources();
        foreach (var (resource, contents) in Files) files.Texts[resource] = contents;
        return LevelStore.Read(Name, files, data);
    }
}
