/*
 * Builds terrain, building and in-memory library models and checks their bounds, their turns and
 * their parts without opening a window. A cell is 3 units wide, with a model's own x and z running
 * from 0 to 3, and most range checks allow Slack around that. The theories take their keys from
 * the model classes themselves, so a newly added key is tested without a change here. The turn
 * tests put a tile in a scene and use SceneRenderer.TransformOf, so they check the transform
 * together with the geometry.
 */
using System.Numerics;
using Tilewright.Desktop.Models;
using Tilewright.Desktop.Rendering;
using Tilewright.Platform;

namespace Tilewright.Desktop.Tests;

/// <summary>The models are built on the CPU first, so their shape can be checked without a window.</summary>
public class ModelGeometryTests
{
    /// <summary>
    /// How far, in world units, a model may stick out of its cell; the cell is 3 wide.
    /// </summary>
    private const float Slack = 0.05f;

    public static TheoryData<string> TerrainKeys() => new(TerrainModels.Keys);
    public static TheoryData<string> BuildingKeys() => new(BuildingModels.Keys);

    private static (Vector3 Min, Vector3 Max) BuildTerrain(string key, Palette palette)
    {
        var s = new MeshBuilder(); var w = new MeshBuilder(); var f = new MeshBuilder();
        Assert.True(TerrainModels.Build(key, palette, s, w, f), $"no terrain model for {key}");
        // Builders without vertices are left out, so that their bounds can't distort the joined
        // box. If all three were empty, Aggregate would throw and fail the test.
        var all = new[] { s, w, f }.Where(b => b.VertexCount > 0).Select(b => b.Bounds).ToList();
        return (all.Select(b => b.Min).Aggregate(Vector3.Min), all.Select(b => b.Max).Aggregate(Vector3.Max));
    }

    [Theory]
    [MemberData(nameof(TerrainKeys))]
    public void Every_terrain_tile_of_both_sets_fills_its_own_cell(string key)
    {
        foreach (var palette in new[] { Palette.City, Palette.Rain })
        {
            var (min, max) = BuildTerrain(key, palette);
            // Both ends are bounded on both sides: a tile may not spill over its cell, and it may
            // not leave more than 0.2 bare at an edge.
            Assert.InRange(min.X, -Slack, 0.2f);
            Assert.InRange(min.Z, -Slack, 0.2f);
            Assert.InRange(max.X, 2.8f, 3 + Slack);
            Assert.InRange(max.Z, 2.8f, 3 + Slack);
        }
    }

    [Theory]
    [MemberData(nameof(BuildingKeys))]
    public void Every_building_stands_on_the_ground_inside_its_cell(string key)
    {
        var s = new MeshBuilder();
        var height = BuildingModels.Build(key, Palette.City, s);
        // Build answers null for a key it has no model for; otherwise it gives the height used in
        // the last check.
        Assert.NotNull(height);
        Assert.True(s.VertexCount > 30, $"{key} has only {s.VertexCount} vertices");
        var (min, max) = s.Bounds;
        Assert.True(min.X >= -Slack && min.Z >= -Slack && max.X <= 3 + Slack && max.Z <= 3 + Slack, $"{key} leaves its cell: {min} .. {max}");
        Assert.True(min.Y >= ModelKit.Top - 0.3f, $"{key} sinks below the ground: {min.Y}");
        // The returned height counts from ModelKit.Top, not from zero. The top of the mesh may
        // exceed it by 0.6 at most, and must rise at least 0.3 above the ground.
        Assert.InRange(max.Y, ModelKit.Top + 0.3f, height!.Value + ModelKit.Top + 0.6f);
    }

    [Fact]
    public void Every_shared_building_key_has_a_model()
    {
        string[] vocabulary = { "house", "apartment", "energy", "farm", "shop", "office", "big-office", "industrie", "park", "park-v2",
            "hotel", "windpark", "forest", "sawmill", "station", "townhall", "decor-statue", "decor-well", "decor-trees" };
        // Except works one way: a missing key is listed in the failure, while extra models are
        // allowed.
        Assert.Empty(vocabulary.Except(BuildingModels.Keys));
    }

    /// <summary>The turn map turns a tile and shifts its pivot by whole cells; the drawn model must stay in the cell.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(90f, 0f, -3f)]
    [InlineData(-90f, -3f, 0f)]
    [InlineData(-180f, -3f, -3f)]
    [InlineData(180f, -3f, -3f)]
    public void A_turned_road_corner_stays_in_its_cell(float yaw, float dx, float dz)
    {
        var s = new MeshBuilder(); var w = new MeshBuilder(); var f = new MeshBuilder();
        TerrainModels.Build("road-corner", Palette.City, s, w, f);
        var (min, max) = s.Bounds;

        var scene = new Scene("turn", GameServices.ForTests());
        var tile = scene.CreateObject("2,3");
        // The shifts fit a turn about the model's (3, 3) corner, not about the tile's position. At
        // yaw 180 the position is (3, 6); a model x of 0 to 3 becomes 3 + 6 - x, which is 9 down
        // to 6, and z likewise becomes 12 down to 9. That is the same cell as unturned.
        tile.Position = new Vector3(6 + dx, 0, 9 + dz);
        tile.Yaw = yaw;
        var m = SceneRenderer.TransformOf(tile);
        // The four ground corners of the bounding box are enough, because a turn about y doesn't
        // mix height into x or z.
        foreach (var corner in new[] { min, max, new Vector3(min.X, 0, max.Z), new Vector3(max.X, 0, min.Z) })
        {
            var p = Vector3.Transform(corner, m);
            Assert.InRange(p.X, 6 - Slack, 9 + Slack);
            Assert.InRange(p.Z, 9 - Slack, 12 + Slack);
        }
    }

    [Fact]
    public void A_quarter_turn_moves_the_corners_road_ends_to_other_edges()
    {
        // unturned the bend joins the +z and +x edges; a +90° turn must join two different edges
        var tile = new Scene("turn", GameServices.ForTests()).CreateObject("0,0");
        tile.Yaw = 90;
        tile.Position = new Vector3(0, 0, -3);
        var m = SceneRenderer.TransformOf(tile);
        var plusZEdge = Vector3.Transform(new Vector3(1.5f, 0, 3), m);
        var plusXEdge = Vector3.Transform(new Vector3(3, 0, 1.5f), m);
        // Shows that the +z end has really moved; the next check then asks that both ends still
        // lie on a cell edge, where a neighbouring road can meet them.
        Assert.NotEqual(new Vector3(1.5f, 0, 3), plusZEdge, new ApproxVector());
        Assert.True(IsOnEdge(plusZEdge) && IsOnEdge(plusXEdge));
    }

    private static bool IsOnEdge(Vector3 p) =>
        MathF.Abs(p.X) < 0.01f || MathF.Abs(p.X - 3) < 0.01f || MathF.Abs(p.Z) < 0.01f || MathF.Abs(p.Z - 3) < 0.01f;

    /// <summary>
    /// Compares with a tolerance, because the sine and cosine of a quarter turn in floats leave
    /// small remainders.
    /// </summary>
    private sealed class ApproxVector : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;
        /// <summary>
        /// Values that count as equal must share a hash, and nearness gives no finer grouping that
        /// would hold to that, so all share one.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
    [Theory]
    [InlineData("water", false, true, false)]
    [InlineData("town-pier", false, true, false)]
    [InlineData("windpark", true, false, true)]
    [InlineData("preview:house", true, false, false)]
    [InlineData("car-sedan", false, false, false)]
    [InlineData("cottage-gable", false, false, false)]
    public unsafe void A_model_built_in_memory_has_its_parts_on_the_cpu_and_none_on_the_gpu(string key, bool needsGround, bool water, bool rotors)
    {
        // A key given twice, an unknown one, one that can't be built, the highlight key and an
        // empty one go in together; only the first may yield an entry.
        var made = ModelLibrary.BuildInMemory([key, key, "no-such-model", "cant-build", ModelLibrary.HighlightKey, ""]);

        // one entry a known key; unknown and built-in keys are left to the library, which uploads or reports them
        var parts = Assert.Single(made, p => p.Key == key).Value;
        Assert.Single(made);
        // OfType drops the parts that are null and unwraps the others, so only meshes that exist
        // are checked.
        var meshes = new[] { parts.Solid, parts.Water, parts.Floating }.OfType<Raylib_cs.Mesh>().Concat(parts.Rotors.Select(r => r.mesh)).ToList();
        Assert.NotEmpty(meshes);
        Assert.All(meshes, m =>
        {
            Assert.True(m.VertexCount > 0 && m.Vertices != null && m.Normals != null && m.Colors != null);
            // raylib sets the vertex array id on upload, so 0 shows that the mesh hasn't been sent
            // to the GPU.
            Assert.Equal(0u, m.VaoId);
        });
        Assert.Equal(needsGround, parts.NeedsGround);
        Assert.Equal(water, parts.Water != null);
        Assert.Equal(rotors, parts.Rotors.Count > 0);
    }
}
