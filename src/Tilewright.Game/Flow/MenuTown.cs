using System.Numerics;
using Tilewright.Feedback;
using Tilewright.Platform;

namespace Tilewright.Flow;

/// <summary>The little town the menu camera circles behind the main menu; only drawn, never played.</summary>
public static class MenuTown
{
    // one row per line of the town, x along the line; each code a visual key below
    private static readonly string[] Plan =
    {
        "wwwsgggt",
        "wwsghhgt",
        "wsgrrrrg",
        "sgfrhoph",
        "ggfrhsph",
        "tgfrrrrg",
        "ttgehhgt",
        "tttggtt#",
    };

    private static readonly Dictionary<char, string> Keys = new()
    {
        ['w'] = "water", ['s'] = "shore", ['g'] = "ground", ['t'] = "trees", ['h'] = "house", ['r'] = "road-straight",
        ['f'] = "farm", ['o'] = "office", ['p'] = "park", ['e'] = "energy", ['#'] = "rocks",
    };

    /// <summary>Builds the town at <paramref name="origin"/> and returns what the menu shows and hides: the town and its turning camera.</summary>
    public static IReadOnlyList<SceneObject> Build(Scene scene, Vector3 origin)
    {
        var town = scene.CreateObject("MenuTown");
        for (int x = 0; x < Plan.Length; x++)
        {
            for (int z = 0; z < Plan[x].Length; z++)
            {
                var key = Keys[Plan[x][z]];
                var position = origin + new Vector3(x * 3, 0, z * 3);
                if (key is "house" or "farm" or "office" or "park" or "energy")
                    Piece(scene, town, "ground", position);
                Piece(scene, town, key, position);
            }
        }
        // two figures walk round the block inside the ring road
        var loop = new[] { new Vector3(8, 0, 11), new Vector3(8, 0, 19), new Vector3(16, 0, 19), new Vector3(16, 0, 11) }.Select(p => origin + p).ToList();
        foreach (var start in new[] { 0, 2 }) World.Walkers.Loop(scene, town, loop, start);
        var centre = origin + new Vector3(Plan.Length * 1.5f, 0, Plan[0].Length * 1.5f);
        var cameraObject = scene.CreateObject("MenuCamera");
        cameraObject.AddComponent(new Camera { Position = centre + new Vector3(20, 18, -20), Target = centre, FieldOfView = 42 });
        cameraObject.AddComponent(new TurnCameraScript());
        return new[] { town, cameraObject };
    }

    private static void Piece(Scene scene, SceneObject parent, string visualKey, Vector3 position)
    {
        var piece = scene.CreateObject("menu-" + visualKey, parent);
        piece.VisualKey = visualKey;
        piece.Position = position;
    }
}
