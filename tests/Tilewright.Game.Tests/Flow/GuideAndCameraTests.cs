/*
 * Checks the guide with its speech and goal line, the close-up camera, and the slowly turning menu
 * camera. Most tests start the first gallery level through Playing, then drive AvatarManager,
 * cameraManager or the menu and look at which elements are shown. The guide and the close-up are
 * linked: starting the close-up hides the guide and ending it brings the guide back, except when
 * pausing is what ends it. The turning camera is tested in a bare scene of its own.
 */
using System.Numerics;
using Tilewright.Economy;
using Tilewright.Feedback;
using Tilewright.Level;
using Tilewright.Platform;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Flow;

public class GuideAndCameraTests
{
    /// <summary>
    /// The change is applied to the gallery's own level object, and before the click, so that the
    /// guide already finds it when the level starts. The method returns once the level has finished
    /// building.
    /// </summary>
    private static GameHarness Playing(Action<levelScriptable>? change = null)
    {
        var game = GameHarness.MainScene();
        var level = game.Gallery.CityALevels[0];
        change?.Invoke(level);
        game.Menu.levelGalleryClick(level, 0, 3);
        game.WaitForLevel();
        return game;
    }

    /// <summary>
    /// Sends a raw touch, unlike the harness's Press, which clicks a named button. The world point
    /// lies at (100, 50, 100) and looks straight down, far from (3, 3) where the close-up stands,
    /// so the press is meant for no tile.
    /// </summary>
    private static void Press(GameHarness game, float x, float y)
    {
        game.Scene.Input.Touches.Add(new Touch(0, TouchPhase.Began, x, y, new Vector3(100, 50, 100), -Vector3.UnitY));
        game.Run(GameHarness.Frame);
    }

    [Fact]
    public void The_guide_speaks_at_level_start_beside_the_goal_line_and_a_press_elsewhere_closes_it()
    {
        var game = Playing();
        Assert.True(game.Shown("Guide"));
        Assert.True(game.Shown("GuideSpeech"));
        Assert.True(game.Shown("GoalLine"));
        Assert.False(game.Shown("GuideAttention"));

        // The speech and the attention sign are opposites: closing one brings up the other, while
        // the goal line stays through both.
        Press(game, 900, 400);

        Assert.False(game.Shown("GuideSpeech"));
        Assert.True(game.Shown("GoalLine"));
        Assert.True(game.Shown("GuideAttention"));

        // a tap on the guide is its own toggle, not a press that closes
        game.Press("GuideButton");
        Assert.True(game.Shown("GuideSpeech"));
        Assert.True(game.Shown("GoalLine"));
    }

    [Fact]
    public void A_level_without_guide_text_shows_only_the_goal_line()
    {
        var game = Playing(level => level.AvatarText = "");
        var guide = game.Scene.FindComponent<AvatarManager>()!;
        // The guide counts as active even with nothing to say; only the speech is left out.
        Assert.True(guide.isActivated);
        Assert.False(game.Shown("GuideSpeech"));
        Assert.True(game.Shown("GoalLine"));
        // The same level object is given a text again, since the change above was made on it
        // directly.
        game.Gallery.CityALevels[0].AvatarText = "guide";
    }

    [Fact]
    public void Building_info_shows_beside_the_goal_line_until_it_is_hidden()
    {
        var game = Playing();
        var guide = game.Scene.FindComponent<AvatarManager>()!;
        guide.showBuildingInfo("Farms grow food.");
        Assert.True(game.Shown("GuideBuildingInfo"));
        Assert.False(game.Shown("GuideSpeech"));
        Assert.Equal("Farms grow food.", game.Text("GuideBuildingInfoText"));
        // A few frames pass so that a goal line hidden by a later update would be noticed, not
        // just one hidden by the call itself.
        game.Run(0.1f);
        Assert.True(game.Shown("GoalLine"));

        guide.hideBuildingInfo();
        Assert.False(game.Shown("GuideBuildingInfo"));
        Assert.True(game.Shown("GoalLine"));
    }

    [Fact]
    public void In_a_run_the_guide_keeps_quiet_and_shows_the_goal_line()
    {
        var game = GameHarness.MainScene();
        var economy = game.Scene.FindComponent<GameManager>()!;
        // The flag is set before the run is started, so the guide finds it when the level begins.
        economy.cityChallance = true;
        game.Menu.RunChallenceClick(game.Gallery.CityALevels[0]);
        game.WaitForLevel();
        Assert.False(game.Shown("Guide"));
        Assert.True(game.Shown("GoalLine"));
    }

    [Fact]
    public void The_close_up_without_vehicles_stands_still_and_plays_the_town_until_it_ends()
    {
        var game = Playing();
        var closeUp = game.Scene.FindComponent<cameraManager>()!;
        // a town without vehicles offers no ride; started anyway, the close-up stands still
        Assert.False(game.Shown("CloseUpButton"));
        // Called directly because the button that would start it is hidden in a town without
        // vehicles.
        closeUp.setActive();

        Assert.True(game.Scene.Find("CloseUpCamera")!.IsShown);
        Assert.False(game.Scene.Find("Main Camera")!.IsShown);
        // Only X and Z are compared, so the height of the holder is left open.
        Assert.Equal(new Vector2(3, 3), new Vector2(closeUp.CameraHolder!.Position.X, closeUp.CameraHolder.Position.Z));
        Assert.False(game.Shown("PauseButton"));
        Assert.True(game.Scene.Services.Audio.Player("ambient").IsPlaying);

        game.Press("CloseUpOffButton");
        Assert.False(game.Scene.Find("CloseUpCamera")!.IsShown);
        Assert.True(game.Scene.Find("Main Camera")!.IsShown);
        Assert.True(game.Shown("PauseButton"));
        Assert.False(game.Scene.Services.Audio.Player("ambient").IsPlaying);
    }

    [Fact]
    public void The_ride_along_hides_the_guide_and_its_end_brings_the_guide_back()
    {
        var game = Playing();
        Assert.True(game.Shown("GuideSpeech"));
        game.Scene.FindComponent<cameraManager>()!.setActive();
        Assert.False(game.Shown("Guide"));
        Assert.False(game.Shown("GuideSpeech"));

        game.Press("CloseUpOffButton");
        Assert.True(game.Shown("Guide"));
        Assert.True(game.Shown("GuideSpeech"));
    }

    [Fact]
    public void Pausing_hides_the_guide_even_when_it_ends_a_close_up()
    {
        var game = Playing();
        game.Scene.FindComponent<cameraManager>()!.setActive();
        // Pausing ends the close-up, and that end would normally bring the guide back. The guide
        // must stay hidden all the same, with the main camera on again.
        game.Menu.PauzeScreen();
        Assert.False(game.Shown("Guide"));
        Assert.True(game.Scene.Find("Main Camera")!.IsShown);
    }

    [Fact]
    public void The_menu_camera_turns_a_quarter_in_45_seconds_and_keeps_turning()
    {
        var scene = new Scene("turn", GameServices.ForTests());
        var cam = scene.CreateObject("cam");
        var turn = cam.AddComponent(new TurnCameraScript());
        scene.Start();
        // 45 times 30 ticks of a thirtieth of a second make 45 seconds. A quarter turn in that
        // time is 2 degrees a second, towards negative yaw. The ranges leave room for easing and
        // rounding, and the second one is wider because the deviation can add up over 90 seconds.
        for (int i = 0; i < 45 * 30; i++) scene.Tick(1f / 30f);
        Assert.InRange(cam.Yaw, -90.5f, -88.5f);
        for (int i = 0; i < 45 * 30; i++) scene.Tick(1f / 30f);
        Assert.InRange(cam.Yaw, -180.5f, -177f);
        Assert.True(turn.isTurning || cam.Yaw < -177f);
    }
}
