using Tilewright.Level;

namespace Tilewright.Feedback;

// Outside the tutorial the guide steps back while the grid is built and introduces the level row by row.
public sealed partial class AvatarManager
{
    public GridBuilder? _GridBuilder;

    public override void Start()
    {
        ListenToGrid(_GridBuilder ??= Scene.FindComponent<GridBuilder>());
        if (Scene.FindComponent<Economy.BuildManager>() is { } build) build.MenuRefreshed += MenuRefreshed;
    }

    public const string NoMovesKey = "No Moves Left";
    private bool _toldStuck;

    // a player who can afford nothing and has not met the goal is told so once, and where to go from there;
    // the win and loss rules are not touched
    private void MenuRefreshed(bool nothingAffordable)
    {
        if (!nothingAffordable)
        {
            _toldStuck = false;
            return;
        }
        var results = Scene.FindComponent<Economy.WinCondisions>();
        bool ended = results?.GameoverScreen?.Shown == true || results?.NextLevelScreen?.Shown == true;
        if (_toldStuck || ended || _GridBuilder is not { doneBuilding: true, TutorialScene: false }) return;
        _toldStuck = true;
        hideBuildingInfo();
        if (avatarText != null) avatarText.Text = NoMovesText();
        showAvatar();
        showAvatarTextMachanics();
    }

    /// <summary>The stuck player's advice, naming the undo key the player has now (or the pad's button).</summary>
    private string NoMovesText()
    {
        var text = new Localisation.LocalisedString(NoMovesKey).ValueOr(NoMovesKey);
        var bindings = Scene.Services.Bindings;
        if (bindings.Prompt(Platform.Controls.ControlActions.Undo, bindings.Device) is not { } undo) return text;
        var shipped = Localisation.LocalisedUi.KeyText("Ctrl+Z");
        return text.Replace("(" + shipped + ")", "(" + Localisation.LocalisedUi.KeyText(undo) + ")", StringComparison.Ordinal);
    }

    private void ListenToGrid(GridBuilder? grid)
    {
        if (grid == null) return;
        grid.LevelStarting += _ =>
        {
            if (grid.TutorialScene) return;
            isActivated = false;
            _toldStuck = false;
            if (levelGoalText != null) levelGoalText.Shown = false;
        };
        grid.RowBuilt += _ =>
        {
            if (!grid.TutorialScene) showLevelInfo();
        };
    }
}
