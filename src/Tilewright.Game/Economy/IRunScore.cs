namespace Tilewright.Economy;

/// <summary>The challenge run a judged level belongs to, as the judge sees it; the run controller above implements it.</summary>
public interface IRunScore
{
    bool noMercy { get; }
    void addPoints(int points);
    void NoMercyGameOver();
    bool isRunOver();
}
