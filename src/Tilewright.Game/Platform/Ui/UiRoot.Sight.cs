using System.Numerics;

namespace Tilewright.Platform.Ui;

// A place on the board the player has just been pointed to stays in sight of the boxes that follow the pointer.
public sealed partial class UiRoot
{
    private readonly List<Vector3[]> _inSight = new();

    /// <summary>Keeps a place on the board (the corners of its outline) in sight until <see cref="LoseSight"/>.</summary>
    public void KeepInSight(Vector3[] corners) => _inSight.Add(corners);

    public void LoseSight(Vector3[] corners) => _inSight.Remove(corners);

    /// <summary>Whether the rectangle lies over a place kept in sight, as the camera shows it now (without a
    /// projection no place is known on screen, and nothing is over one).</summary>
    public bool HidesSight(UiRect r)
    {
        if (WorldToScreen == null) return false;
        foreach (var corners in _inSight)
        {
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var c in corners)
            {
                if (WorldToScreen(c) is not { } p) continue;
                minX = Math.Min(minX, p.x); minY = Math.Min(minY, p.y);
                maxX = Math.Max(maxX, p.x); maxY = Math.Max(maxY, p.y);
            }
            if (minX <= maxX && r.Overlaps(new UiRect(minX, minY, maxX - minX, maxY - minY))) return true;
        }
        return false;
    }
}
