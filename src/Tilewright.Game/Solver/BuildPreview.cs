namespace Tilewright.Solver;

/// <summary>The changes the game's preview shows for a build (happiness is the happiness after it).</summary>
public readonly record struct BuildPreview(float Gold, float Food, float Energy, float Happiness, float Population);
