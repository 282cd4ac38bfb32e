using System.Globalization;
using Tilewright.Data;
using System.Numerics;
using Tilewright.Economy;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Feedback;

/// <summary>
/// The tile info box: a small card near the pointer with a built tile's picture, its happiness and its
/// main yield. The player can switch it off; the choice is kept between runs.
/// </summary>
public sealed partial class HoverInfoBox : Component
{
    /// <summary>The HoverInfoBox of the scene current on this thread.</summary>
    public static HoverInfoBox instance => SceneInstances.Current<HoverInfoBox>()!;

    public const string PreferenceKey = "hoverInfoBoxOff";
    public const string BoxName = InfoBoxLayout.BoxName;
    public const string ToggleName = InfoBoxLayout.ToggleName;
    public const string ToggleKey = InfoBoxLayout.ToggleKey;

    public UiPanel? HoverWindow;
    public UiImage? icon;
    public UiLabel? line1Text, line2Text;
    /// <summary>What each number is ("Happiness", "Gold", …), so the box needs no guessing.</summary>
    public UiLabel? Line1Caption, Line2Caption;
    public UiImage? line1icon, line2icon;
    /// <summary>Pictures by the box's own index (house 0 … town hall 17).</summary>
    public List<string> buildingIcons = new()
    {
        "model:house", "model:energy", "model:farm", "model:shop", "model:office", "model:industrie", "model:park",
        "model:apartment", "model:big-office", "model:hotel", "model:windpark", "model:windpark", "model:hotel",
        "model:forest", "model:forest", "model:sawmill", "model:station", "model:townhall",
        // tiles the box would otherwise show with the picture of the last building it showed
        "model:park-v2", "model:road-straight", "model:rail-straight", "model:harbour-dock",
    };
    public string park2deicon = "icon:happy";
    /// <summary>Where the box sits relative to the pointer (its top-left corner), in reference units.</summary>
    public Vector2 mouseOffset = new(28, -118);
    public bool turnedOff;
    public UiToggle? optionToggle;
    public GameManager? _gameManager;

    public static readonly Rgba TextColour = Theme.InkOnDark;
    public static readonly Rgba NegativeColour = Theme.LossOnDark;

    public override void Awake() => Scene.Instances.Set(this);

    public override void Start()
    {
        if (HoverWindow == null)
        {
            var parts = InfoBoxLayout.Build(Scene.Ui);
            HoverWindow = parts.Card;
            icon = parts.Picture;
            (line1icon, line1Text) = (parts.HappinessIcon, parts.HappinessText);
            (line2icon, line2Text) = (parts.YieldIcon, parts.YieldText);
            (Line1Caption, Line2Caption) = (parts.HappinessCaption, parts.YieldCaption);
            optionToggle ??= InfoBoxLayout.BuildToggle(Scene.Ui);
            if (optionToggle != null) LocalisedUi.Keyed(optionToggle, ToggleKey, "Show tile info");
        }
        var inTutorial = Economy?.tutorial ?? false;
        if (!inTutorial && Scene.Services.Preferences.GetInt(PreferenceKey) > 0)
        {
            turnedOff = true;
            if (optionToggle != null) optionToggle.IsOn = false;
        }
        if (optionToggle != null) optionToggle.ValueChanged += _ => chanceToggle();
    }

    private GameManager? Economy => _gameManager ??= GameManager.instance;

    /// <summary>Applies the settings switch and keeps the choice.</summary>
    public void chanceToggle()
    {
        bool on = optionToggle?.IsOn ?? !turnedOff;
        turnedOff = !on;
        Scene.Services.Preferences.SetInt(PreferenceKey, on ? 0 : 1);
        if (turnedOff && HoverWindow != null) HoverWindow.Shown = false;
    }

    /// <summary>Fills the box for a built tile (type, its happiness, its yield) and shows it at the pointer.</summary>
    public void AddBuildingInfo(string type, float happiness, float resources)
    {
        if (turnedOff || HoverWindow == null) return;
        var gm = Economy;
        Paint(line1Text, happiness < 0 ? NegativeColour : TextColour);
        Paint(line2Text, resources < 0 ? NegativeColour : TextColour);
        SetText(line1Text, happiness == 0 ? "--" : GameManager.Num(happiness));
        SetText(Line1Caption, Theme.T("Happiness"));
        SetPicture(line1icon, happiness < 0 ? gm?.SadSign ?? "icon:sad" : gm?.HappySign ?? "icon:happy");

        if (YieldOf(type, resources, gm) is var (picture, text, yieldIcon, caption))
        {
            SetPicture(icon, picture);
            // a tile that yields nothing shows the dash; its caption says so in words
            SetText(line2Text, text);
            SetText(Line2Caption, Theme.T(text == "--" ? "No Yield" : caption));
            SetPicture(line2icon, yieldIcon);
        }
        MouseOverBuilding();
    }

    /// <summary>Picture, yield text, yield icon and caption by type (a class, "BigHouse" or "BigOffice"): a building's
    /// from its kind, road, rail and harbour ground with no yield; null keeps what the box showed before.</summary>
    private (string picture, string text, string icon, string caption)? YieldOf(string type, float y, GameManager? gm)
    {
        (string cls, bool big) = type switch { "BigHouse" => ("House", true), "BigOffice" => ("Office", true), _ => (type, false) };
        var kinds = gm?.Kinds ?? KindTable.Shipped;
        if (kinds.OfClass(cls, big) is not { } kind)
        {
            int ground = type switch { "Trafic" => 19, "Train" => 20, "Construction" or "Harbor" => 21, _ => -1 };
            return ground < 0 ? null : (buildingIcons[ground], "--", park2deicon, "Gold");
        }
        string text = kind.rule == "townHall" ? (gm?.townhallHoverBuildEffect() ?? 0).ToString(CultureInfo.InvariantCulture)
            : kind.tileYield.Length > 0 ? kind.tileYield : GameManager.Num(y);
        string icon = kind.yieldIcon switch
        {
            "population" => gm?.populationSign ?? "icon:population",
            "power" => gm?.NoEnergySign ?? "icon:power",
            "food" => gm?.farmSign ?? "icon:food",
            "wood" => gm?.woodSign ?? "icon:wood",
            "sad" => gm?.SadSign ?? "icon:sad",
            "happy" => park2deicon,
            _ => gm?.GoldSign ?? "icon:gold",
        };
        return ("model:" + kinds.ModelOf(kind), text, icon, kind.caption);
    }

    /// <summary>Shows the box beside the last pointer position, kept inside the screen and off the tile the hint
    /// lights: above right of the pointer, else on another side of it.</summary>
    public void MouseOverBuilding()
    {
        if (HoverWindow == null) return;
        HoverWindow.Shown = true;
        var ui = Scene.Ui;
        var (px, py) = ui.Pointer ?? (ui.ScreenWidth / 2, ui.ScreenHeight / 2);
        HoverWindow.Anchor = Anchor.TopLeft;
        float w = HoverWindow.Width, h = HoverWindow.Height;
        UiRect At(float dx, float dy) => new(Math.Clamp(px + dx, 4, Math.Max(4, ui.ScreenWidth - w - 4)),
            Math.Clamp(py + dy, 4, Math.Max(4, ui.ScreenHeight - h - 4)), w, h);
        var place = At(mouseOffset.X, mouseOffset.Y);
        if (ui.HidesSight(place))
        {
            float left = -mouseOffset.X - w, below = -mouseOffset.Y - h;
            foreach (var other in new[] { At(left, mouseOffset.Y), At(mouseOffset.X, below), At(left, below) })
                if (!ui.HidesSight(other))
                {
                    place = other;
                    break;
                }
        }
        (HoverWindow.X, HoverWindow.Y) = (place.X, place.Y);
    }

    public void mouseExitBuilding()
    {
        if (turnedOff || HoverWindow == null) return;
        HoverWindow.Shown = false;
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private static void Paint(UiLabel? label, Rgba colour)
    {
        if (label != null) label.Colour = colour;
    }

    private static void SetPicture(UiImage? image, string picture)
    {
        if (image != null) image.Picture = picture;
    }
}
