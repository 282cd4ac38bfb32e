namespace Tilewright.Platform.Ui;

/// <summary>An element that shows a text: a label, or the caption of a button or toggle.</summary>
public interface ITextElement
{
    string Text { get; set; }
    /// <summary>When set, the game writes <see cref="Text"/> from this localisation key whenever the language changes.</summary>
    string? TextKey { get; set; }
    /// <summary>Shown when the key has no text in the current language, so a control never goes blank (the key itself when unset).</summary>
    string? TextFallback { get; set; }
    /// <summary>When set, the game writes <see cref="Text"/> again from this whenever the language changes: a text made of
    /// several keys and numbers ("Build 2 houses").</summary>
    Func<string>? TextComposer { get; set; }
}
