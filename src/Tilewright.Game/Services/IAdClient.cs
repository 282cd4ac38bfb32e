namespace Tilewright.Services;

/// <summary>The banner and interstitial client, which also supplies rewarded adverts.</summary>
public interface IAdClient
{
    void Initialise(Action done);
    /// <summary>The ad object set up under that name, or null.</summary>
    IAdUnit? Get(string name);
    IEnumerable<IAdUnit> Units { get; }
}
