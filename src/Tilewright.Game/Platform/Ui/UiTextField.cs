namespace Tilewright.Platform.Ui;

/// <summary>
/// A one-line text box. A press gives it the focus (<see cref="UiRoot.FocusedField"/>) and typing then fills it.
/// Control characters never get in and the text stops at <see cref="MaxLength"/>, so whatever is typed
/// stays safe to show and to use as a file name part.
/// </summary>
public sealed class UiTextField : UiElement
{
    private string _text = "";

    public string Placeholder { get; set; } = "";
    public int MaxLength { get; set; } = 40;
    public float FontSize { get; set; } = 20;

    public string Text
    {
        get => _text;
        set
        {
            var clean = Clean(value);
            if (clean == _text) return;
            _text = clean;
            TextChanged?.Invoke(clean);
        }
    }

    /// <summary>True while typing goes into this field.</summary>
    public bool Focused => Root?.FocusedField == this;

    public event Action<string>? TextChanged;
    /// <summary>Which characters the field takes (all but control characters when unset).</summary>
    public Func<char, bool>? Allows { get; set; }
    /// <summary>A character typed that the field did not take, so the screen can say why.</summary>
    public event Action<char>? Refused;

    private string Clean(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "";
        var kept = new System.Text.StringBuilder(Math.Min(value.Length, MaxLength));
        foreach (var ch in value)
        {
            if (char.IsControl(ch)) continue;
            if (Allows != null && !Allows(ch))
            {
                Refused?.Invoke(ch);
                continue;
            }
            if (kept.Length >= Math.Max(0, MaxLength)) break;
            kept.Append(ch);
        }
        // a surrogate pair cut in half at the limit would be a broken character
        if (kept.Length > 0 && char.IsHighSurrogate(kept[^1])) kept.Length--;
        return kept.ToString();
    }
}
