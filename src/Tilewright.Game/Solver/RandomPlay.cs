namespace Tilewright.Solver;

/// <summary>What a plain random player did on a level: games played to their end (won, lost, or nothing more
/// could be built), how many it won, and the builds it made in all of them.</summary>
public sealed record RandomPlay(int Games, int Wins, int Builds)
{
    /// <summary>Builds the random player needs for one win, restarting after every game it does not win.
    /// Estimated as if one more game, of the average length, were a win: exact when every game wins, and
    /// finite (the builds made, a lower bound) when none did.</summary>
    public double BuildsPerWin => Games == 0 ? double.PositiveInfinity : Builds * (Games + 1.0) / Games / (Wins + 1.0);
}
