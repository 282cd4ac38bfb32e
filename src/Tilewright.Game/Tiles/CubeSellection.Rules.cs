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
}
