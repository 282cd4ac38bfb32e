namespace Tilewright.Platform.Controls;

/// <summary>Every action a key can be bound to, in the order the Controls page lists them.</summary>
public static class ControlActions
{
    public const string Undo = "undo";
    public const string Redo = "redo";
    public const string Hint = "hint";
    public const string Restart = "restart";
    public const string Pause = "pause";
    public const string GalleryPrevious = "galleryPrevious";
    public const string GalleryNext = "galleryNext";
    public const string FullScreen = "fullScreen";
    /// <summary>How many build-menu entries have a key of their own (1–9, then 0).</summary>
    public const int BuildEntries = 10;

    /// <summary>The pad's "held to confirm" form of Y: the reader reports it once Y has been held long enough.</summary>
    public const string HoldY = "Hold Y";

    public static string BuildEntry(int index) => "build" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static readonly IReadOnlyList<ControlAction> All = Make();

    private static List<ControlAction> Make()
    {
        var list = new List<ControlAction>
        {
            new(Undo, "Control Undo", "Undo", ["Ctrl+Z"], ["X"]),
            new(Redo, "Control Redo", "Redo", ["Ctrl+Y", "Ctrl+Shift+Z"], []),
            new(Hint, "Control Hint", "Hint", ["H"], []),
            new(Restart, "Control Restart", "Restart", ["R"], [HoldY]),
            new(Pause, "Control Pause", "Pause / close", ["Escape"], ["Start", "B"]),
        };
        for (int i = 0; i < BuildEntries; i++)
            list.Add(new(BuildEntry(i), "Control Build " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                "Build menu entry " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), [((i + 1) % 10).ToString(System.Globalization.CultureInfo.InvariantCulture)], []));
        list.Add(new(GalleryPrevious, "Control Gallery Previous", "Previous puzzles", ["Left"], ["LB"]));
        list.Add(new(GalleryNext, "Control Gallery Next", "Next puzzles", ["Right"], ["RB"]));
        list.Add(new(FullScreen, "Control Full Screen", "Full screen", ["F11", "Alt+Enter"], []));
        return list;
    }

    public static ControlAction? Find(string id) => All.FirstOrDefault(a => a.Id == id);
}
