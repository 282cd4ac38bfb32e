using Tilewright.Platform.Controls;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Flow;

// The keys of a desktop player (1–9 and 0 choose the build menu's entries in the order they are shown, R
// restarts) and the pad's shoulder buttons, which step through the entries.
public sealed partial class GameMenu
{
    /// <summary>The restart buttons of the play screen, the end screen and the tutorial; the restart key presses the shown one.</summary>
    public static readonly string[] RestartButtons = ["RestartInGameButton", "RestartButton", "TutorialRestartButton"];

    private int _padEntry = -1;

    /// <summary>The build menu's shown entries in order: the basic bar, then the city, town and extra panels.</summary>
    public IReadOnlyList<UiButton> MenuEntriesInOrder()
    {
        var grids = new List<UiElement?> { _buildManager?.MenuButtons.FirstOrDefault()?.Parent };
        if (_specialMenu is { } special)
        {
            grids.Add(special.CityGrid);
            grids.Add(special.TownGrid);
            if (special.Extra.Shown) grids.Add(special.ExtraGrid);
        }
        return grids.OfType<UiElement>().Where(g => g.Shown)
            .SelectMany(g => g.Children.OfType<UiButton>().Where(b => b.ShownOnAnyPage)).ToList();
    }

    private void NumberMenuKeys()
    {
        var bindings = Scene.Services.Bindings;
        var labels = Enumerable.Range(0, ControlActions.BuildEntries)
            .Select(i => bindings.Device == InputDevice.Pad ? "" : bindings.Prompt(ControlActions.BuildEntry(i), InputDevice.Keyboard) ?? "")
            .ToArray();
        PlayScreen.NumberMenuKeys(MenuEntriesInOrder(), labels);
    }

    private void MenuKeysPressed()
    {
        if (_promptsWritten != Scene.Services.Bindings.Version) WritePrompts();
        LevelHud.ShowRestartHold(Scene.Ui, Scene.Input.PadHold);
        if (Scene.ActionPressed(ControlActions.Restart)) PressRestart();
        ListenForRedo();
        if (!HasLevel || menuWindow is { IsShown: true } || Scene.Ui.TopEscapeButton() != null || EndScreenShown()) return;
        if (Scene.ActionPressed(ControlActions.Redo)) Redo();
        for (int i = 0; i < ControlActions.BuildEntries; i++)
        {
            if (!Scene.ActionPressed(ControlActions.BuildEntry(i))) continue;
            ChooseEntry(i);
            return;
        }
        int step = Scene.Input.PadPressed.Contains(PadButtons.RB) ? 1 : Scene.Input.PadPressed.Contains(PadButtons.LB) ? -1 : 0;
        if (step != 0)
        {
            var entries = MenuEntriesInOrder();
            // from the entry the shoulders stepped to last, also when the menu refused it (it could not be afforded)
            if (entries.Count > 0) ChooseEntry(((Math.Max(_padEntry, step > 0 ? -1 : 0) + step) % entries.Count + entries.Count) % entries.Count, stepped: true);
        }
    }

    private int _promptsWritten = -1;

    /// <summary>Card keys and tooltips name the player's keys, or the pad's buttons once the pad was used last.</summary>
    private void WritePrompts()
    {
        _promptsWritten = Scene.Services.Bindings.Version;
        NumberMenuKeys();
        Localisation.LocalisedUi.WriteShortcuts(Scene.Ui, Scene.Services.Bindings);
    }

    private void ChooseEntry(int index, bool stepped = false)
    {
        var entries = MenuEntriesInOrder();
        if (stepped) _padEntry = index;
        // an entry on another page of the menu turns the menu to it
        if (index < entries.Count) Scene.Ui.ScrollIntoView(entries[index]);
        if (index >= entries.Count || !UiInput.Usable(entries[index])) return;
        _padEntry = index;
        UiInput.Click(entries[index]);
    }

    /// <summary>Presses the restart button the player sees now, if any.</summary>
    private void PressRestart()
    {
        var window = Scene.Focus.TopWindow();
        foreach (var name in RestartButtons)
            if (Scene.Ui.Find(name) is UiButton button && UiInput.Usable(button) && (window == null || IsIn(button, window)))
            {
                UiInput.Click(button);
                return;
            }
    }

    private static bool IsIn(UiElement e, UiElement window)
    {
        for (var p = e; p != null; p = p.Parent)
            if (ReferenceEquals(p, window)) return true;
        return false;
    }

    /// <summary>While an end screen shows, what it lies over in the level view (the build menu, undo, the guide…) is drawn
    /// and answered as not usable: only the controls above it (pause, restart) and its own card take presses.</summary>
    private void CoverLevelView()
    {
        if (HudPanel == null) return;
        bool covered = EndScreenShown();
        foreach (var part in HudPanel.Children)
            part.Inert = covered && part.Layer < PlayScreen.EndScreenLayer;
    }

    private bool EndScreenShown() =>
        Scene.Ui.Find("GameoverScreen") is { IsShown: true } || Scene.Ui.Find("NextLevelScreen") is { IsShown: true };
}
