using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Models;
using Tilewright.Platform;

namespace Tilewright.Desktop.Rendering;

/// <summary>
/// Draws the scene's shown objects by visual key: solids, soft shadows, moving water, ghost previews,
/// markers and rain. Only reads the scene. A model is built in its cell [0,3]² from the object's pivot
/// and turned about that pivot by the object's yaw.
/// </summary>
public sealed class SceneRenderer
{
    private readonly ModelLibrary _models;
    private readonly LitShader _shader;
    private readonly List<(SceneObject obj, ModelParts parts, Matrix4x4 m)> _frame = new();
    private readonly ShadowMap? _shadows;
    private readonly DepthShader? _depth;
    private long _castersDrawn, _boardMerged;
    private bool _shadowsWaited;
    private Scene? _shadowScene;
    private int _shadowLight;
    private readonly MeshMerger _board = new();
    private readonly DynamicMesh _moving = new(), _blobs = new();
    private readonly Sky _sky = new();

    /// <summary>How high the board's water waves.</summary>
    public const float WaterWave = 0.035f;

    public SceneRenderer(ModelLibrary models, LitShader shader, ShadowMap? shadows)
    {
        _models = models;
        _shader = shader;
        _shadows = shadows is { Ready: true } ? shadows : null;
        if (_shadows != null) _depth = new DepthShader();
    }

    /// <summary>How often the shadow map was drawn (it is kept while the board and the sun stay).</summary>
    public int ShadowRenders { get; private set; }
    /// <summary>How often the still board was merged into one mesh (again only when it changed).</summary>
    public int BoardMerges { get; private set; }
    /// <summary>Whether the last <see cref="Prepare"/> merged the board or drew the shadow map (a heavy frame).</summary>
    public bool PreparedWork { get; private set; }
    /// <summary>The moving things of the last frame and the draw calls they took (one for them all, one for their blobs).</summary>
    public (int things, int calls) LastMoving { get; private set; }

    /// <summary>
    /// The sun stands still in the world, so the shadow map is kept while the camera moves (the menu's orbit,
    /// the pad's turn, the close-up's ride). It shines from the side of the boards' own view (the levels'
    /// camera placements, which look along −x and +z), turned well away from that view, so shadows fall beside the
    /// buildings where the player sees them instead of hiding behind them.
    /// </summary>
    public static Vector3 Sun(bool rainy)
    {
        var f = Vector3.Normalize(new Vector3(-1, 0, 1));
        float turn = 70f * MathF.PI / 180f;
        var side = new Vector3(f.X * MathF.Cos(turn) - f.Z * MathF.Sin(turn), 0, f.X * MathF.Sin(turn) + f.Z * MathF.Cos(turn));
        return Vector3.Normalize(side * (rainy ? 0.75f : 0.65f) + new Vector3(0, -1, 0));
    }

    /// <summary>The sun's colour and the sky and ground ambient: grey and cool in the town, warm in the city.</summary>
    public static void Light(LitShader shader, Vector3 sun, bool town)
    {
        if (town) shader.SetLight(sun, new(0.62f, 0.64f, 0.70f), new(0.52f, 0.56f, 0.62f), new(0.30f, 0.31f, 0.30f));
        else shader.SetLight(sun, new(0.78f, 0.72f, 0.60f), new(0.50f, 0.55f, 0.62f), new(0.32f, 0.28f, 0.24f));
    }

    /// <summary>Whether the scene is lit as the town (rain or town tiles on the board).</summary>
    public static bool LitAsTown(Scene scene) => IsRaining(scene) || IsTown(scene);

    public static bool IsRaining(Scene scene) =>
        scene.Objects.Any(o => o.IsShown && (o.Name == "Rain" || o.VisualKey == "rain"));

    public static bool IsTown(Scene scene) =>
        scene.Objects.Any(o => o.IsShown && o.VisualKey.StartsWith(ModelLibrary.TownPrefix, StringComparison.Ordinal));

    /// <summary>
    /// The turn map turns a tile about the corner of its cell opposite the pivot and shifts it back
    /// by whole cells (+90°: z − 3, −90°: x − 3, ±180°: both), so the model turns about (+3, +3)
    /// from the pivot; unturned objects simply stand at their pivot.
    /// </summary>
    public static Matrix4x4 TransformOf(SceneObject o)
    {
        var corner = new Vector3(ModelKit.Cell, 0, ModelKit.Cell);
        return Matrix4x4.CreateTranslation(-corner) * Matrix4x4.CreateScale(o.Scale) * Matrix4x4.CreateRotationY(o.Yaw * MathF.PI / 180f)
               * Matrix4x4.CreateTranslation(o.Position + corner);
    }

    /// <summary>The player asked for less motion: no falling rain over the whole view.</summary>
    public bool ReduceMotion { get; set; }

    /// <summary>What <see cref="Prepare"/> made for this frame's <see cref="Draw"/>.</summary>
    private (bool rain, bool town, Mesh ground)? _prepared;

    /// <summary>
    /// Gathers the frame's objects, merges the still board when it changed and draws the shadow map when the board
    /// did: call before the window's frame begins, since drawing into a texture in the middle of the window's pass
    /// cuts it in two (a software renderer stores and loads the whole window's colour and depth between the
    /// halves). <see cref="Draw"/> does it itself when it was not called.
    /// </summary>
    public void Prepare(Scene scene, Camera3D camera, float time)
    {
        bool rain = IsRaining(scene), town = rain || IsTown(scene);
        var sun = Sun(town);

        _frame.Clear();
        foreach (var o in scene.Objects)
        {
            if (!o.IsShown || o.VisualKey.Length == 0 || o.VisualKey == "rain") continue;
            var parts = _models.Get(o.VisualKey);
            var m = parts.Centred ? VehicleModels.TransformOf(o.Position, o.Yaw, o.Scale) : TransformOf(o);
            if (o.VisualKey == "cant-build")
            {
                float pulse = 1f + 0.06f * MathF.Sin(time * 8f);
                m = Matrix4x4.CreateTranslation(-1.5f, 0, -1.5f) * Matrix4x4.CreateScale(pulse, 1, pulse)
                    * Matrix4x4.CreateTranslation(1.5f, 0.15f * MathF.Abs(MathF.Sin(time * 4f)), 1.5f) * m;
            }
            _frame.Add((o, parts, m));
        }

        var ground = town ? _models.GroundTown : _models.GroundCity;
        long board = BoardKey(town);
        bool merged = false;
        if (board != _boardMerged)
        {
            MergeBoard(ground);
            _boardMerged = board;
            merged = true;
        }
        if (_shadows != null && _depth != null && _frame.Count > 0)
        {
            var (centre, extent) = Extent(camera.Target);
            var light = new HashCode();
            light.Add(sun); light.Add(centre); light.Add(extent);
            int lightKey = light.ToHashCode();
            long casters = board ^ lightKey;
            // a build merges the board and draws the shadows anew: on the same scene under the same light the
            // shadows wait for the next frame (one frame of the old ones), so no one frame does both; never twice
            // running, and never for a first map
            bool wait = merged && _castersDrawn != 0 && !_shadowsWaited && ReferenceEquals(scene, _shadowScene) && lightKey == _shadowLight;
            _shadowScene = scene;
            _shadowLight = lightKey;
            _shadowsWaited = casters != _castersDrawn && wait;
            if (casters != _castersDrawn && !wait)
            {
                _shader.SetShadow(null);
                _shadows.Render(centre, extent, sun, () => DrawCasters(ground));
                _castersDrawn = casters;
                ShadowRenders++;
                merged = true;
            }
        }
        PreparedWork = merged;
        _prepared = (rain, town, ground);
    }

    public void Draw(Scene scene, Camera3D camera, float time)
    {
        if (_prepared == null) Prepare(scene, camera, time);
        var (rain, town, ground) = _prepared!.Value;
        _prepared = null;
        Light(_shader, Sun(town), town);
        _shader.SetFrame(time, camera.Position);
        _shader.SetWave(0);
        _shader.SetGhost(0);

        View3D.Begin(camera, Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetScreenHeight()));
        if (_shadows != null) _shader.SetShadow(_shadows);
        DrawSolids(ground, time);
        _sky.Draw(town);

        _blobs.Clear();
        foreach (var (o, parts, m) in _frame)
        {
            if (parts.Blob != default)
            {
                var blob = Matrix4x4.CreateScale(parts.Blob.X, 1, parts.Blob.Y) * Matrix4x4.CreateTranslation(0, VehicleModels.Road + 0.004f, 0) * m;
                _blobs.Add(_models.ShadowDisc, blob);
                continue;
            }
            if (_shadows != null || parts.ShadowRadius <= 0 || ModelLibrary.IsPreview(o.VisualKey)) continue;
            var shadow = Matrix4x4.CreateScale(parts.ShadowRadius, 1, parts.ShadowRadius * 0.9f)
                         * Matrix4x4.CreateTranslation(1.5f + 0.25f, ModelKit.Top + 0.015f, 1.5f - 0.2f) * m;
            _blobs.Add(_models.ShadowDisc, shadow);
        }
        Rlgl.DisableDepthMask();
        _blobs.Draw(_shader);
        Rlgl.EnableDepthMask();
        LastMoving = (_moving.Parts, (_moving.Parts > 0 ? 1 : 0) + (_blobs.Parts > 0 ? 1 : 0));

        _shader.SetWave(WaterWave);
        foreach (var (_, parts, m) in _frame)
            if (parts.Water is { } water) _shader.Draw(water, m);
        _shader.SetWave(0);

        _shader.SetGhost(0.55f);
        Rlgl.DisableDepthMask();
        foreach (var (o, parts, m) in _frame)
            if (ModelLibrary.IsPreview(o.VisualKey) && parts.Solid is { } body)
            {
                var lifted = Matrix4x4.CreateTranslation(0, 0.04f + 0.03f * MathF.Sin(time * 3f), 0) * m;
                _shader.Draw(body, lifted);
                DrawRotors(parts, lifted, time);
            }
        Rlgl.EnableDepthMask();
        _shader.SetGhost(0);

        if (_shadows != null) _shader.SetShadow(null);
        if (rain && !ReduceMotion) RainEffect.Draw(Extent(camera.Target).centre, 14f, time);
        Raylib.EndMode3D();
    }

    private void DrawRotors(ModelParts parts, Matrix4x4 m, float time)
    {
        foreach (var (mesh, hub) in parts.Rotors)
            _shader.Draw(mesh, Matrix4x4.CreateRotationZ(time * 1.8f + hub.X * 2.1f) * Matrix4x4.CreateTranslation(hub) * m);
    }

    private void DrawSolids(Mesh ground, float time)
    {
        if (_board.Merged is { } still) _shader.Draw(still, Matrix4x4.Identity);
        _moving.Clear();
        foreach (var (o, parts, m) in _frame)
        {
            if (ModelLibrary.IsPreview(o.VisualKey)) continue;
            if (parts.Centred)
            {
                // every moving thing goes into one mesh drawn once below
                if (parts.Solid is { } body) _moving.Add(body, m);
                continue;
            }
            bool merged = Casts(o, parts);
            if (parts.NeedsGround && !merged) _shader.Draw(ground, m);
            if (parts.Solid is { } solid && !merged) _shader.Draw(solid, m);
            DrawRotors(parts, m, time);
            if (parts.Floating is { } boat)
                _shader.Draw(boat, Matrix4x4.CreateRotationZ(0.04f * MathF.Sin(time * 1.3f)) * Matrix4x4.CreateTranslation(0, 0.04f * MathF.Sin(time * 2f), 0) * m);
        }
        _moving.Draw(_shader);
    }

    /// <summary>Things that cast into the shadow map: not previews, markers, or moving things (they sit on blobs).</summary>
    private static bool Casts(SceneObject o, ModelParts parts) =>
        !parts.Centred && !ModelLibrary.IsPreview(o.VisualKey) && o.VisualKey is not ("cant-build" or ModelLibrary.HighlightKey);

    /// <summary>The still board (one merged mesh), rotors and boats in their rest pose, in the depth-only shader.</summary>
    private void DrawCasters(Mesh ground)
    {
        if (_board.Merged is { } still) _depth!.Draw(still, Matrix4x4.Identity);
        foreach (var (o, parts, m) in _frame)
        {
            if (!Casts(o, parts)) continue;
            foreach (var (mesh, hub) in parts.Rotors) _depth!.Draw(mesh, Matrix4x4.CreateTranslation(hub) * m);
            if (parts.Floating is { } boat) _depth!.Draw(boat, m);
        }
    }

    /// <summary>The grounds and bodies of every still thing, baked into one mesh.</summary>
    private void MergeBoard(Mesh ground)
    {
        _board.Clear();
        foreach (var (o, parts, m) in _frame)
        {
            if (!Casts(o, parts)) continue;
            if (parts.NeedsGround) _board.Add(ground, m);
            if (parts.Solid is { } solid) _board.Add(solid, m);
        }
        _board.Build();
        BoardMerges++;
    }

    /// <summary>What the merged board and the shadow map hold: every still thing with its place.</summary>
    private long BoardKey(bool town)
    {
        var a = new HashCode();
        var b = new HashCode();
        a.Add(town);
        foreach (var (o, parts, m) in _frame)
        {
            if (!Casts(o, parts)) continue;
            a.Add(o.VisualKey); a.Add(m.M41); a.Add(m.M42); a.Add(m.M43);
            b.Add(m.M11); b.Add(m.M13); b.Add(m.M22); b.Add(m.M31); b.Add(m.M33);
        }
        return ((long)a.ToHashCode() << 32) ^ (uint)b.ToHashCode() ^ 1;
    }

    /// <summary>The middle of the board being looked at and how far it reaches: only tiles (objects with a
    /// collider) near the camera's target count, so far-away scenery cannot stretch the shadow map thin.</summary>
    private (Vector3 centre, float extent) Extent(Vector3 target)
    {
        const float Reach = 45f;
        bool Near(Vector3 p) => MathF.Abs(p.X - target.X) < Reach && MathF.Abs(p.Z - target.Z) < Reach;
        var frame = _frame.Where(f => Near(Vector3.Transform(new Vector3(1.5f, 0, 1.5f), f.m))).ToList();
        if (frame.Count == 0) return (target, 10f);
        bool tilesOnly = frame.Any(f => f.obj.Collider != null);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (o, _, m) in frame)
        {
            if (tilesOnly && o.Collider == null) continue;
            var p = Vector3.Transform(new Vector3(1.5f, 0, 1.5f), m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var centre = (min + max) / 2;
        return (centre, Math.Clamp(MathF.Max(max.X - min.X, max.Z - min.Z) / 2 + 4.5f, 6f, 60f));
    }

    /// <summary>The sun's depth map the lit pass samples, or null where shadows are off.</summary>
    public ShadowMap? Shadows => _shadows;

    /// <summary>
    /// Every mesh the last frame lit, with its transform and wave (water waves, the rest does not), one entry a
    /// model part, water last (the bench redraws them bare).
    /// </summary>
    public List<(Mesh mesh, Matrix4x4 transform, float wave)> LastMeshes(Scene scene)
    {
        var ground = LitAsTown(scene) ? _models.GroundTown : _models.GroundCity;
        var list = new List<(Mesh, Matrix4x4, float)>();
        foreach (var (o, parts, m) in _frame)
        {
            if (parts.NeedsGround && !ModelLibrary.IsPreview(o.VisualKey)) list.Add((ground, m, 0));
            if (parts.Solid is { } solid) list.Add((solid, m, 0));
            if (parts.Floating is { } boat) list.Add((boat, m, 0));
            foreach (var (mesh, hub) in parts.Rotors) list.Add((mesh, Matrix4x4.CreateTranslation(hub) * m, 0));
        }
        foreach (var (_, parts, m) in _frame)
            if (parts.Water is { } water) list.Add((water, m, WaterWave));
        return list;
    }

    /// <summary>
    /// Draws a slab once with each state the board's frame uses (the sun's depth pass, lit with and without
    /// the shadow map, depth writes off, the sky) into the back buffer, which the first frame clears: a
    /// software renderer compiles its code for a state at the first draw that uses it, and that can happen
    /// while the scene is still being built instead of inside the first frame.
    /// </summary>
    public void WarmUp()
    {
        var slab = _models.GroundCity;
        var camera = new Camera3D(new Vector3(-6, 8, -6), new Vector3(1.5f, 0, 1.5f), Vector3.UnitY, 40, CameraProjection.Perspective);
        var sun = Sun(rainy: false);
        Light(_shader, sun, town: false);
        _shader.SetFrame(0, camera.Position);
        if (_shadows != null && _depth != null)
        {
            _shader.SetShadow(null);
            _shadows.Render(new Vector3(1.5f, 0, 1.5f), 6f, sun, () => _depth.Draw(slab, Matrix4x4.Identity));
            // the next real board must draw its own map
            _castersDrawn = 0;
        }
        View3D.Begin(camera, Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetScreenHeight()));
        if (_shadows != null) _shader.SetShadow(_shadows);
        _shader.Draw(slab, Matrix4x4.Identity);
        _sky.Draw(rainy: false);
        Rlgl.DisableDepthMask();
        _shader.Draw(slab, Matrix4x4.Identity);
        Rlgl.EnableDepthMask();
        _shader.SetShadow(null);
        _shader.Draw(slab, Matrix4x4.Identity);
        Raylib.EndMode3D();
    }

    /// <summary>Draws one model alone (for UI pictures rendered from models).</summary>
    public void DrawAlone(string key, Matrix4x4 m, float time)
    {
        var parts = _models.Get(key);
        _shader.SetLight(new(-0.5f, -1f, 0.4f), new(0.78f, 0.72f, 0.60f), new(0.55f, 0.58f, 0.64f), new(0.34f, 0.30f, 0.26f));
        _shader.SetFrame(time, new Vector3(-5, 6, -5));
        _shader.SetShadow(null);
        if (parts.NeedsGround && !ModelLibrary.IsPreview(key)) _shader.Draw(_models.GroundCity, m);
        if (parts.Solid is { } solid) _shader.Draw(solid, m);
        DrawRotors(parts, m, 0.3f);
        if (parts.Floating is { } f) _shader.Draw(f, m);
        if (parts.Water is { } w)
        {
            _shader.SetWave(0.02f);
            _shader.Draw(w, m);
            _shader.SetWave(0);
        }
    }
}
