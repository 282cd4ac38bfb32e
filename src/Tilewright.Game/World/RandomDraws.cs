using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>The draws the living town makes of the scene's random service.</summary>
public static class RandomDraws
{
    /// <summary>A uniform real number between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static float Between(this IRandom random, float min, float max) => min + (max - min) * random.Value();
}
