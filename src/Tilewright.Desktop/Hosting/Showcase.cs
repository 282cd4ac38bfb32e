/*
 * Builds a scene that needs no level: a near-square board holding one tile for each model key, a
 * camera scaled to that board, and a sample interface. Build sets up the camera and interface at
 * once, while the tiles come later from the Layer component, whose routine starts with the scene
 * and adds them one at a time. The interface shows fixed sample values; only the pause button has
 * a handler.
 */
using System.Collections;
using System.Numerics;
using Tilewright.Desktop.Models;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// A board with every model of the game, laid out tile by tile, with a small UI using every icon:
/// for reviewing the art (--showcase) and for the window smoke tests.
/// </summary>
public static class Showcase
{
    public static Scene Build(GameServices services)
    {
        var scene = new Scene("showcase", services);
        var keys = TerrainModels.Keys.Concat(BuildingModels.Keys).Concat(new[] { "preview:house", "preview:hotel", "cant-build" }).ToList();
        // Rounding the root up makes a square that holds every key: 30 keys give 5.48, so 6
        // columns with 36 places.
        int columns = (int)MathF.Ceiling(MathF.Sqrt(keys.Count));
        var holder = scene.CreateObject("LevelHolder");
        var camera = scene.CreateObject("Main Camera").AddComponent(new Camera());
        float size = columns * ModelKit.Cell;
        camera.Target = new Vector3(size / 2, 0, size / 2 - 1);
        // The offset grows with the board, so the camera looks down from the same angle however
        // many models there are.
        camera.Position = camera.Target + new Vector3(-size * 0.62f, size * 0.95f, -size * 0.62f);
        camera.FieldOfView = 40;
        scene.CreateObject("Builder").AddComponent(new Layer(keys, columns, holder));
        AddUi(scene.Ui);
        return scene;
    }

    /// <summary>Places one tile every few hundredths of a second, as a level builds.</summary>
    private sealed class Layer(List<string> keys, int columns, SceneObject holder) : Component
    {
        public override void Start() => StartRoutine(Place());

        private IEnumerator Place()
        {
            for (int i = 0; i < keys.Count; i++)
            {
                // z runs fastest: with 6 columns, key 8 lands on x 1, z 2.
                int x = i / columns, z = i % columns;
                var key = keys[i];
                // These keys are laid over a ground tile in the same cell, so such a cell holds
                // two objects.
                bool overlay = key.StartsWith("preview:", StringComparison.Ordinal) || key == "cant-build";
                if (overlay) Tile(x, z, "ground");
                var o = Tile(x, z, key);
                // Both objects were named by their cell, such as "4,1"; the new name,
                // "preview:house 4,1", tells the upper one apart.
                if (overlay) o.Name = $"{key} {x},{z}";
                Scene.Services.Audio.Player("tiles").PlayOneShot("tile-pop", 0.4f);
                // Hands control back after each tile, so the board fills over several frames; 30
                // tiles take at least 0.6 seconds.
                yield return Wait.ForSeconds(0.02f);
            }
        }

        private SceneObject Tile(int x, int z, string key)
        {
            var o = Scene.CreateObject($"{x},{z}", holder);
            o.VisualKey = key;
            o.Position = new Vector3(x * ModelKit.Cell, 0, z * ModelKit.Cell);
            // The box is worked out from Position, so that has to be set first. It covers one cell
            // and is one unit high.
            o.Collider = new Box(o.Position, o.Position + new Vector3(ModelKit.Cell, 1, ModelKit.Cell));
            return o;
        }
    }

    private static void AddUi(UiRoot ui)
    {
        var bar = ui.Add(new UiPanel { Name = "ResourceBar", Style = "bar", Anchor = Anchor.Top, Y = 12, Width = 760, Height = 56 });
        // Icons and values are paired by index, so both arrays need the same length.
        string[] icons = { "gold", "food", "energy", "population", "houses", "happy" };
        string[] values = { "1 250", "36", "12", "18/24", "4", "+3" };
        for (int i = 0; i < icons.Length; i++)
        {
            // Each pair is 124 wide: the sixth icon starts at 638 and its label ends at 750, just
            // inside the 760 bar. A seventh pair would not fit.
            bar.Add(new UiImage { Picture = "icon:" + icons[i], X = 18 + i * 124, Y = 10, Width = 36, Height = 36 });
            bar.Add(new UiLabel { Name = icons[i] + "Text", Text = values[i], X = 60 + i * 124, Y = 8, Width = 70, Height = 40, FontSize = 22, Bold = true, Colour = new Rgba(44, 48, 62) });
        }
        var title = ui.Add(new UiPanel { Name = "TitleCard", Style = "card", Anchor = Anchor.TopLeft, X = 16, Y = 84, Width = 300, Height = 150 });
        title.Add(new UiLabel { Text = "Tilewright", X = 18, Y = 12, Width = 264, Height = 40, FontSize = 30, Bold = true, Colour = new Rgba(44, 48, 62) });
        // The accented letters and inverted marks show whether the font has those glyphs.
        title.Add(new UiLabel { Text = "Árvíztűrő tükörfúrógép · Straße · ¿Año? ¡Sí!", X = 18, Y = 56, Width = 264, Height = 50, FontSize = 17, Colour = new Rgba(90, 96, 110) });
        var icons2 = title.Add(new UiGridLayout { X = 16, Y = 110, Width = 270, Height = 30, Columns = 12, CellWidth = 20, CellHeight = 20, Spacing = 2 });
        foreach (var name in new[] { "power", "hunger", "connection", "gold-loss", "power-loss", "food-loss", "warning", "arrow", "undo", "pause", "star", "lock" })
            icons2.Add(new UiImage { Picture = "icon:" + name, Width = 20, Height = 20 });
        var icons3 = title.Add(new UiGridLayout { X = 260, Y = 12, Width = 30, Height = 100, Columns = 1, CellWidth = 20, CellHeight = 20, Spacing = 4 });
        foreach (var name in new[] { "check", "pollution", "wood", "farm", "no-forest" })
            icons3.Add(new UiImage { Picture = "icon:" + name, Width = 20, Height = 20 });

        var menu = ui.Add(new UiPanel { Name = "BuildMenu", Style = "bar", Anchor = Anchor.Bottom, Y = -12, Width = 1000, Height = 112 });
        // Ten cells of 88 with nine gaps of 9 take 961 of the 976 width, so the buttons fill a
        // single row.
        var grid = menu.Add(new UiGridLayout { X = 12, Y = 10, Width = 976, Height = 92, Columns = 10, CellWidth = 88, CellHeight = 92, Spacing = 9 });
        string[] buildings = { "house", "farm", "shop", "energy", "office", "industrie", "park", "apartment", "hotel", "windpark" };
        string[] names = { "House", "Farm", "Shop", "Energy", "Office", "Factory", "Park", "Flats", "Hotel", "Wind" };
        // Button 8, the hotel, is switched off so that the disabled look is on show as well.
        // Captions and models are paired by index.
        for (int i = 0; i < buildings.Length; i++)
            grid.Add(new UiButton { Name = $"Build_{i}", Text = names[i], Picture = "model:" + buildings[i], Interactable = i != 8, Colour = new Rgba(255, 255, 255) });
        var pause = ui.Add(new UiButton { Name = "PauseButton", Anchor = Anchor.TopRight, X = -16, Y = 12, Width = 56, Height = 56, Picture = "icon:pause", Style = "pill" });
        // Shows or hides the title card and does not pause anything. The card is looked up by name
        // at each click, so renaming the panel would break the handler.
        pause.Clicked += () => ui.Find("TitleCard")!.Shown = !ui.Find("TitleCard")!.Shown;
    }
}
