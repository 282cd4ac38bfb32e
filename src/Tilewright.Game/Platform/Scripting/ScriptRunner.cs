using System.Numerics;
using Tilewright.Platform.Ui;

namespace Tilewright.Platform.Scripting;

/// <summary>
/// Plays a parsed script against a host, one frame at a time: the host calls <see cref="Step"/>
/// before each scene tick. Every command takes one frame (a tap also releases on the next one),
/// and "wait" lets frames pass until its seconds of game time are used up.
/// </summary>
public sealed class ScriptRunner
{
    private const float CellSize = 3f;
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private int _next;
    private float _waitLeft;
    private Vector3? _release;

    public ScriptState State { get; private set; } = ScriptState.Running;
    public string? Error { get; private set; }
    /// <summary>What the script did that the player would not see (skipped screenshots, written dumps).</summary>
    public List<string> Notes { get; } = new();
    public bool QuitRequested { get; private set; }
    /// <summary>Relative paths of "dump" and "screenshot" are taken from here (the working folder unless set).</summary>
    public string BaseDirectory { get; init; } = Directory.GetCurrentDirectory();

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands) => _commands = commands;

    public static ScriptRunner FromText(string text) => new(ScriptParser.Parse(text));

    /// <summary>Runs what is due this frame; dt is the game time the coming tick advances.</summary>
    public ScriptState Step(IScriptHost host, float dt)
    {
        if (State != ScriptState.Running) return State;
        bool released = false;
        if (_release is { } point)
        {
            host.Touch(TouchPhase.Ended, point);
            _release = null;
            released = true;
        }
        if (_waitLeft > 0)
        {
            _waitLeft -= dt;
            if (_waitLeft > 1e-5f) return State;
            _waitLeft = 0;
        }
        if (_next >= _commands.Count)
        {
            if (released) return State; // let the release reach the game before finishing
            State = ScriptState.Finished;
            return State;
        }

        // a finger lifted this frame cannot also come down in it: the next tap waits one frame
        if (released && _commands[_next].Name == "tap") return State;

        var command = _commands[_next++];
        try
        {
            Execute(host, command);
        }
        catch (ScriptException e)
        {
            // only a line the game cannot carry out stops the script; a fault of the game itself goes on up
            Fail(e.Message);
        }
        return State;
    }

    private void Fail(string message)
    {
        Error = message;
        State = ScriptState.Failed;
    }

    private void Execute(IScriptHost host, ScriptCommand c)
    {
        var scene = host.Scene;
        switch (c.Name)
        {
            case "press":
                Use(c, () => UiInput.Press(scene.Ui, c.Args[0]));
                break;
            case "toggle":
                Use(c, () => UiInput.Toggle(UiInput.Find<UiToggle>(scene.Ui, c.Args[0])));
                break;
            case "slide":
                Use(c, () => UiInput.Slide(UiInput.Find<UiSlider>(scene.Ui, c.Args[0]), ScriptParser.SlideValue(c)));
                break;
            case "pick":
                Use(c, () => UiInput.Pick(UiInput.Find<UiDropdown>(scene.Ui, c.Args[0]), ScriptParser.PickIndex(c)));
                break;
            case "type":
                Use(c, () => UiInput.Type(scene.Ui, c.Args[0]));
                break;
            case "tap":
                var point = TileCentre(scene, c);
                host.Touch(TouchPhase.Began, point);
                _release = point;
                break;
            case "key":
                scene.Input.KeysPressed.Add(c.Args[0]);
                break;
            case "pad":
                // what the pad reader reports for a button that goes down this frame
                scene.Input.PadPressed.Add(c.Args[0]);
                break;
            case "drop":
                // a file dropped onto the window, as the window reports it: by its full path
                scene.Input.DroppedFiles.Add(PathOf(c));
                break;
            case "paste":
                // the clipboard holds the text, then Ctrl+V is pressed
                scene.Services.Clipboard.Text = c.Args[0];
                scene.Input.KeysPressed.Add("Ctrl+V");
                break;
            case "wait":
                _waitLeft = ScriptParser.WaitSeconds(c);
                break;
            case "screenshot":
                if (host.Screenshot(PathOf(c)) is { } note) Notes.Add($"line {c.Line}: {note}");
                break;
            case "dump":
                var path = PathOf(c);
                var json = SceneDump.ToJson(scene);
                try { AtomicFile.WriteAllText(path, json); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    throw new ScriptException(c.Line, c.Text, e.Message);
                }
                Notes.Add($"line {c.Line}: dump written to {path}");
                break;
            case "quit":
                QuitRequested = true;
                State = ScriptState.Finished;
                break;
            default:
                throw new ScriptException(c.Line, c.Text, $"unknown command \"{c.Name}\"");
        }
    }

    /// <summary>The file a line names, refused as a bad line when it is no path the system takes.</summary>
    private string PathOf(ScriptCommand c)
    {
        try { return Path.GetFullPath(Path.Combine(BaseDirectory, c.Args[0])); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new ScriptException(c.Line, c.Text, e.Message);
        }
    }

    /// <summary>Uses a widget through the UI model, which refuses one that is missing, hidden or not usable.</summary>
    private static void Use(ScriptCommand c, Action use)
    {
        try
        {
            use();
        }
        catch (UiRefusedException e)
        {
            throw new ScriptException(c.Line, c.Text, e.Message);
        }
    }

    /// <summary>The centre of tile (x, z) on top of its collider; the tile object "x,z" must be shown.</summary>
    private static Vector3 TileCentre(Scene scene, ScriptCommand c)
    {
        int x = ScriptParser.TapX(c), z = ScriptParser.TapZ(c);
        var tile = scene.Objects.FirstOrDefault(o => o.Name == $"{x},{z}" && o.IsShown);
        if (tile == null) throw new ScriptException(c.Line, c.Text, $"no tile {x},{z} is shown");
        float top = tile.Collider?.Max.Y ?? 1f;
        return new Vector3(x * CellSize + CellSize / 2, top, z * CellSize + CellSize / 2);
    }
}
