/*
 * Checks the coin and power warnings that hooverReaction.AttachTo puts on a building preview. Each
 * test starts a town, sets gold and energy, instantiates a preview template and attaches the
 * reaction to it with the chosen CubeSellection. The economy has to be set before AttachTo,
 * because the icons are decided in that call. Price and power flag come from the selection in one
 * test and from the template's properties in the other.
 */
using System.Numerics;
using Tilewright.Feedback;
using Tilewright.Platform;
using Tilewright.Tiles;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Feedback;

public sealed class PreviewWarningTests
{
    private static readonly Template Preview = new() { Name = "Energy_Build", VisualKey = "preview:energy", Tag = "preview" };

    /// <summary>
    /// The cost is 4, so 3.5 gold shows the coin and exactly 4 does not. Zero energy shows the
    /// power icon unless the chosen class is "Energy", which stays unwarned even at -2.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 5f, false, true, false)]
    [InlineData(4f, 5f, false, false, false)]
    [InlineData(10f, 0f, false, false, true)]
    [InlineData(10f, 0f, true, false, false)]
    [InlineData(0f, -2f, true, true, false)]
    public void Coin_and_power_warnings_are_decided_when_the_preview_appears(float gold, float energy, bool makesPower,
        bool coin, bool power)
    {
        var f = GameHarness.PlayTown();
        f.GameManager.TotalGoldCount = gold;
        f.GameManager.currentEnergy = energy;
        var chosen = new CubeSellection { CubeClass = makesPower ? "Energy" : "Shop", buildingCost = 4 };
        var preview = f.Scene.Instantiate(Preview, new Vector3(3, 0, 3));
        var warnings = hooverReaction.AttachTo(preview, chosen);
        Assert.Equal((coin, power), (warnings.coinIcon!.Shown, warnings.electricityIcon!.Shown));

        // decided once: later changes to the economy leave the preview as it appeared
        f.GameManager.TotalGoldCount = 100;
        f.GameManager.currentEnergy = 100;
        // With 100 gold and 100 energy a fresh decision would hide both icons, so a repeated call
        // that decided again would fail the first and third rows.
        hooverReaction.AttachTo(preview, chosen);
        Assert.Equal((coin, power), (warnings.coinIcon.Shown, warnings.electricityIcon.Shown));

        f.Scene.Destroy(preview);
        Assert.Null(warnings.coinIcon.Parent);
        Assert.Null(warnings.electricityIcon.Parent);
    }

    [Fact]
    public void The_template_may_set_the_price_and_the_power_flag()
    {
        var f = GameHarness.PlayTown();
        f.GameManager.TotalGoldCount = 2;
        f.GameManager.currentEnergy = 0;
        var template = new Template
        {
            Name = "WindPark_Build", Properties = new Dictionary<string, string> { ["moneyCost"] = "3", ["powerSuply"] = "true" },
        };
        // The selection carries no price, so 3 comes from the template and exceeds the 2 gold. The
        // template's power flag keeps the electricity icon hidden at zero energy, although the
        // class is "Shop".
        var warnings = hooverReaction.AttachTo(f.Scene.Instantiate(template, Vector3.Zero), new CubeSellection { CubeClass = "Shop" });
        Assert.Equal((3, true, true, false), (warnings.moneyCost, warnings.powerSuply, warnings.coinIcon!.Shown, warnings.electricityIcon!.Shown));
    }
}
