using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Flow;

// The number keys of a desktop player: 1–9 and 0 choose the build menu's entries in the order they are shown.
public sealed partial class GameMenu
{
    /// <summary>The build menu's shown entries in order: the basic bar, then the city, town and extra panels.</summary>
    public IReadOnlyList<UiButton> MenuEntriesInOrder()
    {
        var grids = new List<UiElement?> { _buildManager?.menuButtons.FirstOrDefault()?.Parent };
        if (_specialMenu is { } special)
        {
            grids.Add(special.CityGrid);
            grids.Add(special.TownGrid);
            if (special.Extra.Shown) grids.Add(special.ExtraGrid);
        }
        return grids.OfType<UiElement>().Where(g => g.Shown)
            .SelectMany(g => g.Children.OfType<UiButton>().Where(b => b.Shown)).ToList();
    }

    private void NumberMenuKeys() => PlayScreen.NumberMenuKeys(MenuEntriesInOrder());

    private void MenuKeysPressed()
    {
        if (!HasLevel || menuWindow is { IsShown: true } || Scene.Ui.TopEscapeButton() != null || EndScreenShown()) return;
        for (int i = 0; i < PlayScreen.MenuKeys.Length; i++)
        {
            if (!Scene.Input.WasPressed(PlayScreen.MenuKeys[i])) continue;
            var entries = MenuEntriesInOrder();
            if (i < entries.Count && UiInput.Usable(entries[i])) UiInput.Click(entries[i]);
            return;
        }
    }

    private bool EndScreenShown() =>
        Scene.Ui.Find("GameoverScreen") is { IsShown: true } || Scene.Ui.Find("NextLevelScreen") is { IsShown: true };
}
