using System.Text.Json;
using System.Text.Json.Nodes;
using Tilewright.Data;
using Tilewright.Feedback;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;
using Tilewright.Tests.Harness;
using Tilewright.Tiles;

namespace Tilewright.Tests.Data;

/// <summary>A building class that exists only in data (an old mill on the office's model, in the office's menu place)
/// is offered, explained, refused, counted and described by what its data says.</summary>
public sealed class MadeUpKindTests
{
    private const int MillEntry = 4, ParkEntry = 6;

    private const string Mill = """
        {
          "name": "Old Mill", "visualKey": "office", "tag": "CubeSellectionObj",
          "tile": { "CubeClass": "Mill", "buildingCost": 1, "BasicHappyness": 0, "resources": 3 },
          "kind": {
            "name": "Look Old Mill", "plural": "SawMills", "energy": 3, "place": ["gold > 4"],
            "neighbours": "millNeighbours", "foodMarker": 99,
            "lines": [
              { "icon": "gold", "text": "+3", "gain": true },
              { "icon": "power", "text": "-3", "of": "energy", "warn": "< 3", "shortOf": 3 }
            ],
            "cost": "- 1 {gold}", "caption": "Gold", "yieldIcon": "gold", "sign": "gold",
            "look": { "order": 99, "sound": "coin" }
          }
        }
        """;

    /// <summary>The shipped data with the mill added to the buildings, put in the menu and given a class that uses
    /// three energy and earns its resources, with a group of the classes that may stand beside it.</summary>
    private static GameData WithMill()
    {
        var resources = new FileTextResources(GameHarness.DataFolder);
        var comments = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var buildings = JsonNode.Parse(resources.Load(GameData.BuildingsFile)!)!;
        buildings["templates"]!.AsArray().Add(JsonNode.Parse(Mill));
        var tables = JsonNode.Parse(resources.Load(GameData.TablesFile)!, null, comments)!;
        tables["Buildings"]![MillEntry] = "Old Mill";
        var rules = JsonNode.Parse(resources.Load(GameData.RulesFile)!, null, comments)!;
        rules["classes"]!["Mill"] = JsonNode.Parse("""{ "energyUse": 3, "income": "resources" }""");
        // only bare land, roads, power plants and other mills may stand beside a mill
        rules["groups"]!["millNeighbours"] = JsonNode.Parse("""["", "Trafic", "Energy", "Mill"]""");
        return TemplateFactory.FromTexts(resources.Load(GameData.TemplatesFile), buildings.ToJsonString(), tables.ToJsonString(), rules.ToJsonString());
    }

    [Fact]
    public void A_class_made_in_data_only_plays_as_its_data_says()
    {
        var game = GameHarness.PlayTown(data: WithMill(), startGold: 20);
        var card = game.Scene.Ui.Find<UiButton>("Build_" + MillEntry)!;

        // its menu card
        Assert.Equal(("Old Mill", "model:office", "1"), (PlayScreen.ButtonName(card), card.Children.OfType<UiImage>().First().Picture, CostOf(card)));

        // its window, with the missing energy shown
        card.SetHovered(true);
        var window = game.BuildChoiceWindow;
        Assert.Equal(("Old Mill", "model:office", "+3", "3", "- 1 Gold"),
            (window.NameTag!.Text, window.toBuildIcon!.Picture, window.text1!.Text, window.text2!.Text, window.costText!.Text));
        Assert.Equal(HoverWindowManager.WarningText, window.text2.Colour);
        Assert.False(window.icon3!.IsShown);
        card.SetHovered(false);

        // without three energy the press refuses it; with a power plant standing it is chosen
        game.Press(MillEntry);
        Assert.Null(game.BuildManager.currentBuilding);
        game.Build(1, 0, 0);
        float energy = game.GameManager.currentEnergy;
        Assert.True(energy >= 3, $"a power plant gives the energy the mill needs ({energy})");
        game.Press(MillEntry);
        Assert.Equal("Old Mill", game.BuildManager.currentBuilding?.Name);

        // its place condition refuses the tap while the gold is 4 or less; the food marker shows below its 99
        game.GameManager.TotalGoldCount = 4;
        game.Tap(2, 2);
        game.Tap(2, 2);
        Assert.False(game.Tile(2, 2).hasBuilding);
        Assert.Equal(("Not enough gold", true, false), (Refusal(game), game.BuildManager.NoMoreFoodIcon!.IsShown, game.BuildManager.NoMoreEnergyIcon!.IsShown));

        game.GameManager.TotalGoldCount = 20;
        game.Build(MillEntry, 2, 2);
        Assert.Equal("Mill", game.Tile(2, 2).CubeClass);

        // the recount takes the class's three energy
        Assert.Equal(energy - 3, game.GameManager.currentEnergy);

        // its neighbour group: no park beside it, and no mill beside a park
        game.Build(ParkEntry, 0, 2);
        Assert.Equal("Park", game.Tile(0, 2).CubeClass);
        game.Press(ParkEntry);
        game.Tap(1, 2);
        game.Tap(1, 2);
        // (the reason's words are the shipped wind park's, the one kind that keeps others away)
        Assert.Equal(("", "Too close to a wind park"), (game.Tile(1, 2).CubeClass, Refusal(game)));
        game.Run(RefusalSign.Seconds + 0.1f);
        game.GameManager.TotalGoldCount = 20;
        game.Press(MillEntry);
        game.Tap(0, 1);
        game.Tap(0, 1);
        Assert.Equal(("", "Too close to town buildings"), (game.Tile(0, 1).CubeClass, Refusal(game)));

        // the build's sign is the gold it earns
        var sign = newBuild.Show(game.Scene, game.GameManager.buildGraphic, default, 5);
        game.GameManager.SetupBuildGraphic(sign, "Old Mill", false, false, 3);
        Assert.Equal(("+", "3", game.GameManager.GoldSign), (sign.minOrPlus.Text, sign.amount.Text, sign.icon.Picture));

        // its tile info
        game.BuildManager.CancelCurentBuilding();
        game.Hover((2, 2));
        Assert.True(game.Shown("HoverInfoBox"));
        Assert.Equal(("Gold", "3", "model:office"),
            (game.Text("HoverInfoBoxYieldCaption"), game.Text("HoverInfoBoxYieldText"), game.HoverInfoBox.icon!.Picture));
    }

    // the card's labels are its name, then its price
    [Fact]
    public void A_class_made_in_data_only_has_its_look_in_the_customisation_window()
    {
        var looks = Tilewright.Flow.ShopItems.From(WithMill().Kinds);

        Assert.Equal(("Look Old Mill", "coin", "model:office"), (looks[^1].itemName.key, looks[^1].clickSound, looks[^1].icon));
        Assert.Equal(Tilewright.Flow.ShopItems.All.Select(l => l.itemName.key), looks.SkipLast(1).Select(l => l.itemName.key));
    }

    private static string? Refusal(GameHarness game) => newBuild.Container(game.Scene).Children.OfType<UiPanel>()
        .SingleOrDefault(e => e.Name == RefusalSign.Name)?.Children.OfType<UiLabel>().Single().Text;

    private static string CostOf(UiButton card) => card.Children.OfType<UiLabel>().ElementAt(1).Text;
}
