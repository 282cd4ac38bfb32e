using System.Numerics;
using Raylib_cs;

namespace Tilewright.Desktop.Rendering;

/// <summary>
/// Draws the shadow casters into the sun's depth-only target. The target has no colour, so the shader's
/// colour is thrown away: raylib's default shader does, and it is the one the interface and the sky use,
/// so a software renderer builds no triangle set-up of its own for this pass (a new shader's set-up was a
/// few milliseconds of the first frame).
/// </summary>
public sealed class DepthShader
{
    public Material Material { get; } = Raylib.LoadMaterialDefault();

    public void Draw(Mesh mesh, Matrix4x4 transform) => Raylib.DrawMesh(mesh, Material, Matrix4x4.Transpose(transform));
}
