namespace Tilewright.Platform.Ui;

public class UiPanel : UiElement
{
    public UiPanel() { Colour = new Rgba(255, 255, 255, 0); BlocksPointer = false; }
}

public sealed class UiLabel : UiElement, ITextElement
{
    private string _text = "";
    /// <summary>Setting the text by hand ends its <see cref="TextComposer"/>.</summary>
    public string Text { get => _text; set { _text = value; TextComposer = null; } }
    public Func<string>? TextComposer { get; set; }
    public string? TextKey { get; set; }
    public string? TextFallback { get; set; }
    public float FontSize { get; set; } = 20;
    public TextAlign Align { get; set; } = TextAlign.Left;
    public bool Bold { get; set; }
    public UiLabel() { Colour = Rgba.Black; BlocksPointer = false; }
}

public sealed class UiImage : UiElement
{
    /// <summary>Picture key: "icon:NAME" for a drawn icon, "model:VISUALKEY" for a rendered model, "" for a plain colour.</summary>
    public string Picture { get; set; } = "";
    /// <summary>Quarter turns clockwise the picture is drawn with (0 to 3).</summary>
    public int QuarterTurns { get; set; }
    public UiImage() { BlocksPointer = false; }
}

public sealed class UiButton : UiElement, ITextElement
{
    private string _text = "";
    /// <summary>Setting the text by hand ends its <see cref="TextComposer"/>.</summary>
    public string Text { get => _text; set { _text = value; TextComposer = null; } }
    public Func<string>? TextComposer { get; set; }
    public string? TextKey { get; set; }
    public string? TextFallback { get; set; }
    public string Picture { get; set; } = "";
    /// <summary>Set by the desktop while the pointer is over the button.</summary>
    public bool Hovered { get; internal set; }
    public event Action? Clicked;
    public event Action? PointerEntered;
    public event Action? PointerExited;
    /// <summary>The right button came down on it.</summary>
    public event Action? RightClicked;
    /// <summary>Whether a right click does something here (the keyboard's and pad's second press is offered then).</summary>
    public bool HasRightClick => RightClicked != null;
    /// <summary>A held pointer was dragged across it (the press started on another button).</summary>
    public event Action? DraggedOver;

    public void Click() { if (Interactable) Clicked?.Invoke(); }
    public void RightClick() { if (Interactable) RightClicked?.Invoke(); }
    public void DragOver() { if (Interactable) DraggedOver?.Invoke(); }

    public void SetHovered(bool hovered)
    {
        if (hovered == Hovered) return;
        Hovered = hovered;
        if (hovered) PointerEntered?.Invoke(); else PointerExited?.Invoke();
    }
}

public sealed class UiSlider : UiElement
{
    private float _value;
    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, Min, Max);
            if (v == _value) return;
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }
    public event Action<float>? ValueChanged;
}

public sealed class UiDropdown : UiElement
{
    private int _value;
    public List<string> Options { get; } = new();
    /// <summary>When set, the game writes <see cref="Options"/> from these localisation keys whenever the language changes.</summary>
    public IReadOnlyList<string>? OptionKeys { get; set; }
    public bool Open { get; set; }
    public int Value
    {
        get => _value;
        set
        {
            if (value == _value || value < 0 || value >= Math.Max(1, Options.Count)) return;
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }
    public event Action<int>? ValueChanged;
}

public sealed class UiToggle : UiElement, ITextElement
{
    private bool _isOn;
    private string _text = "";
    /// <summary>Setting the text by hand ends its <see cref="TextComposer"/>.</summary>
    public string Text { get => _text; set { _text = value; TextComposer = null; } }
    public Func<string>? TextComposer { get; set; }
    public string? TextKey { get; set; }
    public string? TextFallback { get; set; }
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn) return;
            _isOn = value;
            ValueChanged?.Invoke(value);
        }
    }
    public event Action<bool>? ValueChanged;
}

/// <summary>Lays its shown children out in rows of <see cref="Columns"/> cells.</summary>
public sealed class UiGridLayout : UiPanel
{
    public int Columns { get; set; } = 4;
    public float CellWidth { get; set; } = 64;
    public float CellHeight { get; set; } = 64;
    public float Spacing { get; set; } = 8;
    /// <summary>A row with fewer shown cells than columns stands in the middle of the grid, not at its left.</summary>
    public bool Centred { get; set; }

    /// <summary>How many cells one page shows (0: all of them); the others wait on the next pages.</summary>
    public int PageSize
    {
        get => _pageSize;
        set { _pageSize = Math.Max(0, value); ApplyPage(); }
    }
    private int _pageSize;

    /// <summary>The page shown, from 0; it stays within the pages there are.</summary>
    public int Page
    {
        get => _page;
        set { _page = value; ApplyPage(); }
    }
    private int _page;

    /// <summary>The cells that are shown on one page or another.</summary>
    public IEnumerable<UiElement> Cells => Children.Where(c => c.ShownOnAnyPage);

    public int PageCount => _pageSize == 0 ? 1 : Math.Max(1, (Cells.Count() + _pageSize - 1) / _pageSize);

    /// <summary>Turns to the page that holds <paramref name="cell"/>; false when it is no cell of this grid.</summary>
    public bool TurnTo(UiElement cell)
    {
        int index = Cells.ToList().IndexOf(cell);
        if (index < 0) return false;
        if (_pageSize > 0) Page = index / _pageSize;
        return true;
    }

    /// <summary>Marks the cells off the shown page; a cell shown or hidden since is sorted again here.</summary>
    public void ApplyPage()
    {
        _page = Math.Clamp(_page, 0, PageCount - 1);
        int index = 0;
        foreach (var c in Children)
        {
            if (!c.ShownOnAnyPage) { c.PagedOut = false; continue; }
            c.PagedOut = _pageSize > 0 && index / _pageSize != _page;
            index++;
        }
    }
}
