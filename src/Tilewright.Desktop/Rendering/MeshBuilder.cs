using System.Numerics;
using Raylib_cs;

namespace Tilewright.Desktop.Rendering;

/// <summary>
/// Collects flat-shaded, vertex-coloured triangles of low-poly parts and uploads them as one mesh,
/// so a whole model costs a single draw call. Parts are convex: each face's normal is turned to
/// point away from its part's centre, so winding mistakes cannot light a face from inside.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colours = new();

    /// <summary>Applied to every part added after it is set (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public int VertexCount => _positions.Count;

    /// <summary>The corners added so far, three to a triangle, with their face normals and colours (for pictures drawn without a window).</summary>
    public IReadOnlyList<Vector3> Positions => _positions;
    public IReadOnlyList<Vector3> Normals => _normals;
    public IReadOnlyList<Color> Colours => _colours;

    /// <summary>The box around every vertex added so far (zero when empty).</summary>
    public (Vector3 Min, Vector3 Max) Bounds => _positions.Count == 0
        ? (Vector3.Zero, Vector3.Zero)
        : (_positions.Aggregate(Vector3.Min), _positions.Aggregate(Vector3.Max));

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color colour, Vector3 partCentre)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        partCentre = Vector3.Transform(partCentre, Transform);
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, (a + b + c) / 3f - partCentre) < 0)
        {
            (b, c) = (c, b);
            n = -n;
        }
        Add(a, n, colour);
        Add(b, n, colour);
        Add(c, n, colour);
    }

    /// <summary>An up-facing triangle whose colour (and transparency) blends between its corners.</summary>
    public void GradientTriangle(Vector3 a, Vector3 b, Vector3 c, Color ca, Color cb, Color cc)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        if (Vector3.Cross(b - a, c - a).Y < 0)
        {
            (b, c) = (c, b);
            (cb, cc) = (cc, cb);
        }
        Add(a, Vector3.UnitY, ca);
        Add(b, Vector3.UnitY, cb);
        Add(c, Vector3.UnitY, cc);
    }

    /// <summary>A triangle facing up (normal +Y), for flat decals lying on a surface.</summary>
    public void FlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color colour) => Triangle(a, b, c, colour, (a + b + c) / 3f - Vector3.UnitY);

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color colour, Vector3 partCentre)
    {
        Triangle(a, b, c, colour, partCentre);
        Triangle(a, c, d, colour, partCentre);
    }

    private void Add(Vector3 p, Vector3 n, Color c)
    {
        _positions.Add(p);
        _normals.Add(n);
        _colours.Add(c);
    }

    /// <summary>An axis-aligned box from its minimum corner to its maximum corner (before the transform).</summary>
    public void Box(Vector3 min, Vector3 max, Color colour) => Box(min, max, colour, colour);

    /// <summary>A box whose top face has its own colour (grass on earth, roofs on walls).</summary>
    public void Box(Vector3 min, Vector3 max, Color sides, Color top)
    {
        var c = (min + max) / 2f;
        Vector3 p(float x, float y, float z) => new(x, y, z);
        float x0 = min.X, y0 = min.Y, z0 = min.Z, x1 = max.X, y1 = max.Y, z1 = max.Z;
        Quad(p(x0, y1, z0), p(x1, y1, z0), p(x1, y1, z1), p(x0, y1, z1), top, c);
        Quad(p(x0, y0, z0), p(x1, y0, z0), p(x1, y0, z1), p(x0, y0, z1), Shade(sides, 0.7f), c);
        Quad(p(x0, y0, z0), p(x1, y0, z0), p(x1, y1, z0), p(x0, y1, z0), sides, c);
        Quad(p(x0, y0, z1), p(x1, y0, z1), p(x1, y1, z1), p(x0, y1, z1), sides, c);
        Quad(p(x0, y0, z0), p(x0, y0, z1), p(x0, y1, z1), p(x0, y1, z0), sides, c);
        Quad(p(x1, y0, z0), p(x1, y0, z1), p(x1, y1, z1), p(x1, y1, z0), sides, c);
    }

    /// <summary>A box given by its centre and size, turned about its own vertical axis.</summary>
    public void TurnedBox(Vector3 centre, Vector3 size, float yawDegrees, Color sides, Color top)
    {
        var saved = Transform;
        Transform = Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f)
                    * Matrix4x4.CreateTranslation(centre) * saved;
        Box(centre - size / 2, centre + size / 2, sides, top);
        Transform = saved;
    }

    /// <summary>A cylinder or cone frustum standing on <paramref name="baseCentre"/>; few slices keep the low-poly look.</summary>
    public void Frustum(Vector3 baseCentre, float bottomRadius, float topRadius, float height, int slices, Color sides, Color? top = null)
    {
        var centre = baseCentre + new Vector3(0, height / 2, 0);
        var topCentre = baseCentre + new Vector3(0, height, 0);
        for (int i = 0; i < slices; i++)
        {
            float a0 = i * MathF.Tau / slices, a1 = (i + 1) * MathF.Tau / slices;
            var b0 = baseCentre + new Vector3(MathF.Cos(a0) * bottomRadius, 0, MathF.Sin(a0) * bottomRadius);
            var b1 = baseCentre + new Vector3(MathF.Cos(a1) * bottomRadius, 0, MathF.Sin(a1) * bottomRadius);
            var t0 = topCentre + new Vector3(MathF.Cos(a0) * topRadius, 0, MathF.Sin(a0) * topRadius);
            var t1 = topCentre + new Vector3(MathF.Cos(a1) * topRadius, 0, MathF.Sin(a1) * topRadius);
            if (topRadius > 0.001f)
            {
                Quad(b0, b1, t1, t0, sides, centre);
                Triangle(topCentre, t0, t1, top ?? sides, centre);
            }
            else Triangle(b0, b1, topCentre, sides, centre - new Vector3(0, height * 0.2f, 0));
            Triangle(baseCentre, b0, b1, Shade(sides, 0.7f), centre);
        }
    }

    public void Cylinder(Vector3 baseCentre, float radius, float height, int slices, Color sides, Color? top = null) =>
        Frustum(baseCentre, radius, radius, height, slices, sides, top);

    public void Cone(Vector3 baseCentre, float radius, float height, int slices, Color colour) =>
        Frustum(baseCentre, radius, 0, height, slices, colour);

    /// <summary>A low-poly ball (for tree crowns, bushes, heads).</summary>
    public void Ball(Vector3 centre, float radius, Color colour, int rings = 4, int slices = 7)
    {
        Vector3 At(int r, int s)
        {
            float phi = MathF.PI * r / rings, theta = MathF.Tau * s / slices;
            return centre + radius * new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                var a = At(r, s); var b = At(r, s + 1); var c = At(r + 1, s + 1); var d = At(r + 1, s);
                if (r == 0) Triangle(a, c, d, colour, centre);
                else if (r == rings - 1) Triangle(a, b, c, colour, centre);
                else Quad(a, b, c, d, colour, centre);
            }
    }

    /// <summary>A gable roof over a box footprint, its ridge along x (or along z when <paramref name="ridgeAlongZ"/>).</summary>
    public void GableRoof(Vector3 min, Vector3 max, float height, Color roof, Color gable, bool ridgeAlongZ = false)
    {
        var c = new Vector3((min.X + max.X) / 2, min.Y + height / 3, (min.Z + max.Z) / 2);
        float y0 = min.Y, y1 = min.Y + height;
        if (!ridgeAlongZ)
        {
            float zm = (min.Z + max.Z) / 2;
            Quad(new(min.X, y0, min.Z), new(max.X, y0, min.Z), new(max.X, y1, zm), new(min.X, y1, zm), roof, c);
            Quad(new(min.X, y0, max.Z), new(max.X, y0, max.Z), new(max.X, y1, zm), new(min.X, y1, zm), Shade(roof, 0.9f), c);
            Triangle(new(min.X, y0, min.Z), new(min.X, y0, max.Z), new(min.X, y1, zm), gable, c);
            Triangle(new(max.X, y0, min.Z), new(max.X, y0, max.Z), new(max.X, y1, zm), gable, c);
        }
        else
        {
            float xm = (min.X + max.X) / 2;
            Quad(new(min.X, y0, min.Z), new(min.X, y0, max.Z), new(xm, y1, max.Z), new(xm, y1, min.Z), roof, c);
            Quad(new(max.X, y0, min.Z), new(max.X, y0, max.Z), new(xm, y1, max.Z), new(xm, y1, min.Z), Shade(roof, 0.9f), c);
            Triangle(new(min.X, y0, min.Z), new(max.X, y0, min.Z), new(xm, y1, min.Z), gable, c);
            Triangle(new(min.X, y0, max.Z), new(max.X, y0, max.Z), new(xm, y1, max.Z), gable, c);
        }
    }

    /// <summary>A four-sided pyramid roof over a box footprint.</summary>
    public void HipRoof(Vector3 min, Vector3 max, float height, Color roof)
    {
        var apex = new Vector3((min.X + max.X) / 2, min.Y + height, (min.Z + max.Z) / 2);
        var c = new Vector3(apex.X, min.Y + height / 4, apex.Z);
        Vector3 a = new(min.X, min.Y, min.Z), b = new(max.X, min.Y, min.Z), d = new(max.X, min.Y, max.Z), e = new(min.X, min.Y, max.Z);
        Triangle(a, b, apex, roof, c);
        Triangle(b, d, apex, Shade(roof, 0.92f), c);
        Triangle(d, e, apex, roof, c);
        Triangle(e, a, apex, Shade(roof, 0.92f), c);
    }

    /// <summary>A flat patch lying at height y (roads, markings, paths), facing up.</summary>
    public void Patch(float x0, float z0, float x1, float z1, float y, Color colour)
    {
        FlatTriangle(new(x0, y, z0), new(x1, y, z0), new(x1, y, z1), colour);
        FlatTriangle(new(x0, y, z0), new(x1, y, z1), new(x0, y, z1), colour);
    }

    public static Color Shade(Color c, float f) =>
        new((byte)Math.Clamp(c.R * f, 0, 255), (byte)Math.Clamp(c.G * f, 0, 255), (byte)Math.Clamp(c.B * f, 0, 255), c.A);

    /// <summary>Uploads the triangles as a GPU mesh (empty builders give a null mesh).</summary>
    public Mesh? Upload() => Uploaded(InMemory());

    /// <summary>Sends a mesh made by <see cref="InMemory"/> to the GPU (main thread).</summary>
    public static Mesh? Uploaded(Mesh? made)
    {
        if (made is not { } mesh) return null;
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The triangles as a mesh in memory only, not yet uploaded: any thread may make it.</summary>
    public unsafe Mesh? InMemory()
    {
        int n = _positions.Count;
        if (n == 0) return null;
        var mesh = new Mesh(n, n / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        for (int i = 0; i < n; i++)
        {
            var p = _positions[i]; var q = _normals[i]; var c = _colours[i];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = q.X; mesh.Normals[i * 3 + 1] = q.Y; mesh.Normals[i * 3 + 2] = q.Z;
            mesh.Colors[i * 4] = c.R; mesh.Colors[i * 4 + 1] = c.G; mesh.Colors[i * 4 + 2] = c.B; mesh.Colors[i * 4 + 3] = c.A;
        }
        return mesh;
    }
}
