using Tilewright.Platform.Ui;

namespace Tilewright.Services;

/// <summary>One item button of the customisation window's grid.</summary>
public sealed class monotizedBuildingButton
{
    public monitizedShop _monitizedShop = null!;
    public UiButton Button = null!;
    public UiImage icon = null!;
    public UiLabel itemName = null!;
    /// <summary>The index in the window's items of what it shows; an emptied button keeps its last one.</summary>
    public int listNr;

    public void add(string newIcon, string newName, int newInt)
    {
        icon.Shown = true;
        icon.Picture = newIcon;
        itemName.Text = newName;
        listNr = newInt;
        Button.Interactable = true;
    }

    /// <summary>Empties the button; a press on it then does nothing.</summary>
    public void removeItem()
    {
        icon.Shown = false;
        itemName.Text = "";
        Button.Interactable = false;
    }

    public void buttonPress() => _monitizedShop.buttonPress(listNr);
}
