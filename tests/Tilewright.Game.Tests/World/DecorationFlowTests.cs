/*
 * Starts real boards through the harness and looks at the child objects and visual keys that the
 * tile scripts picked. Most tests share one hand-made board of four by four tiles, read through
 * TileObject and Parts; the last one builds an office during play instead. As the looks are drawn
 * at random, the tests check the allowed set and that the results vary, not a particular look.
 */
using Tilewright.Platform;
using Tilewright.Tests.Harness;
using Tilewright.World;

namespace Tilewright.Tests.World;

/// <summary>The random looks of houses, offices and beaches on a real board built from the shipped templates.</summary>
public class DecorationFlowTests
{
    /// <summary>
    /// The shapes a house may take; a key outside this list fails the test.
    /// </summary>
    private static readonly string[] HouseShapes = { "cottage-gable", "cottage-hip", "cottage-tall" };
    private static readonly string[] OfficeColours = { "office-glass", "office-teal", "office-sand", "office-brick" };

    // houses ("1") and offices ("6") on the first two columns, some of them turned; shores ("2") on the third
    private static GameHarness Board() => GameHarness.Play(GameHarness.Board(
        "####\n####\n2222\n0000", build: "1616\n6161\n####\n####", turns: "0123\n4000\n0123\n0000", width: 4));

    /// <summary>
    /// Tiles lie in one list, x first: on this board (1, 3) is at index 1 * 4 + 3 = 7. The factor
    /// holds only for a board four tiles deep.
    /// </summary>
    private static SceneObject TileObject(GameHarness s, int x, int z) => s.Grid.currentCubes[x * 4 + z];

    /// <summary>
    /// Only children with a TilePart count as decoration; other children of the tile are passed
    /// over.
    /// </summary>
    private static List<SceneObject> Parts(SceneObject tile) => tile.Children.Where(c => c.GetComponent<TilePart>() != null).ToList();

    [Fact]
    public void Every_house_tile_shows_its_two_groups_each_in_one_house_shape_and_the_town_varies()
    {
        var s = Board();
        var looks = new HashSet<string>();
        // These are the places of the "1" in the build map, where each text row is one x and each
        // character one z.
        foreach (var (x, z) in new[] { (0, 0), (0, 2), (1, 1), (1, 3) })
        {
            var tile = TileObject(s, x, z);
            var look = tile.GetComponent<officeBuilding>()!;
            Assert.True(look.houses);
            Assert.Equal("house-lot", tile.VisualKey);
            Assert.Equal(2, look.housesA.Count);
            Assert.Single(look.housesB);
            // Group A holds two houses that must share a shape, while group B may differ from it.
            Assert.Single(look.housesA.Select(h => h.VisualKey).Distinct());
            Assert.All(look.housesA.Concat(look.housesB), h => Assert.Contains(h.VisualKey, HouseShapes));
            looks.Add(look.housesA[0].VisualKey + "/" + look.housesB[0].VisualKey);
        }
        // One tile may match another by chance, so it is enough that two of the four differ.
        Assert.True(looks.Count > 1, "every house tile looks the same");
    }

    [Fact]
    public void Office_tiles_colour_their_two_blocks_from_the_office_colours()
    {
        var s = Board();
        var colours = new HashSet<string>();
        foreach (var (x, z) in new[] { (0, 1), (0, 3), (1, 0), (1, 2) })
        {
            var tile = TileObject(s, x, z);
            var look = tile.GetComponent<officeBuilding>()!;
            Assert.False(look.houses);
            Assert.Equal("office-lot", tile.VisualKey);
            Assert.Contains(look.SmallBuilding!.VisualKey, OfficeColours);
            Assert.Contains(look.BigBuilding!.VisualKey, OfficeColours);
            // The big block is told from the small one by its height, whatever colours they drew.
            Assert.True(look.BigBuilding.Scale.Y > look.SmallBuilding.Scale.Y);
            colours.Add(look.SmallBuilding.VisualKey);
            colours.Add(look.BigBuilding.VisualKey);
        }
        Assert.True(colours.Count > 1, "every office block has the same colour");
    }

    [Fact]
    public void Parts_stay_inside_their_own_turned_cell()
    {
        var s = Board();
        s.Run(0.5f);
        // The fourth row has no buildings or shores, so the loop ends at x 2.
        for (int x = 0; x < 3; x++)
            for (int z = 0; z < 4; z++)
            {
                var tile = TileObject(s, x, z);
                var parts = Parts(tile);
                Assert.NotEmpty(parts);
                foreach (var part in parts)
                {
                    // A cell is 3 units wide and starts at its index times 3, so x 2 spans 6 to 9.
                    // A part turned about the wrong point would leave this range.
                    Assert.InRange(part.Position.X, x * 3f, x * 3f + 3);
                    Assert.InRange(part.Position.Z, z * 3f, z * 3f + 3);
                }
            }
    }

    [Fact]
    public void Beach_props_show_by_chance_and_the_turning_ones_face_their_own_way()
    {
        var s = Board();
        var props = Enumerable.Range(0, 4).Select(z => TileObject(s, 2, z).GetComponent<beachProps>()!).ToList();
        var all = props.SelectMany(p => p.props.Concat(p.turnProps)).ToList();
        // Four shore tiles carry twenty props together, five for each on average.
        Assert.Equal(20, all.Count);
        int shown = all.Count(p => p.Active);
        // At least one prop must show and at least one stay hidden, which rules out a chance that
        // is ignored.
        Assert.InRange(shown, 1, all.Count - 1);
        var turned = props.SelectMany(p => p.turnProps).Where(p => p.Active).ToList();
        Assert.All(turned, p => Assert.NotEqual(p.Parent!.Yaw, p.Yaw));
    }

    [Fact]
    public void An_office_built_in_play_gets_a_look_of_its_own()
    {
        var s = GameHarness.Play("play-fill");
        s.Build(1, 3, 2); // a power plant first: an office needs power
        s.Build(4, 2, 2);
        // Here the grid's own depth is the factor, as this level is not the shared four-tile
        // board.
        var tile = s.Grid.currentCubes[2 * s.Grid.heigth + 2];
        Assert.Equal("Office", s.Tile(2, 2).CubeClass);
        Assert.Equal("office-lot", tile.VisualKey);
        var look = tile.GetComponent<officeBuilding>()!;
        Assert.Contains(look.SmallBuilding!.VisualKey, OfficeColours);
        Assert.Contains(look.BigBuilding!.VisualKey, OfficeColours);
        Assert.All(Parts(tile), p => Assert.True(p.IsShown));
    }
}
