using Tilewright.Data;

namespace Tilewright.Tiles;

// Where a tile finds the rules it plays by.
public sealed partial class CubeSellection
{
    private GameRules? _rules;

    /// <summary>The play scene's rules (from its game data); a record outside a play scene uses the shipped ones.</summary>
    public GameRules Rules
    {
        get => _rules ??= (Object is { } o ? o.Scene.FindComponent<GameDataHolder>()?.Data.Rules : null) ?? GameRules.Shipped;
        internal set => _rules = value;
    }

    private KindTable? _kinds;

    /// <summary>The play scene's building kinds; a record outside a play scene uses the shipped ones.</summary>
    public KindTable Kinds => _kinds ??= (Object is { } o ? o.Scene.FindComponent<GameDataHolder>()?.Data.Kinds : null) ?? KindTable.Shipped;

    /// <summary>The kind of the building chosen in the menu (by its template, else by its record's class), or null.</summary>
    private KindDefinition? ChosenKind => KindOf(_buildManager.currentBuilding?.Name ?? "", _buildManager.currentBuildingScript);

    private KindDefinition? KindOf(string templateName, CubeSellection? record) =>
        Kinds.OfTemplate(templateName) ?? (record is { } r ? Kinds.OfClass(r.CubeClass, r.bigVersion) : null);

    /// <summary>The chosen building stands on straight track, taking its place and turn (the station).</summary>
    private bool ChosenTakesTrack => ChosenKind?.rails == true;
}
