namespace Tilewright.Tutorial;

/// <summary>Where a lesson begins: the step before its first, the start background and the first guide text, and
/// the achievement its end reports.</summary>
public sealed record LessonEntry(int Place, int Background, int Text, string Achievement)
{
    public static readonly IReadOnlyList<LessonEntry> All =
    [
        new(0, 0, 0, "Tutorial1"),
        new(16, 1, 12, "Tutorial2"),
        new(22, 2, 16, "Tutorial3"),
        new(29, 0, 22, "Tutorial4"),
    ];

}
