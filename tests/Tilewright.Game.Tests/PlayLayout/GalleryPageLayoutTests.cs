/*
 * Opens the gallery and pages through it with the next button, checking that the solved count and
 * the set picture never overlap where both are shown.
 */
using Tilewright.Platform.Ui;
using Tilewright.Screens;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.PlayLayout;

public class GalleryPageLayoutTests
{
    [Fact]
    public void On_every_page_the_solved_count_stands_clear_of_the_set_picture()
    {
        var game = GameHarness.MainScene();
        game.Press("PlayButton");
        int extraPages = 0;
        for (int page = 0; page < 30; page++)
        {
            var count = game.Element(GalleryProgress.LabelName);
            var picture = game.Element("GalleryForeground");
            if (count.IsShown && picture.IsShown)
            {
                extraPages++;
                var (a, b) = (game.Ui.RectOf(count), game.Ui.RectOf(picture));
                // Rectangles overlap only when their spans cross on both axes, so touching edges
                // pass.
                Assert.False(a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height,
                    $"page {page}: the count {a} lies over the set picture {b}");
            }
            if (game.Ui.Find("GalleryNextButton") is not UiButton { IsShown: true, Interactable: true }) break;
            game.Press("GalleryNextButton");
        }
        // Without this the test would pass even if no page had shown both elements together.
        Assert.True(extraPages > 0, "no page showed a set picture");
    }
}
