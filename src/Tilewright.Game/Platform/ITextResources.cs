namespace Tilewright.Platform;

/// <summary>Named text resources of the game (level maps, the localisation table), or null when absent.</summary>
public interface ITextResources
{
    string? Load(string name);
}
