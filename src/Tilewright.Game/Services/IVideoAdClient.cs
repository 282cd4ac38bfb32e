namespace Tilewright.Services;

/// <summary>The second client, which supplies rewarded videos by placement only.</summary>
public interface IVideoAdClient
{
    /// <summary>A finished show: placement and how it ended, always later and on the main thread.</summary>
    event Action<string, AdResult>? Finished;
    void Initialise(string gameId, bool testMode);
    /// <summary>Asks for a video of the placement (again after each show).</summary>
    void Load(string placement);
    bool IsReady(string placement);
    void Show(string placement);
    /// <summary>The placement being shown, or null.</summary>
    string? Showing { get; }
}
