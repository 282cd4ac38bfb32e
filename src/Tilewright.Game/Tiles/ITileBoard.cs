using Tilewright.Platform;

namespace Tilewright.Tiles;

/// <summary>The board a tile stands on: where buildings are parented and the grid lists they must be in.</summary>
public interface ITileBoard
{
    SceneObject? LevelHolder { get; }
    List<SceneObject> currentCubes { get; }
    List<CubeSellection> currentCubesellections { get; }
    void findNeigbors();
}
