using Tilewright.Platform.Ui;
using Tilewright.Tests.Tiles;
using Tilewright.Tiles;

namespace Tilewright.Tests.Economy;

/// <summary>The recount and the checks of the economy, on small grids of tiles given by class.</summary>
public class EconomyRuleTests
{
    private static TileGrid Grid(params string[] classes)
    {
        var grid = new TileGrid(3, classes);
        grid.Economy.housesToBuild = 5;
        grid.Economy.currentGoldAmount = 7;
        return grid;
    }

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
        grid.Economy.CheckCurrentStatus();
        Assert.Equal(energy, grid.Economy.currentEnergy);
        Assert.Equal(food, grid.Economy.currentFood);
        Assert.Equal(population, grid.Economy.currentPopulation);
        Assert.Equal(housesLeft, grid.Economy.currenthousesToBuild);
        Assert.Equal(7, grid.Economy.TotalGoldCount);
    }

    [Fact]
    public void An_apartment_counts_two_houses_four_people_and_two_energy()
    {
        var grid = Grid("House");
        grid.Tile(0, 0).bigVersion = true;
        grid.Economy.CheckCurrentStatus();
        Assert.Equal(3, grid.Economy.currenthousesToBuild);
        Assert.Equal(4, grid.Economy.currentPopulation);
        Assert.Equal(-2, grid.Economy.currentEnergy);
    }

    [Fact]
    public void A_powered_hotel_earns_the_hotel_profit_which_can_be_negative()
    {
        // shops, shop, park against one power plant: 3 − 1 − 3 = −1
        var grid = Grid("Hotel", "", "Shop", "", "Shop", "", "Park", "", "Energy");
        grid.Economy.HotelProfits();
        grid.Economy.CheckCurrentStatus();
        Assert.Equal(-1, grid.Economy.currentHotelProfit);
        Assert.Equal(-1, grid.Economy.extraGold);
        Assert.Equal(6, grid.Economy.TotalGoldCount);
    }

    [Fact]
    public void A_power_failure_takes_income_away_from_the_following_recount_on()
    {
        var grid = Grid("Shop", "", "House", "Park v2", "Park");
        grid.Tile(0, 0).resources = 3;
        grid.Economy.updateStatus();
        Assert.Equal(3, grid.Economy.extraGold); // judged on the flags of the previous recount
        Assert.True(grid.Tile(0, 0).NoElectrisity);
        Assert.True(grid.Tile(0, 2).EnergyWarmingIcon);
        Assert.False(grid.Tile(0, 1).NoElectrisity); // empty land needs no power
        Assert.False(grid.Tile(1, 0).EnergyWarmingIcon); // nor parks of either kind
        Assert.False(grid.Tile(1, 1).EnergyWarmingIcon);

        grid.Economy.updateStatus();
        Assert.Equal(0, grid.Economy.extraGold);
        Assert.Equal(-2, grid.Economy.currentEnergy); // an unpowered shop still uses energy
    }

    [Fact]
    public void Power_coming_back_clears_the_failure()
    {
        var grid = Grid("Shop", "", "House");
        grid.Economy.updateStatus();
        grid.Tile(2, 2).CubeClass = "Energy";
        grid.Economy.updateStatus();
        Assert.False(grid.Tile(0, 0).NoElectrisity);
        Assert.False(grid.Tile(0, 2).EnergyWarmingIcon);
    }

    [Fact]
    public void Each_town_hall_costs_one_happiness_per_other_building()
    {
        var grid = Grid("TownHall", "", "", "", "", "", "", "", "TownHall");
        grid.Builder.BuildCounter = 10;
        grid.Economy.CheckCurrentStatus();
        Assert.Equal(-16, grid.Economy.currentHappyness);
        Assert.Equal(8, grid.Economy.townhallHoverBuildEffect());
    }

    [Fact]
    public void Too_little_food_makes_every_house_hungry()
    {
        // a polluted farm (3 food) for two houses (4 people)
        var grid = Grid("Farm", "Energy", "", "House", "", "House");
        grid.Economy.updateStatus();
        Assert.Equal(-1, grid.Economy.currentFood);
        foreach (var house in new[] { grid.Tile(1, 0), grid.Tile(1, 2) })
        {
            Assert.True(house.NoFood);
            Assert.True(house.warningIcon);
            Assert.Equal("icon:hunger", house.warningIconPicture);
        }
        Assert.Equal("icon:pollution", grid.Tile(0, 0).warningIconPicture);
    }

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
        var gm = Grid().Economy;
        gm.TotalGoldCount = gold;
        gm.currentFood = food;
        gm.currenthousesToBuild = housesLeft;
        gm.hotelCount = hotels;
        gm.currentHotelProfit = profit;
        Assert.Equal(expected, gm.enoughResource(cls, big));
    }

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
        var gm = Grid().Economy;
        gm.currentEnergy = energy;
        Assert.Equal(expected, gm.enoughEnergy(name));
    }

    [Fact]
    public void In_a_tutorial_lesson_every_check_passes()
    {
        var grid = Grid();
        grid.Results.tutorial = true;
        grid.Economy.currentEnergy = -5;
        Assert.True(grid.Economy.enoughResource("Trafic", false));
        Assert.True(grid.Economy.enoughEnergy("TownHall"));
    }

    [Theory]
    [InlineData(-6, 0, "0", true)]
    [InlineData(-5.5f, 1, "1", false)]
    [InlineData(-3, 3, "3", false)]
    [InlineData(0, 4, "6", false)]
    [InlineData(20, 4, "26", false)]
    [InlineData(-7, 0, "-1", false)]
    public void The_happiness_meter_shows_one_slot_with_happiness_plus_six(float happiness, int slot, string number, bool warning)
    {
        var gm = Grid().Economy;
        gm.NewHappinessMeter(happiness, Rgba.White);
        Assert.Equal(slot, gm.HappinessArows.FindIndex(a => a.Shown));
        Assert.Single(gm.HappinessArows, a => a.Shown);
        Assert.Equal(slot, gm.HappinessAmounts.FindIndex(a => a.Shown));
        Assert.Equal(number, gm.HappinessAmounts[slot].Text);
        Assert.Equal(warning, gm.WarmingArows[0].Shown);
    }

    [Fact]
    public void The_display_prints_short_numbers_and_marks_low_values_red()
    {
        var grid = Grid();
        var gm = grid.Economy;
        gm.currentPopulation = 6;
        gm.TotalGoldCount = 0;
        gm.currentEnergy = 2.5f;
        gm.currentFood = 1;
        gm.currenthousesToBuild = 0;
        gm.UpdateUI();
        Assert.Equal("6/10", gm.PopulationText!.Text);
        Assert.Equal("2.5", gm.energyText!.Text);
        Assert.Equal(Rgba.Red, gm.totalGoldText!.Colour);
        Assert.Equal(Rgba.Red, gm.FoodText!.Colour);
        Assert.Equal(gm.startColorText, gm.energyText.Colour);
        Assert.False(gm.HousesButtonObj!.Interactable);
        Assert.False(gm.HousesToBuildText!.Shown);
    }

    [Theory]
    [InlineData(true, false, "5", "icon:connection")]
    [InlineData(true, true, "4", "icon:connection")]
    [InlineData(false, true, "3", "icon:farm")]
    [InlineData(false, false, "4", "icon:farm")]
    public void A_farm_s_build_graphic_follows_its_surroundings(bool positive, bool negative, string number, string icon)
    {
        var grid = Grid();
        var g = newBuild.Show(grid.Scene, grid.Economy.buildGraphic, default, 3);
        grid.Economy.SetupBuildGraphic(g, "Farm", positive, negative, 99);
        Assert.Equal(number, g.amount.Text);
        Assert.Equal("+", g.minOrPlus.Text);
        Assert.Equal(icon, g.icon.Picture);
        Assert.Contains(grid.Scene.Ui.Descendants().OfType<UiLabel>(), l => l.Name == "ResourseTextMessage" && l.Text == " + " + number + " " + Texts.L("Food"));
    }

    [Theory]
    [InlineData(4, "+", "2", false)]
    [InlineData(3, "", "-", false)]
    [InlineData(1, "-", "-1", true)]
    public void A_hotel_s_build_graphic_turns_red_when_it_loses_gold(int profit, string sign, string number, bool red)
    {
        var grid = Grid();
        grid.Economy.currentHotelProfit = profit;
        var g = newBuild.Show(grid.Scene, grid.Economy.buildGraphic, default, 3);
        grid.Economy.SetupBuildGraphic(g, "Hotel", false, false, profit - 2);
        Assert.Equal(sign, g.minOrPlus.Text);
        Assert.Equal(number, g.amount.Text);
        Assert.Equal(red, g.icon.Colour == Rgba.Red);
    }

    [Fact]
    public void A_floating_text_of_nothing_is_not_shown_and_others_go_after_two_and_a_half_seconds()
    {
        var grid = Grid();
        int Texts() => grid.Scene.Ui.Descendants().Count(e => e.Name == "ResourseText" && e.Parent != null && e.Parent.Name == "ResourceTexts");
        grid.Economy.showNewResource("Gold", 0);
        Assert.Equal(0, Texts());
        grid.Economy.showNewResource("Gold", -2);
        Assert.Contains(grid.Scene.Ui.Descendants().OfType<UiLabel>(), l => l.Text == "-2 Gold");
        grid.Scene.Tick(2.4f);
        Assert.Equal(1, Texts());
        grid.Scene.Tick(0.2f);
        Assert.Equal(0, Texts());
    }

    [Fact]
    public void Tile_warnings_are_drawn_over_their_tiles()
    {
        var grid = Grid("Shop");
        grid.Economy.updateStatus();
        grid.Scene.Tick(0.01f);
        var markers = grid.Scene.Ui.Descendants().Where(i => i.Name == "TileWarning" && i.Shown).ToList();
        var power = Assert.Single(markers);
        Assert.Equal("icon:power", ((UiImage)power.Children[0]).Picture);
        Assert.Equal(new System.Numerics.Vector3(1.5f, 1.8f, 1.5f), power.WorldAnchor);
    }
}
