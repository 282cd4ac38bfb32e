using Tilewright.Data;
using System.Globalization;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Economy;

// Takes over the build menu the play screen built, and writes its names, models and costs from the templates.
public sealed partial class BuildManager
{
    private void TakeMenu(BuildMenuParts parts)
    {
        MenuButtons.Clear();
        MenuButtons.AddRange(parts.Buttons);
        Scene.Ui.ArrangeWith("play", ui => PlayLayout.Arrange(ui, Platform.Scripting.CameraView.ViewCamera(Scene)));
        if (parts.Made)
        {
            for (int i = 0; i < MenuButtons.Count; i++)
            {
                int index = i;
                MenuButtons[i].Clicked += () => buttonShopPress(index);
            }
            parts.RestartWarningButton.Clicked += () => LevelMenu?.RestartPlayLevel();
        }
        homeIcon = Icon(0); EnergyIcon = Icon(1); FarmIcon = Icon(2); ShopIcon = Icon(3);
        OfficeIcon = Icon(4); IndustryIcon = Icon(5); ParkIcon = Icon(6); appartmentIcon = Icon(7);
        bigOfficeIcon = Icon(8); hotelIcon = Icon(9); windparkIcon = Icon(10); ForestIcon = Icon(11);
        SawMillIcon = Icon(12); TrainStationIcon = Icon(13); townHallIcon = Icon(14);

        currentBuildicon ??= parts.Chosen;
        NoMoreMoneyIcon ??= parts.NoMoney;
        NoMoreEnergyIcon ??= parts.NoEnergy;
        NoMoreFoodIcon ??= parts.NoFood;
        NoForestIcon ??= parts.NoForest;
        restartLevelWarning ??= parts.RestartWarning;

        PlayScreen.LayoutMenu(MenuButtons);
        RefreshMenuTexts();
    }

    private UiImage Icon(int i) => MenuButtons[i].Children.OfType<UiImage>().First();

    /// <summary>Name, model and cost of every button from the scene's templates and their kinds (the park follows the building set).</summary>
    public void RefreshMenuTexts()
    {
        var kinds = (_gameManager ?? GameManager.instance)?.Kinds ?? KindTable.Shipped;
        for (int i = 0; i < MenuButtons.Count; i++)
        {
            if (MenuTemplate(i) is not { } template || kinds.OfTemplate(template.Name) is not { } kind) continue;
            var picture = "model:" + template.VisualKey;
            var cost = RecordOf(template)?.buildingCost.ToString(CultureInfo.InvariantCulture);
            PlayScreen.ShowMenuEntry(MenuButtons[i], picture, kind.name, cost);
            // the second wind-park button, where the scene has one, reads like the first
            if (i == 10 && windparkIcon2?.Parent is UiButton second) PlayScreen.ShowMenuEntry(second, picture, kind.name, cost);
        }
        PlayScreen.LayoutMenu(MenuButtons);
    }
}
