namespace Tilewright.Services;

/// <summary>How a shown advert ended, as a client reports it.</summary>
public enum AdResult
{
    /// <summary>Watched to its end: a rewarded advert earns its reward.</summary>
    Completed,
    /// <summary>The player skipped the video before its end.</summary>
    Skipped,
    /// <summary>The player closed the advert before its end.</summary>
    Closed,
    /// <summary>Nothing could be shown (not loaded, or another advert is on screen).</summary>
    Failed,
}
