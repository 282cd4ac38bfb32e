namespace Tilewright.Platform.Controls;

/// <summary>Something the player can do with a key or a pad button. <see cref="TextKey"/> names it on the
/// Controls page; the keys are the defaults a fresh store starts with.</summary>
public sealed record ControlAction(string Id, string TextKey, string Fallback, IReadOnlyList<string> DefaultKeys,
    IReadOnlyList<string> PadButtons);
