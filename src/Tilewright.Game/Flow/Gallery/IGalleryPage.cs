namespace Tilewright.Flow.Gallery;

/// <summary>A page after the extra sets that a layer above fills itself (the player's own levels): the gallery
/// keeps its header and dots and hides its puzzle buttons while the page is shown.</summary>
public interface IGalleryPage
{
    /// <summary>Header, subtitle and guide keys of the page.</summary>
    string HeaderKey { get; }
    string SubtitleKey { get; }
    string GuideKey { get; }
    void Show(bool shown);
}
