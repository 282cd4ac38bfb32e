/*
 * Sorts a tile by its visual key into a kind of traffic, then gives the cell sides where that kind
 * lets cars or trains through. TrafficLayout calls Of first and stops at None; otherwise it takes
 * the sides from RoadSides and RailSides and uses Outward to place an entry point on each. Sides
 * are in the unturned frame, so the caller still has to turn them with the tile.
 */
namespace Tilewright.World;

/// <summary>What a traffic tile is, by its look: the kind decides its openings, lanes and markers.</summary>
public enum TrafficPiece
{
    None, Road, RoadCorner, RoadT, RoadCross, RoadEnd, Tunnel, Rail, RailCorner, Station, Crossing,
}

/// <summary>The side of a cell, in the tile's unturned frame.</summary>
public enum CellSide { MinusZ, PlusZ, MinusX, PlusX }

public static class TrafficPieces
{
    /// <summary>
    /// The match is exact and case-sensitive once a leading "town-" is cut: "town-road-t" becomes
    /// "road-t" and gives RoadT. An unknown key gives None, so the tile gets no traffic.
    /// </summary>
    public static TrafficPiece Of(string visualKey)
    {
        var key = visualKey.StartsWith("town-", StringComparison.Ordinal) ? visualKey[5..] : visualKey;
        return key switch
        {
            "road-straight" or "road-living" or "bridge" => TrafficPiece.Road,
            "road-corner" => TrafficPiece.RoadCorner,
            "road-t" => TrafficPiece.RoadT,
            "road-cross" => TrafficPiece.RoadCross,
            "road-end" => TrafficPiece.RoadEnd,
            "tunnel" => TrafficPiece.Tunnel,
            "rail-straight" => TrafficPiece.Rail,
            "rail-corner" => TrafficPiece.RailCorner,
            "station" => TrafficPiece.Station,
            "rail-crossing" => TrafficPiece.Crossing,
            _ => TrafficPiece.None,
        };
    }

    /// <summary>The sides where cars enter and leave the tile.</summary>
    public static CellSide[] RoadSides(TrafficPiece piece) => piece switch
    {
        TrafficPiece.Road => [CellSide.MinusZ, CellSide.PlusZ],
        TrafficPiece.RoadCorner => [CellSide.PlusZ, CellSide.PlusX],
        TrafficPiece.RoadT => [CellSide.MinusZ, CellSide.PlusZ, CellSide.PlusX],
        TrafficPiece.RoadCross => [CellSide.MinusZ, CellSide.PlusZ, CellSide.MinusX, CellSide.PlusX],
        TrafficPiece.RoadEnd => [CellSide.PlusZ],
        TrafficPiece.Tunnel => [CellSide.MinusZ],
        TrafficPiece.Crossing => [CellSide.MinusX, CellSide.PlusX],
        _ => [],
    };

    /// <summary>The sides where trains enter and leave the tile.</summary>
    public static CellSide[] RailSides(TrafficPiece piece) => piece switch
    {
        TrafficPiece.Rail or TrafficPiece.Station or TrafficPiece.Crossing => [CellSide.MinusZ, CellSide.PlusZ],
        TrafficPiece.RailCorner => [CellSide.PlusZ, CellSide.PlusX],
        _ => [],
    };

    /// <summary>
    /// Unit step out of the cell; its negative is an entering vehicle's heading. PlusZ gives (0,
    /// 1), which puts an entry at z = 1.5 + 1.48 = 2.98, just inside the edge.
    /// </summary>
    public static (float x, float z) Outward(CellSide side) => side switch
    {
        CellSide.MinusZ => (0, -1),
        CellSide.PlusZ => (0, 1),
        CellSide.MinusX => (-1, 0),
        _ => (1, 0),
    };
}
