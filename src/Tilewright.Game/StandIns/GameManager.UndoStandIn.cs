/*
 * Holds the town's hotel and town-hall counters, labels and icon strings; the power and meter
 * calls only record that they happened, and the hover effects add 0.
 */
using System.Globalization;
using Tilewright.Platform.Ui;

namespace Tilewright.Economy;

// STAND-IN, delete when the econ branch is merged: the economy members undo and the previews use.
public sealed partial class GameManager
{
    public int currentHotelProfit;
    /// <summary>
    /// Hashed by SolverTable.Fingerprint, so an undo that leaves it changed makes the solver replay
    /// the level.
    /// </summary>
    public int hotelCount;
    public int townhallCount;
    public UiLabel? PopulationText;
    public UiLabel? totalGoldText;
    public UiLabel? energyText;
    public UiLabel? FoodText;
    public Rgba startColorText = Rgba.White;
    public string NoEnergySign = "icon:power";
    public string GoldSign = "icon:gold";
    public string HappySign = "icon:happy";
    public string SadSign = "icon:sad";
    public string farmSign = "icon:farm";
    public string populationSign = "icon:population";
    public string woodSign = "icon:wood";
    public int NoPowerCalls;
    /// <summary>
    /// NaN until the first NewHappinessMeter call, so a reported 0 stays distinct; test with
    /// float.IsNaN, since NaN never equals itself.
    /// </summary>
    public float LastMeter = float.NaN;
    public Rgba LastMeterColour;

    /// <summary>
    /// Invariant culture keeps the decimal point: 1.5f gives "1.5" under any system language.
    /// </summary>
    public static string Num(float value) => value.ToString("G", CultureInfo.InvariantCulture);
    public void NoPower(bool yes) => NoPowerCalls++;
    public void HotelProfits() { }
    public int townhallHoverBuildEffect() => 0;
    public float HoverEnergyUnhappyness(float amount, bool negative) => 0;

    public void NewHappinessMeter(float happiness, Rgba colour)
    {
        LastMeter = happiness;
        LastMeterColour = colour;
    }
}
