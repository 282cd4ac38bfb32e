// Temporary stand-ins for members other branches are writing; each goes when its branch is merged.
namespace Tilewright.Economy
{
    public sealed partial class BuildManager
    {
        public void CancelCurentBuilding()
        {
            currentObjectToBuild = null;
            currentBuilding = null;
        }
    }

    public sealed partial class undoScript
    {
        public void emptyCloneList() => undoPressed = false;
    }

    public sealed partial class WinCondisions
    {
        public void restartPuzzle()
        {
            if (GameoverScreen != null) GameoverScreen.Shown = false;
            if (NextLevelScreen != null) NextLevelScreen.Shown = false;
        }
    }
}

namespace Tilewright.Tiles
{
    public sealed partial class CubeSellection
    {
        public void resetClick() => firstPhoneClick = false;
    }
}
