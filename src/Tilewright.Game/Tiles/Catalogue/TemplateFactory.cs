using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.World;

namespace Tilewright.Tiles.Catalogue;

/// <summary>Turns a template definition from the data files into a template whose copies carry their parts.</summary>
public static class TemplateFactory
{
    public static Template Create(TemplateDefinition d)
    {
        var parts = new List<Func<Component>>();
        if (d.tile is { } values)
            parts.Add(() =>
            {
                var tile = CubeSellection.FromValues(values);
                tile.hasBuilding = d.hasBuilding;
                return tile;
            });
        if (d.livingWorld is { } lw)
            parts.Add(() => new livngWorld { activeTurnSide = lw.activeTurnSide, turnLevelSaved = lw.turnLeft });
        if (d.harbor is { } h)
            parts.Add(() => new harbor { infoTextConstruction = h.infoTextConstruction, infoTextHarbor = h.infoTextHarbor });
        if (d.hasSound) parts.Add(() => new TileSound { Clip = d.sound });
        return new Template
        {
            Name = d.name,
            VisualKey = d.visualKey,
            Tag = d.tag,
            HasSound = d.hasSound,
            Components = parts,
            Properties = d.properties ?? new Dictionary<string, string>(),
        };
    }

    /// <summary>A fresh, unattached tile record with a template's values (for rules that compare a template's
    /// class and size without placing it), or null for templates that are not tiles.</summary>
    public static CubeSellection? TileRecordOf(this Template template)
    {
        foreach (var make in template.Components)
            if (make() is CubeSellection tile) return tile;
        return null;
    }
}
