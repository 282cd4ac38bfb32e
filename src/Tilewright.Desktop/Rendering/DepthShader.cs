using System.Numerics;
using Raylib_cs;

namespace Tilewright.Desktop.Rendering;

/// <summary>Writes depth and nothing else: the shadow casters need no light, colour or waves.</summary>
public sealed class DepthShader
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string Fragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    public Material Material { get; }

    public DepthShader()
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Material = material;
    }

    public void Draw(Mesh mesh, Matrix4x4 transform) => Raylib.DrawMesh(mesh, Material, Matrix4x4.Transpose(transform));
}
