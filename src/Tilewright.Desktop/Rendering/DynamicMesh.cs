using System.Numerics;
using Raylib_cs;

namespace Tilewright.Desktop.Rendering;

/// <summary>
/// Placed meshes gathered into one world-space mesh every frame, for the things that move: all the town's
/// vehicles cost one draw call, and their blob shadows another, however much traffic there is. The GPU
/// buffers are kept and only refilled; they grow when the traffic outgrows them.
/// </summary>
public sealed class DynamicMesh
{
    private Mesh _mesh;
    private int _capacity, _count;

    /// <summary>Vertices gathered since the last <see cref="Clear"/>.</summary>
    public int VertexCount => _count;
    /// <summary>Placed meshes gathered since the last <see cref="Clear"/>.</summary>
    public int Parts { get; private set; }

    public void Clear()
    {
        _count = 0;
        Parts = 0;
    }

    /// <summary>Adds a mesh (from its CPU copy) in world space.</summary>
    public unsafe void Add(Mesh mesh, Matrix4x4 transform)
    {
        if (mesh.Vertices == null || mesh.Normals == null || mesh.Colors == null) return;
        Reserve(_count + mesh.VertexCount);
        MeshMerger.CopyPlaced(mesh, transform, _mesh, _count);
        _count += mesh.VertexCount;
        Parts++;
    }

    /// <summary>Sends what was gathered to the GPU and draws it in one call.</summary>
    public unsafe void Draw(LitShader shader)
    {
        if (_count == 0) return;
        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, _count * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, _count * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, _count * 4, 0);
        var used = _mesh;
        used.VertexCount = _count;
        used.TriangleCount = _count / 3;
        shader.Draw(used, Matrix4x4.Identity);
    }

    private unsafe void Reserve(int vertices)
    {
        if (vertices <= _capacity) return;
        int capacity = Math.Max(1024, _capacity);
        while (capacity < vertices) capacity *= 2;
        var grown = new Mesh(capacity, capacity / 3);
        grown.AllocVertices();
        grown.AllocNormals();
        grown.AllocColors();
        if (_capacity > 0)
        {
            // what this frame gathered so far moves over to the larger buffers
            Buffer.MemoryCopy(_mesh.Vertices, grown.Vertices, capacity * 3 * sizeof(float), _count * 3 * sizeof(float));
            Buffer.MemoryCopy(_mesh.Normals, grown.Normals, capacity * 3 * sizeof(float), _count * 3 * sizeof(float));
            Buffer.MemoryCopy(_mesh.Colors, grown.Colors, capacity * 4, _count * 4);
            Raylib.UnloadMesh(_mesh);
        }
        Raylib.UploadMesh(ref grown, true);
        _mesh = grown;
        _capacity = capacity;
    }
}
