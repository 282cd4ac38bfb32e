namespace Tilewright.Economy;

/// <summary>The menu as the play screen sees it: the goal line, and where the end screens' choices lead. The menu above implements it.</summary>
public interface ILevelMenu
{
    /// <summary>Rewrites the goal line for what is still to be built.</summary>
    void chanceLevelGoad(string buildingName, int amount);
    /// <summary>Rewrites the goal line for the gold still to be earned.</summary>
    void moneyGoldUpdaten(float amount);
    /// <summary>A solved level clears its goal line.</summary>
    void ClearGoal();
    /// <summary>True where a main menu exists to go back to (a level played on its own has none).</summary>
    bool CanLeaveToMenu { get; }
    /// <summary>Draws the gallery again (a cleared skip mark changes its picture).</summary>
    void RedrawGallery();
    /// <summary>A won puzzle of a set counts at once: its set's progress is stored before the player moves on.</summary>
    void StoreSolvedPuzzle();
    void RestartPlayLevel();
    void PlayNextLevel();
    /// <summary>Back to the main menu.</summary>
    void resetMenu();
}
