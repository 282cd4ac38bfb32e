using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>
/// Varies the look of an office or house tile at random: the houses of its two groups take one of the house
/// meshes each; the office blocks take one of the office colours. Meshes and colours are visual keys of
/// the tile's parts (the renderer draws a part by its key).
/// </summary>
public sealed class officeBuilding : Component
{
    public bool houses;
    public List<SceneObject> housesA = new();
    public List<SceneObject> housesB = new();
    public List<string> houseTypes = new();
    public List<SceneObject> BuildingsSameColour = new();
    public SceneObject? SmallBuilding;
    public SceneObject? BigBuilding;
    public List<string> buildingTypes = new();

    public override void Start()
    {
        var random = Scene.Services.Random;
        if (houses && houseTypes.Count > 0)
        {
            string a = houseTypes[random.Range(0, houseTypes.Count)], b = houseTypes[random.Range(0, houseTypes.Count)];
            foreach (var h in housesA) h.VisualKey = a;
            foreach (var h in housesB) h.VisualKey = b;
        }
        if (buildingTypes.Count == 0) return;
        var colour = buildingTypes[random.Range(0, buildingTypes.Count)];
        if (BuildingsSameColour.Count == 0)
        {
            if (SmallBuilding != null) SmallBuilding.VisualKey = colour;
            if (BigBuilding != null) BigBuilding.VisualKey = buildingTypes[random.Range(0, buildingTypes.Count)];
        }
        else
        {
            foreach (var r in BuildingsSameColour) r.VisualKey = colour;
        }
    }
}
