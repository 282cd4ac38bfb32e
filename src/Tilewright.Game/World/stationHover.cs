using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>Where a station's hover label sits and how it is turned; read by the presentation.</summary>
public sealed class stationHover : Component
{
    public SceneObject? placement;
    public int turnDegree;
}
