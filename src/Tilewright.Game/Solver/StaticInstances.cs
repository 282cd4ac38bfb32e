using Tilewright.Economy;
using Tilewright.Feedback;
using Tilewright.Level;
using Tilewright.Services;

namespace Tilewright.Solver;

/// <summary>
/// The managers' shared instances, saved before a search scene is made and put back after, so that a
/// search run from inside the game leaves the player's own scene reachable as it was.
/// </summary>
internal readonly record struct StaticInstances(GameManager Game, BuildManager Build, GridBuilder Grid, undoScript Undo,
    AvatarManager Avatar, hoverPreview Preview, HoverInfoBox InfoBox, GameServicesManager Services)
{
    public static StaticInstances Save() => new(GameManager.instance, BuildManager.instance, GridBuilder.instance,
        undoScript.instance, AvatarManager.instance, hoverPreview.instance, HoverInfoBox.instance, GameServicesManager.instance);

    public void Restore()
    {
        GameManager.instance = Game;
        BuildManager.instance = Build;
        GridBuilder.instance = Grid;
        undoScript.instance = Undo;
        AvatarManager.instance = Avatar;
        hoverPreview.instance = Preview;
        HoverInfoBox.instance = InfoBox;
        GameServicesManager.instance = Services;
    }
}
