/*
 * Plays the build flow on a 3 by 3 town through the harness: choose from the menu, tap once for a
 * preview, tap again to build. The tests follow what the taps change in the tile's record, the
 * grid's lists, the gold, the sounds and the build counter. Most towns come from Supplied, because
 * the menu offers a choice only when the town can afford it. A successful build replaces the
 * tile's object and record, so tests look the tile up again afterwards instead of trusting the old
 * reference.
 */
using Tilewright.Tests.Harness;
using Tilewright.Tiles;
using static Tilewright.Tests.Harness.MenuEntry;

namespace Tilewright.Tests.Tiles;

public class BuildFlowTests
{
    // A power plant in one corner and a farm in the other keep the menu's choices affordable without touching the centre.
    private static string[] Supplied(params (int x, int z, string cls)[] tiles)
    {
        // Tiles are stored row by row as x * 3 + z, so (1,1) is index 4 and (2,2) is index 8.
        var classes = new string[9];
        // A new string array holds nulls, while empty land is the empty string.
        Array.Fill(classes, "");
        (classes[0], classes[8]) = ("Energy", "Farm");
        // The given tiles are written after the two corners, so a test that names (0,0) or (2,2)
        // replaces the plant or the farm.
        foreach (var (x, z, cls) in tiles) classes[x * 3 + z] = cls;
        return classes;
    }

    /// <summary>
    /// Uses building set A; tests that need the wind park, saw mill or station pass "B" to the
    /// overload below.
    /// </summary>
    private static GameHarness Play(string[] classes, params (string, string, object)[] menu) => Play(classes, "A", menu);

    private static GameHarness Play(string[] classes, string set, params (string, string, object)[] menu) =>
        GameHarness.Play(GameHarness.Town(classes, set: set), data: TestData.With(menu));

    private static IEnumerable<newBuild> Graphics(GameHarness h) => newBuild.All(h.Scene);

    [Fact]
    public void First_tap_previews_and_the_second_builds_in_the_same_grid_place()
    {
        var h = Play(Supplied((0, 1, "Shop"), (1, 0, "Trafic")), TestData.Building("House", "House", cost: 3));
        h.Press(House);
        var site = h.Tile(1, 1);
        var oldObject = site.Object;
        // Gold is read before the first tap, so the later check also shows that the preview costs
        // nothing extra.
        float gold = h.GameManager.currentGoldAmount;

        h.Tap(1, 1);

        Assert.True(site.firstPhoneClick);
        Assert.True(site.hasBuild);
        Assert.True(site.sellectionObj!.Active);
        Assert.Equal("House_Build", site.hoverObject!.Template!.Name);
        Assert.Equal(oldObject.Position, site.hoverObject.Position);
        Assert.Equal("click", h.Sounds[^1]);
        // After one tap the grid must still hold the old object; the preview only stands at the
        // same position.
        Assert.Same(oldObject, h.Grid.currentCubes[4]);

        h.Tap(1, 1);

        var built = h.Grid.currentCubes[4];
        var record = h.Grid.currentCubesellections[4];
        Assert.Equal("House", built.Template!.Name);
        Assert.Equal("1,1", built.Name);
        Assert.Same(h.LevelHolder, built.Parent);
        Assert.Same(record, built.GetComponent<CubeSellection>());
        // The new object takes over index 4 instead of being appended, so the count stays at nine
        // and x * 3 + z still finds each tile.
        Assert.Equal(9, h.Grid.currentCubes.Count);
        Assert.True(record.hasBuilding);
        Assert.True(oldObject.IsDestroyed);
        Assert.True(site.hoverObject == null);
        Assert.Same(built, site.newBuilding);
        // neighbours now point at the new record, in the same order as before
        Assert.Equal(new[] { h.Tile(2, 1), h.Tile(0, 1), h.Tile(1, 0), h.Tile(1, 2) }, record.neigbors);
        Assert.Contains(record, h.Tile(0, 1).neigbors);
        // A neighbour that kept the old record would go on reading a destroyed tile in its own
        // checks.
        Assert.DoesNotContain(site, h.Tile(0, 1).neigbors);
        Assert.Equal(gold - 3, h.GameManager.currentGoldAmount);
        Assert.Equal(1, h.BuildManager.BuildCounter);
        Assert.True(h.Results.CheckingResultesActive);
        Assert.Contains("build", h.Sounds);

        // the build effect stays three seconds
        var effect = Assert.Single(Graphics(h), g => g.Name == "buildGraphic");
        // The two runs stop at 2.8 and 3.1 seconds, either side of the three-second limit.
        h.Run(2.8f);
        Assert.Contains(effect, Graphics(h));
        h.Run(0.3f);
        Assert.DoesNotContain(effect, Graphics(h));
    }

    [Fact]
    public void A_tap_on_another_tile_takes_the_preview_away_and_that_tile_can_take_the_build()
    {
        var h = Play(Supplied());
        h.Press(Farm);
        var first = h.Tile(1, 0);
        h.Tap(1, 0);
        var preview = first.hoverObject!;
        var window = h.Element(CubeSellection.BuildChoiceWindowName);
        // The choice window is opened by hand so the tap on the other tile has something to close.
        window.Shown = true;

        h.Tap(1, 2);

        Assert.False(window.Shown);
        Assert.True(preview.IsDestroyed);
        Assert.Null(first.hoverObject);
        Assert.False(first.hasBuild);
        Assert.False(first.firstPhoneClick);
        Assert.False(first.sellectionObj!.Active);
        Assert.NotNull(h.Tile(1, 2).hoverObject);

        h.Tap(1, 2);
        Assert.Equal("Farm", h.Tile(1, 2).CubeClass);
        Assert.Equal("", h.Tile(1, 0).CubeClass);
        Assert.Equal(1, h.BuildManager.BuildCounter);
    }

    [Fact]
    public void Without_two_tap_mode_every_tap_builds()
    {
        var h = Play(Supplied());
        h.Press(Office);
        // With this flag off the first tap skips the preview and builds, so a single tap is enough
        // below.
        h.Tile(0, 2).isAndroid = false;
        h.Tap(0, 2);
        Assert.Equal("Office", h.Tile(0, 2).CubeClass);
    }

    [Fact]
    public void A_tap_over_the_interface_does_nothing()
    {
        var h = Play(Supplied());
        h.Press(Office);
        // The count is compared later, because even a plain preview tap would add a click sound.
        int sounds = h.Sounds.Count;
        // the game-over screen lies over the whole board
        h.Element("GameoverScreen").Shown = true;
        h.Tap(1, 1);
        Assert.False(h.Tile(1, 1).firstPhoneClick);
        Assert.Null(h.Tile(1, 1).hoverObject);
        Assert.Equal(sounds, h.Sounds.Count);
    }

    /// <summary>
    /// One value for each rule that can stop a build; the test below turns it into a neighbour, a
    /// menu choice or a shortage.
    /// </summary>
    public enum Refusal { WindParkCrowded, NextToWindPark, NoForest, StationOffTrack, Unaffordable, NoPower }

    [Theory]
    [InlineData(Refusal.WindParkCrowded)]
    [InlineData(Refusal.NextToWindPark)]
    [InlineData(Refusal.NoForest)]
    [InlineData(Refusal.StationOffTrack)]
    [InlineData(Refusal.Unaffordable)]
    [InlineData(Refusal.NoPower)]
    public void A_refused_build_plays_the_error_sound_and_changes_nothing(Refusal why)
    {
        // (1,1) is the site; (2,1) holds a house or a wind park; a track at (0,2) lets the menu offer the station
        // set B's menu offers the wind park, the saw mill and the station
        var h = Play(Supplied((2, 1, why == Refusal.NextToWindPark ? "WindPark" : "House"), (0, 2, "TrainStraight")), "B");
        // The three reasons without an arm of their own, a wind park next door, no money and no
        // power, are tried with a House. The station fails because the track at (0,2) is only
        // diagonal to (1,1).
        h.Press(why switch
        {
            Refusal.WindParkCrowded => WindPark,
            Refusal.NoForest => SawMill,
            Refusal.StationOffTrack => Station,
            _ => House,
        });
        // Proves the menu accepted the choice, so the refusal that follows comes from the tile.
        Assert.NotNull(h.BuildManager.currentBuilding);
        // the menu let the choice through; the town then runs short of what the tile checks
        if (why == Refusal.Unaffordable) (h.GameManager.TotalGoldCount, h.GameManager.currentFood, h.GameManager.currenthousesToBuild) = (0, 0, 0);
        if (why == Refusal.NoPower) h.GameManager.currentEnergy = 0;
        var site = h.Tile(1, 1);
        var gold = h.GameManager.currentGoldAmount;

        h.Tap(1, 1);
        // The first tap already shows the refusal, with the CantBuild template in place of the
        // building.
        Assert.Equal("CantBuild", site.hoverObject!.Template!.Name);
        h.Tap(1, 1);

        Assert.Equal("error", h.Sounds[^1]);
        Assert.Same(site, h.Grid.currentCubesellections[4]);
        Assert.False(site.Object.IsDestroyed);
        Assert.False(site.hasBuilding);
        // The tile stays in its tapped state after a refusal, so the next tap tries to build again
        // without a new preview.
        Assert.True(site.firstPhoneClick);
        Assert.Equal(gold, h.GameManager.currentGoldAmount);
        Assert.Equal(0, h.BuildManager.BuildCounter);
    }

    [Fact]
    public void A_third_tap_tries_again_once_the_build_is_affordable()
    {
        var h = Play(Supplied());
        h.Press(Farm);
        var gold = h.GameManager.TotalGoldCount;
        // Gold is removed only after the press, since the menu would not offer the farm to a town
        // without it.
        h.GameManager.TotalGoldCount = 0;
        h.Tap(1, 0);
        h.Tap(1, 0);
        Assert.Equal("", h.Tile(1, 0).CubeClass);

        h.GameManager.TotalGoldCount = gold;
        // This single tap builds because the refused second tap left the tile in its previewed
        // state.
        h.Tap(1, 0);
        Assert.Equal("Farm", h.Tile(1, 0).CubeClass);
    }

    [Fact]
    public void Occupied_or_blocked_tiles_take_no_building()
    {
        var h = Play(Supplied((0, 1, "Shop")));
        h.Press(House);
        h.Tap(0, 1);
        Assert.Null(h.Tile(0, 1).hoverObject);
        h.Tap(0, 1);
        // An occupied tile is turned away with a log message and not with the error sound that a
        // broken placement rule plays.
        Assert.True(h.Log.Contains("already build"));
        Assert.DoesNotContain("error", h.Sounds);

        // This tile is empty, so only the block can be what keeps the building off it.
        h.Tile(1, 2).buildBlock = true;
        h.Tap(1, 2);
        h.Tap(1, 2);
        Assert.Equal("", h.Tile(1, 2).CubeClass);
        Assert.Equal(0, h.BuildManager.BuildCounter);
    }

    [Fact]
    public void Shops_earn_three_two_one_then_nothing()
    {
        // a power plant in the middle keeps the shops powered through the recounts
        var h = Play(new[] { "", "", "", "", "Energy" });
        var incomes = new List<float>();
        // The corners share no edge with one another or with the plant, so the falling income
        // follows the number of shops built and not their surroundings.
        foreach (var (x, z) in new[] { (0, 0), (0, 2), (2, 0), (2, 2) })
        {
            h.Build(Shop, x, z);
            incomes.Add(h.Tile(x, z).resources);
        }
        Assert.Equal(new float[] { 3, 2, 1, 0 }, incomes);
        Assert.Equal(4, h.BuildManager.numberOfshopsBuild);
    }

    [Fact]
    public void A_new_farm_joins_the_farm_beside_it()
    {
        // Index 7 is (2,1). The plant at (0,0) touches neither farm, which matters because a plant
        // next door lowers a farm's yield.
        var h = Play(new[] { "Energy", "", "", "", "", "", "", "Farm" });
        // A lone clean farm yields 5, the base from which both farms rise to 7.
        Assert.Equal(5, h.Tile(2, 1).farming);
        h.Build(Farm, 1, 1);
        // joined farms yield two more each
        Assert.Equal((7f, 7f), (h.Tile(1, 1).farming, h.Tile(2, 1).farming));
    }

    [Fact]
    public void A_build_on_a_tile_that_ends_the_choice_clears_it()
    {
        // (1,0) is the empty tile of the building map, whose template ends the choice
        var level = GameHarness.Board("000\n#00\n000", build: "###\n###\n###", startGold: 20);
        var h = GameHarness.Play(level, data: TestData.With(TestData.Tile("Empty", new { CubeClass = "", undoButtonPress = true })));
        h.Press(Park);
        h.Tap(1, 0);
        h.Tap(1, 0);
        Assert.Equal("Park", h.Tile(1, 0).CubeClass);
        // Without the ending template the choice would remain for further builds; here all three
        // fields that hold it must be emptied together.
        Assert.Null(h.BuildManager.currentBuilding);
        Assert.Null(h.BuildManager.currentBuildingScript);
        Assert.Null(h.BuildManager.currentObjectToBuild);
    }
}
