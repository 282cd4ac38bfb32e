/*
 * Lets holders of an ITileHistory read versionTwo and read or set undoPressed.
 */
using Tilewright.Tiles;

namespace Tilewright.Economy;

public sealed partial class undoScript : ITileHistory
{
    bool ITileHistory.versionTwo => versionTwo;
    bool ITileHistory.undoPressed { get => undoPressed; set => undoPressed = value; }
}
