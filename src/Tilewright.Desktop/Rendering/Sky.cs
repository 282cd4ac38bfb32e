using System.Numerics;
using Raylib_cs;

namespace Tilewright.Desktop.Rendering;

/// <summary>
/// The sky behind the board: warm and clear for the city, grey-blue for the rainy town. It is drawn after
/// the solids at the far plane, so the depth test leaves every pixel the board covers alone, and with no
/// texture and no blending: a full-window gradient under everything was a large share of the frame on
/// a software renderer. The haze is worked out at the corners of a coarse grid, so each pixel only takes
/// its colour from the corners (a small board leaves most of the window to the sky).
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

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main() {
            finalColor = fragColor;
        }
        """;

    private const int Columns = 8, Rows = 4;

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

    /// <summary>A grid over the whole window in clip space, the top colour along its top edge and a faint haze low
    /// in the middle of the view, where the sun would be, baked into the corners.</summary>
    private static unsafe Mesh Quad((Color top, Color bottom) colours)
    {
        int cells = Columns * Rows;
        var mesh = new Mesh(cells * 6, cells * 2);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        int i = 0;
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
            {
                float u0 = column / (float)Columns, u1 = (column + 1) / (float)Columns;
                float v0 = row / (float)Rows, v1 = (row + 1) / (float)Rows;
                Vector2[] corners = [new(u0, v0), new(u1, v0), new(u1, v1), new(u0, v0), new(u1, v1), new(u0, v1)];
                foreach (var c in corners) Corner(mesh, i++, c, colours);
            }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static unsafe void Corner(Mesh mesh, int i, Vector2 uv, (Color top, Color bottom) colours)
    {
        mesh.Vertices[i * 3] = uv.X * 2 - 1;
        mesh.Vertices[i * 3 + 1] = uv.Y * 2 - 1;
        mesh.Vertices[i * 3 + 2] = 0;
        mesh.TexCoords[i * 2] = uv.X;
        mesh.TexCoords[i * 2 + 1] = uv.Y;
        var d = uv - new Vector2(0.5f, 0);
        float haze = 1.03f - 0.06f * Vector2.Dot(d, d);
        byte Mix(byte bottom, byte top) => (byte)Math.Clamp(MathF.Round((bottom + (top - bottom) * uv.Y) * haze), 0, 255);
        mesh.Colors[i * 4] = Mix(colours.bottom.R, colours.top.R);
        mesh.Colors[i * 4 + 1] = Mix(colours.bottom.G, colours.top.G);
        mesh.Colors[i * 4 + 2] = Mix(colours.bottom.B, colours.top.B);
        mesh.Colors[i * 4 + 3] = 255;
    }
}
