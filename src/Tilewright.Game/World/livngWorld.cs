using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>
/// The living-world part of a road or rail tile: its traffic pieces in two variants (A and B, each with
/// its entry points) and the turn direction of the vehicles those entry points send.
/// </summary>
public sealed partial class livngWorld : Component
{
    public List<SceneObject> objectsA = new();
    public List<SceneObject> objectsB = new();
    public string activeTurnSide = "A";
    public bool turnLevelSaved;
    public bool sameTurnBool;

    /// <summary>A side was chosen by the road map (or a station taking a track's side); until then both
    /// variants stand, so a level without a road map has traffic at every open road end.</summary>
    public bool SideChosen { get; private set; }

    public void turnOnA(bool turnLeft) => Show("A", turnLeft, objectsA, objectsB);
    public void turnOnB(bool turnLeft) => Show("B", turnLeft, objectsB, objectsA);

    private void Show(string side, bool turnLeft, List<SceneObject> shown, List<SceneObject> hidden)
    {
        turnLevelSaved = turnLeft;
        activeTurnSide = side;
        SideChosen = true;
        foreach (var o in shown)
        {
            o.SetActive(true);
            if (o.GetComponent<startPointObjects>() is { } entry) entry.turnLeft = turnLeft;
        }
        foreach (var o in hidden) o.SetActive(false);
    }

    /// <summary>A vehicle left the tile: on a tile that says so, it turns the other way from now on.</summary>
    public void VehicleLeft(movescript vehicle)
    {
        if (sameTurnBool) vehicle.turnLeft = !vehicle.turnLeft;
    }

    /// <summary>Shows again the side that was chosen before the pieces were laid.</summary>
    internal void ApplyChosenSide()
    {
        if (!SideChosen) return;
        if (activeTurnSide == "B") turnOnB(turnLevelSaved);
        else turnOnA(turnLevelSaved);
    }

    public override Component CloneFor(SceneObject target)
    {
        var copy = (livngWorld)base.CloneFor(target);
        copy.objectsA = new List<SceneObject>();
        copy.objectsB = new List<SceneObject>();
        return copy;
    }
}
