using System.Text.Json;
using System.Text.Json.Nodes;
using Tilewright.Data;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Tests.Harness;

/// <summary>
/// Game data of a test's own: the shipped template texts with chosen tile values put in, read by the game's
/// own loader. Every pre-placed building carries only its class (no income, no base happiness) so a rule
/// test's numbers follow from the values it chose; the well stands for a finished harbour and the tree grove
/// for the second park kind, which the building map has no code of their own for in set A.
/// </summary>
public static class TestData
{
    private static readonly (string Template, object Tile)[] PlacedTiles =
    {
        ("Placed House", new { CubeClass = "House" }), ("Placed Energy", new { CubeClass = "Energy" }),
        ("Placed Farm", new { CubeClass = "Farm" }), ("Placed Shop", new { CubeClass = "Shop" }),
        ("Placed Park", new { CubeClass = "Park" }), ("Placed Office", new { CubeClass = "Office" }),
        ("Placed Industrie", new { CubeClass = "Industrie" }), ("Placed Apartment", new { CubeClass = "House", bigVersion = true }),
        ("Placed Big Office", new { CubeClass = "Office", bigVersion = true }), ("Placed Hotel", new { CubeClass = "Hotel" }),
        ("Placed WindPark", new { CubeClass = "WindPark" }), ("Placed SawMill", new { CubeClass = "SawMill" }),
        ("Placed Forest", new { CubeClass = "Forest" }), ("Placed TownHall", new { CubeClass = "TownHall" }),
        ("Placed Train Station", new { CubeClass = "Train Station" }), ("Placed Park v2", new { CubeClass = "Park v2" }),
        ("Well", new { CubeClass = "Harbor" }), ("Tree Grove", new { CubeClass = "Park v2" }),
    };

    /// <summary>The plain pre-placed buildings, then each named template's member replaced by its value
    /// (written as in the template files, for instance the "tile" values or the "livingWorld" part).</summary>
    public static GameData With(params (string Template, string Member, object Value)[] parts)
    {
        var resources = new FileTextResources(GameHarness.DataFolder);
        var all = PlacedTiles.Select(t => Tile(t.Template, t.Tile)).Concat(parts).ToList();
        string Edit(string file)
        {
            var root = JsonNode.Parse(resources.Load(file)!)!;
            foreach (var template in root["templates"]!.AsArray())
                foreach (var part in all.Where(p => p.Template == (string)template!["name"]!))
                    template![part.Member] = JsonSerializer.SerializeToNode(part.Value);
            return root.ToJsonString();
        }
        return TemplateFactory.FromTexts(Edit(GameData.TemplatesFile), Edit(GameData.BuildingsFile), resources.Load(GameData.TablesFile));
    }

    /// <summary>A template's tile values.</summary>
    public static (string Template, string Member, object Value) Tile(string template, object values) => (template, "tile", values);

    /// <summary>A menu building's tile values: its class, price and yield.</summary>
    public static (string Template, string Member, object Value) Building(string name, string cls, int cost = 0, float resources = 0, float happiness = 0, bool big = false) =>
        Tile(name, new { CubeClass = cls, buildingCost = cost, resources, BasicHappyness = happiness, bigVersion = big });
}
