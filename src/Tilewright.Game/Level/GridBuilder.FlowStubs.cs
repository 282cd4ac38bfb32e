/*
 * Starts a level by telling the menu about it: StartNewLevel stores the record, passes the
 * building set and goals to GameMenu, adds one tagged tile under the holder and sets doneBuilding,
 * all within the same call.
 */
using Tilewright.Flow;
using Tilewright.Platform;

namespace Tilewright.Level;

// Temporary stand-in until the grid builder lands; deleted when the level branch is merged.
public sealed partial class GridBuilder : Component
{
    public static GridBuilder instance = null!;
    public bool doneBuilding;
    public levelScriptable currentLevelToLoad = new();
    public SceneObject? LevelHolder;
    public SceneObject? rain;
    public GameMenu? _GameMenu;

    public override void Awake() => instance = this;

    public void StartNewLevel(levelScriptable NewLevel)
    {
        currentLevelToLoad = NewLevel;
        _GameMenu ??= Scene.FindComponent<GameMenu>();
        // Without a menu the level is still stored, but no tile is made and doneBuilding keeps its
        // value.
        if (_GameMenu is null) return;
        _GameMenu.setSpecialBuildingsWindow(NewLevel.buildingSet, NewLevel.worldLevel);
        // A build list rules out the other goals; without one, Fill and then Gold may both be
        // sent.
        if (NewLevel.needToBuildList.Count > 0) _GameMenu.chanceLevelGoad(NewLevel.needToBuildList[0].Name, NewLevel.needToBuildAmount);
        else if (NewLevel.FillMap) _GameMenu.chanceLevelGoad("Fill", 0);
        if (NewLevel.needToBuildList.Count == 0 && NewLevel.EarnGold > 0) _GameMenu.chanceLevelGoad("Gold", NewLevel.needToBuildAmount);
        _GameMenu.hideMenuElementsStartLevel();
        var holder = LevelHolder ?? Object;
        Scene.CreateObject("0,0", holder).Tag = "CubeSellectionObj";
        doneBuilding = true;
    }
}
