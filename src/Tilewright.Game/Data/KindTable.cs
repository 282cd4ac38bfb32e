namespace Tilewright.Data;

/// <summary>The kinds of the menu buildings, found by template, by window key or by tile class.</summary>
public sealed class KindTable
{
    private readonly Dictionary<string, KindDefinition> _byTemplate = new(StringComparer.Ordinal);
    private readonly Dictionary<string, KindDefinition> _byType = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, bool), KindDefinition> _byClass = new();
    private readonly List<KindDefinition> _order = new();
    private readonly Dictionary<KindDefinition, string> _model = new(ReferenceEqualityComparer.Instance);

    /// <param name="templates">Every template; where two kinds share a key, the first one counts.</param>
    public KindTable(IEnumerable<TemplateDefinition> templates)
    {
        foreach (var d in templates)
        {
            if (d.kind is not { } kind) continue;
            if (!_byTemplate.TryAdd(d.name, kind)) continue;
            _order.Add(kind);
            _model.TryAdd(kind, d.visualKey);
            _byType.TryAdd(kind.TypeOr(d.name), kind);
            if (d.tile is { } tile) _byClass.TryAdd((tile.CubeClass, tile.bigVersion), kind);
        }
    }

    private static readonly Lazy<KindTable> _shipped = new(() =>
    {
        using var stream = typeof(KindTable).Assembly.GetManifestResourceStream("Tilewright.Data.buildings.json")
                           ?? throw new DataFileException(GameData.BuildingsFile, 0, "", "the shipped buildings are missing from the game");
        using var reader = new StreamReader(stream);
        return new KindTable(JsonData.Parse<TemplateFile>(GameData.BuildingsFile, reader.ReadToEnd(), DataJson.Default).templates);
    });

    /// <summary>The kinds shipped with the game, for parts that live outside a play scene.</summary>
    public static KindTable Shipped => _shipped.Value;

    /// <summary>Where the kind stands, the menu's order first; −1 for one not in the table.</summary>
    public int IndexOf(KindDefinition kind) => _order.FindIndex(k => ReferenceEquals(k, kind));

    /// <summary>The model of the kind's template.</summary>
    public string ModelOf(KindDefinition kind) => _model.GetValueOrDefault(kind, "");

    /// <summary>Every kind with its template's model, the menu's order first.</summary>
    public IEnumerable<(KindDefinition Kind, string Model)> All => _order.Select(k => (k, _model[k]));

    public KindDefinition? OfTemplate(string template) => _byTemplate.GetValueOrDefault(template);
    public KindDefinition? OfType(string type) => _byType.GetValueOrDefault(type);
    /// <summary>The kind a tile of this class (big or not) was built as.</summary>
    public KindDefinition? OfClass(string cubeClass, bool big) => _byClass.GetValueOrDefault((cubeClass, big));
}
