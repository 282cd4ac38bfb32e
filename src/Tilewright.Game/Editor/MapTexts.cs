namespace Tilewright.Editor;

/// <summary>The four map texts of a board, and how many of its tiles can carry a building when the map is full.</summary>
public sealed record MapTexts(string World, string Building, string Turn, string Road, int MaxBuildings);
