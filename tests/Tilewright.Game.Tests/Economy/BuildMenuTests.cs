/*
 * Drives the build menu of a small town and checks what a press, a refresh or a new station does
 * to the BuildManager and its icons. Each test builds a fresh harness from the Menu table, writes
 * gold, energy, food and allowance straight into the GameManager, then presses an index or asks
 * for a refresh. Refusals are read from the error sounds, the marker icons and currentBuilding.
 * Values must be set after the level has been built, because a recount works them out from the
 * tiles and would replace them.
 */
using Tilewright.Platform.Ui;
using Tilewright.Services;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Economy;

/// <summary>Menu presses, the delayed menu refresh and the train questions of the build controller.</summary>
public class BuildMenuTests
{
    /// <summary>
    /// The order matters: a row's position is the index that Press takes and the number in the
    /// button names, as in Build_2 for the farm. The cost is the price before hotels change it.
    /// </summary>
    private static readonly (string name, string cls, int cost)[] Menu =
    {
        ("House", "House", 0), ("Energy", "Energy", 2), ("Farm", "Farm", 2), ("Shop", "Shop", 0), ("Office", "Office", 0),
        ("Industrie", "Industrie", 2), ("Park", "Park", 3), ("AppartmentBuilding", "House", 0), ("BigOffice", "Office", 0),
        ("Hotel", "Hotel", 0), ("WindPark", "WindPark", 4), ("Forest", "Forest", 3), ("SawMill", "SawMill", 0),
        ("Train Station", "Train Station", 0), ("TownHall", "TownHall", 0), ("Park v2", "Park v2", 3),
    };

    // the menu of the old price list; set B's menu offers the forest and the station, set A's the first park
    private static GameHarness InSet(string set, params string[] classes) =>
        GameHarness.Play(GameHarness.Town(classes, set: set),
            data: TestData.With(Menu.Select(m => TestData.Building(m.name, m.cls, m.cost, big: m.name is "AppartmentBuilding" or "BigOffice")).ToArray()));

    private static GameHarness Grid(params string[] classes) => InSet("A", classes);

    /// <summary>
    /// Counts from the start of the harness, so a test that wants the errors of one press must
    /// press only once.
    /// </summary>
    private static int Errors(GameHarness grid) => grid.Sounds.Count(s => s == "error");

    /// <summary>
    /// A press runs its checks independently and does not stop at the first failure. With 1 energy,
    /// 3 food and an allowance of 1, the apartment misses its needs of 2, 4 and 2 and plays three
    /// errors. With one hotel, the park costs 3 − 1 = 2, the power plant 2 + 1 = 3 and the factory
    /// 2 − 1 = 1.
    /// </summary>
    [Theory]
    // index, gold, energy, food, houses left, hotels, errors
    [InlineData(2, 1, 0, 9, 5, 0, 2)]   // farm: too poor and no power
    [InlineData(2, 2, 1, 9, 5, 0, 0)]
    [InlineData(6, 2, 5, 9, 5, 0, 1)]   // park costs 3 …
    [InlineData(6, 2, 5, 9, 5, 1, 0)]   // … minus one per hotel while there is power
    [InlineData(6, 2, 0, 9, 5, 1, 1)]
    [InlineData(1, 2, 0, 9, 5, 1, 1)]   // a power plant costs one more per hotel
    [InlineData(5, 1, 5, 9, 5, 1, 0)]   // a factory one less
    [InlineData(0, 9, 5, 1, 5, 0, 1)]   // houses need food
    [InlineData(7, 9, 5, 9, 1, 0, 1)]   // an apartment two houses of allowance
    [InlineData(7, 9, 1, 3, 1, 0, 3)]   // energy, food and allowance at once
    [InlineData(9, 4, 5, 9, 5, 0, 1)]   // a hotel losing 3 needs 5 gold
    [InlineData(9, 5, 5, 9, 5, 0, 0)]
    [InlineData(13, 9, 5, 9, 5, 0, 1)]  // no track for a station
    [InlineData(11, 0, 0, 0, 0, 0, 0)]  // a forest is never refused at the press
    public void A_press_plays_one_error_per_failing_check(int index, float gold, float energy, float food, float housesLeft, int hotels, int errors)
    {
        var grid = InSet(index is 11 or 13 ? "B" : "A");
        var gm = grid.GameManager;
        gm.TotalGoldCount = gold;
        gm.currentEnergy = energy;
        gm.currentFood = food;
        gm.currenthousesToBuild = housesLeft;
        gm.hotelCount = hotels;

        grid.Press(index);

        Assert.Equal(errors, Errors(grid));
        // An accepted press keeps the very template from the Buildings list; a refused one leaves
        // nothing chosen and the preview icon hidden.
        if (errors == 0) Assert.Same(grid.BuildManager.Buildings[index], grid.BuildManager.currentBuilding);
        else Assert.Null(grid.BuildManager.currentBuilding);
        Assert.Equal(errors == 0, grid.BuildManager.currentBuildicon!.Shown);
    }

    [Fact]
    public void A_press_hides_the_refusal_markers()
    {
        var grid = Grid();
        // The markers are switched on by hand, so the test needs no earlier refusal to set them.
        grid.BuildManager.NoMoreMoneyIcon!.Shown = true;
        grid.BuildManager.NoForestIcon!.Shown = true;
        grid.Press(MenuEntry.Shop);
        Assert.False(grid.BuildManager.NoMoreMoneyIcon.Shown);
        Assert.False(grid.BuildManager.NoForestIcon.Shown);
    }

    [Fact]
    public void In_building_set_B_the_park_button_chooses_the_second_park_with_the_first_park_s_preview()
    {
        var grid = InSet("B");
        grid.GameManager.TotalGoldCount = 9;
        grid.GameManager.currentEnergy = 5;
        grid.Press(MenuEntry.Park);
        // Three names take part: the chosen template and the tile class are the second park's,
        // while the preview object is still Park_Build.
        Assert.Equal("Park v2", grid.BuildManager.currentBuilding!.Name);
        Assert.Equal("Park_Build", grid.BuildManager.currentObjectToBuild!.Name);
        Assert.Equal("Park v2", grid.BuildManager.currentBuildingScript!.CubeClass);
    }

    [Fact]
    public void A_fourth_station_is_reported_even_when_the_press_is_refused()
    {
        // The three placed stations and the one being pressed make up the four in 4Stations. The
        // press itself is refused, which shows that the report does not wait for a successful
        // build.
        var grid = InSet("B", "Train Station", "Train Station", "Train Station");
        grid.GameManager.TotalGoldCount = 9;
        grid.GameManager.currentEnergy = 5;
        grid.Press(MenuEntry.Station);
        Assert.Null(grid.BuildManager.currentBuilding);
        Assert.Equal(BuildManagerRed, grid.BuildManager.TrainStationIcon!.Colour);
        var services = grid.Scene.FindComponent<GameServicesManager>()!;
        Assert.Contains("4Stations", services.Reported);
        Assert.DoesNotContain("8Stations", services.Reported);
    }

    private static readonly Rgba BuildManagerRed = Rgba.Red;

    /// <summary>
    /// The two runs bracket the delay: at 0.45 seconds nothing has changed, at 0.55 the refresh has
    /// happened. With 1 food a house is out of reach, so its icon turns red as well.
    /// </summary>
    [Fact]
    public void The_refresh_waits_half_a_second_and_warns_when_nothing_basic_can_be_built()
    {
        var grid = Grid();
        var gm = grid.GameManager;
        gm.TotalGoldCount = 1;
        gm.currentFood = 1;
        gm.currentEnergy = 0;
        grid.BuildManager.updateBuildMenu();
        grid.Run(0.45f);
        Assert.False(grid.BuildManager.restartLevelWarning!.Shown);
        grid.Run(0.1f);
        Assert.True(grid.BuildManager.restartLevelWarning.Shown);
        Assert.Equal(Rgba.Red, grid.BuildManager.homeIcon!.Colour);
        Assert.Equal(Rgba.Red, grid.BuildManager.SawMillIcon!.Colour); // no forest
    }

    /// <summary>
    /// Red means 2 − profit is more than the gold. A profit of −1 needs 3 gold, so 3.5 is enough; a
    /// profit of 2 needs nothing, so even 0 gold will do.
    /// </summary>
    [Theory]
    [InlineData(-1, 2.5f, true)]  // 2 − (−1) = 3 > 2.5
    [InlineData(-1, 3.5f, false)]
    [InlineData(2, 0, false)]
    public void The_hotel_icon_turns_red_when_its_losses_cannot_be_paid(int profit, float gold, bool red)
    {
        var grid = Grid();
        var gm = grid.GameManager;
        gm.currentHotelProfit = profit;
        gm.TotalGoldCount = gold;
        // Ample food and energy leave gold as the only thing that can turn the icon red, and
        // RefreshMenuNow avoids the half-second delay.
        gm.currentFood = 9;
        gm.currentEnergy = 9;
        grid.BuildManager.RefreshMenuNow();
        Assert.Equal(red, grid.BuildManager.hotelIcon!.Colour == Rgba.Red);
        Assert.False(grid.BuildManager.restartLevelWarning!.Shown);
    }

    [Fact]
    public void A_new_station_disturbs_every_track_a_little_more()
    {
        var grid = Grid("Train", "TrainStraight", "AppartmentBuilding", "", "", "", "", "", "");
        // Classes fill the grid along z first, so these are the track, the straight track and the
        // apartment. Their resources are noted beforehand because the test checks the change and
        // not the starting values.
        var before = new[] { 0, 1, 2 }.Select(z => grid.Tile(0, z).resources).ToArray();
        grid.BuildManager.TrainUnhappinesReaction();
        Assert.Equal(before[0] + 1, grid.Tile(0, 0).resources);
        Assert.Equal(before[1] + 1, grid.Tile(0, 1).resources);
        Assert.Equal(before[2], grid.Tile(0, 2).resources);
        // the straight track sits beside the apartment (2) and the empty tile (nothing)
        Assert.Equal(2, grid.BuildManager.AllTrainUnhappines());
        // Counting goes by the exact class, so TrainStraight is not included.
        Assert.Equal(1, grid.BuildManager.countBuildingTypes("Train"));
        Assert.False(grid.BuildManager.isThereAForest());
    }

    [Fact]
    public void Trains_disappear_for_a_moment_while_a_station_is_built()
    {
        var grid = Grid();
        var train = grid.Scene.CreateObject("train");
        // The object is given the tag by hand because this grid has no train of its own. The
        // checks at 1.4 and 1.6 seconds bracket the moment it comes back.
        train.Tag = "train";
        grid.BuildManager.DrivingTrainReset();
        Assert.False(train.Active);
        grid.Run(1.4f);
        Assert.False(train.Active);
        grid.Run(0.2f);
        Assert.True(train.Active);
    }

    [Fact]
    public void The_menu_buttons_press_their_index_and_show_name_picture_and_cost()
    {
        var grid = Grid();
        grid.GameManager.TotalGoldCount = 9;
        grid.GameManager.currentEnergy = 9;
        grid.BuildManager.RefreshMenuNow();
        // Elements are found by the index in their names. The farm button is fetched before the
        // press, and its colour is read afterwards from the same object.
        var farm = grid.Scene.Ui.Find<UiButton>("Build_2")!;
        Assert.Equal("3", grid.Scene.Ui.Find<UiLabel>("Build_6_Cost")!.Text);
        Assert.Equal(Tilewright.Screens.Theme.T("Farm"), grid.Scene.Ui.Find<UiLabel>("Build_2_Name")!.Text);
        grid.Press(MenuEntry.Farm);
        Assert.Equal("Farm", grid.BuildManager.currentBuilding!.Name);
        Assert.Equal(BuildChosen, farm.Colour);
        grid.BuildManager.CancelCurentBuilding();
        Assert.False(grid.BuildManager.currentBuildicon!.Shown);
    }

    private static readonly Rgba BuildChosen = Tilewright.Screens.Theme.Highlight;
}
