namespace Tilewright.Services;

/// <summary>The stored local profile: who is signed in on this computer.</summary>
public sealed class LocalProfile
{
    public string Player { get; set; } = "";
}
