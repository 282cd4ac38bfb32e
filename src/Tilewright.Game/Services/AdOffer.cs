namespace Tilewright.Services;

/// <summary>Which client serves a reward button now.</summary>
public enum AdOffer
{
    /// <summary>No advert is ready: the button says it is not available yet.</summary>
    None,
    First,
    Second,
}
