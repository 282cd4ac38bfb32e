using Raylib_cs;

namespace Tilewright.Desktop.Hosting;

/// <summary>The sky behind the board: warm and clear for the city, grey-blue for the rainy town.</summary>
public static class Backdrop
{
    public static void Draw(bool rainy)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (rainy) Raylib.DrawRectangleGradientV(0, 0, w, h, new Color(120, 140, 156, 255), new Color(186, 196, 200, 255));
        else Raylib.DrawRectangleGradientV(0, 0, w, h, new Color(120, 192, 236, 255), new Color(250, 236, 206, 255));
    }
}
