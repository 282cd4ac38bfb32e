using Tilewright.Data;
using Tilewright.Platform;
using Tilewright.Tiles;
using Tilewright.World;

namespace Tilewright.Level;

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
        // the parts are made first, so the looks find them when they start
        if (d.officeBuilding != null || d.beachProps != null)
            parts.Add(() => new DecorationParts { Office = d.officeBuilding, Beach = d.beachProps });
        if (d.officeBuilding is { } ob)
            parts.Add(() => new officeBuilding { houses = ob.houses, houseTypes = ob.houseTypes.ToList(), buildingTypes = ob.buildingTypes.ToList() });
        if (d.beachProps is { } bp) parts.Add(() => new beachProps { randomChance = bp.randomChance });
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

    /// <summary>The game data with templates whose copies carry the tile, living-world, harbour, decoration and sound parts.</summary>
    public static GameData Load(ITextResources resources) => GameData.Load(resources, Create);

    public static GameData FromTexts(string? templatesJson, string? buildingsJson, string? tablesJson) =>
        GameData.FromTexts(templatesJson, buildingsJson, tablesJson, Create);

    public static GameData FromTexts(string? templatesJson, string? buildingsJson, string? tablesJson, string? rulesJson) =>
        GameData.FromTexts(templatesJson, buildingsJson, tablesJson, rulesJson, Create);
}
