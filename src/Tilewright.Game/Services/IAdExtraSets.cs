namespace Tilewright.Services;

/// <summary>What the advert controller needs of the gallery above it: unlocking the extra set on show.</summary>
public interface IAdExtraSets
{
    void buyPuzzelSetButton();
}
