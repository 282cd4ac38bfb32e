using Tilewright.Flow;
using Tilewright.Flow.Gallery;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Editor;

/// <summary>Adds the map editor and the gallery's page of the player's own levels to the main scene.</summary>
public static class MapEditorScene
{
    /// <summary>Registers the editor with the director, which cannot know this layer itself.</summary>
    public static void Register(SceneDirector director) => director.AddToMainScene(SceneDirector.EditorPart, Add);

    public static void Add(SceneDirector director, PlaySession session)
    {
        var ui = session.Scene.Ui;
        var data = session.Data;
        var store = new LevelStore(director.Services.UserDir, data, director.Services.Log);
        var sizes = Enumerable.Range(4, Math.Max(1, data.LargestGrid - 3)).Select(n => $"{n} × {n}").ToList();
        (string, string, string) Entry(PaletteEntry e) => (e.ButtonName, EditorPalette.Picture(data, e.Code, e.IsBuilding, "A"), e.Code.ToString());
        var screen = MapEditorScreen.Build(ui, sizes, EditorPalette.Terrain.Select(Entry).ToList(), EditorPalette.Buildings.Select(Entry).ToList());
        var editor = session.Managers.AddComponent(new MapEditor { Data = data, Store = store, Screen = screen, _GameMenu = session.GameMenu });
        ui.Find<UiButton>(MenuScreens.EditorButtonName)!.Clicked += editor.Open;
        // a pad has no keys to type the level's name with: its press on the field opens a keyboard on screen
        session.Scene.Focus.TextFieldOpenedByPad += field => OnScreenKeyboard.Open(ui, field);

        var gallery = session.Scene.FindComponent<levelGalleryManager2>();
        var card = ui.Find("GalleryCard");
        if (gallery == null || card == null) return;
        var page = session.Managers.AddComponent(new MyLevelsPage
        {
            Store = store, Screen = MyLevelsScreen.Build(ui, card), _GameMenu = session.GameMenu, _MapEditor = editor, _levelGalleryManager2 = gallery,
        });
        gallery.OwnLevelsPage = page;
        // a file named on the command line is imported once, by the first main scene
        page.ImportAtStart = director.Options.ImportFile;
        director.Options.ImportFile = null;
        screen.MyLevels.Clicked += () =>
        {
            editor.Close();
            page.OpenPage();
        };
    }
}
