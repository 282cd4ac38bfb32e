using System.Numerics;
using Raylib_cs;

namespace Tilewright.Desktop.Rendering;

/// <summary>
/// The sky behind the board: warm and clear for the city, grey-blue for the rainy town. It is drawn after
/// the solids at the far plane, so the depth test leaves every pixel the board covers alone, and with no
/// texture and no blending: a full-window gradient under everything was a large share of the frame on
/// a software renderer.
/// </summary>
public sealed class Sky
{
    // the same inputs and outputs as raylib's default shader, which the interface and the shadow casters use:
    // the software renderer then sets up the sky's triangles with the code it already made for them
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main() {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0);
        }
        """;

    // a faint haze low in the middle of the view, where the sun would be
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main() {
            vec2 d = fragTexCoord - vec2(0.5, 0.0);
            finalColor = vec4(fragColor.rgb * (1.03 - 0.06 * dot(d, d)), fragColor.a);
        }
        """;

    public static readonly (Color top, Color bottom) Clear = (new(120, 192, 236, 255), new(250, 236, 206, 255));
    public static readonly (Color top, Color bottom) Rainy = (new(120, 140, 156, 255), new(186, 196, 200, 255));

    private readonly Material _material;
    private readonly Mesh _clear, _rainy;

    public Sky()
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _material = material;
        _clear = Quad(Clear);
        _rainy = Quad(Rainy);
    }

    /// <summary>Fills what the solids left open; call in 3D mode after the solids, before anything blended.</summary>
    public void Draw(bool rainy)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthMask();
        Raylib.DrawMesh(rainy ? _rainy : _clear, _material, Matrix4x4.Identity);
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Two triangles over the whole window in clip space, the top colour along its top edge.</summary>
    private static unsafe Mesh Quad((Color top, Color bottom) colours)
    {
        var mesh = new Mesh(6, 2);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        Vector2[] corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, -1), new(1, 1), new(-1, 1)];
        for (int i = 0; i < corners.Length; i++)
        {
            mesh.Vertices[i * 3] = corners[i].X;
            mesh.Vertices[i * 3 + 1] = corners[i].Y;
            mesh.Vertices[i * 3 + 2] = 0;
            mesh.TexCoords[i * 2] = (corners[i].X + 1) / 2;
            mesh.TexCoords[i * 2 + 1] = (corners[i].Y + 1) / 2;
            var c = corners[i].Y > 0 ? colours.top : colours.bottom;
            mesh.Colors[i * 4] = c.R; mesh.Colors[i * 4 + 1] = c.G; mesh.Colors[i * 4 + 2] = c.B; mesh.Colors[i * 4 + 3] = c.A;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
