using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tilewright.Data;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Json;

namespace Tilewright.Editor;

/// <summary>
/// A level of My levels as one file (NAME.tilewright-level) and as a short text code of the same document.
/// Whatever comes in is outside input: it is capped in size, read by the strict reader, its name must be one a
/// level may be saved under, and its record and maps are checked as a saved level's are. Nothing of it names a
/// path: the level is written under its checked name into the levels folder, by the store.
/// </summary>
public static class LevelShare
{
    public const string Extension = ".tilewright-level";
    public const string CodePrefix = "TWL1-";
    /// <summary>Far above a 24 × 24 level's document (about 4 KB); the code is its deflated, base64 form.</summary>
    public const int MaxDocumentBytes = 256 * 1024;
    public const int MaxCodeChars = 64 * 1024;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull, TypeInfoResolver = EditorJson.Default,
    };

    /// <summary>The document of a level read from its files.</summary>
    public static string Document(string name, LevelRecord record, MapTexts texts) =>
        StrictJson.Write(new SharedLevelDocument
        {
            format = SharedLevelDocument.FormatName, version = SharedLevelDocument.CurrentVersion, name = name,
            // the maps travel inside the document: the record names none
            record = record with { map = null, turnMap = null, buildingMap = null, RoadMap = null },
            maps = new SharedLevelMaps { world = texts.World, turns = texts.Turn, building = texts.Building, road = texts.Road },
        }, Json) + "\n";

    /// <summary>The short code of a document: the prefix, then the deflated text in URL-safe base64.</summary>
    public static string Code(string document)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(Encoding.UTF8.GetBytes(document));
        return CodePrefix + Convert.ToBase64String(packed.ToArray()).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    /// <summary>The document inside a code; throws <see cref="LevelImportException"/> for text that is no level code.</summary>
    public static string DocumentOfCode(string code)
    {
        code = code.Trim();
        if (code.Length > MaxCodeChars) throw new LevelImportException($"the code is {code.Length} characters long, more than a level's code can be ({MaxCodeChars} at most)");
        if (!code.StartsWith(CodePrefix, StringComparison.Ordinal)) throw new LevelImportException($"the text is not a level code (a level code begins with {CodePrefix})");
        var body = code[CodePrefix.Length..].Replace('-', '+').Replace('_', '/');
        body += new string('=', (4 - body.Length % 4) % 4);
        byte[] packed;
        try { packed = Convert.FromBase64String(body); }
        catch (FormatException) { throw new LevelImportException("the code is damaged: it holds characters a level code never has"); }
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            var text = new MemoryStream();
            var buffer = new byte[8192];
            int n;
            // a small code can unpack to a huge text: never more than a document's cap is unpacked
            while ((n = deflate.Read(buffer, 0, buffer.Length)) > 0)
            {
                text.Write(buffer, 0, n);
                if (text.Length > MaxDocumentBytes) throw new LevelImportException($"the code unpacks to more than a level holds ({MaxDocumentBytes} bytes at most)");
            }
            if (text.Length == 0) throw new LevelImportException("the code is damaged: it unpacks to nothing");
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(text.ToArray());
        }
        catch (Exception e) when (e is InvalidDataException or DecoderFallbackException)
        {
            throw new LevelImportException("the code is damaged: it does not unpack", e);
        }
    }

    /// <summary>Reads a shared level's file from outside the game; throws <see cref="LevelImportException"/>.</summary>
    public static string ReadFile(string path)
    {
        if (!path.EndsWith(Extension, StringComparison.OrdinalIgnoreCase))
            throw new LevelImportException($"{Path.GetFileName(path)} is not a shared level (a shared level's file ends in {Extension})");
        try { return UserFile.ReadText(path, MaxDocumentBytes); }
        catch (UserFileRefusedException e) { throw new LevelImportException($"{Path.GetFileName(path)} cannot be a shared level: {e.Message}", e); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelImportException($"{Path.GetFileName(path)} cannot be read: {e.Message}", e);
        }
    }

    /// <summary>
    /// The level a document holds, checked whole before anything is written: the format and version, the name,
    /// the record as the record reader reads it and the maps as the grid builder reads them.
    /// </summary>
    public static ImportedLevel Read(string document, GameData data, string source = "the shared level")
    {
        SharedLevelDocument doc;
        try { doc = StrictJson.Read<SharedLevelDocument>(source, document, EditorJson.Default); }
        catch (JsonFileException e) { throw new LevelImportException(Words(e.Member, e.Line, e.Problem), e); }
        if (doc.format != SharedLevelDocument.FormatName)
            throw new LevelImportException($"format is \"{doc.format}\", not \"{SharedLevelDocument.FormatName}\"");
        if (doc.version != SharedLevelDocument.CurrentVersion)
            throw new LevelImportException(doc.version > SharedLevelDocument.CurrentVersion
                ? $"it was made by a newer version of the game (level format {doc.version}; this one reads {SharedLevelDocument.CurrentVersion})"
                : $"version {doc.version} is not a level format (this game reads {SharedLevelDocument.CurrentVersion})");
        if (LevelNames.Refusal(doc.name) is { } why) throw new LevelImportException($"the name \"{Show(doc.name)}\" cannot be used: {why.fallback}");
        var name = doc.name;
        int size = doc.record.width;
        // the maps are the level's own files: whatever the record names, it reads these
        var record = doc.record with { map = null, turnMap = null, buildingMap = null, RoadMap = null };
        string Blank(char c) => string.Join("\n", Enumerable.Repeat(new string(c, Math.Clamp(size, 0, data.LargestGrid)), Math.Clamp(size, 0, data.LargestGrid)));
        var texts = new MapTexts(doc.maps.world, doc.maps.building ?? Blank(CellCode.Erased), doc.maps.turns, doc.maps.road ?? Blank('0'), record.MaxBuildings);
        var files = new MemoryTextResources();
        foreach (var (resource, contents) in EditorLevelFiles.Files(name, record, texts)) files.Texts[resource] = contents;
        try { LevelStore.Read(name, files, data); }
        catch (DataFileException e) { throw new LevelImportException(e.Message.Replace(LevelRecordReader.Folder, "", StringComparison.Ordinal), e); }
        catch (LevelLoadException e) { throw new LevelImportException(e.Message.Replace(LevelRecordReader.Folder, "", StringComparison.Ordinal), e); }
        return new ImportedLevel(name, record, texts);
    }

    private static string Words(string member, int line, string problem) =>
        (member.Length > 0 ? member + ": " : "") + problem + (line > 0 ? $" (line {line})" : "");

    // a name from outside is shown, never trusted: cut short and without control characters
    private static string Show(string name) => new(name.Take(40).Select(c => char.IsControl(c) ? '?' : c).ToArray());
}

/// <summary>A shared level that passed every check, ready to be saved under its name.</summary>
public sealed record ImportedLevel(string Name, LevelRecord Record, MapTexts Texts);
