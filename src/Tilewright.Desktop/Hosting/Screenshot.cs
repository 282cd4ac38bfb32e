/*
 * Captures the current frame into an image file, creating its folder first; file and path errors
 * are logged and come back as false instead of being thrown.
 */
using Raylib_cs;
using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>Writes what has been drawn this frame to a PNG (call before EndDrawing).</summary>
public static class Screenshot
{
    public static bool Save(string path, ILog log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // raylib collects draw calls in a batch; without this flush the latest ones would be
            // missing from the picture.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            // Freed before the result is looked at, so a failed export releases the pixels too.
            Raylib.UnloadImage(image);
            if (ok) log.Info($"Screenshot written to {full}");
            else log.Error($"Screenshot could not be written to {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
