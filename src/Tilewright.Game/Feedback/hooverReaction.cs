using Tilewright.Data;
using System.Globalization;
using System.Numerics;
using Tilewright.Economy;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;
using Tilewright.Tiles;

namespace Tilewright.Feedback;

/// <summary>
/// The warnings on a building preview: a coin when the player cannot pay for it, a power sign when the
/// town has no power left for it. Decided once, when the preview appears.
/// </summary>
public sealed class hooverReaction : Component
{
    /// <summary>The building makes power, so a town without power is no reason to warn.</summary>
    public bool powerSuply;
    public int moneyCost;
    public UiImage? coinIcon;
    public UiImage? electricityIcon;
    private bool _checked;

    /// <summary>Height above the tile's ground at which the warnings float.</summary>
    public const float Lift = 3.4f;

    public override void Start() => Check();

    /// <summary>Gives a preview object its warnings; the values come from the template or the chosen building.</summary>
    public static hooverReaction AttachTo(SceneObject preview, CubeSellection chosen)
    {
        var existing = preview.GetComponent<hooverReaction>();
        if (existing != null)
        {
            existing.Check();
            return existing;
        }
        var props = preview.Template?.Properties;
        var warnings = new hooverReaction
        {
            powerSuply = props != null && props.TryGetValue("powerSuply", out var ps)
                ? ps == "true"
                : chosen.CubeClass is BuildingClass.Energy or BuildingClass.WindPark,
            moneyCost = props != null && props.TryGetValue("moneyCost", out var mc)
                        && int.TryParse(mc, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cost)
                ? cost
                : chosen.buildingCost,
        };
        preview.AddComponent(warnings);
        warnings.Check();
        return warnings;
    }

    /// <summary>Shows or hides the two warnings for the economy as it is now; runs once per preview.</summary>
    public void Check()
    {
        if (_checked) return;
        _checked = true;
        var gm = GameManager.instance;
        coinIcon ??= MakeIcon("PreviewCoinWarning", "icon:gold-loss", -22);
        electricityIcon ??= MakeIcon("PreviewPowerWarning", "icon:power-loss", 22);
        coinIcon.Shown = moneyCost > 0 && gm.TotalGoldCount < moneyCost;
        electricityIcon.Shown = gm.currentEnergy <= 0 && !powerSuply;
    }

    private UiImage MakeIcon(string name, string picture, float x) => Scene.Ui.Add(new UiImage
    {
        Name = name, Picture = picture, Width = 38, Height = 38, X = x, Layer = 45, Style = "pill",
        Colour = Theme.Untinted, WorldAnchor = Object.Position + new Vector3(1.5f, Lift, 1.5f), BlocksPointer = false,
    });

    public override void OnDestroy()
    {
        if (coinIcon != null) coinIcon.Parent?.Remove(coinIcon);
        if (electricityIcon != null) electricityIcon.Parent?.Remove(electricityIcon);
    }
}
