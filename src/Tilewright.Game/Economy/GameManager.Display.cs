using System.Globalization;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Economy;

// The resource bar and the happiness meter of the play screen.
public sealed partial class GameManager
{
    public UiLabel? PopulationText;
    public UiLabel? totalGoldText;
    public UiLabel? energyText;
    public UiLabel? FoodText;
    public UiLabel? HousesToBuildText;
    public UiButton? HousesButtonObj;
    /// <summary>The resource bar and meter as the play screen built them.</summary>
    private EconomyParts? _screen;
    public UiElement? HappinessHolder;
    public List<UiImage> HappinessArows = new();
    public List<UiImage> WarmingArows = new();
    public List<UiLabel> HappinessAmounts = new();
    /// <summary>
    /// The normal colour that UpdateUI puts back once a value has climbed out of its low range.
    /// </summary>
    public Rgba startColorText = Theme.InkOnDark;
    public Rgba startColorHappiness = Theme.InkOnDark;

    // icon pictures, shared with the info window and the tile info box
    public string NoEnergySign = "icon:power";
    public string connectingFarmSign = "icon:connection";
    public string HongerSign = "icon:hunger";
    public string GoldSign = "icon:gold";
    public string HappySign = "icon:happy";
    public string SadSign = "icon:sad";
    public string farmSign = "icon:food"; // food reads as the bar's apple everywhere
    public string connectingGoldSign = "icon:gold";
    public string populationSign = "icon:population";
    public string polutionSign = "icon:pollution";
    public string woodSign = "icon:wood";

    public static readonly Rgba LowColour = Theme.Alert;

    /// <summary>Numbers in their shortest general form (3, 2.5, -1).</summary>
    public static string Num(float value) => value.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>Takes over the resource bar and the meter the play screen built.</summary>
    private void TakeScreen(EconomyParts parts)
    {
        totalGoldText = parts.Gold;
        FoodText = parts.Food;
        energyText = parts.Energy;
        PopulationText = parts.Population;
        HousesToBuildText = parts.Houses;
        HousesButtonObj = parts.HousesButton;
        _screen = parts;
        HousesButtonObj.Clicked += () => _buildManager?.buttonShopPress(0);
        HappinessHolder = parts.Meter;
        HappinessArows = parts.HappinessArrows;
        HappinessAmounts = parts.HappinessAmounts;
        WarmingArows = parts.HappinessWarnings;
        TileMarkers ??= parts.TileMarkers;
        ResourceTextParent ??= parts.ResourceTextParent;
        ResourseTextMessage ??= parts.ResourceTextLook;
    }

    /// <summary>The population over the room the level's house allowance gives ("4/6"); a level without an allowance
    /// shows the population alone, never "12/0".</summary>
    public static string PopulationLine(float population, int houseAllowance) =>
        houseAllowance > 0 ? Num(population) + "/" + (houseAllowance * 2).ToString(CultureInfo.InvariantCulture) : Num(population);

    public void UpdateUI()
    {
        if (_opening is { } level)
        {
            ShowOpeningValues(level);
            return;
        }
        hotelCountCounter();
        SetText(PopulationText, PopulationLine(currentPopulation, housesToBuild));
        SetText(energyText, Num(currentEnergy));
        SetText(FoodText, Num(currentFood));
        SetText(HousesToBuildText, Num(currenthousesToBuild));
        NewHappinessMeter(currentHappyness, startColorHappiness);
        SetText(totalGoldText, Num(TotalGoldCount));
        if (totalGoldText != null) totalGoldText.Colour = TotalGoldCount <= 0 ? LowColour : startColorText;

        bool housesLeft = currenthousesToBuild > 0;
        if (HousesToBuildText != null) HousesToBuildText.Shown = housesLeft;
        if (HousesButtonObj != null)
        {
            HousesButtonObj.Interactable = housesLeft;
            // an empty pill would look broken: the allowance leaves the bar once it is used up
            HousesButtonObj.Shown = housesLeft;
        }
        if (_screen != null) _screen.HousesImage.Shown = housesLeft;

        if (energyText != null) energyText.Colour = currentEnergy <= 1 ? LowColour : startColorText;
        if (FoodText != null) FoodText.Colour = currentFood < 2 ? LowColour : startColorText;
    }

    /// <summary>A level's own start: its gold, an empty larder and grid, and its whole house allowance.</summary>
    private void ShowOpeningValues(Level.levelScriptable level)
    {
        SetText(totalGoldText, Num(level.startGold));
        SetText(FoodText, "0");
        SetText(energyText, "0");
        SetText(PopulationText, PopulationLine(0, level.MaxPopulation));
        SetText(HousesToBuildText, level.MaxPopulation.ToString(CultureInfo.InvariantCulture));
        if (totalGoldText != null) totalGoldText.Colour = level.startGold <= 0 ? LowColour : startColorText;
        if (FoodText != null) FoodText.Colour = LowColour;
        if (energyText != null) energyText.Colour = LowColour;
        bool housesLeft = level.MaxPopulation > 0;
        if (HousesToBuildText != null) HousesToBuildText.Shown = housesLeft;
        if (HousesButtonObj != null) HousesButtonObj.Shown = housesLeft;
        if (_screen != null) _screen.HousesImage.Shown = housesLeft;
    }

    public void happynessMeterUpdate() => NewHappinessMeter(currentHappyness, startColorHappiness);

    /// <summary>Shows the slot for happiness h; the number is h + 6, so 0 sits one step below a loss.</summary>
    public void NewHappinessMeter(float happiness, Rgba colour)
    {
        // Truncation goes towards zero: 2.9 gives 8, -2.5 gives 4 and -6 gives 0.
        int index = (int)MathF.Truncate(happiness) + 6;
        // Each label gets the same number and is hidden along with the arrows, so that only the
        // slot chosen below shows, whatever the last call left visible.
        foreach (var label in HappinessAmounts)
        {
            label.Text = index.ToString(CultureInfo.InvariantCulture);
            label.Shown = false;
            label.Colour = colour;
        }
        foreach (var arrow in HappinessArows) arrow.Shown = false;
        foreach (var arrow in WarmingArows) arrow.Shown = false;

        int slot = index >= HappinessArows.Count ? 4 : index < 0 ? 0 : index;
        // The slot was fitted to the arrow list alone, and the fallback of 4 can lie past the end
        // of a short list, so both lists are tested before indexing.
        if (slot < HappinessArows.Count) HappinessArows[slot].Shown = true;
        if (slot < HappinessAmounts.Count) HappinessAmounts[slot].Shown = true;
        // Tests the index before it was fitted to a slot, so the warning belongs to a truncated
        // happiness of -6.
        if (index == 0 && WarmingArows.Count > 0) WarmingArows[0].Shown = true;
    }

    /// <summary>
    /// Lets callers write labels that the screen may not have supplied.
    /// </summary>
    private static void SetText(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
