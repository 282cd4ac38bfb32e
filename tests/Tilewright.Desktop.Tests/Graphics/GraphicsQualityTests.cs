/*
 * Checks the decisions behind the graphics setting from plain strings and numbers: whether a
 * renderer string means software, whether setting and renderer together ask for multisampling, and
 * how a stored setting is read back.
 */
using Tilewright.Desktop.Hosting;
using Tilewright.Platform;

namespace Tilewright.Desktop.Tests.Graphics;

/// <summary>Which window the graphics setting opens: multisampling on a graphics card, none on a software renderer.</summary>
public class GraphicsQualityTests
{
    /// <summary>
    /// The Radeon row names LLVM and still counts as a graphics card, so a search for "LLVM" alone
    /// would fail here.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("SwiftShader Device (Subzero)", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0-18-amd64)", false)]
    [InlineData("Apple M1", false)]
    public void A_software_rasteriser_is_told_from_a_graphics_card_by_its_renderer_string(string renderer, bool software) =>
        Assert.Equal(software, GlRenderer.IsSoftware(renderer));

    /// <summary>
    /// Auto follows the renderer, while Fine and Fast override it: each is paired with the renderer
    /// for which Auto gives the opposite answer.
    /// </summary>
    [Theory]
    [InlineData(GraphicsPreference.Auto, "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData(GraphicsPreference.Auto, "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    // the first start knows no renderer yet: it opens the cheap window and looks
    [InlineData(GraphicsPreference.Auto, "", false)]
    [InlineData(GraphicsPreference.Fine, "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData(GraphicsPreference.Fast, "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void The_setting_and_the_renderer_decide_multisampling(int setting, string renderer, bool msaa) =>
        Assert.Equal(msaa, GraphicsQuality.WantsMsaa(setting, renderer));

    [Theory]
    [InlineData(null, GraphicsPreference.Auto)]
    [InlineData(GraphicsPreference.Fast, GraphicsPreference.Fast)]
    [InlineData(GraphicsPreference.Fine, GraphicsPreference.Fine)]
    [InlineData(7, GraphicsPreference.Auto)]
    [InlineData(-1, GraphicsPreference.Auto)]
    public void A_stored_setting_reads_back_and_an_unknown_one_counts_as_auto(int? stored, int expected)
    {
        var prefs = new MemoryPreferences();
        // For null nothing is written, so Read meets a missing key; 7 and -1 are stored and must
        // still come back as Auto.
        if (stored is { } v) prefs.SetInt(GraphicsPreference.Key, v);
        Assert.Equal(expected, GraphicsPreference.Read(prefs));
    }
}
