using Tilewright.Platform;

namespace Tilewright.Localisation;

/// <summary>
/// The language tables: built once from the "localisation" resource on the first lookup, then read by the
/// current <see cref="language"/>. Switching the language only changes which table is read.
/// </summary>
public static class LocalisationSystem
{
    /// <summary>Where the tables come from, the language and the tables themselves.</summary>
    private sealed class State
    {
        public ITextResources? Resources;
        public ILog? Log;
        public Language Language = Language.English;
        public Dictionary<string, string> EN = new(), NL = new(), HU = new(), DE = new(), IT = new(), ES = new();
        public bool IsInit;
        public CSVloader? Loader;
    }

    // The language is the player's: one for the program, shared by every scene and by the window's font. A thread
    // that asks for tables of its own (a test) gets them, so tests on other threads never see its language.
    private static readonly State s_program = new();
    [ThreadStatic] private static State? t_own;
    private static State Now => t_own ?? s_program;

    /// <summary>The language every later lookup reads; English until the menu sets it.</summary>
    public static Language language { get => Now.Language; set => Now.Language = value; }

    public static Dictionary<string, string> localisiedEN => Now.EN;
    public static Dictionary<string, string> localisiedNL => Now.NL;
    public static Dictionary<string, string> localisiedHU => Now.HU;
    public static Dictionary<string, string> localisiedDE => Now.DE;
    public static Dictionary<string, string> localisiedIT => Now.IT;
    public static Dictionary<string, string> localisiedES => Now.ES;

    public static bool isInit => Now.IsInit;
    public static CSVloader? csvLoader => Now.Loader;

    /// <summary>
    /// Where the tables come from and where problems are logged. Call once at start, before the first lookup;
    /// without it the tables come from the data folder beside the program and problems go to the console.
    /// Tables already built are dropped and built again from the new source on the next lookup.
    /// </summary>
    public static void Configure(ITextResources resources, ILog log)
    {
        var state = Now;
        state.Resources = resources;
        state.Log = log;
        DropTables(state);
    }

    /// <summary>This thread's own state, as a fresh process has it (English, no tables), reading from the given source.</summary>
    internal static void ResetForTests(ITextResources? resources = null, ILog? log = null) =>
        t_own = new State { Resources = resources, Log = log };

    public static void Init()
    {
        var state = Now;
        var loader = new CSVloader(state.Resources ?? DataFolderResources(), state.Log ?? new FileLog(null));
        loader.LoadCSV();
        state.Loader = loader;
        state.EN = loader.GetDictionaryValues("en");
        state.NL = loader.GetDictionaryValues("nl");
        state.HU = loader.GetDictionaryValues("hu");
        state.DE = loader.GetDictionaryValues("de");
        state.IT = loader.GetDictionaryValues("it");
        state.ES = loader.GetDictionaryValues("es");
        state.IsInit = true;
    }

    /// <summary>The text of <paramref name="key"/> in the current language; null when that language has no such key.</summary>
    public static string? GetLocalisedValue(string key)
    {
        var state = Now;
        if (!state.IsInit) Init();
        if (key is null) return null;
        var table = state.Language switch
        {
            Language.English => state.EN,
            Language.Nederlands => state.NL,
            Language.Hongaars => state.HU,
            Language.Duits => state.DE,
            Language.Italliaans => state.IT,
            Language.Spaans => state.ES,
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
        var s = Now;
        return new[] { s.EN, s.NL, s.HU, s.DE, s.IT, s.ES }.SelectMany(t => t.Values);
    }

    /// <summary>Switches to the language of a stored window code ("EN", "NL", "HU", "DE", "ES"); any other code changes nothing.</summary>
    public static bool UseLanguageCode(string? code)
    {
        if (!LanguageCodes.TryGetLanguage(code, out var chosen)) return false;
        language = chosen;
        return true;
    }

    private static void DropTables(State state)
    {
        state.IsInit = false;
        state.Loader = null;
        state.EN = new();
        state.NL = new();
        state.HU = new();
        state.DE = new();
        state.IT = new();
        state.ES = new();
    }

    private static FileTextResources DataFolderResources() => new(Path.Combine(AppContext.BaseDirectory, "data"));
}
