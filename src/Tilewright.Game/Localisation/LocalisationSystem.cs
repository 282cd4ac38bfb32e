using Tilewright.Platform;

namespace Tilewright.Localisation;

/// <summary>
/// The process-wide language tables: built once from the "localisation" resource on the first lookup,
/// then read by the current <see cref="language"/>. Switching the language only changes which table is read.
/// </summary>
public static class LocalisationSystem
{
    private static ITextResources? _resources;
    private static ILog? _log;

    /// <summary>The language every later lookup reads; English until the menu sets it.</summary>
    public static Language language { get; set; } = Language.English;

    public static Dictionary<string, string> localisiedEN { get; private set; } = new();
    public static Dictionary<string, string> localisiedNL { get; private set; } = new();
    public static Dictionary<string, string> localisiedHU { get; private set; } = new();
    public static Dictionary<string, string> localisiedDE { get; private set; } = new();
    public static Dictionary<string, string> localisiedIT { get; private set; } = new();
    public static Dictionary<string, string> localisiedES { get; private set; } = new();

    public static bool isInit { get; private set; }
    public static CSVloader? csvLoader { get; private set; }

    /// <summary>
    /// Where the tables come from and where problems are logged. Call once at start, before the first lookup;
    /// without it the tables come from the data folder beside the program and problems go to the console.
    /// Tables already built are dropped and built again from the new source on the next lookup.
    /// </summary>
    public static void Configure(ITextResources resources, ILog log)
    {
        _resources = resources;
        _log = log;
        DropTables();
    }

    /// <summary>Back to the state of a fresh process (English, no tables), reading from the given source.</summary>
    internal static void ResetForTests(ITextResources? resources = null, ILog? log = null)
    {
        _resources = resources;
        _log = log;
        language = Language.English;
        DropTables();
    }

    public static void Init()
    {
        var loader = new CSVloader(_resources ?? DataFolderResources(), _log ?? new FileLog(null));
        csvLoader = loader;
        loader.LoadCSV();
        localisiedEN = loader.GetDictionaryValues("en");
        localisiedNL = loader.GetDictionaryValues("nl");
        localisiedHU = loader.GetDictionaryValues("hu");
        localisiedDE = loader.GetDictionaryValues("de");
        localisiedIT = loader.GetDictionaryValues("it");
        localisiedES = loader.GetDictionaryValues("es");
        isInit = true;
    }

    /// <summary>The text of <paramref name="key"/> in the current language; null when that language has no such key.</summary>
    public static string? GetLocalisedValue(string key)
    {
        if (!isInit) Init();
        if (key is null) return null;
        var table = language switch
        {
            Language.English => localisiedEN,
            Language.Nederlands => localisiedNL,
            Language.Hongaars => localisiedHU,
            Language.Duits => localisiedDE,
            Language.Italliaans => localisiedIT,
            Language.Spaans => localisiedES,
            _ => null,
        };
        if (table == null) return key;
        return table.TryGetValue(key, out var text) ? text : null;
    }

    /// <summary>The English table itself, built if needed; for authoring tools.</summary>
    public static Dictionary<string, string> GetDictionaryForEditor()
    {
        if (!isInit) Init();
        return localisiedEN;
    }

    /// <summary>Every text of every language, built if needed; the desktop takes the characters its font must hold from it.</summary>
    public static IEnumerable<string> AllTexts()
    {
        if (!isInit) Init();
        return new[] { localisiedEN, localisiedNL, localisiedHU, localisiedDE, localisiedIT, localisiedES }.SelectMany(t => t.Values);
    }

    /// <summary>Switches to the language of a stored window code ("EN", "NL", "HU", "DE", "ES"); any other code changes nothing.</summary>
    public static bool UseLanguageCode(string? code)
    {
        if (!LanguageCodes.TryGetLanguage(code, out var chosen)) return false;
        language = chosen;
        return true;
    }

    private static void DropTables()
    {
        isInit = false;
        csvLoader = null;
        localisiedEN = new();
        localisiedNL = new();
        localisiedHU = new();
        localisiedDE = new();
        localisiedIT = new();
        localisiedES = new();
    }

    private static FileTextResources DataFolderResources() => new(Path.Combine(AppContext.BaseDirectory, "data"));
}
