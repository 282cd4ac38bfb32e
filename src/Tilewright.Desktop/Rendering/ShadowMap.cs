using System.Numerics;
using Raylib_cs;

namespace Tilewright.Desktop.Rendering;

/// <summary>
/// A depth-only render target seen from the sun. The board's still solids are drawn into it with a
/// depth-only shader, again only when the board or the sun changed; the lit shader then compares each
/// fragment's depth from the sun with it (soft, 3×3 samples). Moving vehicles cast blob shadows instead.
/// </summary>
public sealed class ShadowMap
{
    public const int Size = 1024;
    private readonly RenderTexture2D _target;

    public bool Ready { get; }
    public uint DepthTexture => _target.Depth.Id;
    public Matrix4x4 LightViewProjection { get; private set; }

    public ShadowMap()
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return;
        uint depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Ready = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        _target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = 0, Width = Size, Height = Size },
            Depth = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = (PixelFormat)19 },
        };
    }

    /// <summary>Renders the casters from the sun over a square of half-width <paramref name="extent"/> around the board.</summary>
    public void Render(Vector3 centre, float extent, Vector3 lightDirection, Action drawCasters)
    {
        var dir = Vector3.Normalize(lightDirection);
        var sun = new Camera3D(centre - dir * 60f, centre, Vector3.UnitY, extent * 2, CameraProjection.Orthographic);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.White);
        Raylib.BeginMode3D(sun);
        // a short depth range keeps the comparison precise enough for the thin road layers
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(-extent, extent, -extent, extent, 1, 150));
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        drawCasters();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }
}
