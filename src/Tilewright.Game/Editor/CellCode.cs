namespace Tilewright.Editor;

/// <summary>What one cell of the board writes: its map code, whether that is a building code, and its turn digit.</summary>
public readonly record struct CellCode(char Code, bool IsBuilding, int Turn)
{
    public const char Erased = '#';
    public static readonly CellCode Ground = new('0', false, 0);
}
