/*
 * Lets tiles read the economy's live values and sign graphics through two interfaces instead of
 * the whole manager. The members are explicit, so they are reached only through an ITileEconomy or
 * ITileSigns reference, and each forwards to the manager's field of the same name, since a C#
 * field cannot implement an interface property.
 */
using Tilewright.Tiles;

namespace Tilewright.Economy;

// What the tiles read of the economy and of its floating graphics.
public sealed partial class GameManager : ITileEconomy, ITileSigns
{
    bool ITileEconomy.tutorial => tutorial;
    bool ITileEconomy.cityChallance => cityChallance;
    /// <summary>
    /// The one value here that tiles can write. TotalGoldCount does not follow by itself; it takes
    /// in the change at the next CheckCurrentStatus.
    /// </summary>
    float ITileEconomy.currentGoldAmount { get => currentGoldAmount; set => currentGoldAmount = value; }
    float ITileEconomy.TotalGoldCount => TotalGoldCount;
    float ITileEconomy.currentFood => currentFood;
    float ITileEconomy.currentEnergy => currentEnergy;
    float ITileEconomy.currentHappyness => currentHappyness;
    int ITileEconomy.currentHotelProfit => currentHotelProfit;
    int ITileEconomy.energyOutput => energyOutput;
    int ITileEconomy.townhallCount => townhallCount;

    GraphicTemplate ITileSigns.buildGraphic => buildGraphic;
    GraphicTemplate ITileSigns.buildGraphicTurned => buildGraphicTurned;
    GraphicTemplate ITileSigns.buildNeighbordGraphic => buildNeighbordGraphic;
    GraphicTemplate ITileSigns.buildNeighbordGraphic_turned => buildNeighbordGraphic_turned;
    GraphicTemplate ITileSigns.hoverNeighbordGraphic => hoverNeighbordGraphic;
    string ITileSigns.HappySign => HappySign;
    string ITileSigns.SadSign => SadSign;
    string ITileSigns.GoldSign => GoldSign;
    string ITileSigns.NoEnergySign => NoEnergySign;
    string ITileSigns.farmSign => farmSign;
    string ITileSigns.connectingFarmSign => connectingFarmSign;
}
