using Raylib_cs;
using Tilewright.Desktop.Hosting;

namespace Tilewright.Desktop.Ui;

/// <summary>
/// A window-sized framebuffer of four samples a pixel, colour alone, that is resolved into a plain target: raylib
/// makes only single-sampled targets, so the few calls it lacks are taken from the GL library.
/// </summary>
public sealed unsafe class MultisampleTarget : IDisposable
{
    private const int GlRenderbuffer = 0x8D41, GlRgba8 = 0x8058, GlColourAttachment0 = 0x8CE0;
    private const int GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlColourBufferBit = 0x4000, GlNearest = 0x2600;
    public const int Samples = 4;

    private static readonly nint GenRenderbuffers = GlLibrary.Proc("glGenRenderbuffers");
    private static readonly nint BindRenderbuffer = GlLibrary.Proc("glBindRenderbuffer");
    private static readonly nint StorageMultisample = GlLibrary.Proc("glRenderbufferStorageMultisample");
    private static readonly nint FramebufferRenderbuffer = GlLibrary.Proc("glFramebufferRenderbuffer");
    private static readonly nint DeleteRenderbuffers = GlLibrary.Proc("glDeleteRenderbuffers");
    // raylib-cs declares raylib's blit without its arguments
    private static readonly nint BlitFramebuffer = GlLibrary.Proc("glBlitFramebuffer");

    private uint _renderbuffer;
    private readonly int _width, _height;

    /// <summary>What raylib's texture mode draws into: the framebuffer, with the size it sets its view from.</summary>
    public RenderTexture2D Target { get; }

    private MultisampleTarget(RenderTexture2D target, uint renderbuffer, int width, int height)
    {
        Target = target;
        _renderbuffer = renderbuffer;
        _width = width;
        _height = height;
    }

    /// <summary>The target, or null where the driver lacks the calls or refuses the framebuffer.</summary>
    public static MultisampleTarget? Create(int width, int height)
    {
        if (GenRenderbuffers == 0 || BindRenderbuffer == 0 || StorageMultisample == 0 || FramebufferRenderbuffer == 0 || DeleteRenderbuffers == 0
            || BlitFramebuffer == 0)
            return null;
        uint renderbuffer = 0;
        ((delegate* unmanaged<int, uint*, void>)GenRenderbuffers)(1, &renderbuffer);
        ((delegate* unmanaged<int, uint, void>)BindRenderbuffer)(GlRenderbuffer, renderbuffer);
        ((delegate* unmanaged<int, int, int, int, int, void>)StorageMultisample)(GlRenderbuffer, Samples, GlRgba8, width, height);
        ((delegate* unmanaged<int, uint, void>)BindRenderbuffer)(GlRenderbuffer, 0);
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        ((delegate* unmanaged<int, int, int, uint, void>)FramebufferRenderbuffer)(GlDrawFramebuffer, GlColourAttachment0, GlRenderbuffer, renderbuffer);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D { Id = fbo, Texture = new Texture2D { Id = 0, Width = width, Height = height } };
        var made = new MultisampleTarget(target, renderbuffer, width, height);
        if (complete) return made;
        made.Dispose();
        return null;
    }

    /// <summary>Averages the samples into the plain framebuffer <paramref name="fbo"/> of the same size.</summary>
    public void Resolve(uint fbo)
    {
        Rlgl.BindFramebuffer(GlReadFramebuffer, Target.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, fbo);
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)BlitFramebuffer)(
            0, 0, _width, _height, 0, 0, _width, _height, GlColourBufferBit, GlNearest);
        Rlgl.DisableFramebuffer();
    }

    public void Dispose()
    {
        if (Target.Id != 0) Rlgl.UnloadFramebuffer(Target.Id);
        if (_renderbuffer != 0)
        {
            uint rb = _renderbuffer;
            ((delegate* unmanaged<int, uint*, void>)DeleteRenderbuffers)(1, &rb);
            _renderbuffer = 0;
        }
    }
}
