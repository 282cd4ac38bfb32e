using System.Numerics;
using Tilewright.Data;
using Tilewright.Economy;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Feedback;

/// <summary>
/// The build-choice window of the build menu: for the building the player points at (or taps, in touch
/// mode) its name, picture, three effect slots and the cost line, with what cannot be afforded now
/// marked in red by the shortfall.
/// </summary>
public sealed partial class HoverWindowManager : Component
{
    /// <summary>Name of the window; the tile click reset hides the element of this name.</summary>
    public const string WindowName = WindowLayout.WindowName;
    /// <summary>Preference: 1 opens the window with a tap on a menu button, otherwise pointing at the button does.</summary>
    public const string TouchPreferenceKey = "buildInfoOnTap";

    public UiPanel? HoverWindow;
    public UiImage? icon1, icon2, icon3;
    public UiLabel? text1, text2, text3;
    public SlotAnimation icon1ani = new(), icon2ani = new(), icon3ani = new();
    public UiLabel? NameTag, buildingNameText;
    public UiImage? toBuildIcon;
    /// <summary>Building pictures in build-menu order (house 0 … town hall 14), from the menu's templates.</summary>
    public List<string> buildingIcons = new();
    public UiLabel? costText;
    /// <summary>Picture beside the cost line.</summary>
    public UiImage? CostIcon;
    public LocalisedString GoldString = new("Gold"), foodString = new("Food"), tempText = new("");
    public Rgba newGreen = Theme.GainOnDark;
    public UiElement? CurrentBuildingIcon, NoMoreMoneyIcon, NoMoreEnergyIcon, NoMoreFoodIcon, NoForestIcon;
    public bool isAndroid = true;
    public string hoverSound = "click";
    /// <summary>Window positions per menu row: x is added to the current x, y replaces it.</summary>
    public List<Vector2> WindowHeigts = new() { new(0, WindowLayout.DefaultY) };
    public GameManager? _gameManager;
    public BuildManager? _buildManager;

    public string foodIcon = "icon:food", goldIcon = "icon:gold", EnergyIcon = "icon:power",
        populationIcon = "icon:population", happynessIcon = "icon:happy", sadnessIcon = "icon:sad", woodIcon = "icon:wood";

    public static readonly Rgba PlainText = Theme.InkOnDark;
    public static readonly Rgba WarningText = Theme.LossOnDark;

    private string? _rememberedPicture;
    private SoundPlayer? _sounds;
    private bool _buttonsHooked;

    public override void Start()
    {
        _gameManager ??= GameManager.instance;
        _buildManager ??= BuildManager.instance ?? GetComponent<BuildManager>();
        var gm = _gameManager;
        if (gm != null)
        {
            foodIcon = gm.farmSign; goldIcon = gm.GoldSign; EnergyIcon = gm.NoEnergySign; populationIcon = gm.populationSign;
            happynessIcon = gm.HappySign; sadnessIcon = gm.SadSign; woodIcon = gm.woodSign;
        }
        isAndroid = Scene.Services.Preferences.GetInt(TouchPreferenceKey) == 1;
        if (HoverWindow == null) TakeWindow(WindowLayout.Build(Scene.Ui));
        HookMenuButtons();
    }

    private void TakeWindow(BuildChoiceWindowParts parts)
    {
        HoverWindow = parts.Window;
        NameTag = parts.Name;
        toBuildIcon = parts.Picture;
        (icon1, text1) = parts.Slots[0];
        (icon2, text2) = parts.Slots[1];
        (icon3, text3) = parts.Slots[2];
        CostIcon = parts.CostIcon;
        costText = parts.Cost;
    }

    // The menu may be built after this component starts; keep looking until its buttons exist.
    public override void Update(float dt)
    {
        if (!_buttonsHooked) HookMenuButtons();
        Pulse(icon1, icon1ani);
        Pulse(icon2, icon2ani);
        Pulse(icon3, icon3ani);
    }

    private void HookMenuButtons()
    {
        var first = Scene.Ui.Find<UiButton>("Build_0");
        var menu = (_buildManager ?? BuildManager.instance)?.Buildings;
        if (first == null || menu is not { Count: > 0 }) return;
        _buttonsHooked = true;
        var kinds = (_gameManager ?? GameManager.instance)?.Kinds ?? KindTable.Shipped;
        if (buildingIcons.Count == 0) buildingIcons.AddRange(menu.Select(t => "model:" + t.VisualKey));
        for (int i = 0; i < menu.Count; i++)
        {
            if (Scene.Ui.Find<UiButton>("Build_" + i) is not { } button) continue;
            // the window key of the entry's kind (the second park kind shows the park's window)
            string type = kinds.OfTemplate(menu[i].Name)?.TypeOr(menu[i].Name) ?? menu[i].Name;
            button.PointerEntered += () =>
            {
                if (!isAndroid) PlaceBeside(button);
                HoverInfo(type);
            };
            button.PointerExited += hoverExit;
            button.Clicked += () =>
            {
                clickedButton(PictureOf(button));
                if (isAndroid) PlaceBeside(button);
                clickedMobileVersion(type);
            };
        }
    }

    private static string PictureOf(UiButton button) =>
        button.Picture != "" ? button.Picture : button.Children.OfType<UiImage>().FirstOrDefault()?.Picture ?? "";

    /// <summary>Pointer behaviour only: the hover sound, then the window.</summary>
    public void HoverInfo(string type)
    {
        if (isAndroid) return;
        _sounds ??= Scene.Services.Audio.Player("hoverWindow");
        _sounds.Volume = 0.35f;
        _sounds.PlayOneShot(hoverSound);
        showHoverInfo(type);
    }

    /// <summary>Touch behaviour only: a tap on a menu button opens the window.</summary>
    public void clickedMobileVersion(string type)
    {
        if (isAndroid) showHoverInfo(type);
    }

    public void hoverExit()
    {
        if (isAndroid) return;
        turnOffRedIcons();
        if (HoverWindow != null) HoverWindow.Shown = false;
    }

    public void clickedButton(string picture) => _rememberedPicture = picture;

    public void turnOffRedIcons()
    {
        var bm = _buildManager ?? BuildManager.instance;
        if (bm != null && bm.currentBuilding == null) Hide(CurrentBuildingIcon ?? bm.currentBuildicon);
        Hide(NoMoreMoneyIcon ?? bm?.NoMoreMoneyIcon);
        Hide(NoMoreEnergyIcon ?? bm?.NoMoreEnergyIcon);
        Hide(NoMoreFoodIcon ?? bm?.NoMoreFoodIcon);
        Hide(NoForestIcon ?? bm?.NoForestIcon);
        if (_rememberedPicture != null && toBuildIcon != null) toBuildIcon.Picture = _rememberedPicture;
    }

    public void setWindowHeight(int row)
    {
        if (HoverWindow == null || row < 0 || row >= WindowHeigts.Count) return;
        HoverWindow.X += WindowHeigts[row].X;
        HoverWindow.Y = WindowHeigts[row].Y;
    }

    /// <summary>Fills the window for a building type and shows it.</summary>
    public void showHoverInfo(string type)
    {
        if (HoverWindow == null) return;
        var gm = _gameManager ?? GameManager.instance;
        var bm = _buildManager ?? BuildManager.instance;
        HoverWindow.Shown = true;
        gm?.UpdateUI();
        turnOffRedIcons();
        foreach (var ani in new[] { icon1ani, icon2ani, icon3ani }) ani.TurnOn = ani.Enabled = false;

        var kinds = gm?.Kinds ?? KindTable.Shipped;
        var info = BuildChoiceInfo.For(kinds.OfType(type), ReadEconomy(gm, bm), new ChoiceWords(GoldString.value, foodString.value,
            new LocalisedString("Energy").value)
        {
            GoldIcon = goldIcon, FoodIcon = foodIcon, EnergyIcon = EnergyIcon, PopulationIcon = populationIcon,
            HappyIcon = happynessIcon, SadIcon = sadnessIcon, WoodIcon = woodIcon,
        }, kinds);
        if (!info.Known) return;

        tempText = new LocalisedString(info.NameKey);
        if (NameTag != null) NameTag.Text = tempText.value;
        if (buildingNameText != null) buildingNameText.Text = tempText.value;
        // the town set's park is the second park kind, with its own picture
        int picture = info.PictureIndex == 6 && Level.GridBuilder.instance?.currentLevelToLoad?.buildingSet == "B" ? 15 : info.PictureIndex;
        if (toBuildIcon != null && picture >= 0 && picture < buildingIcons.Count) toBuildIcon.Picture = buildingIcons[picture];
        Apply(info.Slot1, icon1, text1, icon1ani);
        Apply(info.Slot2, icon2, text2, icon2ani);
        Apply(info.Slot3, icon3, text3, icon3ani);
        if (costText != null) costText.Text = info.CostLine;
        if (CostIcon != null)
        {
            CostIcon.Picture = info.CostIcon;
            CostIcon.Shown = info.CostIcon != "";
        }
    }

    private static ChoiceEconomy ReadEconomy(GameManager? gm, BuildManager? bm) => gm == null
        ? new ChoiceEconomy(0, 0, 0, 0, 0, 0, 0, 0, false)
        : new ChoiceEconomy(gm.TotalGoldCount, gm.currentFood, gm.currentEnergy, gm.currenthousesToBuild, gm.hotelCount,
            gm.currentHotelProfit, gm.townhallHoverBuildEffect(), bm?.numberOfshopsBuild ?? 0, bm?.isThereAForest() ?? false);

    private void Apply(InfoSlot slot, UiImage? image, UiLabel? label, SlotAnimation ani)
    {
        if (image != null)
        {
            image.Picture = slot.Icon;
            image.Colour = slot.IconRed ? WarningText : Theme.Untinted;
            image.Shown = slot.Shown;
            // the slot's backing goes with it, so a hidden slot leaves no empty box
            if (image.Parent != null && image.Parent != HoverWindow) image.Parent.Shown = slot.Shown;
        }
        if (label != null)
        {
            label.Text = slot.Text;
            label.Colour = slot.Tint switch { SlotTint.Gain => newGreen, SlotTint.Warning => WarningText, _ => PlainText };
            label.Shown = slot.Shown;
        }
        ani.TurnOn = ani.Enabled = slot.Pulse;
    }

    /// <summary>Puts the window just above a menu button, inside the screen.</summary>
    private void PlaceBeside(UiButton button)
    {
        if (HoverWindow == null) return;
        var ui = Scene.Ui;
        var rect = ui.RectOf(button);
        HoverWindow.Anchor = Anchor.TopLeft;
        HoverWindow.X = Math.Clamp(rect.X + rect.Width / 2 - HoverWindow.Width / 2, 6, Math.Max(6, ui.ScreenWidth - HoverWindow.Width - 6));
        HoverWindow.Y = Math.Max(6, rect.Y - HoverWindow.Height - 12);
    }

    // A warning slot's icon swells and shrinks while its animation runs.
    private void Pulse(UiImage? image, SlotAnimation ani)
    {
        if (image == null) return;
        float size = WindowLayout.SlotIcon;
        if (ani.Enabled && ani.TurnOn) size *= 1f + 0.2f * MathF.Abs(MathF.Sin((float)Scene.Time * MathF.PI * 1.6f));
        image.X = image.X + (image.Width - size) / 2;
        image.Y = image.Y + (image.Height - size) / 2;
        image.Width = image.Height = size;
    }

    private static void Hide(UiElement? e)
    {
        if (e != null) e.Shown = false;
    }
}
