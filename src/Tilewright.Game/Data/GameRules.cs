namespace Tilewright.Data;

/// <summary>
/// The game's rules as data (data/rules.json): what each building class adds at a recount, the class
/// groups, the happiness, build-reaction and build-score tables and the preview's own tables. Immutable.
/// </summary>
public sealed class GameRules
{
    public const string File = "rules.json";

    /// <summary>Group names the code asks for; the file must define them.</summary>
    public const string WindParkNeighboursGroup = "windParkNeighbours", PollutersGroup = "polluters", TrainGroup = "train",
        StationPartnersGroup = "stationPartners", UnwiredGroup = "unwired", UnpoweredGroup = "unpowered", PowerFreeGroup = "powerFree", EatersGroup = "eaters";

    /// <summary>The section of the preview differences that covers the income a change of power adds or takes.</summary>
    public const string IncomeSection = "income";

    private static readonly Lazy<GameRules> _shipped = new(LoadShipped);

    /// <summary>The rules shipped with the game, for tile records that live outside a play scene.</summary>
    public static GameRules Shipped => _shipped.Value;

    public static GameRules FromText(string? json) => RulesReader.Read(File, json);

    public required IReadOnlyDictionary<string, IReadOnlySet<string>> Groups { get; init; }
    public required IReadOnlyDictionary<string, ClassRule> Classes { get; init; }
    public int HotelProfitBase { get; init; }
    public required IReadOnlyDictionary<string, HappinessRule> Happiness { get; init; }
    public required IReadOnlyDictionary<string, IReadOnlyList<NeighbourRule>> BuildReactions { get; init; }
    /// <summary>Keyed by template name.</summary>
    public required IReadOnlyDictionary<string, IReadOnlyList<NeighbourRule>> BuildScores { get; init; }
    public required IReadOnlyDictionary<string, PreviewOwnHappiness> PreviewOwnHappiness { get; init; }
    public required IReadOnlyList<PreviewDifference> PreviewDifferences { get; init; }
    public required IReadOnlyDictionary<string, IReadOnlyList<NeighbourRule>> PreviewEffects { get; init; }

    /// <summary>Every class name the file uses and the field that names it, for checks against the templates.</summary>
    internal IReadOnlyList<(string Class, string Field)> NamedClasses { get; init; } = Array.Empty<(string, string)>();
    internal string Json { get; init; } = "";

    public IReadOnlySet<string> WindParkNeighbours => Groups[WindParkNeighboursGroup];
    public IReadOnlySet<string> Polluters => Groups[PollutersGroup];
    public IReadOnlySet<string> Train => Groups[TrainGroup];
    public IReadOnlySet<string> StationPartners => Groups[StationPartnersGroup];
    public IReadOnlySet<string> Unwired => Groups[UnwiredGroup];
    public IReadOnlySet<string> Unpowered => Groups[UnpoweredGroup];
    public IReadOnlySet<string> PowerFree => Groups[PowerFreeGroup];
    public IReadOnlySet<string> Eaters => Groups[EatersGroup];

    private RecountTable? _recount;

    /// <summary>The recount's tables by class number, built on first use.</summary>
    public RecountTable Recount => _recount ??= new RecountTable(this);

    public ClassRule Class(string cubeClass) => Classes.TryGetValue(cubeClass, out var r) ? r : ClassRule.Nothing;

    public HappinessRule? HappinessOf(string cubeClass) => Happiness.GetValueOrDefault(cubeClass);

    public IReadOnlyList<NeighbourRule> BuildReactionsOf(string cubeClass) => BuildReactions.GetValueOrDefault(cubeClass) ?? Array.Empty<NeighbourRule>();

    public IReadOnlyList<NeighbourRule> BuildScoresOf(string templateName) => BuildScores.GetValueOrDefault(templateName) ?? Array.Empty<NeighbourRule>();

    public IReadOnlyList<NeighbourRule> PreviewEffectsOf(string section) => PreviewEffects.GetValueOrDefault(section) ?? Array.Empty<NeighbourRule>();

    /// <summary>The neighbour classes a preview section leaves out.</summary>
    public IReadOnlySet<string> PreviewIgnored(string section)
    {
        var set = new HashSet<string>();
        foreach (var d in PreviewDifferences) if (d.Section == section) set.UnionWith(d.Ignore);
        return set;
    }

    /// <summary>Fails when the file names a class no template carries, pointing at the first such name.</summary>
    internal void CheckClassesAgainst(IReadOnlySet<string> templateClasses)
    {
        foreach (var (cls, field) in NamedClasses)
            if (!templateClasses.Contains(cls))
                throw new DataFileException(File, JsonData.LineOf(Json, field), field, $"no template has the class \"{cls}\"");
    }

    private static GameRules LoadShipped()
    {
        using var stream = typeof(GameRules).Assembly.GetManifestResourceStream("Tilewright.Data.rules.json")
                           ?? throw new DataFileException(File, 0, "", "the shipped rules are missing from the game");
        using var reader = new StreamReader(stream);
        return FromText(reader.ReadToEnd());
    }
}
