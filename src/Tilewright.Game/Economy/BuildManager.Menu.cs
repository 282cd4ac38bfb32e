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
    public List<UiButton> MenuButtons = new();

    /// <summary>
    /// Doubles as the mark for unaffordable: the restart warning and NothingAffordable compare icon
    /// colours with it, so another tint counts as affordable.
    /// </summary>
    public static readonly Rgba Red = Theme.Alert;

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
        RefreshMenuTexts();
        // the hidden last button is the second park kind, which set "B" chooses through the park's entry
        for (int i = 0; i < MenuButtons.Count && i < SecondParkEntry; i++) Paint(Icon(i), CardRed(MenuTemplate(i), gm));
        Paint(windparkIcon2, windparkIcon?.Colour == Red);

        bool stuck = new[] { FarmIcon, ParkIcon, homeIcon, ShopIcon, OfficeIcon, IndustryIcon, EnergyIcon }
            .All(i => i != null && i.Colour == Red);
        if (restartLevelWarning != null) restartLevelWarning.Shown = stuck;
        IsThereRails();
        MenuRefreshed?.Invoke(NothingAffordable());
    }

    /// <summary>The menu entry of the second park kind (set "B"'s park).</summary>
    private const int SecondParkEntry = 15;

    /// <summary>The template a menu button builds in this level.</summary>
    private Template? MenuTemplate(int button)
    {
        int entry = button == 6 && BuildingSet == "B" && Buildings.Count > SecondParkEntry ? SecondParkEntry : button;
        return entry < Buildings.Count ? Buildings[entry] : null;
    }

    /// <summary>Whether a card shows red: what its kind needs of the town now, and its kind's own formula.</summary>
    private bool CardRed(Template? building, GameManager gm)
    {
        if (building == null || gm.Kinds.OfTemplate(building.Name) is not { } kind) return false;
        float T = gm.TotalGoldCount, E = gm.currentEnergy, F = gm.currentFood, H = gm.currenthousesToBuild;
        float P = gm.currentHotelProfit;
        int h = gm.hotelCount, c = RecordOf(building)?.buildingCost ?? 0;
        bool red = kind.cardGold && T < c;
        // with hotels standing and power on, the plant and the park cost what their formulas say
        if (h > 0 && E > 0 && kind.rule == "energyPlant") red = T - (h + 2) < 0;
        if (h > 0 && E > 0 && kind.rule == "park") red = T - 3 + h < 0;
        return red
               || (kind.rule == "hotel" && P < 2 && T < 2 - P)
               || (kind.food > 0 && F < kind.food)
               || (kind.energy > 0 && E < kind.energy)
               || (kind.houses > 0 && H < kind.houses)
               || (kind.forest && !isThereAForest())
               || (kind.rails && !HasRails());
    }

    /// <summary>Raised after every menu refresh: true when no entry the menu shows can be afforded now.</summary>
    public event Action<bool>? MenuRefreshed;

    /// <summary>Every entry the menu shows has its icon red (the extra panel's locked place counts for nothing).</summary>
    public bool NothingAffordable()
    {
        var shown = MenuButtons.Where(b => b.Shown && (b.Parent?.Shown ?? true)).ToList();
        return shown.Count > 0 && shown.All(b => b.Children.OfType<UiImage>().First().Colour == Red);
    }

    public void HideWarnings()
    {
        foreach (var m in new[] { NoMoreMoneyIcon, NoMoreEnergyIcon, NoMoreFoodIcon, NoForestIcon })
            if (m != null) m.Shown = false;
    }

    private static void Paint(UiImage? icon, bool red)
    {
        if (icon == null) return;
        icon.Colour = red ? Red : Theme.Untinted;
        // a refused card says so by a sign on its picture too, not by its colour alone
        RefusedMark(icon).Shown = red;
    }

    /// <summary>The "not now" sign in the corner of a card's picture.</summary>
    public static UiImage RefusedMark(UiImage icon) => Theme.Named(icon, "RefusedMark_" + (icon.Parent?.Name ?? icon.Name), () =>
    {
        float size = MathF.Min(26, MathF.Round(icon.Height * 0.5f));
        return new UiImage
        {
            Picture = "icon:no", Anchor = Anchor.BottomRight, X = 4, Y = 2, Width = size, Height = size, BlocksPointer = false,
            Shown = false,
        };
    });

    /// <summary>Highlights the chosen button and names the choice in the chosen-building marker.</summary>
    private void ShowChosen(int index)
    {
        for (int i = 0; i < MenuButtons.Count; i++)
            MenuButtons[i].Colour = i == index ? Theme.Highlight : Theme.Paper;
        if (currentBuildicon is UiPanel panel)
        {
            if (panel.Children.OfType<UiImage>().FirstOrDefault() is { } picture)
                picture.Picture = "model:" + (currentBuilding?.VisualKey ?? "");
            if (panel.Children.OfType<UiLabel>().FirstOrDefault() is { } label && index < MenuButtons.Count)
                label.Text = PlayScreen.ButtonName(MenuButtons[index]);
        }
    }
}
