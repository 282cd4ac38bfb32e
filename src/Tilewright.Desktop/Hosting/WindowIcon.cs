using Raylib_cs;
using Tilewright.Desktop.Ui;

namespace Tilewright.Desktop.Hosting;

/// <summary>The window's icon (title bar, task bar, window switcher): the game's emblem, drawn while the window opens.</summary>
public static class WindowIcon
{
    private static readonly int[] Sizes = { 32, 48, 64 };

    /// <summary>Draws the emblem at the sizes desktops ask for (on any thread; no window needed).</summary>
    public static Task<byte[][]> Begin() => Task.Run(() => Sizes.Select(GameEmblem.Render).ToArray());

    /// <summary>Gives the drawn sizes to the open window (main thread); the desktop picks the one it needs.</summary>
    public static unsafe void Apply(Task<byte[][]> drawn)
    {
        var pictures = drawn.GetAwaiter().GetResult();
        var handles = pictures.Select(p => System.Runtime.InteropServices.GCHandle.Alloc(p, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var images = new Image[pictures.Length];
            for (int i = 0; i < pictures.Length; i++)
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(), Width = Sizes[i], Height = Sizes[i], Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            // the window system copies the pixels during the call
            fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var h in handles) h.Free();
        }
    }
}
