namespace Tilewright.Data;

/// <summary>One template as written in data/templates.json or data/buildings.json.</summary>
public sealed record TemplateDefinition
{
    public string name { get; init; } = "";
    public string visualKey { get; init; } = "";
    public string tag { get; init; } = "";
    /// <summary>The tile plays a sound of its own when it appears (clip in <see cref="sound"/>).</summary>
    public bool hasSound { get; init; }
    public string sound { get; init; } = "";
    /// <summary>The tile is taken from the start (water, rocks, decor): nothing can be built on it.</summary>
    public bool hasBuilding { get; init; }
    /// <summary>The tile record's values; null for objects that are not tiles (previews).</summary>
    public TileValues? tile { get; init; }
    public LivingWorldDefinition? livingWorld { get; init; }
    public HarborDefinition? harbor { get; init; }
    public OfficeBuildingDefinition? officeBuilding { get; init; }
    public BeachPropsDefinition? beachProps { get; init; }
    /// <summary>What a menu building is to the player; null for everything else.</summary>
    public KindDefinition? kind { get; init; }
    public Dictionary<string, string>? properties { get; init; }
}

/// <summary>The living-world part of a road or rail template.</summary>
public sealed record LivingWorldDefinition
{
    public string activeTurnSide { get; init; } = "A";
    public bool turnLeft { get; init; }
}

/// <summary>The harbour part of a harbour piece.</summary>
public sealed record HarborDefinition
{
    public string infoTextConstruction { get; init; } = "";
    public string infoTextHarbor { get; init; } = "";
}

/// <summary>The shape of a template file: a list of templates.</summary>
public sealed record TemplateFile
{
    public List<TemplateDefinition> templates { get; init; } = new();
}
