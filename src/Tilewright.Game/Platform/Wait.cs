namespace Tilewright.Platform;

/// <summary>What a stepped routine yields: a timed wait, or a wait for the next frame.</summary>
public sealed class Wait
{
    public float Seconds { get; }
    private Wait(float seconds) => Seconds = seconds;

    public static Wait ForSeconds(float seconds) => new(Math.Max(0f, seconds));
    public static readonly Wait NextFrame = new(0f);
}
