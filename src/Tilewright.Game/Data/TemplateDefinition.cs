namespace Tilewright.Data;

/// <summary>One template as written in data/templates.json or data/buildings.json.</summary>
public sealed record TemplateDefinition
{
    public string name { get; set; } = "";
    public string visualKey { get; set; } = "";
    public string tag { get; set; } = "";
    /// <summary>The tile plays a sound of its own when it appears (clip in <see cref="sound"/>).</summary>
    public bool hasSound { get; set; }
    public string sound { get; set; } = "";
    /// <summary>The tile is taken from the start (water, rocks, decor): nothing can be built on it.</summary>
    public bool hasBuilding { get; set; }
    /// <summary>The tile record's values; null for objects that are not tiles (previews).</summary>
    public TileValues? tile { get; set; }
    public LivingWorldDefinition? livingWorld { get; set; }
    public HarborDefinition? harbor { get; set; }
    public OfficeBuildingDefinition? officeBuilding { get; set; }
    public BeachPropsDefinition? beachProps { get; set; }
    /// <summary>What a menu building is to the player; null for everything else.</summary>
    public KindDefinition? kind { get; set; }
    public Dictionary<string, string>? properties { get; set; }
}

/// <summary>The living-world part of a road or rail template.</summary>
public sealed record LivingWorldDefinition
{
    public string activeTurnSide { get; set; } = "A";
    public bool turnLeft { get; set; }
}

/// <summary>The harbour part of a harbour piece.</summary>
public sealed record HarborDefinition
{
    public string infoTextConstruction { get; set; } = "";
    public string infoTextHarbor { get; set; } = "";
}

/// <summary>The shape of a template file: a list of templates.</summary>
public sealed record TemplateFile
{
    public List<TemplateDefinition> templates { get; set; } = new();
}
