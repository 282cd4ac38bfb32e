namespace Tilewright.Data;

/// <summary>The <c>CubeSellection</c> values of a template as written in data/templates.json.</summary>
public sealed record TileValues
{
    public string CubeClass { get; init; } = "";
    public bool bigVersion { get; init; }
    public int buildingCost { get; init; }
    public float BasicHappyness { get; init; }
    public float farming { get; init; }
    public float extraIncome { get; init; }
    public float resources { get; init; }
    public bool connectedFarm { get; init; }
    public string infoText { get; init; } = "";
    public string infoTextLocalised { get; init; } = "";
    public bool undoButtonPress { get; init; }
    public float[]? buildEffectLocation { get; init; }
}
