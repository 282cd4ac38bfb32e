using Tilewright.Desktop.Models;
using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Tiles;

namespace Tilewright.Desktop.Tests;

/// <summary>
/// Every visual key the data and the game hand the window has a model of its own in the library, so
/// nothing is drawn as the stand-in crate. The models are built on the CPU: no window needed.
/// </summary>
public class VisualKeyContractTests
{
    private static readonly string DataFolder = Path.Combine(AppContext.BaseDirectory, "data");

    // drawn by an effect of the renderer, not by a model
    private static readonly string[] Effects = { "rain" };

    /// <summary>Whether the library draws the key with a model of its own (the routing of its model maker).</summary>
    private static bool HasModel(string key)
    {
        if (key is "cant-build" or ModelLibrary.HighlightKey) return true;
        if (ModelLibrary.IsPreview(key)) return HasModel(key[ModelLibrary.PreviewPrefix.Length..]);
        var b = new Rendering.MeshBuilder();
        if (key.StartsWith(ModelLibrary.TownPrefix, StringComparison.Ordinal))
            return TerrainModels.Build(key[ModelLibrary.TownPrefix.Length..], Rendering.Palette.Rain, b, new(), new());
        return TerrainModels.Build(key, Rendering.Palette.City, b, new(), new())
               || BuildingModels.Build(key, Rendering.Palette.City, new Rendering.MeshBuilder(), new()) != null
               || VehicleModels.Build(key, new Rendering.MeshBuilder());
    }

    private static SceneDirector MainScene()
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(PreferenceKeys.Language, "EN");
        var services = new GameServices
        {
            Preferences = preferences, Resources = new FileTextResources(DataFolder), Random = new SeededRandom(3), Log = new MemoryLog(),
        };
        var director = new SceneDirector(services);
        director.Boot(SceneDirector.MainScene);
        for (int i = 0; i < 10; i++) director.Tick(1f / 30f);
        return director;
    }

    public static TheoryData<string> TemplateKeys()
    {
        var data = TemplateFactory.Load(new FileTextResources(DataFolder));
        return new(data.Templates.Values.Select(t => t.VisualKey).Where(k => k.Length > 0).Distinct().Order());
    }

    [Theory]
    [MemberData(nameof(TemplateKeys))]
    public void Every_template_key_has_a_model(string key) => Assert.True(HasModel(key), $"no model for \"{key}\"");

    [Fact]
    public void Every_key_the_scenes_level_icons_and_pictures_set_has_a_model()
    {
        var director = MainScene();
        var keys = new HashSet<string> { CubeSellection.HighlightVisualKey, director.Data.CantBuild.VisualKey };
        keys.UnionWith(director.Current.Objects.Select(o => o.VisualKey).Where(k => k.Length > 0));
        foreach (var name in LevelLibrary.NamesIn(DataFolder))
            keys.Add(director.Levels.Get(name).levelIcon);
        keys.UnionWith(director.Current.Ui.Descendants().Select(e => e switch { UiImage i => i.Picture, UiButton b => b.Picture, _ => "" }));

        var models = keys.Where(k => k.StartsWith("model:", StringComparison.Ordinal)).Select(k => k["model:".Length..])
            .Concat(keys.Where(k => k.Length > 0 && !k.Contains(':', StringComparison.Ordinal) && !k.StartsWith("icon", StringComparison.Ordinal)))
            .Except(Effects).Distinct().ToList();

        Assert.Contains("harbour-crane", models); // the level icons were read
        Assert.Contains("road-straight", models); // so was the menu town
        Assert.Equal("", string.Join(", ", models.Where(k => !HasModel(k))));
    }
}
