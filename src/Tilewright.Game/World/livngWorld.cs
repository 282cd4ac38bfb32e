using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>The living-world part of a road or rail tile: two variants and the turn direction of its spawners.</summary>
public sealed partial class livngWorld : Component
{
    public string activeTurnSide = "A";
    public bool turnLevelSaved;
    public bool sameTurnBool;

    public void turnOnA(bool turnLeft)
    {
        turnLevelSaved = turnLeft;
        activeTurnSide = "A";
    }

    public void turnOnB(bool turnLeft)
    {
        turnLevelSaved = turnLeft;
        activeTurnSide = "B";
    }
}
