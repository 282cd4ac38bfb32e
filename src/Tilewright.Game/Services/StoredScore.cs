namespace Tilewright.Services;

/// <summary>One submitted score: who, how much, which day (yyyy-MM-dd).</summary>
public sealed class StoredScore
{
    public string Player { get; set; } = "";
    public long Score { get; set; }
    public string Date { get; set; } = "";
}
