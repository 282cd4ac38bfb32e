using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Flow;

// Links the menu to the play screen the economy, the build menu and the win/loss checker build when they start.
public sealed partial class GameMenu
{
    /// <summary>Top-level parts of the play screen that belong to the level view, hidden behind the menus.</summary>
    public static readonly string[] PlayScreenParts =
    {
        "ResourceBar", "HappinessMeter", "BuildMenuBar", "CurrentBuildIcon", "RefusalMarkers", "RestartLevelWarning",
        "ResourceTexts", "GameoverScreen", "NextLevelScreen", "UndoButton", "HoverInfoBox", "HoverInfoBoxToggle", "HoverWindow",
        "CityBuildings", "TownBuildings", "ExtraBuildings", "CityBuildMenu", "TownBuildMenu", "ExtraBuildMenu",
    };

    private SpecialMenuParts? _specialMenu;

    /// <summary>The level view as it was built.</summary>
    public LevelHudParts? LevelView;

    /// <summary>The panel that holds the in-level items; the play screen's parts move under it so they show
    /// and hide with the level view while keeping their own shown state.</summary>
    public UiElement? HudPanel => LevelView?.Hud;

    // the play screen's parts are made when their components start, so this runs once every component has
    private void WirePlayScreen()
    {
        foreach (var name in PlayScreenParts)
        {
            if (Scene.Ui.Children.FirstOrDefault(e => e.Name == name) is not { } part) continue;
            if (HudPanel != null) HudPanel.Add(part);
            else if (!allMenuItems.Contains(part)) allMenuItems.Add(part);
        }
        // the floating signs join the level view above its goal line, so a sign over the top row stays readable,
        // and still beneath its end screens; a pause hides them with the level view
        if (HudPanel != null) HudPanel.Add(Tilewright.Tiles.newBuild.Container(Scene));
        HousesToBuildLabel ??= Scene.Ui.Find("HousesButton");
        LinkSpecialBuildings();
    }

    /// <summary>The build buttons a level's world offers on top of the basic ones, in their side panels
    /// (the tutorial links them too).</summary>
    public void LinkSpecialBuildings()
    {
        if (_specialMenu != null || _buildManager is not { MenuButtons.Count: > 0 } build) return;
        var parent = Scene.Ui.Find("BuildMenuBar")?.Parent ?? Scene.Ui;
        var parts = _specialMenu = PlayScreen.SpecialMenu(parent, build.MenuButtons);
        cityBuildings ??= parts.City;
        townBuildings ??= parts.Town;
        extraBuildings ??= parts.Extra;
        if (SpecialBuildingList.Count == 0) SpecialBuildingList.AddRange(parts.Entries);
        if (extraBuildingList.Count > 0) return;
        extraBuildingList.AddRange(parts.ExtraButtons);
        // the extra panel offers a second wind park (its icon is coloured with the first) and a locked place
        var windPark = parts.ExtraButtons[0];
        windPark.Clicked += () => build.buttonShopPress(10);
        build.windparkIcon2 = windPark.Children.OfType<UiImage>().First();
        PlayScreen.ShowMenuEntry(parts.ExtraButtons[1], "icon:lock", "Locked", null);
        parts.ExtraButtons[1].Interactable = false;
        build.RefreshMenuTexts();
        NumberMenuKeys();
    }
}