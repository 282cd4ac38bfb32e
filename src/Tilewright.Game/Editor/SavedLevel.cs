using Tilewright.Level;

namespace Tilewright.Editor;

/// <summary>One level of the player's levels folder: readable (with its record), or broken with the reason.</summary>
public sealed record SavedLevel(string Name, levelScriptable? Level, string? Problem)
{
    public bool IsBroken => Level is null;
}
