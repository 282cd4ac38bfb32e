/*
 * Opens the shop window in the main scene through button presses and reads the outcome from the
 * interface, the sound list and the shop component. Each test starts from Shop(), so it begins
 * with the window open and no look pressed yet. Pressing an item fills the preview, and closing
 * and opening again puts the start picture back.
 */
using Tilewright.Services;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Adverts;

/// <summary>The customisation window: browse the looks, see the one pressed large with its name and sound.</summary>
public class ShopTests
{
    private static GameHarness Shop()
    {
        var game = GameHarness.MainScene();
        game.Press("ShopButton");
        return game;
    }

    [Fact]
    public void The_window_opens_over_the_hidden_menu_with_every_look_and_previews_the_one_pressed()
    {
        var game = Shop();
        Assert.True(game.Shown("ShopWindow"));
        Assert.False(game.Shown("MenuWindow"));
        Assert.Equal("Browse new looks for your buildings.", game.Text("ShopHeader"));
        Assert.Equal("Browse new looks for your buildings.", game.Text("ShopPreviewName"));
        Assert.Equal("Apartment Building", game.Text("ShopItemName_1"));
        Assert.Equal("model:apartment", game.Ui.Find<Platform.Ui.UiImage>("ShopItemIcon_1")!.Picture);

        game.Press("ShopItem_9");
        Assert.Equal("Hotel", game.Text("ShopPreviewName"));
        Assert.Equal("model:hotel", game.Ui.Find<Platform.Ui.UiImage>("ShopPreview")!.Picture);
        Assert.Equal("coin", game.Sounds[^1]);

        game.Press("ShopCloseButton");
        Assert.False(game.Shown("ShopWindow"));
        Assert.True(game.Shown("MenuWindow"));
        // Pressing a look and closing the window leaves the stored choice at 0: the press is only
        // a preview.
        Assert.Equal(0, game.Preferences.GetInt("customisation"));
    }

    [Fact]
    public void Reopening_resets_the_preview_and_surplus_buttons_stay_empty()
    {
        var game = Shop();
        var shop = game.Component<monitizedShop>();
        // Read from the component before any press, so the comparison after reopening holds
        // whatever picture the scene uses.
        string start = shop.startImg;
        game.Press("ShopItem_0");
        game.Press("ShopCloseButton");
        // Needs at least 16 entries, or RemoveRange throws. Afterwards buttons 14 and 15 have no
        // entry, and the next opening must redraw them.
        shop.allBuildings.RemoveRange(14, 2);

        game.Press("ShopButton");
        Assert.Equal(start, game.Ui.Find<Platform.Ui.UiImage>("ShopPreview")!.Picture);
        Assert.Equal("Browse new looks for your buildings.", game.Text("ShopPreviewName"));
        foreach (int i in new[] { 14, 15 })
        {
            Assert.False(game.Ui.Find("ShopItemIcon_" + i)!.Shown);
            Assert.Equal("", game.Text("ShopItemName_" + i));
            Assert.False(game.Ui.Find<Platform.Ui.UiButton>("ShopItem_" + i)!.Interactable);
            // an emptied button keeps the entry it showed last
            Assert.Equal(i, shop.itemWindowObjects[i].listNr);
        }
        // Index 13 lies just before the cut, so it shows that the emptying starts at 14 and not
        // one button early.
        Assert.Equal("Train Station", game.Text("ShopItemName_13"));
    }

    [Fact]
    public void The_preview_name_takes_the_language_of_the_moment_of_the_press()
    {
        var game = Shop();
        game.Press("ShopItem_0");
        Assert.Equal("House", game.Text("ShopPreviewName"));

        // The switch leaves the name on display alone; only the second press looks it up again,
        // giving Huis.
        game.Menu.taalButton("NL");
        Assert.Equal("House", game.Text("ShopPreviewName"));
        game.Press("ShopItem_0");
        Assert.Equal("Huis", game.Text("ShopPreviewName"));
    }

    [Fact]
    public void The_paging_choosing_and_saving_operations_change_nothing()
    {
        var game = Shop();
        var shop = game.Component<monitizedShop>();
        game.Press("ShopItem_3");
        // Preview and first list name are joined, so a change in either one breaks the equality
        // below.
        string before = game.Text("ShopPreviewName") + game.Text("ShopItemName_0");
        shop.ShopWindow_arow_key(1);
        shop.Item_arow_key(-1);
        shop.setCustomizationType(2);
        shop.saveCustomization();
        Assert.Equal(before, game.Text("ShopPreviewName") + game.Text("ShopItemName_0"));
        Assert.Equal(0, shop.extraIntCounter);
    }
}
