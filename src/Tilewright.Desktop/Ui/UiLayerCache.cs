using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Hosting;

namespace Tilewright.Desktop.Ui;

/// <summary>
/// The interface drawn into a window-sized texture and shown from there while its tree stays the same.
/// The texture holds premultiplied colour (alpha composed separately), so translucent panels over a
/// transparent texture come out as they would over the board. Only the cells the tree drew on are shown,
/// and from a plain copy of the texture: sampling the render target itself stalled the software renderer
/// about a millisecond every frame, however little of it was drawn, while the copy costs one read back
/// each time the interface changes. In a multisampled window the interface is drawn into a multisampled target
/// of its own and resolved into the plain one, so its panel edges come out as smooth as when they were drawn
/// straight into the window.
/// </summary>
public sealed class UiLayerCache(bool multisampled = false)
{
    private const uint GlTexture2D = 0x0DE1;
    private static readonly nint CopyTexSubImage = GlLibrary.Export("glCopyTexSubImage2D");
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    private RenderTexture2D _target;
    private MultisampleTarget? _samples;
    private Texture2D _shown;
    private long _signature;
    private bool _valid;
    private int _fresh, _reused;

    public (int fresh, int reused) Use => (_fresh, _reused);
    /// <summary>Where the last fresh drawing went; the tree's drawer marks it.</summary>
    public UiCoverage Coverage { get; } = new();

    /// <summary>
    /// Draws the interface afresh into the cache when its signature changed, and counts the frame; false where a
    /// multisampled window's driver gives no multisampled target, so the caller draws the tree itself. Called
    /// before the window's frame begins, the drawing into the cache does not cut the window's own pass in two
    /// (a software renderer would store and load the whole window's colour and depth between the halves).
    /// </summary>
    public bool Refresh(long signature, Action drawTree)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (_target.Id == 0 || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = ColourTarget(w, h);
            _samples?.Dispose();
            _samples = multisampled ? MultisampleTarget.Create(w, h) : null;
            _valid = false;
        }
        if (multisampled && _samples == null) return false;
        if (!_valid || signature != _signature)
        {
            Coverage.Reset(w, h);
            Raylib.BeginTextureMode(_samples?.Target ?? _target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            drawTree();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            _samples?.Resolve(_target.Id);
            Copy(w, h);
            _signature = signature;
            _valid = true;
            _fresh++;
        }
        else _reused++;
        return true;
    }

    /// <summary>Shows the drawing the cache holds, whatever changed since (a frame busy with the board waits); false
    /// when it holds none for this window.</summary>
    public bool Keep()
    {
        if (!Holds) return false;
        _reused++;
        return true;
    }

    /// <summary>Whether the cache holds the drawing of this signature.</summary>
    public bool Shows(long signature) => _valid && signature == _signature;

    /// <summary>Whether the cache holds a drawing that pieces can be drawn into.</summary>
    public bool Holds => _valid && _target.Id != 0 && _target.Texture.Width == Raylib.GetScreenWidth() && _target.Texture.Height == Raylib.GetScreenHeight()
                         && (!multisampled || _samples != null);

    /// <summary>How many changes were drawn in pieces rather than whole.</summary>
    public int Pieces { get; private set; }

    /// <summary>
    /// Draws only the given pieces of the window again (each cleared, then drawn with the scissor on it), then
    /// copies those pieces into the texture shown; false (the cache then wants a whole drawing) when
    /// <paramref name="drawPiece"/> says a change reached outside the pieces.
    /// </summary>
    public bool RefreshPieces(long signature, IReadOnlyList<Rectangle> pieces, Func<Rectangle, bool> drawPiece)
    {
        if (!Holds) return false;
        int w = _target.Texture.Width, h = _target.Texture.Height;
        foreach (var piece in pieces) Coverage.Unmark(piece);
        bool fits = true;
        Raylib.BeginTextureMode(_samples?.Target ?? _target);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        foreach (var piece in pieces)
        {
            Raylib.BeginScissorMode((int)piece.X, (int)piece.Y, (int)piece.Width, (int)piece.Height);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            fits &= drawPiece(piece);
            Raylib.EndBlendMode();
            Raylib.EndScissorMode();
            if (!fits) break;
        }
        Raylib.EndTextureMode();
        if (!fits)
        {
            _valid = false;
            return false;
        }
        _samples?.Resolve(_target.Id);
        foreach (var piece in pieces) Copy(w, h, piece);
        _signature = signature;
        _fresh++;
        Pieces++;
        return true;
    }

    /// <summary>Shows the cached interface where it drew (after <see cref="Refresh"/> said it is there).</summary>
    public void Show()
    {
        int h = _target.Texture.Height;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // the texture is upside down: window row y is texture row h − y
        foreach (var r in Coverage.Rectangles)
            Raylib.DrawTexturePro(_shown, new Rectangle(r.X, h - r.Y - r.Height, r.Width, -r.Height), r, Vector2.Zero, 0, Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>Copies the drawn interface into the texture shown (rows stay as the render target keeps them).</summary>
    private void Copy(int w, int h) => Copy(w, h, new Rectangle(0, 0, w, h));

    /// <summary>Copies one piece of the window (window rows, top down) of the drawn interface into the texture shown.</summary>
    private unsafe void Copy(int w, int h, Rectangle piece)
    {
        if (_shown.Id != 0 && (_shown.Width != w || _shown.Height != h))
        {
            Raylib.UnloadTexture(_shown);
            _shown = default;
        }
        if (CopyTexSubImage != 0)
        {
            // inside the driver: a read back to memory and an upload cost twice a window's worth of pixels each change
            if (_shown.Id == 0)
                _shown = new Texture2D { Id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1), Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Rlgl.EnableFramebuffer(_target.Id);
            Rlgl.EnableTexture(_shown.Id);
            // the framebuffer's rows run bottom up, and the texture keeps them so
            int x = (int)piece.X, y = h - (int)(piece.Y + piece.Height);
            ((delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)CopyTexSubImage)(GlTexture2D, 0, x, y, x, y, (int)piece.Width, (int)piece.Height);
            Rlgl.DisableTexture();
            Rlgl.DisableFramebuffer();
            return;
        }
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        if (_shown.Id == 0) _shown = Raylib.LoadTextureFromImage(image);
        else Raylib.UpdateTexture(_shown, image.Data);
        Raylib.UnloadImage(image);
    }

    /// <summary>A render target of colour alone: flat drawing needs no depth buffer, and a window's worth is memory.</summary>
    private static unsafe RenderTexture2D ColourTarget(int w, int h)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        uint colour = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = colour, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }
}
