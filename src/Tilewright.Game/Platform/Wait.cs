namespace Tilewright.Platform;

/// <summary>What a stepped routine yields: a timed wait, a wait for the next frame, or a wait until something holds.</summary>
public sealed class Wait
{
    public float Seconds { get; }
    /// <summary>Checked once a frame; the routine goes on in the first frame it holds.</summary>
    public Func<bool>? Until { get; }
    private Wait(float seconds, Func<bool>? until = null)
    {
        Seconds = seconds;
        Until = until;
    }

    public static Wait ForSeconds(float seconds) => new(Math.Max(0f, seconds));
    public static readonly Wait NextFrame = new(0f);
    /// <summary>Waits frame by frame until <paramref name="condition"/> holds (a job on a worker is done, say).</summary>
    public static Wait ForCondition(Func<bool> condition) => new(0f, condition);
}
