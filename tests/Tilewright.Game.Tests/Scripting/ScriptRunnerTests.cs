/*
 * Runs short scripts against a small hand-made scene and checks what each command does and how a
 * script stops. MakeScene builds nine tiles, a set of widgets in usable, disabled and hidden
 * states, and a Recorder that notes the touches and keys reaching the game. HeadlessHost parses
 * and ticks the script, and the tests read the outcome from the runner, the widgets, the Recorder
 * or a dumped file. A bad script line ends in the Failed state with its line number, while an
 * exception from the game's own code passes through to the caller.
 */
using System.Numerics;
using System.Text.Json;
using Tilewright.Platform;
using Tilewright.Platform.Scripting;
using Tilewright.Platform.Ui;

namespace Tilewright.Tests.Scripting;

public class ScriptRunnerTests
{
    /// <summary>Records what reaches the game: touches with the tile their ray hits, and keys.</summary>
    private sealed class Recorder : Component, IDumpState
    {
        public List<string> Seen { get; } = new();
        public int Presses;

        public override void Update(float dt)
        {
            foreach (var t in Scene.Input.Touches)
                Seen.Add($"{t.Phase} {Scene.Raycast(t.RayOrigin, t.RayDirection)?.Name} @{Scene.Time:0.###}");
            foreach (var k in Scene.Input.KeysPressed) Seen.Add($"key {k}");
        }

        /// <summary>
        /// The dump test reads these values back from the JSON, so the keys must match the ones it
        /// looks up.
        /// </summary>
        public IReadOnlyDictionary<string, object> DumpState() => new Dictionary<string, object>
        {
            ["presses"] = Presses, ["tiles"] = new[] { "House", "" },
        };
    }

    private static (Scene scene, Recorder recorder, UiButton build) MakeScene()
    {
        var scene = new Scene("test", GameServices.ForTests());
        var recorder = scene.CreateObject("GameManager").AddComponent<Recorder>();
        for (int x = 0; x < 3; x++)
            for (int z = 0; z < 3; z++)
            {
                var tile = scene.CreateObject($"{x},{z}");
                tile.Position = new Vector3(3 * x, 0, 3 * z);
                // Each tile fills a 3 by 3 square from its position towards larger x and z, so
                // tile 2,1 spans x 6 to 9 and z 3 to 6. The boxes meet without gaps, and 5,0 lies
                // off the board.
                tile.Collider = new Box(new Vector3(3 * x, 0, 3 * z), new Vector3(3 * x + 3, 1, 3 * z + 3));
            }
        var menu = scene.Ui.Add(new UiPanel { Name = "BuildMenu" });
        var build = menu.Add(new UiButton { Name = "Build_0", Text = "House" });
        build.Clicked += () => recorder.Presses++;
        // Build_1 is shown but disabled and Build_2 is hidden, so a press on each is refused for a
        // different reason.
        menu.Add(new UiButton { Name = "Build_1", Interactable = false });
        menu.Add(new UiButton { Name = "Build_2", Shown = false });
        menu.Add(new UiLabel { Name = "GoldText", Text = "120" });
        scene.Ui.Add(new UiPanel { Name = "GameOverScreen", Shown = false });
        var options = scene.Ui.Add(new UiPanel { Name = "Options" });
        options.Add(new UiToggle { Name = "Hints" });
        options.Add(new UiToggle { Name = "Locked", Interactable = false });
        options.Add(new UiSlider { Name = "Music", Min = -40, Max = 0 });
        var language = options.Add(new UiDropdown { Name = "Language" });
        // Three entries make 0 to 2 valid picks and 3 the first one out of range.
        language.Options.AddRange(new[] { "EN", "NL", "HU" });
        // The limit leaves room for "My new town", which has 11 characters.
        options.Add(new UiTextField { Name = "LevelNameField", MaxLength = 12 });
        scene.Ui.Add(new UiTextField { Name = "Hidden field", Shown = false });
        // Started last, once the tiles and widgets stand.
        scene.Start();
        return (scene, recorder, build);
    }

    [Fact]
    public void Press_clicks_a_shown_interactable_button()
    {
        var (scene, recorder, _) = MakeScene();
        var runner = new HeadlessHost(scene).Run("press Build_0\npress Build_0");
        Assert.Equal(ScriptState.Finished, runner.State);
        Assert.Equal(2, recorder.Presses);
    }

    [Theory]
    [InlineData("press Build_9", "no UI element named \"Build_9\"")]
    [InlineData("press Build_1", "cannot be pressed now")]
    [InlineData("press Build_2", "is not shown")]
    [InlineData("press GoldText", "not a button")]
    [InlineData("tap 5 0", "no tile 5,0")]
    public void A_missing_target_stops_the_script_with_its_line(string bad, string problem)
    {
        var (scene, recorder, _) = MakeScene();
        var runner = new HeadlessHost(scene).Run($"press Build_0\n\n{bad}\npress Build_0");
        Assert.Equal(ScriptState.Failed, runner.State);
        Assert.Contains("line 3", runner.Error);
        Assert.Contains(problem, runner.Error);
        Assert.Equal(1, recorder.Presses); // nothing after the failing line ran
    }

    [Fact]
    public void Widget_commands_set_the_widgets_as_a_player_would()
    {
        var (scene, _, _) = MakeScene();
        var ui = scene.Ui;
        // The press on LevelNameField gives it the focus that type needs. The rest of the type
        // line is taken as the text, spaces included.
        var runner = new HeadlessHost(scene).Run("toggle Hints\nslide Music -12.5\npick Language 2\npress LevelNameField\ntype My new town");
        Assert.Equal(ScriptState.Finished, runner.State);
        Assert.True(ui.Find<UiToggle>("Hints")!.IsOn);
        Assert.Equal(-12.5f, ui.Find<UiSlider>("Music")!.Value);
        Assert.Equal(2, ui.Find<UiDropdown>("Language")!.Value);
        Assert.Equal("My new town", ui.Find<UiTextField>("LevelNameField")!.Text);
    }

    [Theory]
    [InlineData("toggle Locked", "cannot be used now")]
    [InlineData("toggle Music", "not a toggle")]
    [InlineData("slide Hints 1", "not a slider")]
    [InlineData("pick Language 3", "no entry 3")]
    [InlineData("pick Nothing 0", "no UI element named \"Nothing\"")]
    [InlineData("type hello", "no text field has the focus")]
    [InlineData("press Hidden field", "is not shown")]
    public void A_widget_that_is_not_there_or_not_usable_stops_the_script(string bad, string problem)
    {
        var (scene, _, _) = MakeScene();
        // The first toggle turns Hints on and a second would turn it off again, so finding it on
        // shows that exactly one ran.
        var runner = new HeadlessHost(scene).Run($"toggle Hints\n{bad}\ntoggle Hints");
        Assert.Equal(ScriptState.Failed, runner.State);
        Assert.Contains("line 2", runner.Error);
        Assert.Contains(problem, runner.Error);
        Assert.True(scene.Ui.Find<UiToggle>("Hints")!.IsOn); // the line after the failing one did not run
    }

    [Fact]
    public void Tap_touches_the_tile_then_releases_it_on_the_next_frame()
    {
        var (scene, recorder, _) = MakeScene();
        new HeadlessHost(scene).Run("tap 2 1");
        // Press and release fall on separate frames, so the game sees a Began and an Ended. The
        // second stamp is one frame later, rounded to three decimals.
        Assert.Equal(new[] { "Began 2,1 @0", "Ended 2,1 @0.017" }, recorder.Seen);
    }

    [Fact]
    public void A_tap_on_a_hidden_tile_is_a_missing_target()
    {
        var (scene, _, _) = MakeScene();
        // The tile object still exists but is inactive, and tap must treat it as absent.
        scene.Find("1,1")!.SetActive(false);
        var runner = new HeadlessHost(scene).Run("tap 1 1");
        Assert.Equal(ScriptState.Failed, runner.State);
        Assert.Contains("no tile 1,1", runner.Error);
    }

    [Fact]
    public void Wait_advances_the_game_clock_before_the_next_command()
    {
        var (scene, recorder, _) = MakeScene();
        new HeadlessHost(scene).Run("wait 0.5\nkey Escape\nwait 1\ntap 0 0");
        Assert.Equal("key Escape", recorder.Seen[0]);
        // The waits add up to 1.5 seconds. The upper bound leaves room for the frames that the
        // key, the tap and rounding to whole frames take.
        Assert.InRange(scene.Time, 1.5, 1.6);
        var began = recorder.Seen.Single(s => s.StartsWith("Began", StringComparison.Ordinal));
        // Takes the time stamp after the @ of the recorded entry, which shows when the tap arrived
        // rather than when the script ended.
        var at = double.Parse(began.Split('@')[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(at, 1.5, 1.56);
    }

    [Fact]
    public void Quit_ends_the_script_early()
    {
        var (scene, recorder, _) = MakeScene();
        var runner = new HeadlessHost(scene).Run("quit\npress Build_0");
        Assert.True(runner.QuitRequested);
        Assert.Equal(0, recorder.Presses);
    }

    [Fact]
    public void Dump_writes_shown_panels_labels_and_component_state()
    {
        var (scene, _, _) = MakeScene();
        // The folder does not exist yet, so the dump has to create it.
        var path = Path.Combine(Path.GetTempPath(), $"tw-dump-{Guid.NewGuid():N}", "state.json");
        try
        {
            var runner = new HeadlessHost(scene).Run($"press Build_0\ndump {path}");
            Assert.Equal(ScriptState.Finished, runner.State);

            using var json = JsonDocument.Parse(File.ReadAllText(path));
            var root = json.RootElement;
            var panels = root.GetProperty("panels").EnumerateArray().Select(p => p.GetString()).ToList();
            Assert.Contains("BuildMenu", panels);
            Assert.DoesNotContain("GameOverScreen", panels);
            Assert.Equal("120", root.GetProperty("labels").GetProperty("GoldText").GetString());
            Assert.False(root.GetProperty("buttons").GetProperty("Build_1").GetProperty("interactable").GetBoolean());
            // State is keyed by the component's type name, Recorder, and not by the name of its
            // object, GameManager.
            var state = root.GetProperty("state").GetProperty("Recorder");
            Assert.Equal(1, state.GetProperty("presses").GetInt32());
            Assert.Equal("House", state.GetProperty("tiles")[0].GetString());
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, true);
        }
    }

    [Fact]
    public void Screenshot_headless_is_a_note_not_a_failure()
    {
        var (scene, _, _) = MakeScene();
        var runner = new HeadlessHost(scene).Run("screenshot /tmp/never-written.png");
        Assert.Equal(ScriptState.Finished, runner.State);
        Assert.Contains(runner.Notes, n => n.Contains("skipped", StringComparison.Ordinal));
    }

    /// <summary>
    /// Several of these types could also come from a bad argument or a failed file write, so the
    /// runner cannot tell a game fault from a script error by type alone.
    /// </summary>
    public static TheoryData<Exception> GameFaults => new()
    {
        new IOException("disk gone"), new ArgumentException("bad index"), new ArgumentOutOfRangeException("index"),
        new UnauthorizedAccessException("no access"), new NotSupportedException("not here"), new InvalidOperationException("broken state"),
    };

    [Theory]
    [MemberData(nameof(GameFaults))]
    public void A_fault_of_the_game_during_a_command_is_not_taken_for_a_bad_script_line(Exception fault)
    {
        var (scene, _, build) = MakeScene();
        // Added after the counting handler, so the fault is raised inside the press command while
        // the script line is being carried out.
        build.Clicked += () => throw fault;
        var thrown = Assert.ThrowsAny<Exception>(() => new HeadlessHost(scene).Run("press Build_0"));
        // The same object must arrive, neither wrapped nor turned into a Failed state.
        Assert.Same(fault, thrown);
    }

    [Fact]
    public void A_dump_that_cannot_be_written_stops_the_script_with_its_line()
    {
        var (scene, _, _) = MakeScene();
        var blocker = Path.Combine(Path.GetTempPath(), $"tw-dump-blocker-{Guid.NewGuid():N}");
        // A plain file stands where the dump needs a folder, so writing state.json beneath it must
        // fail. This failure belongs to the command itself and is reported with its line, unlike
        // the game faults above.
        File.WriteAllText(blocker, "a file, not a folder");
        try
        {
            var runner = new HeadlessHost(scene).Run($"wait 0.1\ndump {blocker}/state.json");
            Assert.Equal(ScriptState.Failed, runner.State);
            Assert.Contains("line 2", runner.Error);
        }
        finally { File.Delete(blocker); }
    }
}
