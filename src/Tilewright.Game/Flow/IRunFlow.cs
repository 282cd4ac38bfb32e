namespace Tilewright.Flow;

/// <summary>The challenge run as the menu sees it: where the win screen's next control and leaving a level go
/// while a run is on. The run controller above implements it.</summary>
public interface IRunFlow
{
    bool isActive { get; }
    /// <summary>True while the run forbids restarting a level (a no-mercy run).</summary>
    bool ForbidsRestart { get; }
    void nextLevelButton();
    /// <summary>The player leaves the run early.</summary>
    void runOver();
}
