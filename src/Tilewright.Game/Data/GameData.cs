/*
 * Turns the texts of templates.json, buildings.json, tables.json and the rules into cross-checked
 * lookups, all inside the private constructor. Load and both FromTexts overloads end there. The
 * rules are set first, then AddTemplates fills the two dictionaries from both template files, then
 * TableReader turns the names in the tables into templates from those dictionaries. Each stage
 * reads what the one before it stored, so the order must stay. A failed check throws a
 * DataFileException naming the file, line and field, and then no GameData comes out.
 */
using System.Numerics;
using Tilewright.Platform;

namespace Tilewright.Data;

/// <summary>
/// The authored game data a play scene is made from: every template (terrain, pre-placed and menu
/// buildings, previews) and the tables that index them. Loaded once; templates are immutable.
/// </summary>
public sealed class GameData
{
    public const string TemplatesFile = "templates.json";
    public const string BuildingsFile = "buildings.json";
    public const string TablesFile = "tables.json";
    public const string RulesFile = GameRules.File;

    /// <summary>
    /// Both dictionaries compare names ordinally, so case counts, and AddTemplates writes them as a
    /// pair under the same key. Resolve relies on that when it indexes _definitions with a name it
    /// found here.
    /// </summary>
    private readonly Dictionary<string, Template> _templates;
    private readonly Dictionary<string, TemplateDefinition> _definitions;

    public IReadOnlyDictionary<string, Template> Templates => _templates;
    public IReadOnlyDictionary<string, TemplateDefinition> Definitions => _definitions;

    public IReadOnlyList<Template> allLevelBlocksA { get; }
    public IReadOnlyList<Template> allLevelBlocksB { get; }
    public IReadOnlyList<Template> allLevelBlocks_Harbor { get; }
    public IReadOnlyList<Template> BuildingBlocks { get; }
    public Template emptyCube { get; }
    /// <summary>The build menu's templates in menu order.</summary>
    public IReadOnlyList<Template> Buildings { get; }
    /// <summary>The preview template of each menu entry, in the same order.</summary>
    public IReadOnlyList<Template> allBuildOptions { get; }
    public Template CantBuild { get; }
    public IReadOnlyList<Vector3> cameraPlacement { get; }
    public IReadOnlyList<float> focusDistance { get; }
    /// <summary>The rules of the game (data/rules.json) that the recount, happiness and preview read.</summary>
    public GameRules Rules { get; }

    /// <summary>Smallest grid width the camera tables serve; entry i is for width i + 3.</summary>
    public const int SmallestGrid = 3;
    /// <summary>
    /// With 5 entries in each camera table this is 3 + 5 - 1 = 7, so widths 3 to 7 are served. The
    /// constructor refuses empty tables and tables of unequal length, so the result is at least
    /// SmallestGrid.
    /// </summary>
    public int LargestGrid => SmallestGrid + Math.Min(cameraPlacement.Count, focusDistance.Count) - 1;

    /// <summary>
    /// For names that must exist: an unknown one throws. Use TryGetTemplate where a miss is a
    /// normal outcome.
    /// </summary>
    public Template Template(string name) =>
        _templates.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"no template named \"{name}\"");

    /// <summary>
    /// On false the out value is null in spite of its non-null type, so test the result before
    /// using it.
    /// </summary>
    public bool TryGetTemplate(string name, out Template template) => _templates.TryGetValue(name, out template!);

    /// <summary>Reads the four data files; <paramref name="make"/> turns each definition into a template
    /// (the layers above give templates their components).</summary>
    public static GameData Load(ITextResources resources, Func<TemplateDefinition, Template> make) =>
        FromTexts(resources.Load(TemplatesFile), resources.Load(BuildingsFile), resources.Load(TablesFile), resources.Load(RulesFile), make);

    /// <summary>The templates and tables from these texts, with the shipped rules.</summary>
    public static GameData FromTexts(string? templatesJson, string? buildingsJson, string? tablesJson, Func<TemplateDefinition, Template> make) =>
        new(templatesJson, buildingsJson, tablesJson, GameRules.Shipped, make);

    public static GameData FromTexts(string? templatesJson, string? buildingsJson, string? tablesJson, string? rulesJson,
        Func<TemplateDefinition, Template> make) =>
        new(templatesJson, buildingsJson, tablesJson, GameRules.FromText(rulesJson), make);

    /// <summary>
    /// Called once for each definition, after that entry has passed its checks. The template it
    /// returns must carry the definition's name, because the constructor goes from Template.Name
    /// back to _definitions.
    /// </summary>
    private readonly Func<TemplateDefinition, Template> _make;

    private GameData(string? templatesJson, string? buildingsJson, string? tablesJson, GameRules rules, Func<TemplateDefinition, Template> make)
    {
        // _make and Rules must be set before AddTemplates runs: it calls the one and checks
        // classes and groups against the other.
        _make = make;
        Rules = rules;
        _templates = new Dictionary<string, Template>(StringComparer.Ordinal);
        _definitions = new Dictionary<string, TemplateDefinition>(StringComparer.Ordinal);
        // Both files share one set of names. They are read in this order, so a name used in both
        // is reported as a duplicate in buildings.json.
        AddTemplates(TemplatesFile, templatesJson);
        AddTemplates(BuildingsFile, buildingsJson);
        // Waits for both template files, since TileClasses collects from all the definitions
        // loaded so far.
        rules.CheckClassesAgainst(TileClasses());

        var tables = JsonData.Parse<TableFile>(TablesFile, tablesJson, DataJson.Default);
        // The reader gets the raw text beside the parsed tables because it looks up line numbers
        // there for its errors.
        var reader = new TableReader(this, tablesJson);
        // For the lists read with exact: false the number is a minimum: 24 names or more pass
        // here, and the extra ones are kept.
        allLevelBlocksA = reader.List(nameof(TableFile.allLevelBlocksA), tables.allLevelBlocksA, 24, exact: false, needsTile: true);
        allLevelBlocksB = reader.List(nameof(TableFile.allLevelBlocksB), tables.allLevelBlocksB, 24, exact: false, needsTile: true);
        allLevelBlocks_Harbor = reader.List(nameof(TableFile.allLevelBlocks_Harbor), tables.allLevelBlocks_Harbor, 1, exact: false, needsTile: true);
        BuildingBlocks = reader.List(nameof(TableFile.BuildingBlocks), tables.BuildingBlocks, 19, exact: false, needsTile: true);
        emptyCube = reader.One(nameof(TableFile.emptyCube), tables.emptyCube, needsTile: true);
        // This list and allBuildOptions must both hold exactly 16 entries, which lets index i pair
        // a menu building with its preview.
        Buildings = reader.List(nameof(TableFile.Buildings), tables.Buildings, 16, exact: true, needsTile: true);
        for (int i = 0; i < Buildings.Count; i++)
            if (KindOf(Buildings[i].Name) is null)
                throw reader.Error($"{nameof(TableFile.Buildings)}[{i}]", $"template \"{Buildings[i].Name}\" has no kind part in {BuildingsFile}");
        // The sequence starts with the menu's definitions and then runs through all of them, so a
        // menu building occurs twice and definitions without a kind are included.
        Kinds = new KindTable(Buildings.Select(b => _definitions[b.Name]).Concat(_definitions.Values));
        allBuildOptions = reader.List(nameof(TableFile.allBuildOptions), tables.allBuildOptions, 16, exact: true, needsTile: false);
        CantBuild = reader.One(nameof(TableFile.CantBuild), tables.CantBuild, needsTile: false);
        for (int i = 0; i < allLevelBlocks_Harbor.Count; i++)
            if (_definitions[allLevelBlocks_Harbor[i].Name].harbor is null)
                throw reader.Error($"{nameof(TableFile.allLevelBlocks_Harbor)}[{i}]", $"template \"{allLevelBlocks_Harbor[i].Name}\" has no harbor part");

        // The pattern refuses a null entry as well as one of the wrong length. ToList runs the
        // selection at once, so a bad entry throws here and not on a later read.
        cameraPlacement = tables.cameraPlacement.Select((p, i) => p is { Length: 3 }
            ? new Vector3(p[0], p[1], p[2])
            : throw reader.Error($"{nameof(TableFile.cameraPlacement)}[{i}]", "a camera placement needs three numbers (x, y, z)")).ToList();
        focusDistance = tables.focusDistance;
        // Both tables are indexed by grid width - 3, so 5 placements with 4 distances are refused,
        // as are two empty tables.
        if (cameraPlacement.Count == 0 || cameraPlacement.Count != focusDistance.Count)
            throw reader.Error(nameof(TableFile.focusDistance),
                $"cameraPlacement ({cameraPlacement.Count}) and focusDistance ({focusDistance.Count}) need one entry per grid size, from width 3 up");
    }

    /// <summary>Every class a tile made from these templates can carry; a harbour piece is a construction site until it becomes a harbour.</summary>
    public IReadOnlySet<string> TileClasses()
    {
        var classes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var d in _definitions.Values)
        {
            if (d.tile is { } t) classes.Add(t.CubeClass);
            // Both classes are added whatever class the definition's own tile names, or if it has
            // no tile.
            if (d.harbor is not null) classes.UnionWith([BuildingClass.Construction, BuildingClass.Harbor]);
        }
        return classes;
    }

    private void AddTemplates(string file, string? json)
    {
        var parsed = JsonData.Parse<TemplateFile>(file, json, DataJson.Default);
        for (int i = 0; i < parsed.templates.Count; i++)
        {
            var d = parsed.templates[i];
            string field = $"templates[{i}]";
            // A field left out of the JSON has no line of its own, so the error then points at the
            // line of the whole entry while its text still names the missing field.
            DataFileException Bad(string sub, string problem) =>
                new(file, JsonData.LineOf(json, $"{field}.{sub}") is > 0 and var l ? l : JsonData.LineOf(json, field), $"{field}.{sub}", problem);
            // Must come before the other checks, which all read members of d.
            if (d is null) throw new DataFileException(file, JsonData.LineOf(json, field), field, "a template cannot be null");
            if (d.name.Length == 0) throw Bad("name", "every template needs a name");
            if (_templates.ContainsKey(d.name)) throw Bad("name", $"a second template named \"{d.name}\"");
            if (d.visualKey.Length == 0) throw Bad("visualKey", $"template \"{d.name}\" needs a visual key");
            if (d.tag.Length == 0) throw Bad("tag", $"template \"{d.name}\" needs a tag");
            if (d.hasSound && d.sound.Length == 0) throw Bad("sound", $"template \"{d.name}\" has a sound of its own but names no clip");
            if (d.livingWorld is { } lw && lw.activeTurnSide is not ("A" or "B"))
                throw Bad("livingWorld.activeTurnSide", $"the living-world side must be \"A\" or \"B\", not \"{lw.activeTurnSide}\"");
            // Only definitions with a tile part are held to the classes table; the empty class
            // needs an entry there like any other.
            if (d.tile is { } tile && !Rules.Classes.ContainsKey(tile.CubeClass))
                throw Bad("tile.CubeClass", $"the class \"{tile.CubeClass}\" has no entry in the classes table of {RulesFile}");
            if (d.kind is { } kind) CheckKind(kind, d.name, Bad);
            // Empty neighbours means no group is named, so nothing is looked up.
            if (d.kind is { neighbours.Length: > 0 } k && !Rules.Groups.ContainsKey(k.neighbours))
                throw Bad("kind.neighbours", $"there is no class group \"{k.neighbours}\" in {RulesFile}");
            // Stored only after every check has passed, so _make never receives a refused
            // definition.
            _definitions[d.name] = d;
            _templates[d.name] = _make(d);
        }
    }

    /// <summary>
    /// The picture names accepted both for a kind's yieldIcon and for the icon of each of its
    /// lines.
    /// </summary>
    private static readonly string[] Icons = ["gold", "food", "power", "population", "happy", "sad", "wood"];

    /// <summary>
    /// Throws at the first fault and returns nothing. The bad delegate comes from AddTemplates and
    /// already knows the file and the entry, so fields are given relative to the template.
    /// </summary>
    private static void CheckKind(KindDefinition kind, string template, Func<string, string, DataFileException> bad)
    {
        if (kind.name.Length == 0) throw bad("kind.name", $"the kind of \"{template}\" needs a name");
        // A kind may leave its rule empty; only a rule that is given must be a known one.
        if (kind.rule.Length > 0 && !KindDefinition.Rules.Contains(kind.rule))
            throw bad("kind.rule", $"there is no rule \"{kind.rule}\" (rules: {string.Join(", ", KindDefinition.Rules)})");
        // The first entry of Signs is accepted too, but the message leaves it out of the list of
        // choices.
        if (!KindDefinition.Signs.Contains(kind.sign))
            throw bad("kind.sign", $"there is no sign \"{kind.sign}\" (signs: {string.Join(", ", KindDefinition.Signs.Skip(1))})");
        if (kind.costIn is not ("gold" or "food" or "energy")) throw bad("kind.costIn", "a cost is paid in \"gold\", \"food\" or \"energy\"");
        if (!Icons.Contains(kind.yieldIcon)) throw bad("kind.yieldIcon", $"no picture \"{kind.yieldIcon}\" (pictures: {string.Join(", ", Icons)})");
        // The parsed condition is thrown away: this only proves that the text can be read.
        for (int i = 0; i < kind.place.Count; i++)
            if (KindCheck.ParseCondition(kind.place[i]) is null)
                throw bad($"kind.place[{i}]", $"\"{kind.place[i]}\" is not a condition such as \"food > 1\" over {string.Join(", ", KindCheck.Values)}");
        if (kind.lines.Count is < 2 or > 3) throw bad("kind.lines", "the window shows two or three slots");
        for (int i = 0; i < kind.lines.Count; i++)
        {
            var line = kind.lines[i];
            if (!Icons.Contains(line.icon)) throw bad($"kind.lines[{i}].icon", $"no picture \"{line.icon}\" (pictures: {string.Join(", ", Icons)})");
            // Without a warning the line's "of" is not checked, so it may hold any text.
            if (line.warn.Length == 0) continue;
            if (!KindCheck.Values.Contains(line.of)) throw bad($"kind.lines[{i}].of", $"a warning reads one of {string.Join(", ", KindCheck.Values)}");
            if (KindCheck.ParseComparison(line.warn) is null) throw bad($"kind.lines[{i}].warn", $"\"{line.warn}\" is not a comparison such as \"< 2\"");
        }
    }

    /// <summary>The kind of a menu building, by template name; null for a template that is not one.</summary>
    public KindDefinition? KindOf(string template) => _definitions.TryGetValue(template, out var d) ? d.kind : null;

    /// <summary>The kinds of the menu buildings, the menu's own first.</summary>
    public KindTable Kinds { get; }

    /// <summary>Resolves the template names of tables.json, with errors that point at the entry.</summary>
    private sealed class TableReader(GameData data, string? json)
    {
        public DataFileException Error(string field, string problem) => new(TablesFile, JsonData.LineOf(json, field), field, problem);

        /// <summary>
        /// Keeps the order and any repeats of the names, since callers use positions. With exact
        /// and a count of 16, 17 names are refused. ToList resolves every name at once, so an
        /// unknown one fails during loading.
        /// </summary>
        public IReadOnlyList<Template> List(string field, List<string> names, int count, bool exact, bool needsTile)
        {
            if (exact ? names.Count != count : names.Count < count)
                throw Error(field, $"needs {(exact ? "exactly" : "at least")} {count} templates, has {names.Count}");
            return names.Select((n, i) => Resolve($"{field}[{i}]", n, needsTile)).ToList();
        }

        public Template One(string field, string name, bool needsTile) => Resolve(field, name, needsTile);

        /// <summary>
        /// The field is the full path, such as "Buildings[2]", so the error finds the line of that
        /// very entry. A null name can come from the JSON, and is refused before the lookup, which
        /// would throw on it.
        /// </summary>
        private Template Resolve(string field, string? name, bool needsTile)
        {
            if (string.IsNullOrEmpty(name)) throw Error(field, "names no template");
            if (!data._templates.TryGetValue(name, out var t)) throw Error(field, $"unknown template \"{name}\"");
            if (needsTile && data._definitions[name].tile is null) throw Error(field, $"template \"{name}\" has no tile values");
            return t;
        }
    }
}
