namespace Tilewright.Services;

/// <summary>The run screen's online rank and score labels as the game services fill them; the run controller
/// above implements it. Index 0 is the normal board, 1 the no-mercy board.</summary>
public interface IRunScreenLabels
{
    void SetOnlineScore(int board, string rank, string score);
}
