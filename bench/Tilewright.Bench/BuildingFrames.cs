using System.Globalization;
using Tilewright.Desktop.Hosting;
using Tilewright.Level;
using Tilewright.Platform.Scripting;
using Tilewright.Platform.Ui;

namespace Tilewright.Bench;

/// <summary>
/// Builds on the board while the frames are timed, through the window's own script taps (the pointer on the
/// tile, the camera's ray, the real preview on the first tap and the build on the second), and takes each build
/// back with the game's undo so the next one finds room. A building frame is one that carries a tap of a build that
/// went through, or one of the second after it that merged the board, drew the shadow map or drew the interface afresh.
/// </summary>
public sealed class BuildingFrames(WindowGame game, Func<Action, double> time)
{
    private const int MenuSize = 16;
    private readonly Random _random = new(7);

    public List<double> Times { get; } = new();
    private readonly List<double> _try = new();
    private readonly List<(double ms, string work)> _tryWork = new();
    /// <summary>Each building frame's time with the work the drawing did in it (board merge, shadow map, interface).</summary>
    public List<(double ms, string work)> Work { get; } = new();
    public int Builds { get; private set; }
    public int Attempts { get; private set; }

    public void Run(int builds)
    {
        while (Builds < builds && Attempts < builds * 6)
        {
            Attempts++;
            if (Candidate() is not var (menu, x, z)) break;
            var grid = game.Scene.FindComponent<GridBuilder>()!;
            int index = x * grid.heigth + z;
            var before = grid.currentCubesellections[index];
            _try.Clear();
            _tryWork.Clear();
            if (!Play($"press Build_{menu}", counted: false)) continue;
            Play($"tap {x} {z}", counted: true);
            Frames(0.3f, countChanges: false);
            Play($"tap {x} {z}", counted: true);
            Frames(1.0f, countChanges: true);
            if (grid.currentCubesellections[index] == before) continue;
            Builds++;
            Times.AddRange(_try);
            Work.AddRange(_tryWork);
            // the undo takes the build back; its frames are neither building nor still ones
            if (game.Scene.Ui.Find(Tilewright.Screens.UndoButtons.PlayName) is not { IsShown: true }) break;
            Play($"press {Tilewright.Screens.UndoButtons.PlayName}", counted: false);
            Frames(1.0f, countChanges: false);
        }
    }

    /// <summary>A building the menu offers now and a free tile, chosen at random (the same each run).</summary>
    private (int menu, int x, int z)? Candidate()
    {
        var grid = game.Scene.FindComponent<GridBuilder>();
        if (grid == null) return null;
        var free = new List<(int, int)>();
        var tiles = grid.currentCubesellections;
        for (int i = 0; i < tiles.Count; i++)
            if (!tiles[i].hasBuilding) free.Add((i / grid.heigth, i % grid.heigth));
        var menu = new List<int>();
        for (int i = 0; i < MenuSize; i++)
            if (game.Scene.Ui.Find<UiButton>("Build_" + i.ToString(CultureInfo.InvariantCulture)) is { IsShown: true, Interactable: true }) menu.Add(i);
        if (free.Count == 0 || menu.Count == 0) return null;
        var (x, z) = free[_random.Next(free.Count)];
        return (menu[_random.Next(menu.Count)], x, z);
    }

    /// <summary>Plays one script line to its end; true when the game took it.</summary>
    private bool Play(string line, bool counted)
    {
        var script = ScriptRunner.FromText(line);
        game.Script = script;
        while (script.State == ScriptState.Running)
        {
            var before = Counters();
            int? exit = null;
            double ms = time(() => exit = game.Frame());
            // a line the game refused (a card not offered now) ends the frame with the script's failure: it is a refusal here
            if (exit != null && script.State != ScriptState.Failed) throw new ArgumentException($"the game ended while building (exit {exit})");
            if (counted) Count(ms, before);
        }
        game.Script = null;
        return script.State == ScriptState.Finished;
    }

    /// <summary>Frames for a while of game time; with <paramref name="countChanges"/> those that merged the board, drew the shadows
    /// or drew the interface afresh count.</summary>
    private void Frames(float seconds, bool countChanges)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds || frames < 2)
        {
            var before = Counters();
            double ms = time(Step);
            frames++;
            // the interface's change may wait for a frame of its own: that frame is building work too
            if (countChanges && (game.Renderer.BoardMerges != before.merges || game.Renderer.ShadowRenders != before.shadows
                                 || game.Ui.CacheUse.fresh != before.interface_)) Count(ms, before);
        }
    }

    private (int merges, int shadows, int interface_, int pieces) Counters() => (game.Renderer.BoardMerges, game.Renderer.ShadowRenders, game.Ui.CacheUse.fresh, game.Ui.Pieces);

    private void Count(double ms, (int merges, int shadows, int interface_, int pieces) before)
    {
        var now = Counters();
        var work = new List<string>();
        if (now.merges != before.merges) work.Add("merge");
        if (now.shadows != before.shadows) work.Add("shadows");
        if (now.interface_ != before.interface_) work.Add(now.pieces != before.pieces ? "interface pieces" : "whole interface");
        _try.Add(ms);
        _tryWork.Add((ms, work.Count == 0 ? "none" : string.Join('+', work)));
    }

    /// <summary>The building frames' mean time by the drawing work done in them.</summary>
    public string Breakdown() => string.Join("; ", Work.GroupBy(w => w.work).OrderBy(g => g.Key, StringComparer.Ordinal)
        .Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Key} {g.Count()} frames, mean {g.Average(w => w.ms):0.00} ms, max {g.Max(w => w.ms):0.00} ms")));

    private void Step()
    {
        if (game.Frame() is { } exit) throw new ArgumentException($"the game ended while building (exit {exit})");
    }
}
