using System.Globalization;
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
    public UiLabel? line1Caption, line2Caption;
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
            (line1Caption, line2Caption) = (parts.HappinessCaption, parts.YieldCaption);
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
        SetText(line1Caption, Theme.T("Happiness"));
        SetPicture(line1icon, happiness < 0 ? gm?.SadSign ?? "icon:sad" : gm?.HappySign ?? "icon:happy");

        if (YieldOf(type, resources, gm) is var (index, text, yieldIcon))
        {
            if (index < buildingIcons.Count) SetPicture(icon, buildingIcons[index]);
            // a tile that yields nothing shows the dash; its caption says so in words
            SetText(line2Text, text);
            SetText(line2Caption, Theme.T(text == "--" ? "No Yield" : CaptionOf(type)));
            SetPicture(line2icon, yieldIcon);
        }
        MouseOverBuilding();
    }

    /// <summary>Picture index, yield text and yield icon by type; null keeps what the box showed before.</summary>
    private (int index, string text, string icon)? YieldOf(string type, float y, GameManager? gm)
    {
        string n = GameManager.Num(y);
        string people = gm?.populationSign ?? "icon:population", gold = gm?.GoldSign ?? "icon:gold";
        string power = gm?.NoEnergySign ?? "icon:power";
        return type switch
        {
            "House" => (0, n, people),
            "BigHouse" => (7, n, people),
            "Industrie" => (5, n, gold),
            "Energy" => (1, "10", power),
            "Office" => (4, n, gold),
            "BigOffice" => (8, n, gold),
            "Park" => (6, "--", park2deicon),
            "Park v2" => (18, "--", park2deicon),
            "Trafic" => (19, "--", park2deicon),
            "Train" => (20, "--", park2deicon),
            "Construction" or "Harbor" => (21, "--", park2deicon),
            "Farm" => (2, n, gm?.farmSign ?? "icon:food"),
            "Shop" => (3, n, gold),
            "WindPark" => (10, "5", power),
            "Hotel" => (12, n, gold),
            "Forest" => (14, "*", gm?.woodSign ?? "icon:wood"),
            "SawMill" => (15, n, gold),
            "Train Station" => (16, "x2", gold),
            "TownHall" => (17, (gm?.townhallHoverBuildEffect() ?? 0).ToString(CultureInfo.InvariantCulture),
                gm?.SadSign ?? "icon:sad"),
            _ => null,
        };
    }

    private static string CaptionOf(string type) => type switch
    {
        "House" or "BigHouse" => "Population",
        "Energy" or "WindPark" => "Energy",
        "Farm" => "Food",
        "Forest" => "Wood Avalible",
        "TownHall" => "Happiness",
        _ => "Gold",
    };

    /// <summary>Shows the box beside the last pointer position, kept inside the screen.</summary>
    public void MouseOverBuilding()
    {
        if (HoverWindow == null) return;
        HoverWindow.Shown = true;
        var ui = Scene.Ui;
        var (px, py) = ui.Pointer ?? (ui.ScreenWidth / 2, ui.ScreenHeight / 2);
        HoverWindow.Anchor = Anchor.TopLeft;
        HoverWindow.X = Math.Clamp(px + mouseOffset.X, 4, Math.Max(4, ui.ScreenWidth - HoverWindow.Width - 4));
        HoverWindow.Y = Math.Clamp(py + mouseOffset.Y, 4, Math.Max(4, ui.ScreenHeight - HoverWindow.Height - 4));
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
