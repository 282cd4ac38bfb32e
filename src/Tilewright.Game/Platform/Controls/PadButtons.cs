namespace Tilewright.Platform.Controls;

/// <summary>The pad buttons the game reads, by the names scripts and prompts use.</summary>
public static class PadButtons
{
    public const string A = "A", B = "B", X = "X", Y = "Y", LB = "LB", RB = "RB", Start = "Start";
    public const string Up = "Up", Down = "Down", Left = "Left", Right = "Right";

    public static readonly IReadOnlyList<string> All = [A, B, X, Y, LB, RB, Start, Up, Down, Left, Right];
    public static readonly IReadOnlyList<string> Directions = [Up, Down, Left, Right];

    public static bool IsKnown(string name) => All.Contains(name);
}
