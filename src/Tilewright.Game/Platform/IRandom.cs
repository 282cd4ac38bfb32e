namespace Tilewright.Platform;

public interface IRandom
{
    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    int Range(int min, int max);
    /// <summary>A uniform float in [0, 1).</summary>
    float Value();
}
