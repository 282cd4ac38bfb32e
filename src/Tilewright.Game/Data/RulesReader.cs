/*
 * Turns the parsed rules into lookup tables, stopping at the first entry that breaks a rule. Read
 * parses the text and hands it to a reader made for that one call, whose Build goes through the
 * sections in a fixed order: classes, groups, happiness, build tables, preview. The order matters
 * because Names and Known resolve against the classes and the groups gathered so far. Names and
 * Known also fill the shared group table and name list as they go, and both end up in the finished
 * GameRules.
 */
namespace Tilewright.Data;

/// <summary>Reads data/rules.json into <see cref="GameRules"/>, with errors that point at the line and member.</summary>
internal sealed class RulesReader
{
    /// <summary>
    /// Groups that must be present by name; Build refuses a file lacking one, though an empty group
    /// passes.
    /// </summary>
    private static readonly string[] RequiredGroups =
    [
        GameRules.WindParkNeighboursGroup, GameRules.PollutersGroup, GameRules.TrainGroup, GameRules.StationPartnersGroup,
        GameRules.UnwiredGroup, GameRules.UnpoweredGroup, GameRules.PowerFreeGroup, GameRules.EatersGroup,
    ];

    private readonly string _file;
    private readonly string _json;
    /// <summary>
    /// Filled one group at a time while Build runs, so a look-up sees only the groups already
    /// resolved. The finished rules receive this same dictionary.
    /// </summary>
    private readonly Dictionary<string, IReadOnlySet<string>> _groups = new(StringComparer.Ordinal);
    /// <summary>
    /// Pairs of a class name and the field path that mentions it; a class named in three places
    /// appears three times.
    /// </summary>
    private readonly List<(string, string)> _named = new();

    private RulesReader(string file, string json)
    {
        _file = file;
        _json = json;
    }

    public static GameRules Read(string file, string? json)
    {
        var raw = JsonData.Parse<RulesFile>(file, json, DataJson.Default);
        return new RulesReader(file, json!).Build(raw);
    }

    private GameRules Build(RulesFile raw)
    {
        // Ordinal comparison makes names case-sensitive throughout.
        var classes = new Dictionary<string, ClassRule>(StringComparer.Ordinal);
        foreach (var (name, e) in raw.classes)
        {
            string field = $"classes.{name}";
            _named.Add((name, field));
            if (e is null) throw Error(field, "a class entry cannot be null");
            // Zero means the class makes no energy. A divisor of 4 with energyUse 0 passes, while
            // 4 with energyUse 2 is refused by the next check.
            if (e.energyOutputDivisor < 0) throw Error($"{field}.energyOutputDivisor", "cannot be negative");
            if (e.energyOutputDivisor > 0 && e.energyUse != 0)
                throw Error($"{field}.energyUse", "a class either makes energy (energyOutputDivisor) or uses it, not both");
            classes[name] = new ClassRule
            {
                EnergyUse = e.energyUse, EnergyOutputDivisor = e.energyOutputDivisor, BigCountsTwice = e.bigCountsTwice,
                Population = e.population, PopulationFromOutput = e.populationFromOutput, HouseSlots = e.houseSlots,
                Income = Income($"{field}.income", e.income), HotelProfit = e.hotelProfit,
            };
        }

        foreach (var (name, members) in raw.groups)
        {
            string field = $"groups.{name}";
            // Names looks for a group before a class, so a shared name would silently hide the
            // class.
            if (classes.ContainsKey(name)) throw Error(field, $"a group cannot have the name of the class \"{name}\"");
            // The group is stored only after its members resolve, so it can include groups above
            // it but neither itself nor a later one.
            _groups[name] = Names(field, members, classes);
        }
        // Runs once all groups are in, so their order in the file is free here. The error points
        // at the whole section, as a missing group has no place of its own.
        foreach (var g in RequiredGroups)
            if (!_groups.ContainsKey(g)) throw Error("groups", $"the group \"{g}\" is missing");

        var happiness = new Dictionary<string, HappinessRule>(StringComparer.Ordinal);
        foreach (var (name, e) in raw.happiness)
        {
            string field = $"happiness.{name}";
            Known(field, name, classes);
            if (e is null) throw Error(field, "a happiness rule cannot be null");
            happiness[name] = new HappinessRule
            {
                ResetsBase = e.resetsBase, NoPower = e.noPower, NoFood = e.noFood, NoFoodScalesWithBig = e.noFoodScalesWithBig,
                NoFoodPerNeighbour = e.noFoodPerNeighbour, Neighbours = Rows($"{field}.neighbours", e.neighbours, classes),
            };
        }

        // Only the keys of buildReactions must be classes; the keys of the other two tables are
        // taken as written, though their rows are checked alike.
        var reactions = Tables("buildReactions", raw.buildReactions, classes, keysAreClasses: true);
        var scores = Tables("buildScores", raw.buildScores, classes, keysAreClasses: false);
        var effects = Tables("preview.neighbourEffects", raw.preview.neighbourEffects, classes, keysAreClasses: false);

        var own = new Dictionary<string, PreviewOwnHappiness>(StringComparer.Ordinal);
        foreach (var (section, e) in raw.preview.ownHappiness)
        {
            string field = $"preview.ownHappiness.{section}";
            if (e is null) throw Error(field, "cannot be null");
            // Happiness keys have already passed Known, so having a rule also proves that the
            // class exists, and the name only needs recording.
            if (!happiness.ContainsKey(e.className)) throw Error($"{field}.class", $"\"{e.className}\" has no happiness rule");
            _named.Add((e.className, $"{field}.class"));
            own[section] = new PreviewOwnHappiness(e.className, e.big);
        }

        var differences = new List<PreviewDifference>();
        for (int i = 0; i < raw.preview.differences.Count; i++)
        {
            string field = $"preview.differences[{i}]";
            var d = raw.preview.differences[i] ?? throw Error(field, "cannot be null");
            // Needs the finished ownHappiness table, so this loop must stay after the one that
            // fills it.
            if (d.section != GameRules.IncomeSection && !own.ContainsKey(d.section))
                throw Error($"{field}.section", $"\"{d.section}\" is neither a section of ownHappiness nor \"{GameRules.IncomeSection}\"");
            if (string.IsNullOrWhiteSpace(d.why)) throw Error($"{field}.why", "say why the preview differs from the recount");
            differences.Add(new PreviewDifference(d.section, Names($"{field}.ignore", d.ignore, classes), d.why));
        }

        return new GameRules
        {
            Groups = _groups, Classes = classes, HotelProfitBase = raw.hotelProfitBase, Happiness = happiness,
            BuildReactions = reactions, BuildScores = scores, PreviewOwnHappiness = own, PreviewDifferences = differences,
            PreviewEffects = effects, NamedClasses = _named, Json = _json,
        };
    }

    /// <summary>
    /// Resolves each keyed list of rows; with keysAreClasses the key itself must be a class and is
    /// recorded as a mention.
    /// </summary>
    private Dictionary<string, IReadOnlyList<NeighbourRule>> Tables(string field, Dictionary<string, List<NeighbourEntry>> tables,
        Dictionary<string, ClassRule> classes, bool keysAreClasses)
    {
        var result = new Dictionary<string, IReadOnlyList<NeighbourRule>>(StringComparer.Ordinal);
        foreach (var (key, rows) in tables)
        {
            if (keysAreClasses) Known($"{field}.{key}", key, classes);
            result[key] = Rows($"{field}.{key}", rows, classes);
        }
        return result;
    }

    /// <summary>
    /// Keeps the rows in file order, which carries meaning: RecountTable takes the first happiness
    /// row that matches a neighbour, so a broad row placed early hides later ones.
    /// </summary>
    private IReadOnlyList<NeighbourRule> Rows(string field, List<NeighbourEntry>? rows, Dictionary<string, ClassRule> classes)
    {
        if (rows is null) throw Error(field, "a table cannot be null");
        var result = new List<NeighbourRule>(rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            string row = $"{field}[{i}]";
            var e = rows[i] ?? throw Error(row, "a row cannot be null");
            // With except set, a row matching no names would apply to every neighbour; without it,
            // to none.
            if (e.of.Count == 0) throw Error($"{row}.of", "a row must name at least one class or group");
            // Accepts 0 to 8, so -1 and 9 are both refused.
            if (e.icon is < 0 or > 8) throw Error($"{row}.icon", $"reaction icons are 1 to 8 (0 for none), not {e.icon}");
            result.Add(new NeighbourRule
            {
                Classes = Names($"{row}.of", e.of, classes), Except = e.except, Amount = e.amount, ScalesWithBig = e.scalesWithBig,
                ScalesWithNeighbourBig = e.scalesWithNeighbourBig, TimesResources = e.timesResources, OnBase = e.onBase,
                Icon = e.icon, Food = e.food, Gold = e.gold,
            });
        }
        return result;
    }

    /// <summary>Resolves a list of class and group names (groups defined above it) into a set of classes.</summary>
    private IReadOnlySet<string> Names(string field, List<string>? names, Dictionary<string, ClassRule> classes)
    {
        if (names is null) throw Error(field, "a list of names cannot be null");
        var set = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < names.Count; i++)
        {
            var name = names[i];
            // Group members were recorded when the group was read, so using a group adds no new
            // mention. The set also merges overlaps: a class listed both directly and through a
            // group counts once.
            if (name is not null && _groups.TryGetValue(name, out var group)) set.UnionWith(group);
            else
            {
                // The index leads to the exact name: the second name of a third row gives a path
                // ending in [2].of[1].
                Known($"{field}[{i}]", name, classes);
                set.Add(name!);
            }
        }
        return set;
    }

    /// <summary>
    /// Throws unless the name is a class, and otherwise records the mention; null fails like an
    /// unknown name.
    /// </summary>
    private void Known(string field, string? name, Dictionary<string, ClassRule> classes)
    {
        if (name is null || !classes.ContainsKey(name))
            throw Error(field, $"\"{name}\" is neither a class of the classes table nor a group defined before it");
        _named.Add((name, field));
    }

    /// <summary>
    /// An absent or empty income means none; matching is exact, so "Resources" with a capital is
    /// refused.
    /// </summary>
    private IncomeKind Income(string field, string? income) => income switch
    {
        "" or null => IncomeKind.None,
        "resources" => IncomeKind.Resources,
        "resourcesAndExtra" => IncomeKind.ResourcesAndExtra,
        "hotelProfit" => IncomeKind.HotelProfit,
        _ => throw Error(field, $"unknown income \"{income}\" (resources, resourcesAndExtra or hotelProfit)"),
    };

    /// <summary>
    /// Returns the exception rather than throwing it, so callers can write throw inside ?? and
    /// switch expressions. The line is looked up in the kept JSON text only when something has
    /// failed.
    /// </summary>
    private DataFileException Error(string field, string problem) => new(_file, JsonData.LineOf(_json, field), field, problem);
}
