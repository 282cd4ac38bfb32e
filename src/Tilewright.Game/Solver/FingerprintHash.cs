namespace Tilewright.Solver;

/// <summary>FNV-1a over the values of a town; two towns with the same hash are taken to be the same.</summary>
internal struct FingerprintHash()
{
    private const ulong Prime = 1099511628211UL;
    public ulong Value { get; private set; } = 14695981039346656037UL;

    public void Add(ulong v)
    {
        for (int i = 0; i < 8; i++)
        {
            Value = (Value ^ (v & 0xff)) * Prime;
            v >>= 8;
        }
    }

    public void Add(float v) => Add((ulong)BitConverter.SingleToUInt32Bits(v));
    public void Add(int v) => Add((ulong)(uint)v);
    public void Add(bool v) => Add(v ? 1UL : 0UL);
    public void Add(string v)
    {
        foreach (char c in v) Add((ulong)c);
        Add(0xFFFFUL);
    }
}
