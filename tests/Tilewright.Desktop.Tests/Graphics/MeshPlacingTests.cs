/*
 * Bakes two one-triangle meshes into a single six-vertex mesh through MeshMerger.CopyPlaced and
 * reads the result back by vertex index. The last argument of each call is the first vertex to
 * write, so the red triangle fills 0 to 2 and the blue one 3 to 5. The vertex, normal and colour
 * buffers are native memory, so the test hands all three meshes to Free in a finally block, even
 * when an assertion fails.
 */
using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Rendering;

namespace Tilewright.Desktop.Tests.Graphics;

/// <summary>Meshes baked into one (the still board, the moving traffic) keep their place, light and colour.</summary>
public class MeshPlacingTests
{
    private static Mesh Triangle(Vector3 normal, Color colour)
    {
        var mesh = new Mesh(3, 1);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        Vector3[] points = [new(0, 0, 0), new(1, 0, 0), new(0, 0, 1)];
        points.CopyTo(mesh.VerticesAs<Vector3>());
        mesh.NormalsAs<Vector3>().Fill(normal);
        mesh.ColorsAs<Color>().Fill(colour);
        return mesh;
    }

    /// <summary>
    /// Mesh is a struct of raw pointers that the garbage collector doesn't follow, so each of the
    /// three buffers allocated for it must be released by hand.
    /// </summary>
    private static unsafe void Free(Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
    }

    [Fact]
    public void A_placed_mesh_lands_moved_turned_and_scaled_with_unit_normals_and_its_colours()
    {
        var red = Triangle(Vector3.UnitX, new Color(200, 30, 40, 255));
        var blue = Triangle(Vector3.UnitY, new Color(20, 40, 220, 120));
        var into = new Mesh(6, 2);
        into.AllocVertices();
        into.AllocNormals();
        into.AllocColors();
        // a car turned a quarter about y, twice as big, standing at (5, 0, 7); a second one just moved
        var turned = Matrix4x4.CreateScale(2) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(5, 0, 7);
        var moved = Matrix4x4.CreateTranslation(-3, 1, 0);
        try
        {
            MeshMerger.CopyPlaced(red, turned, into, 0);
            MeshMerger.CopyPlaced(blue, moved, into, 3);

            Vector3 At(int i) => into.VerticesAs<Vector3>()[i];
            Vector3 NormalAt(int i) => into.NormalsAs<Vector3>()[i];
            // System.Numerics applies the leftmost matrix first, so scale and turn act about the
            // origin, and corner (0, 0, 0) shows the move alone.
            Assert.True(Vector3.Distance(new Vector3(5, 0, 7), At(0)) < 1e-5f);
            // +x turned a quarter about y points to −z, and twice as far
            Assert.True(Vector3.Distance(new Vector3(5, 0, 5), At(1)) < 1e-5f);
            // Vertex 5 is the blue triangle's third corner: (0, 0, 1) moved by (-3, 1, 0).
            Assert.True(Vector3.Distance(new Vector3(-3, 1, 1), At(5)) < 1e-5f);
            Assert.True(Vector3.Distance(-Vector3.UnitZ, NormalAt(0)) < 1e-5f, "the normal turns with the mesh and stays a unit");
            Assert.True(Vector3.Distance(Vector3.UnitY, NormalAt(4)) < 1e-5f);
            var colours = into.ColorsAs<Color>();
            Assert.Equal((200, 30, 40, 255), (colours[0].R, colours[0].G, colours[0].B, colours[0].A));
            Assert.Equal((20, 40, 220, 120), (colours[3].R, colours[3].G, colours[3].B, colours[3].A));
        }
        finally
        {
            Free(red);
            Free(blue);
            Free(into);
        }
    }
}
