/*
 * Pins the numbers of the economy: what each class adds to energy, food, population, happiness and
 * gold, what a building needs, and how the results are displayed. Grid makes a small town from a
 * list of classes, which fill it along z first, so the fourth entry lands on tile (1, 0). The
 * recount tests then call CheckCurrentStatus or updateStatus on the GameManager. The tests of
 * checks and display write its fields directly, because a recount would replace them. Order
 * matters for income, since a recount judges it on the power flags left by the one before.
 */
using Tilewright.Platform.Ui;
using Tilewright.Tests.Harness;
using Tilewright.Tiles;

namespace Tilewright.Tests.Economy;

/// <summary>The recount and the checks of the economy, on small grids of tiles given by class.</summary>
public class EconomyRuleTests
{
    // 7 gold in hand and an allowance of five houses; pre-placed buildings carry only their class
    private static GameHarness Grid(params string[] classes) =>
        GameHarness.Play(GameHarness.Town(classes, startGold: 7, maxPopulation: 5), data: TestData.With());

    /// <summary>
    /// The columns after the classes are energy, food, population and remaining allowance. A lone
    /// farm gives 5 food; two side by side give 14, and one beside a power plant only 3. A power
    /// plant adds 10 energy, so with a farm using 1 the total is 9. A house takes one from the
    /// allowance of five, while a hotel brings 4 people and leaves it alone. Gaps between entries
    /// keep buildings from being neighbours, which would change the sums.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0, 0, 0, 5)]
    [InlineData(new[] { "Energy" }, 10, 0, 0, 5)]
    [InlineData(new[] { "WindPark" }, 5, 0, 0, 5)]
    [InlineData(new[] { "WindPark", "", "WindPark" }, 10, 0, 0, 5)]
    [InlineData(new[] { "House" }, -1, 0, 2, 4)]
    [InlineData(new[] { "Hotel" }, -2, 0, 4, 5)]
    [InlineData(new[] { "Farm" }, -1, 5, 0, 5)]
    [InlineData(new[] { "Farm", "Farm" }, -2, 14, 0, 5)]
    [InlineData(new[] { "Farm", "Energy" }, 9, 3, 0, 5)]
    [InlineData(new[] { "Train Station", "", "SawMill", "", "TownHall", "", "Harbor" }, -7, 0, 0, 5)]
    public void The_recount_adds_up_every_tile(string[] classes, float energy, float food, float population, float housesLeft)
    {
        var grid = Grid(classes);
        grid.GameManager.CheckCurrentStatus();
        Assert.Equal(energy, grid.GameManager.currentEnergy);
        Assert.Equal(food, grid.GameManager.currentFood);
        Assert.Equal(population, grid.GameManager.currentPopulation);
        Assert.Equal(housesLeft, grid.GameManager.currenthousesToBuild);
        // The placed buildings carry no income of their own, so the recount must leave the
        // starting gold untouched.
        Assert.Equal(7, grid.GameManager.TotalGoldCount);
    }

    [Fact]
    public void An_apartment_counts_two_houses_four_people_and_two_energy()
    {
        var grid = Grid("House");
        // Size is a flag on the tile and the class stays House, so the recount has to look at
        // both. The allowance becomes 5 − 2 = 3.
        grid.Tile(0, 0).bigVersion = true;
        grid.GameManager.CheckCurrentStatus();
        Assert.Equal(3, grid.GameManager.currenthousesToBuild);
        Assert.Equal(4, grid.GameManager.currentPopulation);
        Assert.Equal(-2, grid.GameManager.currentEnergy);
    }

    [Fact]
    public void A_powered_hotel_earns_the_hotel_profit_which_can_be_negative()
    {
        // shops, shop, park against one power plant: 3 − 1 − 3 = −1
        var grid = Grid("Hotel", "", "Shop", "", "Shop", "", "Park", "", "Energy");
        // The hotel profit is worked out first because the recount then adds it to extraGold and
        // the gold: 7 + (−1) = 6. The power plant's 10 energy keeps the hotel supplied.
        grid.GameManager.HotelProfits();
        grid.GameManager.CheckCurrentStatus();
        Assert.Equal(-1, grid.GameManager.currentHotelProfit);
        Assert.Equal(-1, grid.GameManager.extraGold);
        Assert.Equal(6, grid.GameManager.TotalGoldCount);
    }

    [Fact]
    public void A_power_failure_takes_income_away_from_the_following_recount_on()
    {
        // the level start's recount, the first, counts the shop's income: it is judged on the flags of the previous recount
        var grid = GameHarness.Session(data: TestData.With(TestData.Tile("Placed Shop", new { CubeClass = "Shop", resources = 3 })));
        // Stepping only until doneBuilding lets the checks see the state right after the level
        // start's recount, before another one can use the new flags. Nothing here makes power, so
        // the shop and the house are both without it.
        grid.StartLevel(GameHarness.Town(new[] { "Shop", "", "House", "Park v2", "Park" }, startGold: 7, maxPopulation: 5));
        while (!grid.Grid.doneBuilding) grid.Run(GameHarness.PlayFrame);
        Assert.Equal(3, grid.GameManager.extraGold);
        Assert.True(grid.Tile(0, 0).NoElectrisity);
        Assert.True(grid.Tile(0, 2).EnergyWarmingIcon);
        Assert.False(grid.Tile(0, 1).NoElectrisity); // empty land needs no power
        Assert.False(grid.Tile(1, 0).EnergyWarmingIcon); // nor parks of either kind
        Assert.False(grid.Tile(1, 1).EnergyWarmingIcon);

        // This recount finds the shop's NoElectrisity flag already set and drops its 3 gold.
        // Energy is still −1 for the shop and −1 for the house.
        grid.GameManager.updateStatus();
        Assert.Equal(0, grid.GameManager.extraGold);
        Assert.Equal(-2, grid.GameManager.currentEnergy); // an unpowered shop still uses energy
    }

    [Fact]
    public void Power_coming_back_clears_the_failure()
    {
        var grid = Grid("Shop", "", "House");
        grid.GameManager.updateStatus();
        // Changing the class in place is enough, since the recount reads classes from the tiles.
        // Energy becomes 10 − 1 − 1 = 8, and this one update must clear both flags.
        grid.Tile(2, 2).CubeClass = "Energy";
        grid.GameManager.updateStatus();
        Assert.False(grid.Tile(0, 0).NoElectrisity);
        Assert.False(grid.Tile(0, 2).EnergyWarmingIcon);
    }

    [Fact]
    public void Each_town_hall_costs_one_happiness_per_other_building()
    {
        // fed and powered from tiles beside neither town hall
        var grid = Grid("TownHall", "", "Farm", "", "Energy", "", "", "", "TownHall");
        // The counter is set by hand, so the result does not depend on how many buildings were
        // placed. At 10, each hall costs 8 and the two together 16; the hover effect gives the 8
        // of a single hall.
        grid.BuildManager.BuildCounter = 10;
        grid.GameManager.CheckCurrentStatus();
        Assert.Equal(-16, grid.GameManager.currentHappyness);
        Assert.Equal(8, grid.GameManager.townhallHoverBuildEffect());
    }

    [Fact]
    public void Too_little_food_makes_every_house_hungry()
    {
        // a polluted farm (3 food) for two houses (4 people)
        var grid = Grid("Farm", "Energy", "", "House", "", "House");
        // Food comes to 3 − 4 = −1. Energy is 10 − 3 = 7, so no power failure competes for the
        // warning picture, and the farm shows pollution and not hunger.
        grid.GameManager.updateStatus();
        Assert.Equal(-1, grid.GameManager.currentFood);
        foreach (var house in new[] { grid.Tile(1, 0), grid.Tile(1, 2) })
        {
            Assert.True(house.NoFood);
            Assert.True(house.warningIcon);
            Assert.Equal("icon:hunger", house.WarningIconPicture);
        }
        Assert.Equal("icon:pollution", grid.Tile(0, 0).WarningIconPicture);
    }

    /// <summary>
    /// Rows come in pairs around a limit, some with fractions: a forest is refused at 2 gold and
    /// allowed at 2.5. A small house needs 2 food and 1 allowance, a big one 4 and 2, and gold
    /// plays no part for either. A hotel needs 4 food and enough gold to cover its loss, so a
    /// profit of −1 asks for 1 gold. Offices and stations pass even with negative gold, while
    /// Trafic is refused however much there is.
    /// </summary>
    [Theory]
    [InlineData("Energy", false, 1, 9, 9, 0, 0, false)]
    [InlineData("Energy", false, 1.5f, 0, 0, 0, 0, true)]
    [InlineData("Farm", false, 2, 0, 0, 0, 0, true)]
    [InlineData("Forest", false, 2, 0, 0, 0, 0, false)]
    [InlineData("Forest", false, 2.5f, 0, 0, 0, 0, true)]
    [InlineData("Park", false, 2, 0, 0, 0, 0, false)]
    [InlineData("Park", false, 2, 0, 0, 1, 0, true)]
    [InlineData("Park v2", false, 2, 0, 0, 0, 0, false)]
    [InlineData("Park v2", false, 3, 0, 0, 0, 0, true)]
    [InlineData("House", false, 0, 1, 1, 0, 0, false)]
    [InlineData("House", false, 0, 2, 1, 0, 0, true)]
    [InlineData("House", false, 0, 2, 0, 0, 0, false)]
    [InlineData("House", true, 0, 9, 1.5f, 0, 0, false)]
    [InlineData("House", true, 0, 4, 2, 0, 0, true)]
    [InlineData("House", true, 0, 3, 2, 0, 0, false)]
    [InlineData("WindPark", false, 3, 0, 0, 0, 0, false)]
    [InlineData("WindPark", false, 4, 0, 0, 0, 0, true)]
    [InlineData("Hotel", false, 0.5f, 4, 0, 0, -1, false)]
    [InlineData("Hotel", false, 1, 4, 0, 0, -1, true)]
    [InlineData("Hotel", false, 0, 3, 0, 0, 5, false)]
    [InlineData("TownHall", false, 0, 3, 0, 0, 0, false)]
    [InlineData("TownHall", false, 0, 4, 0, 0, 0, true)]
    [InlineData("Office", false, -5, 0, 0, 0, 0, true)]
    [InlineData("Train Station", false, -5, 0, 0, 0, 0, true)]
    [InlineData("Trafic", false, 99, 99, 99, 0, 0, false)]
    public void Affordability_by_class(string cls, bool big, float gold, float food, float housesLeft, int hotels, int profit, bool expected)
    {
        var gm = Grid().GameManager;
        gm.TotalGoldCount = gold;
        gm.currentFood = food;
        gm.currenthousesToBuild = housesLeft;
        gm.hotelCount = hotels;
        gm.currentHotelProfit = profit;
        Assert.Equal(expected, gm.enoughResource(cls, big));
    }

    /// <summary>
    /// This check goes by template name and not by class, which lets it tell BigOffice and
    /// AppartmentBuilding, refused with 1 energy, from House, which passes with 1. Parks and power
    /// plants pass even when energy is negative.
    /// </summary>
    [Theory]
    [InlineData("Park v2", 0, true)]
    [InlineData("Energy", -3, true)]
    [InlineData("BigOffice", 1.5f, false)]
    [InlineData("BigOffice", 2, true)]
    [InlineData("AppartmentBuilding", 1, false)]
    [InlineData("House", 1, true)]
    [InlineData("House", 0.5f, false)]
    [InlineData("Shop", 0, false)]
    public void Energy_check_by_template_name(string name, float energy, bool expected)
    {
        var gm = Grid().GameManager;
        gm.currentEnergy = energy;
        Assert.Equal(expected, gm.enoughEnergy(name));
    }

    [Fact]
    public void In_a_tutorial_lesson_every_check_passes()
    {
        var grid = Grid();
        // The lesson flag overrides both checks. The examples would otherwise fail: Trafic is
        // refused at any price, and energy stands at −5.
        grid.Results.tutorial = true;
        grid.GameManager.currentEnergy = -5;
        Assert.True(grid.GameManager.enoughResource("Trafic", false));
        Assert.True(grid.GameManager.enoughEnergy("TownHall"));
    }

    /// <summary>
    /// The number is happiness + 6, while the slot stops at 0 below and 4 above, so 20 prints 26 in
    /// slot 4. For −5.5 the sum 0.5 must print as 1; rounding halves to even would give 0. The
    /// warning arrow belongs to −6 and is not shown for −7.
    /// </summary>
    [Theory]
    [InlineData(-6, 0, "0", true)]
    [InlineData(-5.5f, 1, "1", false)]
    [InlineData(-3, 3, "3", false)]
    [InlineData(0, 4, "6", false)]
    [InlineData(20, 4, "26", false)]
    [InlineData(-7, 0, "-1", false)]
    public void The_happiness_meter_shows_one_slot_with_happiness_plus_six(float happiness, int slot, string number, bool warning)
    {
        var gm = Grid().GameManager;
        gm.NewHappinessMeter(happiness, Rgba.White);
        Assert.Equal(slot, gm.HappinessArows.FindIndex(a => a.Shown));
        // FindIndex stops at the first visible arrow, so this line is what rules out a second one.
        Assert.Single(gm.HappinessArows, a => a.Shown);
        Assert.Equal(slot, gm.HappinessAmounts.FindIndex(a => a.Shown));
        Assert.Equal(number, gm.HappinessAmounts[slot].Text);
        Assert.Equal(warning, gm.WarmingArows[0].Shown);
    }

    [Fact]
    public void The_display_prints_short_numbers_and_marks_low_values_red()
    {
        var grid = Grid();
        var gm = grid.GameManager;
        gm.currentPopulation = 6;
        gm.TotalGoldCount = 0;
        gm.currentEnergy = 2.5f;
        gm.currentFood = 1;
        gm.currenthousesToBuild = 0;
        // UpdateUI draws the fields as they stand, without a recount. Gold at 0 and food at 1
        // count as low, energy at 2.5 does not, and an allowance of 0 disables the houses button
        // and hides its number.
        gm.UpdateUI();
        Assert.Equal("6/10", gm.PopulationText!.Text);
        Assert.Equal("2.5", gm.energyText!.Text);
        Assert.Equal(Rgba.Red, gm.totalGoldText!.Colour);
        Assert.Equal(Rgba.Red, gm.FoodText!.Colour);
        Assert.Equal(gm.startColorText, gm.energyText.Colour);
        Assert.False(gm.HousesButtonObj!.Interactable);
        Assert.False(gm.HousesToBuildText!.Shown);
    }

    /// <summary>
    /// The farm's number starts at 4, gains 1 for a good neighbour and loses 1 for a bad one, so
    /// both together give 4 again. The icon follows the good neighbour alone.
    /// </summary>
    [Theory]
    [InlineData(true, false, "5", "icon:connection")]
    [InlineData(true, true, "4", "icon:connection")]
    [InlineData(false, true, "3", "icon:food")]
    [InlineData(false, false, "4", "icon:food")]
    public void A_farm_s_build_graphic_follows_its_surroundings(bool positive, bool negative, string number, string icon)
    {
        var grid = Grid();
        var g = newBuild.Show(grid.Scene, grid.GameManager.buildGraphic, default, 3);
        // The final 99 must not appear for a farm, whose number comes from the two flags.
        grid.GameManager.SetupBuildGraphic(g, "Farm", positive, negative, 99);
        Assert.Equal(number, g.amount.Text);
        Assert.Equal("+", g.minOrPlus.Text);
        Assert.Equal(icon, g.icon.Picture);
        Assert.Contains(grid.Scene.Ui.Descendants().OfType<UiLabel>(), l => l.Name == "ResourseTextMessage" && l.Text == " + " + number + " " + Texts.L("Food"));
    }

    /// <summary>
    /// The number shown is the profit − 2: 4 gives 2, and 1 gives −1. The plus sign is written
    /// separately, so it has to be left out for a loss.
    /// </summary>
    [Theory]
    [InlineData(4, "+", "2", false)]
    [InlineData(3, "+", "1", false)]
    [InlineData(1, "", "-1", true)] // the number carries its own minus
    public void A_hotel_s_build_graphic_turns_red_when_it_loses_gold(int profit, string sign, string number, bool red)
    {
        var grid = Grid();
        grid.GameManager.currentHotelProfit = profit;
        var g = newBuild.Show(grid.Scene, grid.GameManager.buildGraphic, default, 3);
        grid.GameManager.SetupBuildGraphic(g, "Hotel", false, false, profit - 2);
        Assert.Equal(sign, g.minOrPlus.Text);
        Assert.Equal(number, g.amount.Text);
        Assert.Equal(red, g.icon.Colour == Rgba.Red);
    }

    [Fact]
    public void A_floating_text_of_nothing_is_not_shown_and_others_go_after_two_and_a_half_seconds()
    {
        var grid = Grid();
        // Counts only labels directly under ResourceTexts, so a label of the same name elsewhere
        // does not disturb the result.
        int Texts() => grid.Scene.Ui.Descendants().Count(e => e.Name == "ResourseText" && e.Parent != null && e.Parent.Name == "ResourceTexts");
        grid.GameManager.showNewResource("Gold", 0);
        Assert.Equal(0, Texts());
        grid.GameManager.showNewResource("Gold", -2);
        Assert.Contains(grid.Scene.Ui.Descendants().OfType<UiLabel>(), l => l.Text == "-2 Gold");
        // The checks at 2.4 and 2.6 seconds bracket the moment the text is removed.
        grid.Run(2.4f);
        Assert.Equal(1, Texts());
        grid.Run(0.2f);
        Assert.Equal(0, Texts());
    }

    [Fact]
    public void Tile_warnings_are_drawn_over_their_tiles()
    {
        var grid = Grid("Shop");
        grid.GameManager.updateStatus();
        // A short run is needed before the markers can be looked up. Only the unpowered shop on
        // tile (0, 0) may have one; the empty tiles must have none.
        grid.Run(0.01f);
        var markers = grid.Scene.Ui.Descendants().Where(i => i.Name == "TileWarning" && i.Shown).ToList();
        var power = Assert.Single(markers);
        Assert.Equal("icon:power", ((UiImage)power.Children[0]).Picture);
        Assert.Equal(new System.Numerics.Vector3(1.5f, 1.8f, 1.5f), power.WorldAnchor);
    }
}
