using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Hosting;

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
        // raylib lets the driver choose the depth's size, which is 32 bits; 16 keep the thin road layers apart
        // over the short depth range and take half the memory. A driver that refuses them keeps its own choice.
        bool half = SixteenBits(depth);
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Ready = Rlgl.FramebufferComplete(fbo);
        if (!Ready && half)
        {
            Rlgl.UnloadTexture(depth);
            depth = Rlgl.LoadTextureDepth(Size, Size, false);
            Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            Ready = Rlgl.FramebufferComplete(fbo);
        }
        Rlgl.DisableFramebuffer();
        _target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = 0, Width = Size, Height = Size },
            Depth = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = (PixelFormat)19 },
        };
    }

    private const int Texture2D = 0x0DE1, DepthComponent = 0x1902, DepthComponent16 = 0x81A5, UnsignedShort = 0x1403, NoError = 0;
    private static readonly nint BindTexture = GlLibrary.Export("glBindTexture");
    private static readonly nint TexImage2D = GlLibrary.Export("glTexImage2D");
    private static readonly nint GetError = GlLibrary.Export("glGetError");

    /// <summary>Gives the depth texture 16 bits a texel; false where the GL library or the driver would not.</summary>
    private static unsafe bool SixteenBits(uint texture)
    {
        if (texture == 0 || BindTexture == 0 || TexImage2D == 0 || GetError == 0) return false;
        var error = (delegate* unmanaged<int>)GetError;
        // errors of earlier calls must not be taken for this one's (a bounded drain: no context answers forever)
        for (int i = 0; i < 8 && error() != NoError; i++) { }
        ((delegate* unmanaged<int, uint, void>)BindTexture)(Texture2D, texture);
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)TexImage2D)(
            Texture2D, 0, DepthComponent16, Size, Size, 0, DepthComponent, UnsignedShort, null);
        bool done = error() == NoError;
        ((delegate* unmanaged<int, uint, void>)BindTexture)(Texture2D, 0);
        return done;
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
