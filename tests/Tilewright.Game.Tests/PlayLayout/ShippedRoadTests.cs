/*
 * Loads each shipped level and checks that its roads and rails connect. For each tile, Openings
 * turns the open sides of its piece into world directions, and the loops then ask the neighbour on
 * that side for an opening of the same kind facing back. Mismatches are collected, so one run
 * reports all of a level's faults.
 */
using System.Numerics;
using Tilewright.Tests.Data;
using Tilewright.Tests.Harness;
using Tilewright.World;

namespace Tilewright.Tests.PlayLayout;

/// <summary>Roads and rails of the shipped levels join up: a piece turned the wrong way shows as a stripe.</summary>
public class ShippedRoadTests
{
    [Theory]
    [MemberData(nameof(ShippedDataTests.ShippedLevels), MemberType = typeof(ShippedDataTests))]
    public void Every_road_and_rail_opening_meets_a_matching_piece_or_the_edge_of_the_board(string level)
    {
        var game = GameHarness.Play(level);
        var grid = game.Grid;
        int width = grid.currentLevelToLoad!.width, height = grid.currentLevelToLoad.height;

        // the world directions of a tile's openings, by kind
        (List<(int dx, int dz)> road, List<(int dx, int dz)> rail) Openings(int x, int z)
        {
            var tile = game.Tile(x, z).Object;
            var piece = TrafficPieces.Of(tile.VisualKey);
            var frame = TileFrame.Of(tile, 3);
            // Sides are given for the unturned piece, so each outward direction is turned with the
            // tile to get its direction on the board.
            List<(int, int)> Turned(CellSide[] sides) => sides.Select(side =>
            {
                var (ox, oz) = TrafficPieces.Outward(side);
                var v = frame.Turn(new Vector3(ox, 0, oz));
                // Turning leaves floats such as 0.9999, which a bare cast would cut to 0. Rounding
                // first gives the exact steps of -1, 0 or 1 that the comparison needs.
                return ((int)MathF.Round(v.X), (int)MathF.Round(v.Z));
            }).ToList();
            return (Turned(TrafficPieces.RoadSides(piece)), Turned(TrafficPieces.RailSides(piece)));
        }

        var problems = new List<string>();
        for (int x = 0; x < width; x++)
            for (int z = 0; z < height; z++)
            {
                var (road, rail) = Openings(x, z);
                foreach (var (kind, sides) in new[] { ("road", road), ("rail", rail) })
                    foreach (var (dx, dz) in sides)
                    {
                        int nx = x + dx, nz = z + dz;
                        // An opening at the edge of the board has no neighbour to meet and is
                        // allowed.
                        if (nx < 0 || nz < 0 || nx >= width || nz >= height) continue;
                        var (nroad, nrail) = Openings(nx, nz);
                        // The neighbour must open in the opposite direction. A road at 2,3 that
                        // opens towards (1, 0) needs the tile at 3,3 to have a road opening
                        // towards (-1, 0); a rail there doesn't count.
                        if (!(kind == "road" ? nroad : nrail).Contains((-dx, -dz)))
                            problems.Add($"the {kind} of {game.Tile(x, z).Object.VisualKey} at {x},{z} runs into {game.Tile(nx, nz).Object.VisualKey} at {nx},{nz}");
                    }
            }
        Assert.True(problems.Count == 0, $"{level}: " + string.Join("; ", problems));
    }
}
