/*
 * Carries one tile's starting numbers and texts; a key missing from the JSON leaves the default
 * shown here, so numbers fall to zero and texts to empty.
 */
namespace Tilewright.Data;

/// <summary>The <c>CubeSellection</c> values of a template as written in data/templates.json.</summary>
public sealed record TileValues
{
    public string CubeClass { get; set; } = "";
    public bool bigVersion { get; set; }
    public int buildingCost { get; set; }
    public float BasicHappyness { get; set; }
    public float farming { get; set; }
    public float extraIncome { get; set; }
    public float resources { get; set; }
    public bool connectedFarm { get; set; }
    public string infoText { get; set; } = "";
    public string infoTextLocalised { get; set; } = "";
    public bool undoButtonPress { get; set; }
    /// <summary>
    /// Stays null when the template gives no location, unlike the texts.
    /// </summary>
    public float[]? buildEffectLocation { get; set; }
}
