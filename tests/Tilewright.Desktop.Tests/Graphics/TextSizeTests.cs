using Tilewright.Desktop.Ui;

namespace Tilewright.Desktop.Tests.Graphics;

/// <summary>No text is drawn below 12 pixels in a 1280×720 window at 100 % (one pixel a reference unit), neither as
/// asked nor after it shrinks to fit its box; a larger text shrinks at most to 80 %.</summary>
public class TextSizeTests
{
    [Theory]
    [InlineData(9f, 1f, 12f, 12f)]
    [InlineData(13f, 1f, 13f, 12f)]
    [InlineData(30f, 1f, 30f, 24f)]
    [InlineData(20f, 1.5f, 20f, 18f)]
    [InlineData(12f, 1.5f, 18f, 18f)]
    [InlineData(8f, 0.5f, 8f, 8f)]
    public void Text_starts_and_shrinks_no_smaller_than_twelve_reference_units(float asked, float unitScale, float start, float floor)
    {
        var (s, f) = TextDrawer.Sizes(asked, unitScale);
        Assert.Equal(start, s, 3);
        Assert.Equal(floor, f, 3);
    }
}
