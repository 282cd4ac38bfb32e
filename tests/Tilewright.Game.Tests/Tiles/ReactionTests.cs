/*
 * Checks the floating icons that tiles show when something is built or previewed beside them. The
 * first tests call a tile's reaction directly by number and look at the icon's picture, colour,
 * texts, lifetime and place. The last one chooses a building in the menu, triggers the reaction
 * from an empty centre tile and reads which icon appears over the four neighbours. Icons live in
 * the scene, not on the tile, so they are matched to a tile by their world anchor.
 */
using Tilewright.Platform.Ui;
using Tilewright.Tests.Harness;
using Tilewright.Tiles;
using static Tilewright.Tests.Harness.MenuEntry;

namespace Tilewright.Tests.Tiles;

public class ReactionTests
{
    /// <summary>
    /// Lays the classes out as a town, row by row, and merges the given data over the test data;
    /// tests override single templates that way.
    /// </summary>
    private static GameHarness Play(string[] classes, string set = "A", params (string, string, object)[] data) =>
        GameHarness.Play(GameHarness.Town(classes, set: set), data: TestData.With(data));

    private static IEnumerable<newBuild> Graphics(GameHarness h) => newBuild.All(h.Scene);

    /// <summary>The floating graphics over a tile's cell.</summary>
    private static IEnumerable<newBuild> GraphicsOver(GameHarness h, CubeSellection tile) => Graphics(h).Where(g =>
        g.WorldAnchor is { } p && p.X > tile.Object.Position.X && p.X < tile.Object.Position.X + 3
        && p.Z > tile.Object.Position.Z && p.Z < tile.Object.Position.Z + 3);

    /// <summary>
    /// Columns are reaction number, picture, colour, amount text and sign text. Only 1 and 2 carry
    /// an amount, "0". In row 9 "template" is no picture name: the test swaps it for the picture of
    /// the game's own neighbour graphic.
    /// </summary>
    public static TheoryData<int, string, string, string, string> Icons => new()
    {
        { 1, "icon:happy", "yellow", "0", "" },
        { 2, "icon:sad", "white", "0", "" },
        { 3, "icon:gold", "yellow", "", "" },
        { 4, "icon:power", "yellow", "", "" },
        { 5, "icon:food", "red", "", "" },
        { 6, "icon:power", "red", "", "" },
        { 7, "icon:gold", "red", "", "" },
        { 8, "icon:connection", "yellow", "", "" },
        { 9, "template", "white", "", "" },
    };

    [Theory]
    [MemberData(nameof(Icons))]
    public void Reaction_icon_by_number_lives_two_seconds(int reaction, string picture, string colour, string amount, string sign)
    {
        var h = Play(new[] { "House" });
        var house = h.Tile(0, 0);
        Assert.Empty(Graphics(h));

        house.neighborgReactionGraphic(reaction, true);

        // An icon counts as over the house when its anchor lies strictly inside the 3 by 3 units
        // that start at the tile's position.
        var icon = Assert.Single(GraphicsOver(h, house));
        Assert.Equal(picture == "template" ? h.GameManager.buildNeighbordGraphic.Picture : picture, icon.icon.Picture);
        Assert.Equal(colour switch { "yellow" => Rgba.Yellow, "red" => Rgba.Red, _ => Rgba.White }, icon.icon.Colour);
        Assert.Equal(amount, icon.amount.Text);
        Assert.Equal(sign, icon.minOrPlus.Text);
        Assert.False(icon.BlocksPointer);
        // The two runs bracket the two seconds: the icon is still there after 1.9 and gone after
        // 2.1.
        h.Run(1.9f);
        Assert.Single(Graphics(h));
        h.Run(0.2f);
        Assert.Empty(Graphics(h));
    }

    [Fact]
    public void Build_effects_and_preview_icons_use_their_own_graphics_and_places()
    {
        // the shop's template places its build effect off the cell's corner
        var h = Play(new[] { "House", "Shop", "Office" }, "A",
            TestData.Tile("Placed Shop", new { CubeClass = "Shop", buildEffectLocation = new[] { 2.5f, 0, 0.5f } }));
        var turned = h.Tile(0, 1);

        h.Tile(0, 0).neighborgReactionGraphic(1, true);
        turned.neighborgReactionGraphic(1, true);
        // False asks for the preview graphic, which has its own name in the list below.
        h.Tile(0, 2).neighborgReactionGraphic(1, false);
        h.Tile(1, 1).neighborgReactionGraphic(1, true); // empty land shows nothing

        var names = Graphics(h).Select(g => g.Name).ToList();
        // Four calls give three names, in call order, so the empty tile added nothing.
        Assert.Equal(new[] { "buildNeighbordGraphic", "buildNeighbordGraphic_turned", "hoverNeighbordGraphic" }, names);
        var atTurned = Graphics(h).Single(g => g.Name == "buildNeighbordGraphic_turned").WorldAnchor!.Value;
        // The anchor is the tile's position plus the template's offset, 2.5 along X and 0.5 along
        // Z, which differ so that swapped axes would show.
        Assert.Equal(turned.Object.Position.X + 2.5f, atTurned.X);
        Assert.Equal(turned.Object.Position.Z + 0.5f, atTurned.Z);
    }

    // Centre tile (1,1) of a 3 × 3 grid; its neighbours in list order are (2,1), (0,1), (1,0), (1,2).
    [Theory]
    [InlineData("Energy", "-, Trafic, House, Forest", "0 0 2 0")]
    [InlineData("Energy", "Park, Farm, WindPark, TrainStraight", "2 2 0 0")]
    [InlineData("Industrie", "House, Train Station, Farm, TownHall", "2 8 0 2")]
    [InlineData("Office", "House, Shop, Office, House", "2 0 0 2")]
    [InlineData("Park", "House, Shop, Hotel, Office", "1 1 1 0")]
    [InlineData("Forest", "SawMill, TownHall, Industrie, -", "8 1 0 0")]
    [InlineData("Farm", "House, Farm, Shop, -", "1 0 0 0")]
    [InlineData("Shop", "SawMill, House, Hotel, -", "2 1 0 0")]
    [InlineData("Train Station", "Industrie, SawMill, House, -", "3 3 0 0")]
    [InlineData("SawMill", "Forest, Train Station, Office, Energy", "8 8 2 0")]
    [InlineData("House", "Shop, Energy, Industrie, Park", "0 0 0 0")]
    [InlineData("Hotel", "Shop, Park, House, -", "0 0 0 0")]
    [InlineData("Park v2", "House, Shop, -, -", "0 0 0 0")]
    public void Building_makes_its_neighbours_react(string chosen, string neighbours, string reactions)
    {
        // Empty entries are kept by the split and "-" becomes an empty class, so the four
        // positions stay matched to the four neighbours.
        var around = neighbours.Split(',', StringSplitOptions.TrimEntries).Select(c => c == "-" ? "" : c).ToArray();
        // The grid is stored row by row, so tile (r,c) is index r * 3 + c: (2,1) is 7, (0,1) is 1,
        // (1,0) is 3 and (1,2) is 5. Index 4, the centre, stays empty as the building site.
        var classes = new string[9];
        Array.Fill(classes, "");
        (classes[7], classes[1], classes[3], classes[5]) = (around[0], around[1], around[2], around[3]);
        // set B's menu has every entry but the first park, whose button there chooses the second kind
        var h = Play(classes, chosen == "Park" ? "A" : "B");
        var gm = h.GameManager;
        // the menu lets every choice through
        (gm.TotalGoldCount, gm.currentEnergy, gm.currentFood, gm.currenthousesToBuild) = (20, 10, 10, 5);
        h.Press(chosen switch
        {
            "Energy" => Energy, "Industrie" => Industrie, "Office" => Office, "Park" or "Park v2" => Park, "Forest" => Forest,
            "Farm" => Farm, "Shop" => Shop, "Train Station" => Station, "SawMill" => SawMill, "House" => House, _ => Hotel,
        });
        // Guards the set up: a refused choice, or the wrong park kind for the set, would fail here
        // and not as a puzzling icon below.
        Assert.Equal(chosen, h.BuildManager.currentBuildingScript!.CubeClass);
        var site = h.Tile(1, 1);

        // The reaction is called directly and nothing is built, so the icons of a real build do
        // not mix in.
        site.neightborBuildReaction();

        // The numbers are those of the icon test, and 0 means no icon. For Industrie, "2 8 0 2"
        // expects a sad house at (2,1), a connection at the station (0,1), nothing at the farm
        // (1,0) and a sad town hall at (1,2).
        var expected = reactions.Split(' ').Select(int.Parse).ToArray();
        for (int k = 0; k < 4; k++)
        {
            // a power plant also lights every powered tile (icon 4); that belongs to the economy
            var shown = GraphicsOver(h, site.neigbors[k]).Where(g => g.icon.Picture != "icon:power").ToList();
            if (expected[k] == 0) { Assert.Empty(shown); continue; }
            var icon = Assert.Single(shown);
            Assert.Equal("buildNeighbordGraphic", icon.Name);
            Assert.Equal(expected[k] switch { 1 => "icon:happy", 2 => "icon:sad", 3 => "icon:gold", _ => "icon:connection" }, icon.icon.Picture);
        }
    }
}
