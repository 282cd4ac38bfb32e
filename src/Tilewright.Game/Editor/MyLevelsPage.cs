using Tilewright.Flow;
using Tilewright.Flow.Gallery;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Screens;

namespace Tilewright.Editor;

/// <summary>
/// The gallery page after the extra sets: the player's saved levels, each to play, to edit again or to delete
/// (after a question). A level that cannot be read is listed with its reason and can only be deleted.
/// </summary>
public sealed class MyLevelsPage : Component, IGalleryPage
{
    public required LevelStore store { get; init; }
    public required MyLevelsParts screen { get; init; }
    public GameMenu? _GameMenu;
    public MapEditor? _MapEditor;
    public levelGalleryManager2? _levelGalleryManager2;

    public string HeaderKey => "My Levels";
    public string SubtitleKey => "My Levels Subtitle";
    public string GuideKey => "My Levels Guide";

    public List<SavedLevel> levels = new();
    public int firstShown;
    private string? _toDelete;

    public override void Start()
    {
        _GameMenu ??= Scene.FindComponent<GameMenu>();
        _MapEditor ??= Scene.FindComponent<MapEditor>();
        _levelGalleryManager2 ??= Scene.FindComponent<levelGalleryManager2>();
        screen.Previous.Clicked += () => Scroll(-MyLevelsScreen.RowsPerPage);
        screen.Next.Clicked += () => Scroll(MyLevelsScreen.RowsPerPage);
        screen.DeleteYes.Clicked += () => ConfirmDelete(true);
        screen.DeleteNo.Clicked += () => ConfirmDelete(false);
    }

    public void Show(bool shown)
    {
        screen.Page.Shown = shown;
        if (shown) Refresh();
    }

    /// <summary>Opens the gallery on this page (it is the last one).</summary>
    public void OpenPage()
    {
        _GameMenu?.openGallery();
        if (_levelGalleryManager2 is { } gallery) gallery.levelBolClick(gallery.LastPage);
    }

    /// <summary>Reads the folder again and fills the rows.</summary>
    public void Refresh()
    {
        levels = store.List();
        firstShown = Math.Clamp(firstShown, 0, Math.Max(0, levels.Count - 1) / MyLevelsScreen.RowsPerPage * MyLevelsScreen.RowsPerPage);
        screen.List.ClearChildren();
        foreach (var saved in levels.Skip(firstShown).Take(MyLevelsScreen.RowsPerPage))
        {
            var row = MyLevelsScreen.Row(screen.List, saved.Name);
            if (saved.IsBroken)
            {
                row.Status.Text = T("My Level Broken", "Cannot be played:") + " " + saved.Problem;
                row.Status.Colour = new Platform.Ui.Rgba(200, 72, 64);
                row.Play.Shown = row.Edit.Shown = false;
            }
            else
            {
                var level = saved.Level!;
                row.Status.Text = $"{level.width} × {level.height} · {GoalWords(level)}";
                row.Play.Clicked += () => Play(saved.Name);
                row.Edit.Clicked += () => Edit(saved.Name);
            }
            row.Delete.Clicked += () => AskDelete(saved.Name);
        }
        screen.Empty.Shown = levels.Count == 0;
        screen.Previous.Shown = firstShown > 0;
        screen.Next.Shown = firstShown + MyLevelsScreen.RowsPerPage < levels.Count;
    }

    /// <summary>Plays a saved level outside the gallery's sets, read afresh from its files.</summary>
    public void Play(string name)
    {
        try
        {
            _GameMenu?.RunChallenceClick(store.Load(name));
        }
        catch (Exception e) when (e is Data.DataFileException or Level.LevelLoadException or IOException or UnauthorizedAccessException)
        {
            // it broke since the list was read: show it so
            Scene.Services.Log.Error(e.Message);
            Refresh();
        }
    }

    public void Edit(string name)
    {
        if (_MapEditor == null) return;
        _GameMenu?.closeGallery();
        _MapEditor.Edit(name);
    }

    private void AskDelete(string name)
    {
        _toDelete = name;
        screen.DeleteText.Text = "\"" + name + "\"";
        screen.DeleteQuestion.Shown = true;
    }

    private void ConfirmDelete(bool delete)
    {
        screen.DeleteQuestion.Shown = false;
        var name = _toDelete;
        _toDelete = null;
        if (!delete || name == null) return;
        try
        {
            store.Delete(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Services.Log.Error($"the level \"{name}\" could not be deleted: {e.Message}");
        }
        Refresh();
    }

    private void Scroll(int by)
    {
        firstShown = Math.Max(0, firstShown + by);
        Refresh();
    }

    public static string GoalWords(Level.levelScriptable level)
    {
        var (goal, amount) = EditorLevelFiles.GoalOf(level);
        return goal switch
        {
            LevelGoal.FillMap => GameMenu.GoalText("Fill", 0),
            LevelGoal.Gold => GameMenu.GoalText("Gold", amount),
            _ => GameMenu.GoalText("House", amount),
        } ?? "";
    }

    private static string T(string key, string fallback) => new LocalisedString(key).ValueOr(fallback);
}
