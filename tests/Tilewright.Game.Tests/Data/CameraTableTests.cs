using System.Numerics;
using Tilewright.Platform;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Data;

public class CameraTableTests
{
    /// <summary>Where a world point lands in a 1280×720 view of the camera (vertical field of view).</summary>
    private static Vector2 Project(Camera cam, Vector3 point)
    {
        var forward = Vector3.Normalize(cam.Target - cam.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var up = Vector3.Cross(right, forward);
        var v = point - cam.Position;
        float depth = Vector3.Dot(v, forward);
        float tanHalf = MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        float nx = Vector3.Dot(v, right) / depth / (tanHalf * 16f / 9f);
        float ny = Vector3.Dot(v, up) / depth / tanHalf;
        return new Vector2((1 + nx) * 640, (1 - ny) * 360);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(10)]
    public void The_camera_shows_the_whole_grid_between_the_top_bar_and_the_build_menu(int width)
    {
        var s = GameHarness.Session();
        var rows = string.Join("\n", Enumerable.Repeat(new string('0', width), width));
        s.StartLevel(GameHarness.Board(rows, width: width));
        var cam = s.MainCamera;
        float side = width * 3f;
        var centre = new Vector3(side / 2, 0, side / 2);
        // the table's view direction is kept; the view only slides along the ground
        var viewOffset = cam.Position - cam.Target;
        Assert.True(Vector3.Distance(GameHarness.Data.cameraPlacement[width - 3] - centre, viewOffset) < 1e-3f);
        Assert.Equal(0f, cam.Target.Y);
        Assert.Equal(GameHarness.Data.focusDistance[width - 3], s.CameraScript.focusDistance);
        foreach (var x in new[] { 0f, side })
            foreach (var z in new[] { 0f, side })
            {
                // the ground stays between the resource bar and the build menu, buildings may reach above
                var ground = Project(cam, new Vector3(x, 0, z));
                Assert.InRange(ground.X, 40, 1240);
                Assert.InRange(ground.Y, 125, 585);
                Assert.InRange(Project(cam, new Vector3(x, 3, z)).Y, 60, 585);
            }
    }
}
