/*
 * Ticks small scenes by hand while a comfort preference is switched, and compares positions or
 * angles before and after. Each test first lets the motion run, so that standing still afterwards
 * is an effect of the preference.
 */
using System.Numerics;
using Tilewright.Feedback;
using Tilewright.Platform;

namespace Tilewright.Tests.World;

/// <summary>Reduced motion holds the menu camera still; paused traffic holds the cars where they stand, and both
/// take effect the frame the choice is stored.</summary>
public class ComfortMotionTests
{
    [Fact]
    public void Paused_traffic_stands_still_and_drives_on_when_the_pause_ends()
    {
        var town = new TownFixture();
        var car = town.Vehicle(Vector3.Zero, 90, speed: 1);
        town.Scene.Tick(TownFixture.Frame);
        town.Scene.Services.Preferences.SetInt(Comfort.PauseTrafficKey, 1);
        var at = car.Object.Position;
        // The position must be exactly equal after fifty frames, so even a slow creep fails.
        for (int i = 0; i < 50; i++) town.Scene.Tick(TownFixture.Frame);
        Assert.Equal(at, car.Object.Position);

        town.Scene.Services.Preferences.SetInt(Comfort.PauseTrafficKey, 0);
        for (int i = 0; i < 50; i++) town.Scene.Tick(TownFixture.Frame);
        // At speed 1 the same fifty frames carry the car about one unit; a larger jump would mean
        // it made up for the paused time.
        Assert.InRange(Vector3.Distance(at, car.Object.Position), 0.9f, 1.1f);
    }

    [Fact]
    public void Reduced_motion_stops_the_menu_camera_turning()
    {
        var scene = new Scene("turn", GameServices.ForTests());
        var cam = scene.CreateObject("cam");
        cam.AddComponent(new TurnCameraScript());
        scene.Start();
        for (int i = 0; i < 300; i++) scene.Tick(1f / 30f);
        // Ten seconds of turning must show first, or the held angle below would prove nothing.
        Assert.True(cam.Yaw < -1f, $"the camera turns by itself (yaw {cam.Yaw})");
        scene.Services.Preferences.SetInt(Comfort.ReduceMotionKey, 1);
        float held = cam.Yaw;
        for (int i = 0; i < 300; i++) scene.Tick(1f / 30f);
        Assert.Equal(held, cam.Yaw);
    }
}
