namespace Tilewright.Platform;

/// <summary>A small xorshift generator: the same seed gives the same game.</summary>
public sealed class SeededRandom : IRandom
{
    private ulong _state;

    public SeededRandom(ulong seed) => _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    private ulong Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return _state;
    }

    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (ulong)(max - min));
    public float Value() => (Next() >> 40) / (float)(1UL << 24);
}
