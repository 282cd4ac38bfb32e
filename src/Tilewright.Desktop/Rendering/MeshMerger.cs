using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Tilewright.Desktop.Rendering;

/// <summary>
/// Bakes many placed meshes into one world-space mesh, so the still board costs one draw call instead of
/// one a part (the software renderer pays for every call). Reads the CPU copies raylib keeps of the parts after
/// upload; the merged mesh keeps none.
/// </summary>
public sealed class MeshMerger
{
    private readonly List<(Mesh mesh, Matrix4x4 transform)> _parts = new();
    private Mesh? _merged;

    public Mesh? Merged => _merged;
    public int PartCount => _parts.Count;

    public void Clear() => _parts.Clear();
    public void Add(Mesh mesh, Matrix4x4 transform) => _parts.Add((mesh, transform));

    /// <summary>Replaces the merged mesh with the parts added since the last <see cref="Clear"/>.</summary>
    public unsafe void Build()
    {
        if (_merged is { } old) Raylib.UnloadMesh(old);
        _merged = null;
        int total = 0;
        foreach (var (mesh, _) in _parts)
            if (mesh.Vertices != null && mesh.Normals != null && mesh.Colors != null) total += mesh.VertexCount;
        if (total == 0) return;
        var merged = new Mesh(total, total / 3);
        merged.AllocVertices();
        merged.AllocNormals();
        merged.AllocColors();
        int at = 0;
        foreach (var (mesh, m) in _parts)
        {
            if (mesh.Vertices == null || mesh.Normals == null || mesh.Colors == null) continue;
            CopyPlaced(mesh, m, merged, at);
            at += mesh.VertexCount;
        }
        Raylib.UploadMesh(ref merged, false);
        // the merged board is only ever drawn: its copy in memory (megabytes on a large board) goes at once
        Raylib.MemFree(merged.Vertices);
        Raylib.MemFree(merged.Normals);
        Raylib.MemFree(merged.Colors);
        merged.Vertices = null;
        merged.Normals = null;
        merged.Colors = null;
        _merged = merged;
    }

    /// <summary>Writes a mesh's vertices, normals and colours, placed by <paramref name="m"/>, into <paramref name="into"/> from vertex <paramref name="at"/>.</summary>
    /// <remarks>Compiled fully at its first call: the precompiled copy cannot inline the vector maths of the
    /// runtime's own library, and ran about three times slower through the first frames, which merge the
    /// whole board and gather the traffic.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static unsafe void CopyPlaced(Mesh mesh, Matrix4x4 m, Mesh into, int at)
    {
        for (int i = 0; i < mesh.VertexCount; i++, at++)
        {
            var p = Vector3.Transform(new Vector3(mesh.Vertices[i * 3], mesh.Vertices[i * 3 + 1], mesh.Vertices[i * 3 + 2]), m);
            var n = Vector3.TransformNormal(new Vector3(mesh.Normals[i * 3], mesh.Normals[i * 3 + 1], mesh.Normals[i * 3 + 2]), m);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            into.Vertices[at * 3] = p.X; into.Vertices[at * 3 + 1] = p.Y; into.Vertices[at * 3 + 2] = p.Z;
            into.Normals[at * 3] = n.X; into.Normals[at * 3 + 1] = n.Y; into.Normals[at * 3 + 2] = n.Z;
            for (int c = 0; c < 4; c++) into.Colors[at * 4 + c] = mesh.Colors[i * 4 + c];
        }
    }
}
