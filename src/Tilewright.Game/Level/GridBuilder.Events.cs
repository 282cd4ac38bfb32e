namespace Tilewright.Level;

// What the grid builder announces while a level starts; each manager resets and shows its own screen.
public sealed partial class GridBuilder
{
    /// <summary>A level passed its checks and its grid is about to be built: reset for it.</summary>
    public event Action<levelScriptable>? LevelStarting;
    /// <summary>A row of tiles stands.</summary>
    public event Action<levelScriptable>? RowBuilt;
    /// <summary>Every tile stands and knows its neighbours.</summary>
    public event Action<levelScriptable>? GridComplete;
    /// <summary>The play screen comes up and the board answers to the player.</summary>
    public event Action<levelScriptable>? PlayReady;
    /// <summary>From now on every recount is judged for a win or a loss.</summary>
    public event Action<levelScriptable>? ResultsLive;
    /// <summary>A level could not start; nothing of it is judged.</summary>
    public event Action<LevelLoadException>? LevelRefused;
}
