using Tilewright.Platform;
using Tilewright.Platform.Controls;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>
/// The Controls page of the settings window: every action with its key, in two columns (the build menu's ten
/// entries on the right); a press on a key waits for the new one. Below them the answer to the last rebind,
/// Reset to defaults, and what the pad's buttons do.
/// </summary>
public static class ControlsPage
{
    public const float RowHeight = 36;
    public const string KeyPrefix = "ControlKey_";

    public static ControlsPageParts Build(UiPanel page)
    {
        var keys = new Dictionary<string, UiButton>(StringComparer.Ordinal);
        var others = ControlActions.All.Where(a => !a.Id.StartsWith("build", StringComparison.Ordinal)).ToList();
        var builds = ControlActions.All.Where(a => a.Id.StartsWith("build", StringComparison.Ordinal)).ToList();
        void Column(IReadOnlyList<ControlAction> actions, float x, float labelWidth, float keyWidth)
        {
            for (int i = 0; i < actions.Count; i++)
            {
                var action = actions[i];
                float y = SettingsPages.ContentTop + i * RowHeight;
                var label = Theme.Label("ControlLabel_" + action.Id, action.Fallback, 17, Anchor.TopLeft, x, y, labelWidth, RowHeight - 4, TextAlign.Left);
                Theme.Keyed(label, action.TextKey, action.Fallback);
                page.Add(label);
                var key = Theme.Button(KeyPrefix + action.Id, "", Anchor.TopLeft, x + labelWidth + 4, y + 1, keyWidth, RowHeight - 6, Theme.Paper);
                key.Style = "pill";
                page.Add(key);
                keys[action.Id] = key;
            }
        }
        Column(others, 36, 160, 140);
        Column(builds, 364, 150, 90);

        float below = SettingsPages.ContentTop + builds.Count * RowHeight + 4;
        var message = Theme.Label("ControlsMessage", "", 16, Anchor.TopLeft, 36, below, 568, 40, TextAlign.Left, colour: Theme.Muted);
        page.Add(message);
        var reset = Theme.Button("ControlsResetButton", "Reset to defaults", Anchor.TopLeft, 36, below + 42, 220, 40, Theme.Secondary);
        reset.Style = "pill";
        Theme.Keyed(reset, "Controls Reset", "Reset to defaults");
        page.Add(reset);
        var pad = Theme.Label("ControlsPadLine", "", 15, Anchor.TopLeft, 268, below + 38, 336, 48, TextAlign.Left, colour: Theme.Muted);
        Theme.Keyed(pad, "Controls Pad", "Pad: A press, B back, X undo, hold Y restart, LB/RB build menu, Start pause");
        page.Add(pad);
        return new ControlsPageParts(keys, message, reset);
    }

    /// <summary>Writes each key button: the action's keys, or "press a key" on the one waiting for its key.</summary>
    public static void Fill(ControlsPageParts parts, KeyBindings bindings, string waiting)
    {
        foreach (var (action, button) in parts.Keys)
        {
            button.Text = bindings.Capturing == action ? waiting : string.Join(", ", bindings.KeysOf(action).Select(k => Localisation.LocalisedUi.KeyText(KeyNames.Short(k))));
            button.Colour = bindings.Capturing == action ? Theme.Highlight : Theme.Paper;
        }
    }
}

/// <summary>The Controls page's key button per action, its message line and its reset button.</summary>
public sealed record ControlsPageParts(IReadOnlyDictionary<string, UiButton> Keys, UiLabel Message, UiButton Reset);
