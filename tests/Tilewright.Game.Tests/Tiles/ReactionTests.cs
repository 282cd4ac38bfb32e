using System.Numerics;
using Tilewright.Platform.Ui;

namespace Tilewright.Tests.Tiles;

public class ReactionTests
{
    public static TheoryData<int, string, string, string, string> Icons => new()
    {
        { 1, "icon:happy", "yellow", "", "" },
        { 2, "icon:sad", "white", "", "" },
        { 3, "icon:gold", "yellow", "", "" },
        { 4, "icon:power", "yellow", "", "" },
        { 5, "icon:farm", "red", "1", "-" },
        { 6, "icon:power", "red", "", "" },
        { 7, "icon:gold", "red", "", "" },
        { 8, "icon:connection", "yellow", "", "" },
        { 9, "template", "white", "", "" },
    };

    [Theory]
    [MemberData(nameof(Icons))]
    public void Reaction_icon_by_number_lives_two_seconds(int reaction, string picture, string colour, string amount, string sign)
    {
        var grid = new TileGrid(3, "House");
        var house = grid.Tile(0, 0);

        house.neighborgReactionGraphic(reaction, true);

        var icon = Assert.Single(grid.GraphicsOver(house));
        Assert.Equal(picture == "template" ? grid.Economy.buildNeighbordGraphic.Picture : picture, icon.icon.Picture);
        Assert.Equal(colour switch { "yellow" => Rgba.Yellow, "red" => Rgba.Red, _ => Rgba.White }, icon.icon.Colour);
        Assert.Equal(amount, icon.amount.Text);
        Assert.Equal(sign, icon.minOrPlus.Text);
        Assert.False(icon.BlocksPointer);
        grid.Scene.Tick(1.9f);
        Assert.Single(grid.Graphics);
        grid.Scene.Tick(0.2f);
        Assert.Empty(grid.Graphics);
    }

    [Fact]
    public void Build_effects_and_preview_icons_use_their_own_graphics_and_places()
    {
        var grid = new TileGrid(3, "House", "Shop", "Office");
        var turned = grid.Tile(0, 1);
        turned.buildEffectLocation = new Vector3(2.5f, 0, 0.5f);

        grid.Tile(0, 0).neighborgReactionGraphic(1, true);
        turned.neighborgReactionGraphic(1, true);
        grid.Tile(0, 2).neighborgReactionGraphic(1, false);
        grid.Tile(1, 1).neighborgReactionGraphic(1, true); // empty land shows nothing

        var names = grid.Graphics.Select(g => g.Name).ToList();
        Assert.Equal(new[] { "buildNeighbordGraphic", "buildNeighbordGraphic_turned", "hoverNeighbordGraphic" }, names);
        var atTurned = grid.Graphics.Single(g => g.Name == "buildNeighbordGraphic_turned").WorldAnchor!.Value;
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
        var around = neighbours.Split(',', StringSplitOptions.TrimEntries).Select(c => c == "-" ? "" : c).ToArray();
        var classes = new string[9];
        Array.Fill(classes, "");
        (classes[7], classes[1], classes[3], classes[5]) = (around[0], around[1], around[2], around[3]);
        var grid = new TileGrid(3, classes);
        grid.Choose(chosen);
        var site = grid.Tile(1, 1);

        site.neightborBuildReaction();

        var expected = reactions.Split(' ').Select(int.Parse).ToArray();
        for (int k = 0; k < 4; k++)
        {
            // a power plant also lights every powered tile (icon 4); that belongs to the economy
            var shown = grid.GraphicsOver(site.neigbors[k]).Where(g => g.icon.Picture != "icon:power").ToList();
            if (expected[k] == 0) { Assert.Empty(shown); continue; }
            var icon = Assert.Single(shown);
            Assert.Equal("buildNeighbordGraphic", icon.Name);
            Assert.Equal(expected[k] switch { 1 => "icon:happy", 2 => "icon:sad", 3 => "icon:gold", _ => "icon:connection" }, icon.icon.Picture);
        }
    }
}
