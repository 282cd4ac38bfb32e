using Tilewright.Platform.Ui;

namespace Tilewright.Editor;

/// <summary>One cell of the editor's board: the code it writes, its turn, and the picture that shows both.</summary>
public sealed class gridCube
{
    public required MapEditor _MapEditor { get; init; }
    public required UiButton Button { get; init; }
    public required UiImage thisImage { get; init; }
    public string thisString = "0";
    /// <summary>The turn digit written to the turn map.</summary>
    public int rotation;
    /// <summary>Quarter turns clockwise on screen, 0 to 3.</summary>
    public int mapRotation;
    public bool isBuilding;
    /// <summary>A cell showing this picture (an erased one shows none) cannot be turned.</summary>
    public string dontTurnSprite = "";

    /// <summary>The turn digits of 0°, 90°, 180° and 270° clockwise.</summary>
    public static readonly int[] TurnDigits = [0, 1, 3, 2];

    public CellCode Code => new(thisString.Length > 0 ? thisString[0] : CellCode.Erased, isBuilding, rotation);

    /// <summary>A left click (or a drag across): paints the chosen palette entry.</summary>
    public void ButtonPress()
    {
        var editor = _MapEditor;
        if (editor.currentString == CellCode.Erased.ToString())
        {
            thisImage.Shown = false;
            thisString = editor.currentString;
        }
        else if (editor.currentSprite != null)
        {
            thisImage.Shown = true;
            thisImage.Picture = editor.currentSprite;
            thisString = editor.currentString;
        }
        if (editor.currentBuildingBool)
        {
            isBuilding = true;
            rotation = 0;
            // the screen turn goes with the digit, or the next turn of this cell would jump
            mapRotation = 0;
            thisImage.QuarterTurns = 0;
        }
        else
        {
            isBuilding = false;
        }
        editor.CellChanged();
    }

    /// <summary>A right click: a quarter turn clockwise, for terrain that shows a picture.</summary>
    public void RightClickButton()
    {
        if (isBuilding || !thisImage.Shown || thisImage.Picture == dontTurnSprite) return;
        mapRotation = (mapRotation + 1) % 4;
        thisImage.QuarterTurns = mapRotation;
        rotation = TurnDigits[mapRotation];
        _MapEditor.CellChanged();
    }

    /// <summary>Sets the cell to a code read back from a saved level.</summary>
    public void Set(CellCode code, string picture)
    {
        thisString = code.Code.ToString();
        isBuilding = code.IsBuilding;
        rotation = code.Turn;
        mapRotation = Array.IndexOf(TurnDigits, code.Turn);
        thisImage.QuarterTurns = mapRotation;
        thisImage.Picture = picture;
        thisImage.Shown = code.Code != CellCode.Erased || code.IsBuilding;
    }
}
