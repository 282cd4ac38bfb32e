/*
 * Writes the level's goal line with its picture, and decides which special build buttons a level
 * offers. Goal text is handed to LocalisedUi as a function, not a finished string, so it can be
 * worked out again from the same name and amount. Choosing the buttons starts from everything
 * hidden, reveals entries by building set and world level, then lays out the menus and numbers
 * their keys. The UI parts are optional: a missing label, panel or list entry is skipped.
 */
using System.Globalization;
using Tilewright.Localisation;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Flow;

// The level goal line and the special build buttons of a level.
public sealed partial class GameMenu
{
    /// <summary>Writes the level goal: "Build 3 houses", "Build Everywhere" or "Earn 50 Gold".</summary>
    public void chanceLevelGoad(string buildingName, int amount)
    {
        // Recorded before the text is looked up, so both values change even when GoalText gives
        // null or there is no goal label.
        LastGoalName = buildingName;
        LastGoalAmount = amount;
        var text = GoalText(buildingName, amount, GameData?.Kinds);
        if (text != null && levelGoal != null)
        {
            LocalisedUi.Composed(levelGoal, () => GoalText(buildingName, amount, GameData?.Kinds) ?? "");
            SetGoalIcon(GoalPicture(buildingName));
        }
        if (SceneOvergangText == null) return;
        // Sharing the goal line's composer keeps both labels on one source; without a composer the
        // plain text is copied, or left empty if there is none.
        if (levelGoal?.TextComposer is { } goal) LocalisedUi.Composed(SceneOvergangText, goal);
        else SceneOvergangText.Text = levelGoal?.Text ?? text ?? "";
    }

    /// <summary>The gold goal while it is played: "Get 12.5 gold or more", in the player's language.</summary>
    public void moneyGoldUpdaten(float amount)
    {
        // Replaces only the goal line and its icon; LastGoalName, LastGoalAmount and
        // SceneOvergangText keep their values. The invariant culture writes 12.5 with a point in
        // every language.
        if (levelGoal == null) return;
        LocalisedUi.Composed(levelGoal, () => new LocalisedString("Get").ValueOr("Get") + " " + amount.ToString("G7", CultureInfo.InvariantCulture) + " " +
            new LocalisedString("gold or more").ValueOr("gold or more"));
        SetGoalIcon("icon:gold");
    }

    /// <summary>The goal line's picture says what kind of goal it is: the building to build, coins or land.</summary>
    private void SetGoalIcon(string picture)
    {
        if (levelGoal?.Parent?.Children.OfType<UiImage>().FirstOrDefault(i => i.Name == "GoalLineIcon") is { } icon) icon.Picture = picture;
    }

    /// <summary>
    /// "Gold" and "Fill" are matched before the template lookup; an unknown building, or one with
    /// an empty VisualKey, falls back to the houses icon.
    /// </summary>
    private string GoalPicture(string buildingName) => buildingName switch
    {
        "Gold" => "icon:gold",
        "Fill" => "icon:houses",
        _ when GameData?.TryGetTemplate(buildingName, out var t) == true
               && t.VisualKey.Length > 0 => "model:" + t.VisualKey,
        _ => "icon:houses",
    };

    /// <summary>Chooses the extra build buttons of a level by its building set and world.</summary>
    public void setSpecialBuildingsWindow(string buildingset, int worldLevel)
    {
        // The branches below mostly reveal, so without this reset entries of the previous level
        // would stay on show.
        Show(cityBuildings, false);
        Show(townBuildings, false);
        Show(extraBuildings, false);
        foreach (var e in SpecialBuildingList) e.Shown = false;

        if (buildingset == "A")
        {
            // The steps add up: world level 3 passes both tests, giving entries 0 to 3 and a final
            // height of 175, while level 1 shows none.
            if (worldLevel >= 2)
            {
                Show(cityBuildings, true);
                ShowEntries(0, 1);
                SetHeight(cityBuildings, 88);
            }
            if (worldLevel >= 3)
            {
                ShowEntries(2, 3);
                SetHeight(cityBuildings, 175);
            }
        }
        else if (buildingset == "B")
        {
            if (worldLevel >= 1)
            {
                Show(townBuildings, true);
                ShowEntries(4, 5);
                SetHeight(townBuildings, 88);
            }
            if (worldLevel >= 2)
            {
                ShowEntries(6, 7);
                SetHeight(townBuildings, 175);
            }
            if (worldLevel >= 3)
            {
                ShowEntries(0, 1, 2, 3);
                SetHeight(cityBuildings, 175);
            }
            if (worldLevel == 4)
            {
                Show(extraBuildings, true);
                if (extraBuildingList.Count > 0) extraBuildingList[0].Interactable = true;
                if (extraBuildingList.Count > 1) extraBuildingList[1].Interactable = false;
            }
        }
        if (_buildManager is { } build) PlayScreen.LayoutMenu(build.MenuButtons);
        if (_specialMenu != null) PlayScreen.LayoutSpecialMenu(_specialMenu);
        // Must come last, as it numbers only the entries shown by now.
        NumberMenuKeys();
    }

    private void ShowEntries(params int[] indices)
    {
        foreach (var i in indices)
            if (i < SpecialBuildingList.Count) SpecialBuildingList[i].Shown = true;
    }

    private static void Show(UiElement? e, bool shown)
    {
        if (e != null) e.Shown = shown;
    }

    private static void SetHeight(UiElement? e, float height)
    {
        if (e != null) e.Height = height;
    }

    /// <summary>Hides the tile info window and the build-choice info window.</summary>
    public void hideMenuElementsStartLevel()
    {
        _HoverInfoBox?.mouseExitBuilding();
        HideBuildChoiceWindow();
    }

    private void HideBuildChoiceWindow()
    {
        if (Scene.Ui.Find("HoverWindow") is { } window) window.Shown = false;
    }
}
