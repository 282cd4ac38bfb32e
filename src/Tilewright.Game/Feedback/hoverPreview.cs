using System.Collections;
using Tilewright.Economy;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Feedback;

/// <summary>
/// The resource preview: while a building is held over a free tile, the play screen's resource labels
/// show each total with the change the build would make, and the happiness meter the happiness after it.
/// </summary>
public sealed partial class hoverPreview : Component
{
    /// <summary>The hoverPreview of the scene current on this thread.</summary>
    public static hoverPreview instance => SceneInstances.Current<hoverPreview>()!;

    // the play screen's resource labels; taken from the economy when not set
    public UiLabel? energyText, FoodText, totalGoldText, PopulationText;
    public float energySave, foodSave, goldSave, PopulationSave, happinessSave;
    /// <summary>Colour of the happiness numbers while previewing, apart from the plain meter's.</summary>
    public Rgba happynessColour = Theme.Preview;
    public GameManager? _gameManager;

    public static readonly Rgba WarningColour = Theme.Alert;

    public override void Awake() => Scene.Instances.Set(this);

    private GameManager Economy => _gameManager ??= GameManager.instance;

    public void resetSavedValues() => energySave = foodSave = goldSave = PopulationSave = happinessSave = 0;

    /// <summary>Shows the saved preview again a second later (after a build it only refreshes the plain display).</summary>
    public void restartPreview() => StartRoutine(ShowSavedLater());

    private IEnumerator ShowSavedLater()
    {
        yield return Wait.ForSeconds(1f);
        updateUI(energySave, foodSave, goldSave, PopulationSave, happinessSave);
    }

    /// <summary>Shows the changes next to the totals; the happiness argument is the happiness after the build.</summary>
    public void updateUI(float energy, float food, float gold, float population, float happyness)
    {
        var gm = Economy;
        gm.UpdateUI();
        energySave = energy;
        foodSave = food;
        goldSave = gold;
        PopulationSave = population;
        happinessSave = happyness;

        var energyLabel = energyText ??= gm.energyText;
        var foodLabel = FoodText ??= gm.FoodText;
        var goldLabel = totalGoldText ??= gm.totalGoldText;
        var populationLabel = PopulationText ??= gm.PopulationText;

        if (energy > 0) Paint(energyLabel, gm.startColorText);
        if (food > 0) Paint(foodLabel, gm.startColorText);
        if (gold > 0) Paint(goldLabel, gm.startColorText);

        if (energy > 0) Show(energyLabel, Gain(gm.currentEnergy, energy));
        else if (energy < 0)
        {
            Show(energyLabel, Loss(gm.currentEnergy, energy));
            if (gm.currentEnergy + energy < 1) Paint(energyLabel, WarningColour);
        }

        if (food != 0) ShowChange(foodLabel, gm.currentFood, food, gm.startColorText);
        if (gold != 0) ShowChange(goldLabel, gm.TotalGoldCount, gold, gm.startColorText);

        if (population != 0)
            Show(populationLabel, GameManager.PopulationLine(gm.currentPopulation + population, gm.housesToBuild));
        if (happyness != 0) setHappynessCubes(happyness);
    }

    /// <summary>Draws the happiness meter for a value in the preview colour.</summary>
    public void setHappynessCubes(float happyness) => Economy.NewHappinessMeter(happyness, happynessColour);

    /// <summary>"10 +5": the total, a space and the signed gain.</summary>
    public static string Gain(float total, float change) => GameManager.Num(total) + " +" + GameManager.Num(change);

    /// <summary>"10-1": the total immediately followed by the loss with its own minus sign.</summary>
    public static string Loss(float total, float change) => GameManager.Num(total) + GameManager.Num(change);

    // Food and gold: red when the total after the change would drop below 1, else the normal colour.
    private static void ShowChange(UiLabel? label, float total, float change, Rgba normal)
    {
        Show(label, change > 0 ? Gain(total, change) : Loss(total, change));
        Paint(label, total + change < 1 ? WarningColour : normal);
    }

    private static void Show(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private static void Paint(UiLabel? label, Rgba colour)
    {
        if (label != null) label.Colour = colour;
    }
}
