using System.Numerics;
using Tilewright.Data;
using Tilewright.Localisation;

namespace Tilewright.Tiles;

// A refused build says where and why: a sign over the tile with the reason in a few words.
public sealed partial class CubeSellection
{
    /// <summary>Why the chosen building cannot go on this tile now ("Needs 2 energy"), in the order the player hears
    /// about it, or null when it can.</summary>
    public string? RefusalReason(CubeSellection chosen, string templateName)
    {
        var c = chosen.CubeClass;
        if (c == BuildingClass.WindPark && !canBuildWindPark()) return Words("Wind Park Crowded");
        if (!canBuildingNextToWindPark()) return Words("Near Wind Park");
        if (c == BuildingClass.SawMill && !canBuildSawMill()) return Words("Needs Forest");
        if (c == BuildingClass.TrainStation && CubeClass != BuildingClass.TrainStraight) return Words("Needs Straight Track");
        return _gameManager.ShortfallOf(c, chosen.bigVersion, templateName);
    }

    /// <summary>The sign over this tile that tells why the build was refused.</summary>
    private void ShowRefusal(string reason) => RefusalSign.Over(Scene, GraphicPoint(false) + new Vector3(0, 2.4f, 0), reason);

    private static string Words(string key) => new LocalisedString(key).ValueOr(key);
}
