/*
 * Fills a fixed set of item buttons from a list of building looks and shows the pressed one in a
 * large preview. Attach wires the parts and belongs before Start, which remembers the preview's
 * picture as the opening one. showShop then swaps the visible elements, resets the preview and
 * refills the buttons. A press goes through the item's monotizedBuildingButton, which passes its
 * stored list index back to buttonPress here.
 */
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Services;

/// <summary>
/// The customisation window: the player browses building looks, each with its icon and name, and sees the one
/// last pressed large with its name and sound. Nothing is bought, chosen or stored.
/// </summary>
public sealed class monitizedShop : Component
{
    public List<UiElement> hideObjects = new();
    public List<UiElement> showObjects = new();
    public SoundPlayer? _soundPlayer;
    public UiImage? currentBuilding;
    public UiLabel? currentBuildingName;
    public UiLabel? header;
    public LocalisedString startext = "ShopIntro";
    public string startImg = "";
    public List<monotizedBuildingButton> itemWindowObjects = new();
    /// <summary>
    /// Offset into allBuildings of the first button: at 6, button 0 shows item 6. It must not be
    /// negative, as fillGallery checks only the upper end.
    /// </summary>
    public int extraIntCounter;
    public List<buildingItem> allBuildings = new();

    /// <summary>Takes the window's parts: its preview, header and item buttons, and the close button.</summary>
    public void Attach(ShopParts parts)
    {
        // Attach only appends and subscribes, so a second call with the same parts would double
        // the entries and the handlers.
        showObjects.Add(parts.Window);
        currentBuilding = parts.Preview;
        currentBuildingName = parts.PreviewName;
        header = parts.Header;
        parts.Close.Clicked += hideShop;
        foreach (var item in parts.Items)
        {
            var button = new monotizedBuildingButton { _monitizedShop = this, Button = item.Button, icon = item.Icon, itemName = item.Name };
            item.Button.Clicked += button.buttonPress;
            itemWindowObjects.Add(button);
        }
    }

    public override void Start()
    {
        _soundPlayer ??= Scene.Services.Audio.Player("shop", "effects");
        if (currentBuilding != null) startImg = currentBuilding.Picture;
    }

    public void showShop()
    {
        foreach (var o in hideObjects) o.Shown = false;
        foreach (var o in showObjects) o.Shown = true;
        string intro = startext.ValueOr("Browse new looks for your buildings.");
        if (currentBuildingName != null) currentBuildingName.Text = intro;
        if (header != null) header.Text = intro;
        if (currentBuilding != null) currentBuilding.Picture = startImg;
        fillGallery();
    }

    public void hideShop()
    {
        // Shows each of these whatever its state before the window opened, so list only elements
        // that belong on screen after closing.
        foreach (var o in hideObjects) o.Shown = true;
        foreach (var o in showObjects) o.Shown = false;
    }

    public void fillGallery()
    {
        for (int i = 0; i < itemWindowObjects.Count; i++)
        {
            int index = i + extraIntCounter;
            // With 4 buttons, offset 0 and 3 looks, buttons 0 to 2 are filled and button 3 is
            // emptied.
            if (index < allBuildings.Count)
                itemWindowObjects[i].add(allBuildings[index].icon, allBuildings[index].itemName.value ?? "", index);
            else itemWindowObjects[i].removeItem();
        }
    }

    public void buttonPress(int number)
    {
        // A button never filled still holds index 0, which is out of range while the list is
        // empty.
        if (number < 0 || number >= allBuildings.Count) return;
        var item = allBuildings[number];
        _soundPlayer?.PlayOneShot(item.clickSound);
        if (currentBuildingName != null) currentBuildingName.Text = item.itemName.value ?? "";
        if (currentBuilding != null) currentBuilding.Picture = item.icon;
    }

    // browse only: paging, choosing a type and saving do nothing
    public void ShopWindow_arow_key(int direction) { }
    public void Item_arow_key(int direction) { }
    public void saveCustomization() { }
    public void setCustomizationType(int type) { }
}
