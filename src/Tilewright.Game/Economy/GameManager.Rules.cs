using Tilewright.Data;

namespace Tilewright.Economy;

// Where the economy finds the rules it counts by.
public sealed partial class GameManager
{
    private GameRules? _rules;

    /// <summary>The scene's rules (from its game data); the shipped ones when the scene has no game data.</summary>
    public GameRules Rules
    {
        get => _rules ??= (GetComponent<GameDataHolder>() ?? Scene.FindComponent<GameDataHolder>())?.Data.Rules ?? GameRules.Shipped;
        internal set => _rules = value;
    }
}
