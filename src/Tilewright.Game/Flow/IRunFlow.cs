namespace Tilewright.Flow;

/// <summary>The challenge run as the menu sees it: where the win screen's next control and leaving a level go
/// while a run is on. The run controller above implements it.</summary>
public interface IRunFlow
{
    bool isActive { get; }
    void nextLevelButton();
    /// <summary>The player leaves the run early.</summary>
    void runOver();
}
