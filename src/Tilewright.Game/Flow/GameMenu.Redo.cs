using Tilewright.Platform.Ui;

namespace Tilewright.Flow;

// Redo (Ctrl+Y or Ctrl+Shift+Z): builds again what undo took back, newest first, as the player would: the same
// entry of the build menu, then the tile tapped twice, so the menu's and the tile's own checks answer as before.
// A new build of the player's own ends what can be redone.
public sealed partial class GameMenu
{
    private readonly List<(string Template, int X, int Z)> _redo = new();
    private bool _redoing;
    private Economy.undoScript? _redoSource;

    /// <summary>The builds undo took back that redo would build again, the next one last.</summary>
    public IReadOnlyList<(string Template, int X, int Z)> Redoable => _redo;

    private void ListenForRedo()
    {
        if (UndoScript is not { } undo || ReferenceEquals(undo, _redoSource)) return;
        _redoSource = undo;
        undo.BuildTakenBack += (template, x, z) => _redo.Add((template, x, z));
        undo.BuildRecorded += () =>
        {
            if (!_redoing) _redo.Clear();
        };
    }

    /// <summary>Builds the last build taken back again; false (and nothing changes) when there is none or it
    /// cannot be built now.</summary>
    public bool Redo()
    {
        if (_redo.Count == 0 || _buildManager is not { } menu || _GridBuilder is not { } grid) return false;
        var (template, x, z) = _redo[^1];
        int index = menu.Buildings.FindIndex(b => b.Name == template);
        if (index < 0 || index >= menu.MenuButtons.Count || !UiInput.Usable(menu.MenuButtons[index])) return false;
        int at = x * grid.heigth + z;
        if (at < 0 || at >= grid.currentCubesellections.Count) return false;
        UiInput.Click(menu.MenuButtons[index]);
        if (menu.currentBuilding?.Name != template) return false;
        var tile = grid.currentCubesellections[at];
        int before = UndoScript?.NewBuildObjectList.Count ?? 0;
        _redoing = true;
        try
        {
            // the taps come from no point on screen: no panel is in the way of a redo
            Scene.Ui.Pointer = null;
            tile.resetClick();
            tile.androidCLick();
            tile.androidCLick();
        }
        finally
        {
            _redoing = false;
        }
        bool built = (UndoScript?.NewBuildObjectList.Count ?? 0) > before;
        if (built) _redo.RemoveAt(_redo.Count - 1);
        return built;
    }
}
