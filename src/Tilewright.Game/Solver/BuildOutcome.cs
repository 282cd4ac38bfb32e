namespace Tilewright.Solver;

/// <summary>What one attempted build did, judged by the game itself.</summary>
public enum BuildOutcome
{
    /// <summary>The menu or the tile refused it; nothing changed.</summary>
    Refused,
    /// <summary>Built; the level goes on.</summary>
    Built,
    /// <summary>Built, and the win screen came up.</summary>
    Won,
    /// <summary>Built, and the game-over screen came up.</summary>
    Lost,
}
