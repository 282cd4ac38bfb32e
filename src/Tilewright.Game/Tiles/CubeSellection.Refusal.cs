using System.Numerics;
using Tilewright.Data;

namespace Tilewright.Tiles;

// A refused build says where and why: a sign over the tile with the reason in a few words.
public sealed partial class CubeSellection
{
    /// <summary>Why the chosen building cannot go on this tile now (a text key and the amount it names), in the order the
    /// player hears about it, or null when it can.</summary>
    public (string key, int amount)? RefusalReason(CubeSellection chosen, string templateName)
    {
        var c = chosen.CubeClass;
        if (KindOf(templateName, chosen) is { } kind)
        {
            if (!NeighboursSuit(kind)) return ("Wind Park Crowded", 0);
            if (!canBuildingNextToWindPark()) return ("Near Wind Park", 0);
            if (kind.forest && !canBuildSawMill()) return ("Needs Forest", 0);
            if (kind.rails && CubeClass != BuildingClass.TrainStraight) return ("Needs Straight Track", 0);
        }
        else if (!canBuildingNextToWindPark()) return ("Near Wind Park", 0);
        return _gameManager.ShortfallOf(c, chosen.bigVersion, templateName);
    }

    /// <summary>The sign over this tile that tells why the build was refused.</summary>
    private void ShowRefusal((string key, int amount) reason) => RefusalSign.Over(Scene, GraphicPoint(false) + new Vector3(0, 2.4f, 0), reason);
}
