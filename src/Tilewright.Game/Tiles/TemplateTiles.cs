using Tilewright.Platform;

namespace Tilewright.Tiles;

public static class TemplateTiles
{
    /// <summary>A fresh, unattached tile record with a template's values (for rules that compare a template's
    /// class and size without placing it), or null for templates that are not tiles.</summary>
    public static CubeSellection? TileRecordOf(this Template template)
    {
        foreach (var make in template.Components)
            if (make() is CubeSellection tile) return tile;
        return null;
    }
}
