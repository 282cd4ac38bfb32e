/*
 * Holds one fixed list, created when the class is first used, that pairs each building's name with
 * two keys, the last naming its model.
 */
using Tilewright.Services;

namespace Tilewright.Flow;

/// <summary>The looks the customisation window shows: every building of the game, drawn from its model.</summary>
public static class ShopItems
{
    /// <summary>
    /// Model keys cannot be worked out from the names: "Factory" uses "model:industrie" and
    /// "TrainStation" uses "model:station". Renaming an entry therefore leaves its key as it is.
    /// </summary>
    public static readonly IReadOnlyList<buildingItem> All = new buildingItem[]
    {
        new("House", "chatter", "model:house"),
        new("Appartment", "chatter", "model:apartment"),
        new("Shop", "coin", "model:shop"),
        new("Office", "click", "model:office"),
        new("Big Office", "click", "model:big-office"),
        new("Factory", "build", "model:industrie"),
        new("Farm", "tile-pop", "model:farm"),
        new("Park", "tile-pop", "model:park"),
        new("Park v2", "tile-pop", "model:park-v2"),
        new("Hotel", "coin", "model:hotel"),
        new("WindPark", "swipe", "model:windpark"),
        new("Forest", "swipe", "model:forest"),
        new("SawMill", "build", "model:sawmill"),
        new("TrainStation", "build", "model:station"),
        new("TownHall", "applause", "model:townhall"),
        new("Energy Plant", "build", "model:energy"),
    };
}
