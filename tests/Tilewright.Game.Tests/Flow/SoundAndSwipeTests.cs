/*
 * Drives the sound window and the gallery's paging through the harness, with sliders, buttons,
 * arrow keys and touches put into the input by hand. Slider positions are compared with the mixer
 * values in the audio service. Drag turns two x positions into touch phases, and the tests then
 * read currentWorldLevel, which starts at 1. A swipe counts only in an open gallery and once the
 * last page change is half a second old, so tests with several drags let time pass between them.
 */
using System.Numerics;
using Tilewright.Feedback;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Flow;

public class SoundAndSwipeTests
{
    /// <summary>
    /// The limit itself still passes through: -39 stays -39, while -39.5 already becomes -80.
    /// </summary>
    [Theory]
    [InlineData(-39.5f, -80f)]
    [InlineData(-40f, -80f)]
    [InlineData(-39f, -39f)]
    [InlineData(-20f, -20f)]
    public void A_slider_below_minus_39_silences_its_group(float slider, float mixer)
    {
        var game = GameHarness.MainScene();
        game.Press("SoundButton");
        Assert.True(game.Shown("SoundWindow"));

        game.Slide("MusicSlider", slider);
        game.Slide("EffectsSlider", slider);

        var audio = game.Scene.Services.Audio;
        Assert.Equal(mixer, audio.GetFloat(SoundManager.MusicParameter));
        Assert.Equal(mixer, audio.GetFloat(SoundManager.EffectsParameter));
        game.Press("SoundCloseButton");
        Assert.False(game.Shown("SoundWindow"));
        // a closed window's slider is out of the player's reach
        var refused = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => game.Slide("MusicSlider", -5));
        Assert.Contains("not shown", refused.Message);
        Assert.Equal(mixer, audio.GetFloat(SoundManager.MusicParameter));
    }

    [Fact]
    public void The_sliders_show_what_the_mixer_holds_when_a_scene_starts()
    {
        var game = GameHarness.MainScene();
        // Set on the mixer and not on the slider, so the slider of the reloaded scene has to take
        // its value from there.
        game.Scene.Services.Audio.SetFloat(SoundManager.MusicParameter, -12f);

        game.Director.LoadSceneAsync(Tilewright.Flow.SceneDirector.MainScene);
        game.Run(0.2f);

        Assert.Equal(-12f, game.Scene.Ui.Find<UiSlider>("MusicSlider")!.Value);
        Assert.Equal(-12f, game.Scene.Services.Audio.GetFloat(SoundManager.MusicParameter));
    }

    /// <summary>
    /// Sends one touch with id 0 through its phases, each in a frame of its own. Equal positions
    /// leave out the Moved phase, which makes the gesture a tap.
    /// </summary>
    private static void Drag(GameHarness game, float fromX, float toX)
    {
        var input = game.Scene.Input;
        input.Touches.Add(new Touch(0, TouchPhase.Began, fromX, 400, Vector3.Zero, -Vector3.UnitY));
        game.Run(GameHarness.Frame);
        if (toX != fromX)
        {
            game.Scene.Input.Touches.Add(new Touch(0, TouchPhase.Moved, toX, 400, Vector3.Zero, -Vector3.UnitY));
            game.Run(GameHarness.Frame);
        }
        game.Scene.Input.Touches.Add(new Touch(0, TouchPhase.Ended, toX, 400, Vector3.Zero, -Vector3.UnitY));
        game.Run(GameHarness.Frame);
    }

    [Fact]
    public void A_drag_pages_the_gallery_and_a_later_tap_changes_no_page()
    {
        var game = GameHarness.MainScene();
        game.Press("PlayButton");
        var gallery = game.Gallery;

        Drag(game, 700, 600);
        Assert.Equal(2, gallery.currentWorldLevel);
        // Outlasts the half-second wait, so the next gesture is not ignored merely for coming too
        // early.
        game.Run(0.6f);

        Drag(game, 650, 650);
        Assert.Equal(2, gallery.currentWorldLevel);
        game.Run(0.6f);

        Drag(game, 600, 700);
        Assert.Equal(1, gallery.currentWorldLevel);
        Assert.Equal(3, game.Scene.Services.Audio.History.Count(c => c == "swipe"));
    }

    /// <summary>
    /// Only more than five pixels turns the page: from 640 to 635 stays on page 1, and to 634 moves
    /// to page 2.
    /// </summary>
    [Theory]
    [InlineData(5f, 1)]
    [InlineData(-5f, 1)]
    [InlineData(-6f, 2)]
    public void A_movement_of_five_pixels_is_no_swipe(float movement, int page)
    {
        var game = GameHarness.MainScene();
        game.Press("PlayButton");
        Drag(game, 640, 640 + movement);
        Assert.Equal(page, game.Gallery.currentWorldLevel);
    }

    [Fact]
    public void Swipes_wait_until_the_last_page_change_is_half_a_second_old()
    {
        var game = GameHarness.MainScene();
        game.Press("PlayButton");
        game.Press("GalleryNextButton");
        // Comes right after the button's page change and is ignored, so the page stays at 2; the
        // same drag works half a second later.
        Drag(game, 700, 600);
        Assert.Equal(2, game.Gallery.currentWorldLevel);
        game.Run(0.5f);
        Drag(game, 700, 600);
        Assert.Equal(3, game.Gallery.currentWorldLevel);
    }

    [Fact]
    public void The_open_gallery_lets_a_drag_through_as_a_touch_but_takes_no_tap_onto_the_board()
    {
        var game = GameHarness.MainScene();
        game.Press("PlayButton");
        game.Press("PuzzleSlot_0");
        game.WaitForLevel();
        // Reopens the gallery over a loaded level, so there is a board beneath that a tap could
        // reach.
        game.Press("PauseButton");
        game.Press("PlayButton");

        var ui = game.Scene.Ui;
        var slot = ui.RectOf(game.Element("PuzzleSlot_0"));
        Assert.True(ui.IsPointerOverUi(slot.X + 10, slot.Y + 10));
        // empty card, where the menu card lies beneath
        Assert.False(ui.IsPointerOverUi(200, 560));
        Assert.False(game.Shown("MenuWindow"));
        Assert.False(game.Scene.FindComponent<Tilewright.Feedback.cameraScript>()!.Enabled);

        game.Press("GalleryCloseButton");
        Assert.True(game.Shown("MenuWindow"));
        Assert.True(game.Scene.FindComponent<Tilewright.Feedback.cameraScript>()!.Enabled);
    }

    [Fact]
    public void No_swipe_is_taken_while_the_gallery_is_closed()
    {
        var game = GameHarness.MainScene();
        // 200 pixels is far over the limit, so the closed gallery is what stops this swipe.
        Drag(game, 700, 500);
        Assert.Equal(1, game.Gallery.currentWorldLevel);
    }

    [Fact]
    public void The_arrow_keys_page_like_the_buttons()
    {
        var game = GameHarness.MainScene();
        game.Press("PlayButton");
        // Page 1 is the first, so Left has nowhere to go and the page stays.
        game.Scene.Input.KeysPressed.Add("Left");
        game.Run(GameHarness.Frame);
        Assert.Equal(1, game.Gallery.currentWorldLevel);
        game.Scene.Input.KeysPressed.Add("Right");
        game.Run(GameHarness.Frame);
        Assert.Equal(2, game.Gallery.currentWorldLevel);
    }
}
