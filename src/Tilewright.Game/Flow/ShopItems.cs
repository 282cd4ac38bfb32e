using Tilewright.Data;
using Tilewright.Services;

namespace Tilewright.Flow;

/// <summary>The looks the customisation window shows: every building kind that has a place there, drawn from its model.</summary>
public static class ShopItems
{
    /// <summary>The shipped buildings' looks.</summary>
    public static IReadOnlyList<buildingItem> All => From(KindTable.Shipped);

    public static IReadOnlyList<buildingItem> From(KindTable kinds) =>
        kinds.All.Where(e => e.Kind.look != null).OrderBy(e => e.Kind.look!.order)
            .Select(e => new buildingItem(e.Kind.name, e.Kind.look!.sound, "model:" + e.Model)).ToList();
}
