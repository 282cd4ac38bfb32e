/*
 * Exposes the builder's current holder and grid lists through ITileBoard, reading the fields
 * afresh at each access.
 */
using Tilewright.Platform;
using Tilewright.Tiles;

namespace Tilewright.Level;

public sealed partial class GridBuilder : ITileBoard
{
    SceneObject? ITileBoard.LevelHolder => LevelHolder;
    List<SceneObject> ITileBoard.currentCubes => currentCubes;
    List<CubeSellection> ITileBoard.currentCubesellections => currentCubesellections;
}
