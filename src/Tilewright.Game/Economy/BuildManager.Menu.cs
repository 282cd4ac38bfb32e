/*
 * Decides which build-menu icons are red from the town's current gold, power, food, homes and
 * hotel figures, and shows what the player has chosen. updateBuildMenu waits half a second and
 * runs RefreshMenuNow, which resets the icons, reddens those out of reach, sets the restart
 * warning and raises MenuRefreshed. Icon colour is the shared state: the warning and
 * NothingAffordable read it back, so they must come after the painting.
 */
using System.Collections;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Economy;

// The menu icons, the markers, and the delayed refresh that colours unaffordable buildings red.
public sealed partial class BuildManager
{
    public UiElement? currentBuildicon;
    public UiElement? NoMoreMoneyIcon, NoMoreEnergyIcon, NoMoreFoodIcon, NoForestIcon;
    public UiElement? restartLevelWarning;
    public UiImage? homeIcon, EnergyIcon, FarmIcon, ShopIcon, OfficeIcon, IndustryIcon, ParkIcon, appartmentIcon,
        bigOfficeIcon, hotelIcon, windparkIcon, ForestIcon, SawMillIcon, windparkIcon2, TrainStationIcon, townHallIcon;
    /// <summary>The build-menu buttons by index ("Build_0" … "Build_15").</summary>
    public List<UiButton> menuButtons = new();

    /// <summary>
    /// Doubles as the mark for unaffordable: the restart warning and NothingAffordable compare icon
    /// colours with it, so another tint counts as affordable.
    /// </summary>
    public static readonly Rgba Red = Theme.Alert;

    /// <summary>
    /// Must hold each icon RefreshMenuNow can redden, or one left out could stay red after the town
    /// recovers.
    /// </summary>
    private IEnumerable<UiImage?> AllIcons => new[]
    {
        homeIcon, EnergyIcon, FarmIcon, ShopIcon, OfficeIcon, IndustryIcon, ParkIcon, appartmentIcon, bigOfficeIcon,
        hotelIcon, windparkIcon, ForestIcon, SawMillIcon, windparkIcon2, TrainStationIcon, townHallIcon,
    };

    public void CheckResoursesIconUpdates() => updateBuildMenu();

    /// <summary>Recolours the menu half a second later; overlapping refreshes repaint the same icons.</summary>
    public void updateBuildMenu() => StartRoutine(MenuRefresh());

    private IEnumerator MenuRefresh()
    {
        yield return Wait.ForSeconds(0.5f);
        RefreshMenuNow();
    }

    public void RefreshMenuNow()
    {
        var gm = _gameManager ?? GameManager.instance;
        float T = gm.TotalGoldCount, E = gm.currentEnergy, F = gm.currentFood, H = gm.currenthousesToBuild;
        float P = gm.currentHotelProfit;
        int h = gm.hotelCount;

        RefreshMenuTexts();
        // Clears old red first, since many of the checks below only add it.
        foreach (var icon in AllIcons) Paint(icon, false);
        if (T < 2) Paint(true, EnergyIcon, FarmIcon);
        if (T < 3) Paint(true, ParkIcon, ForestIcon);
        if (T < 4) Paint(true, windparkIcon, windparkIcon2);
        if (h > 0 && E > 0)
        {
            // Each hotel raises the gold needed: with h = 1 and power left, the energy entry needs
            // 3 instead of 2.
            Paint(EnergyIcon, T - (h + 2) < 0);
            Paint(ParkIcon, T - 3 + h < 0);
        }
        // Hotel profit and gold pay together: P = 1 with T = 0 is red, while P = 1 with T = 1 is
        // not.
        if (P < 2 && T < 2 - P) Paint(true, hotelIcon);
        if (F < 2) Paint(true, homeIcon);
        if (F < 4) Paint(true, appartmentIcon, hotelIcon, townHallIcon);
        if (E < 1) Paint(true, FarmIcon, homeIcon, ShopIcon, OfficeIcon, IndustryIcon, SawMillIcon);
        if (E < 2) Paint(true, appartmentIcon, bigOfficeIcon, hotelIcon, TrainStationIcon, townHallIcon);
        if (H < 2) Paint(true, appartmentIcon);
        if (!isThereAForest()) Paint(true, SawMillIcon);

        // An icon that is not set makes this false. With T = 1 and E = 0 all seven are red: gold
        // rules out energy, farm and park, and power rules out the other four.
        bool stuck = new[] { FarmIcon, ParkIcon, homeIcon, ShopIcon, OfficeIcon, IndustryIcon, EnergyIcon }
            .All(i => i != null && i.Colour == Red);
        if (restartLevelWarning != null) restartLevelWarning.Shown = stuck;
        IsThereRails();
        MenuRefreshed?.Invoke(NothingAffordable());
    }

    /// <summary>Raised after every menu refresh: true when no entry the menu shows can be afforded now.</summary>
    public event Action<bool>? MenuRefreshed;

    /// <summary>Every entry the menu shows has its icon red (the extra panel's locked place counts for nothing).</summary>
    public bool NothingAffordable()
    {
        var shown = menuButtons.Where(b => b.Shown && (b.Parent?.Shown ?? true)).ToList();
        // An empty menu gives false, where All alone would return true. Each shown button needs a
        // UiImage child, as First throws without one.
        return shown.Count > 0 && shown.All(b => b.Children.OfType<UiImage>().First().Colour == Red);
    }

    public void HideWarnings()
    {
        foreach (var m in new[] { NoMoreMoneyIcon, NoMoreEnergyIcon, NoMoreFoodIcon, NoForestIcon })
            if (m != null) m.Shown = false;
    }

    private static void Paint(UiImage? icon, bool red)
    {
        if (icon != null) icon.Colour = red ? Red : Theme.Untinted;
    }

    private static void Paint(bool red, params UiImage?[] icons)
    {
        foreach (var i in icons) Paint(i, red);
    }

    /// <summary>Highlights the chosen button and names the choice in the chosen-building marker.</summary>
    private void ShowChosen(int index)
    {
        // An index past the list highlights no button and leaves the label's text alone.
        for (int i = 0; i < menuButtons.Count; i++)
            menuButtons[i].Colour = i == index ? Theme.Highlight : Theme.Paper;
        if (currentBuildicon is UiPanel panel)
        {
            if (panel.Children.OfType<UiImage>().FirstOrDefault() is { } picture)
                picture.Picture = "model:" + (currentBuilding?.VisualKey ?? "");
            if (panel.Children.OfType<UiLabel>().FirstOrDefault() is { } label && index < menuButtons.Count)
                label.Text = PlayScreen.ButtonName(menuButtons[index]);
        }
    }
}
