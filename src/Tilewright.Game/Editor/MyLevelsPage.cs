using Tilewright.Flow;
using Tilewright.Flow.Gallery;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Screens;
using Tilewright.Solver;

namespace Tilewright.Editor;

/// <summary>
/// The gallery page after the extra sets: the player's saved levels, each to play, to edit again or to delete
/// (after a question). A level that cannot be read is listed with its reason and can only be deleted.
/// </summary>
public sealed class MyLevelsPage : Component, IGalleryPage
{
    public required LevelStore Store { get; init; }
    public required MyLevelsParts Screen { get; init; }
    public GameMenu? _GameMenu;
    public MapEditor? _MapEditor;
    public levelGalleryManager2? _levelGalleryManager2;

    public string HeaderKey => "My Levels";
    public string SubtitleKey => "My Levels Subtitle";
    public string GuideKey => "My Levels Guide";

    public List<SavedLevel> Levels = new();
    public int FirstShown;
    private string? _toDelete;
    private ImportedLevel? _toReplace;
    /// <summary>A level file given on the command line, imported once the page has started.</summary>
    public string? ImportAtStart;
    private LevelProofs Proofs => new(Scene.Services.Preferences);

    public override void Start()
    {
        _GameMenu ??= Scene.FindComponent<GameMenu>();
        _MapEditor ??= Scene.FindComponent<MapEditor>();
        _levelGalleryManager2 ??= Scene.FindComponent<levelGalleryManager2>();
        Screen.Previous.Clicked += () => Scroll(-MyLevelsScreen.RowsPerPage);
        Screen.Next.Clicked += () => Scroll(MyLevelsScreen.RowsPerPage);
        Screen.DeleteYes.Clicked += () => ConfirmDelete(true);
        Screen.DeleteNo.Clicked += () => ConfirmDelete(false);
        Screen.Import.Clicked += () => ImportCode(Scene.Services.Clipboard.Text ?? "");
        Screen.ReplaceYes.Clicked += () => ConfirmReplace(true);
        Screen.ReplaceNo.Clicked += () => ConfirmReplace(false);
        StartRoutine(ProveInBackground());
        if (ImportAtStart is { } file)
        {
            ImportAtStart = null;
            OpenPage();
            ImportFile(file);
        }
    }

    public override void Update(float dt)
    {
        // a file dropped anywhere on the window is a level to import: the page opens to show how it went
        foreach (var file in Scene.Input.DroppedFiles.ToList())
        {
            if (!Screen.Page.IsShown) OpenPage();
            ImportFile(file);
        }
        if (Screen.Page.IsShown && !Screen.DeleteQuestion.Shown && !Screen.ReplaceQuestion.Shown && Scene.Input.WasPressed("Ctrl+V"))
            ImportCode(Scene.Services.Clipboard.Text ?? "");
    }

    public void Show(bool shown)
    {
        Screen.Page.Shown = shown;
        if (shown) Refresh();
    }

    /// <summary>Opens the gallery on this page (it is the last one).</summary>
    public void OpenPage()
    {
        _GameMenu?.OpenGallery();
        if (_levelGalleryManager2 is { } gallery) gallery.levelBolClick(gallery.LastPage);
    }

    /// <summary>Reads the folder again and fills the rows.</summary>
    public void Refresh()
    {
        Levels = Store.List();
        _prints.Clear();
        foreach (var saved in Levels.Where(l => !l.IsBroken))
            if (PrintOf(saved.Name) is { } print) _prints[saved.Name] = print;
        FirstShown = Math.Clamp(FirstShown, 0, Math.Max(0, Levels.Count - 1) / MyLevelsScreen.RowsPerPage * MyLevelsScreen.RowsPerPage);
        Screen.List.ClearChildren();
        foreach (var saved in Levels.Skip(FirstShown).Take(MyLevelsScreen.RowsPerPage))
        {
            var row = MyLevelsScreen.Row(Screen.List, saved.Name);
            if (saved.IsBroken)
            {
                row.Status.Text = T("My Level Broken", "Cannot be played:") + " " + saved.Problem;
                row.Status.Colour = new Platform.Ui.Rgba(200, 72, 64);
                row.Play.Shown = row.Edit.Shown = row.Export.Shown = row.Proof.Shown = false;
            }
            else
            {
                var level = saved.Level!;
                row.Status.Text = $"{level.width} × {level.height} · {GoalWords(level)}";
                row.Play.Clicked += () => Play(saved.Name);
                row.Edit.Clicked += () => Edit(saved.Name);
                row.Export.Clicked += () => Export(saved.Name);
                bool proven = ProofOf(saved.Name) == true;
                row.Proof.Text = proven ? "✓ " + T("Level Proven", "proven") : T("Level Not Proven", "not proven yet");
                row.Proof.Colour = proven ? Screens.Theme.Success : Screens.Theme.Muted;
            }
            row.Delete.Clicked += () => AskDelete(saved.Name);
            if (_deleteProblem is var (name, problem) && name == saved.Name)
            {
                row.Status.Text = T("My Level Delete Failed", "Could not be deleted:") + " " + problem;
                row.Status.Colour = new Platform.Ui.Rgba(200, 72, 64);
            }
        }
        Screen.Empty.Shown = Levels.Count == 0;
        Screen.Previous.Shown = FirstShown > 0;
        Screen.Next.Shown = FirstShown + MyLevelsScreen.RowsPerPage < Levels.Count;
    }

    /// <summary>Plays a saved level outside the gallery's sets, read afresh from its files.</summary>
    public void Play(string name)
    {
        try
        {
            _GameMenu?.RunChallenceClick(Store.Load(name));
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
        _GameMenu?.CloseGallery();
        _MapEditor.Edit(name);
    }

    private void AskDelete(string name)
    {
        _toDelete = name;
        Screen.DeleteText.Text = "\"" + name + "\"";
        Screen.DeleteQuestion.Shown = true;
    }

    private (string name, string problem)? _deleteProblem;

    private void ConfirmDelete(bool delete)
    {
        Screen.DeleteQuestion.Shown = false;
        var name = _toDelete;
        _toDelete = null;
        if (!delete || name == null) return;
        _deleteProblem = null;
        try
        {
            Store.Delete(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Services.Log.Error($"the level \"{name}\" could not be deleted: {e.Message}");
            // the row stays: it says why, rather than a button that seems to do nothing
            _deleteProblem = (name, e.Message);
        }
        Refresh();
    }

    /// <summary>Writes the level's shared file and puts its code on the clipboard.</summary>
    public void Export(string name)
    {
        try
        {
            var (record, texts) = Store.Shared(name);
            var document = LevelShare.Document(name, record, texts);
            var path = Store.Export(name, document);
            Scene.Services.Clipboard.Text = LevelShare.Code(document);
            Say(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                T("Level Exported", "Saved as {0}. Its code is on the clipboard: paste it to share the level."), path), Screens.Theme.Success);
        }
        catch (Exception e) when (e is Data.DataFileException or Level.LevelLoadException or IOException or UnauthorizedAccessException)
        {
            Scene.Services.Log.Error($"the level \"{name}\" could not be exported: {e.Message}");
            Say(T("Level Not Exported", "The level could not be exported:") + " " + e.Message, Screens.Theme.Danger);
        }
    }

    /// <summary>Imports a level from a shared file (dropped onto the window, or named on the command line).</summary>
    public void ImportFile(string path)
    {
        try { Import(LevelShare.Read(LevelShare.ReadFile(path), Store.Data, Path.GetFileName(path))); }
        catch (LevelImportException e) { Refuse(e); }
    }

    /// <summary>Imports a level from its code (pasted with Ctrl+V on the page, or the Import button).</summary>
    public void ImportCode(string code)
    {
        if (code.Trim().Length == 0)
        {
            Say(T("Import How", "Copy a level's code and press Ctrl+V here (or Import), or drop a .tilewright-level file onto the window."), Screens.Theme.Muted);
            return;
        }
        try { Import(LevelShare.Read(LevelShare.DocumentOfCode(code), Store.Data, "the code")); }
        catch (LevelImportException e) { Refuse(e); }
    }

    private void Refuse(LevelImportException e)
    {
        Scene.Services.Log.Warn("a shared level was refused: " + e.Message);
        Say(T("Level Import Refused", "This level cannot be imported:") + " " + e.Message, Screens.Theme.Danger);
    }

    private void Import(ImportedLevel level)
    {
        // a level of the same name is never replaced without asking
        if (Store.Exists(level.Name))
        {
            _toReplace = level;
            Screen.ReplaceText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                T("Replace Level Text", "You already have a level named \"{0}\". Replace it with the one you import?"), level.Name);
            Screen.ReplaceQuestion.Shown = true;
            return;
        }
        Save(level);
    }

    private void ConfirmReplace(bool replace)
    {
        Screen.ReplaceQuestion.Shown = false;
        var level = _toReplace;
        _toReplace = null;
        if (level == null) return;
        if (replace) Save(level);
        else Say(T("Level Import Kept", "Nothing was imported: your level stays as it was."), Screens.Theme.Muted);
    }

    private void Save(ImportedLevel level)
    {
        try
        {
            Store.Save(level.Name, level.Record, level.Texts);
            Proofs.Forget(level.Name);
            Say(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                T("Level Imported", "\"{0}\" was imported. The solver checks in the background whether it can be won."), level.Name), Screens.Theme.Success);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Scene.Services.Log.Error($"the imported level \"{level.Name}\" could not be saved: {e.Message}");
            Say(T("Level Not Saved", "The level could not be saved:") + " " + e.Message, Screens.Theme.Danger);
        }
        var index = Store.List().FindIndex(l => l.Name == level.Name);
        if (index >= 0) FirstShown = index / MyLevelsScreen.RowsPerPage * MyLevelsScreen.RowsPerPage;
        Refresh();
    }

    private void Say(string text, Platform.Ui.Rgba colour)
    {
        Screen.Message.Text = text;
        Screen.Message.Colour = colour;
    }

    /// <summary>The solver's word on a level's files as the list last read them, or null while it has not judged them.</summary>
    public bool? ProofOf(string name) => _prints.TryGetValue(name, out var print) ? Proofs.Proven(name, print) : null;

    // the print of each readable level's files, taken when the list is read
    private readonly Dictionary<string, string> _prints = new(StringComparer.Ordinal);

    private string? PrintOf(string name)
    {
        try
        {
            var (record, texts) = Store.Shared(name);
            return LevelProofs.Print(LevelShare.Document(name, record, texts));
        }
        catch (Exception e) when (e is Data.DataFileException or Level.LevelLoadException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>One level at a time, on a worker: a level the solver has not judged in its present form is searched
    /// for a win with the hint's table and rules; the page shows the answer when it comes.</summary>
    private System.Collections.IEnumerator ProveInBackground()
    {
        var resources = Scene.Services.Resources;
        while (true)
        {
            yield return Wait.ForSeconds(0.25f);
            if (!Screen.Page.IsShown) continue;
            var next = Levels.FirstOrDefault(l => _prints.ContainsKey(l.Name) && ProofOf(l.Name) == null);
            if (next == null) continue;
            string name = next.Name;
            ProofJob job;
            try
            {
                job = new ProofJob(Store.Load(name), _prints[name]);
            }
            catch (Exception e) when (e is Data.DataFileException or Level.LevelLoadException or IOException or UnauthorizedAccessException)
            {
                continue;
            }
            var running = Scene.Services.Work.Start(() => LevelAnalysis.Analyse(new SolverTable(resources), job.Level, SolverBudget.SearchOnly(3000)).Proven);
            yield return Wait.ForCondition(() => running.IsDone);
            if (running.Fault != null) Scene.Services.Log.Error($"the solver failed on \"{name}\": {running.Fault}");
            else Proofs.Store(name, job.Print, running.Result);
            Refresh();
        }
    }

    private sealed record ProofJob(Level.levelScriptable Level, string Print);

    private void Scroll(int by)
    {
        FirstShown = Math.Max(0, FirstShown + by);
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
