using Raylib_cs;
using Tilewright.Desktop.Rendering;
using Tilewright.Platform;

namespace Tilewright.Desktop.Models;

/// <summary>
/// Builds and uploads each model once, the first time it is asked for, keyed by visual key. Keys of the rainy town ("town-…") use
/// the wet palette; "preview:KEY" shares the body of KEY; an unknown key gets the fallback and one log line.
/// </summary>
public sealed class ModelLibrary
{
    public const string TownPrefix = "town-";
    public const string PreviewPrefix = "preview:";

    private readonly Dictionary<string, ModelParts> _models = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ModelParts> _inMemory = new(StringComparer.Ordinal);
    private readonly ILog _log;

    public Mesh GroundCity { get; }
    public Mesh GroundTown { get; }
    public Mesh ShadowDisc { get; }
    public ModelParts CantBuild { get; }
    public ModelParts Highlight { get; }
    /// <summary>The frame drawn around the tile that holds the first tap.</summary>
    public const string HighlightKey = "highlight";
    public ModelParts Fallback { get; }

    public ModelLibrary(ILog log)
    {
        _log = log;
        GroundCity = Upload(b => ModelKit.Slab(b, Palette.City, Palette.City.Grass));
        GroundTown = Upload(b => ModelKit.Slab(b, Palette.Rain, Palette.Rain.Grass));
        ShadowDisc = Upload(MarkerModels.ShadowDisc);
        CantBuild = new ModelParts { Solid = Upload(MarkerModels.CantBuild), Height = 0.8f };
        Highlight = new ModelParts { Solid = Upload(MarkerModels.Highlight), Height = 0.2f };
        Fallback = new ModelParts { Solid = Upload(b => MarkerModels.Fallback(b, Palette.City)), Height = 1.2f };
        // the rest is built the first time something shows it: a start builds only what its first screen
        // needs, and a game keeps only the meshes (and their copies in the driver) of what it has shown
    }

    /// <summary>Every key the library draws with its own model (for the showcase and tests).</summary>
    public static IEnumerable<string> KnownKeys =>
        TerrainModels.Keys.Concat(TerrainModels.Keys.Select(k => TownPrefix + k)).Concat(BuildingModels.Keys)
            .Concat(BuildingModels.Keys.Take(16).Select(k => PreviewPrefix + k)).Concat(VehicleModels.Keys)
            .Concat(DecorModels.Keys).Append("cant-build").Append(HighlightKey);

    public static bool IsPreview(string key) => key.StartsWith(PreviewPrefix, StringComparison.Ordinal);

    public ModelParts Get(string key)
    {
        if (_models.TryGetValue(key, out var found)) return found;
        // a preview is drawn from its building's own meshes; the renderer tells it apart by its key
        if (IsPreview(key)) return _models[key] = Get(key[PreviewPrefix.Length..]);
        var parts = _inMemory.Remove(key, out var made) ? Uploaded(made) : Make(key);
        if (parts == null)
        {
            if (_reported.Add(key)) _log.Warn($"No model for visual key \"{key}\"; drawing the stand-in crate.");
            parts = Fallback;
        }
        _models[key] = parts;
        return parts;
    }

    /// <summary>
    /// Builds the models of these keys in memory (any thread, no window needed), so that the scene being made on a
    /// worker has its first screen's models built there too; <see cref="Adopt"/> hands them over and
    /// <see cref="Get"/> only uploads them. Unknown and built-in keys are left to <see cref="Get"/>.
    /// </summary>
    public static Dictionary<string, ModelParts> BuildInMemory(IEnumerable<string> keys)
    {
        var made = new Dictionary<string, ModelParts>(StringComparer.Ordinal);
        foreach (var key in keys)
            if (key.Length > 0 && key is not ("cant-build" or HighlightKey) && !made.ContainsKey(key) && Build(key, b => b.InMemory()) is { } parts)
                made[key] = parts;
        return made;
    }

    /// <summary>Takes models built by <see cref="BuildInMemory"/>; they are uploaded when first asked for.</summary>
    public void Adopt(Dictionary<string, ModelParts> made)
    {
        foreach (var (key, parts) in made)
        {
            var model = IsPreview(key) ? key[PreviewPrefix.Length..] : key;
            if (!_models.ContainsKey(model)) _inMemory.TryAdd(model, parts);
        }
    }

    private static ModelParts Uploaded(ModelParts p) => new()
    {
        Solid = MeshBuilder.Uploaded(p.Solid), Water = MeshBuilder.Uploaded(p.Water), Floating = MeshBuilder.Uploaded(p.Floating),
        Rotors = p.Rotors.Select(r => (MeshBuilder.Uploaded(r.mesh)!.Value, r.hub)).ToList(),
        ShadowRadius = p.ShadowRadius, NeedsGround = p.NeedsGround, Centred = p.Centred, Blob = p.Blob, Height = p.Height,
    };

    private ModelParts? Make(string key)
    {
        if (key == "cant-build") return CantBuild;
        if (key == HighlightKey) return Highlight;
        return Build(key, b => b.Upload());
    }

    /// <param name="finish">Turns a filled builder into a mesh: uploaded, or in memory only.</param>
    private static ModelParts? Build(string key, Func<MeshBuilder, Mesh?> finish)
    {
        if (IsPreview(key)) return Build(key[PreviewPrefix.Length..], finish);
        if (VehicleModels.IsCentred(key))
        {
            var body = new MeshBuilder();
            VehicleModels.Build(key, body);
            var (min, max) = body.Bounds;
            var blob = VehicleModels.CastsBlob(key) ? new System.Numerics.Vector2((max.X - min.X) * 0.62f, (max.Z - min.Z) * 0.58f) : default;
            return new ModelParts { Solid = finish(body), Height = 0.6f, Centred = true, Blob = blob };
        }
        if (DecorModels.IsDecor(key))
        {
            var part = new MeshBuilder();
            DecorModels.Build(key, part);
            return new ModelParts { Solid = finish(part), Height = 1f, Centred = true };
        }
        bool town = key.StartsWith(TownPrefix, StringComparison.Ordinal);
        var terrainKey = town ? key[TownPrefix.Length..] : key;
        var palette = town ? Palette.Rain : Palette.City;

        var solid = new MeshBuilder();
        var water = new MeshBuilder();
        var floating = new MeshBuilder();
        if (TerrainModels.Build(terrainKey, palette, solid, water, floating))
            return new ModelParts { Solid = finish(solid), Water = finish(water), Floating = finish(floating), Height = 1f };

        if (town) return null;
        var rotors = new List<(MeshBuilder blades, System.Numerics.Vector3 hub)>();
        var height = BuildingModels.Build(key, Palette.City, solid, rotors);
        if (height == null) return null;
        return new ModelParts
        {
            Solid = finish(solid), NeedsGround = true, Height = height.Value, ShadowRadius = 1.25f,
            Rotors = rotors.Select(r => (finish(r.blades)!.Value, r.hub)).ToList(),
        };
    }

    private static Mesh Upload(Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.Upload() ?? throw new InvalidOperationException("empty built-in model");
    }
}
