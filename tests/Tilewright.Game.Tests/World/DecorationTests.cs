/*
 * Tests the small scripts that bring a tile to life, each in a bare scene with just the objects it
 * needs. Traffic and walking figures run on TownFixture, the beach and the menu figure on a plain
 * Scene that the test starts and ticks itself. Where chance matters, Draws replaces the random
 * source so the outcome can be worked out by hand.
 */
using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Physics;
using Tilewright.World;

namespace Tilewright.Tests.World;

public class DecorationTests
{
    [Fact]
    public void Choosing_side_B_after_side_A_hides_A_shows_B_and_hands_its_entry_points_the_turn_side()
    {
        var town = new TownFixture();
        var world = town.Scene.CreateObject("tile").AddComponent(new livngWorld());
        SceneObject Entry(List<SceneObject> side)
        {
            // The entry gets its startPointObjects before it joins the side's list, so the side
            // switch finds the component there.
            var o = town.Scene.CreateObject("entry");
            o.AddComponent(new startPointObjects());
            side.Add(o);
            return o;
        }
        var a = Entry(world.objectsA);
        var b = Entry(world.objectsB);
        world.turnOnA(true);
        // The argument travels on: turnOnB(false) must overwrite the true from side A both in
        // turnLevelSaved and in the entry's turnLeft.
        world.turnOnB(false);
        Assert.False(a.Active);
        Assert.True(b.Active);
        Assert.Equal("B", world.activeTurnSide);
        Assert.False(world.turnLevelSaved);
        Assert.False(b.GetComponent<startPointObjects>()!.turnLeft);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_vehicle_leaving_same_turn_tiles_flips_its_turn_side_each_time(int tiles, bool turnLeftAfter)
    {
        var town = new TownFixture();
        for (int i = 0; i < tiles; i++)
        {
            var world = town.Scene.CreateObject("tile").AddComponent(new livngWorld { sameTurnBool = true });
            // One trigger stands in each 3-unit tile along z, at 1.5, 4.5 and so on, so the car
            // meets them one after the other.
            town.Box("turn side", "Untagged", new Vector3(0, 0.5f, 1.5f + 3 * i), new Vector3(1.5f, 0.5f, 1.5f))
                .AddComponent(new SameTurnTrigger { world = world });
        }
        var car = town.Vehicle(new Vector3(0, 0, 0.5f), 0, speed: 1);
        // From z 0.5 at speed 1, one tile gives 4.5 seconds and an end near z 5, well past the
        // trigger, so the flip on leaving has happened.
        town.Run(3 * tiles + 1.5f);
        // One flip ends at false and two at true, so the car sets out with turnLeft true.
        Assert.Equal(turnLeftAfter, car.turnLeft);
    }

    private sealed class Draws(params int[] whole) : IRandom
    {
        private int _i;
        /// <summary>
        /// Hands out the given numbers in turn and starts over at the end. The bounds are ignored,
        /// so the test must supply draws that fit them.
        /// </summary>
        public int Range(int min, int max) => whole[_i++ % whole.Length];
        public float Value() => 0.5f;
    }

    [Theory]
    [InlineData(1, new[] { 0 }, 0)]
    [InlineData(3, new[] { 1, 0, 2 }, 1)]
    [InlineData(2, new[] { 1, 0, 1, 0 }, 2)]
    public void A_prop_shows_when_its_draw_is_one(int chance, int[] draws, int shown)
    {
        var services = new GameServices
        {
            Preferences = new MemoryPreferences(), Resources = new MemoryTextResources(), Random = new Draws(draws), Log = new MemoryLog(),
        };
        var scene = new Scene("beach", services);
        var beach = scene.CreateObject("beach").AddComponent(new beachProps { randomChance = chance });
        // One prop for each draw: with 1, 0, 2 only the first shows, since a draw of 2 hides a
        // prop just as 0 does.
        for (int i = 0; i < draws.Length; i++) beach.props.Add(scene.CreateObject("prop"));
        scene.Start();
        Assert.Equal(shown, beach.props.Count(p => p.Active));
    }

    [Fact]
    public void A_menu_figure_walks_its_four_points_in_a_loop_for_ever()
    {
        var scene = new Scene("menu", GameServices.ForTests());
        var parent = scene.CreateObject("town");
        scene.Start();
        var points = new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 0, 2), new Vector3(0, 0, 2) };
        var figure = Walkers.Loop(scene, parent, points).GetComponent<introMovement>()!;
        var visited = new List<int>();
        for (int frame = 0; frame < 2400; frame++)
        {
            scene.Tick(0.02f);
            // Noted only when the target changes, so the list holds the order of the points and
            // not one entry per frame.
            if (visited.Count == 0 || visited[^1] != figure.currentPlace) visited.Add(figure.currentPlace);
        }
        // The figure starts at point 0 and heads for 1, so 0 comes up only after 3, when the loop
        // closes. The 48 simulated seconds leave room for two rounds.
        Assert.Equal(new[] { 1, 2, 3, 0, 1, 2, 3, 0 }, visited.Take(8));
    }

    [Theory]
    [InlineData(true, true, false, false, 0f, 0f)]
    [InlineData(true, false, true, false, 1f, 1f)]
    [InlineData(false, true, false, true, -1f, -1f)]
    public void A_walking_figure_adds_up_its_directions(bool right, bool left, bool up, bool down, float dx, float dz)
    {
        var town = new TownFixture();
        var figure = town.Scene.CreateObject("walker");
        figure.AddComponent(new walkscript { moveRight = right, moveLeft = left, moveUp = up, moveDown = down });
        town.Run(1f);
        // Opposite directions cancel out: right and left together give 0. Right and up give a full
        // unit on both axes, so a diagonal walk is not slowed.
        Assert.Equal(dx, figure.Position.X, 2);
        Assert.Equal(dz, figure.Position.Z, 2);
    }

    [Fact]
    public void A_walking_figure_that_reaches_a_wall_is_taken_away()
    {
        var town = new TownFixture();
        town.Box("wall", "wall", new Vector3(0, 0.5f, 2), new Vector3(2, 1, 0.2f));
        var figure = town.Scene.CreateObject("walker");
        // The moving body lets the figure meet the wall; the walkers above have none and only
        // change position.
        figure.AddComponent(new PhysicsBody { HalfSize = new Vector3(0.1f), Moves = true });
        figure.AddComponent(new walkscript { moveUp = true });
        town.Run(1f);
        // After one second the figure is near z 1, short of the wall at 2; the next second brings
        // it there.
        Assert.False(figure.IsDestroyed);
        town.Run(1f);
        Assert.True(figure.IsDestroyed);
    }
}
