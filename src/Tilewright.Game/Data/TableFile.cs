namespace Tilewright.Data;

/// <summary>The shape of data/tables.json: template tables by template name, and the camera tables.</summary>
public sealed record TableFile
{
    public List<string> allLevelBlocksA { get; init; } = new();
    public List<string> allLevelBlocksB { get; init; } = new();
    public List<string> allLevelBlocks_Harbor { get; init; } = new();
    public List<string> BuildingBlocks { get; init; } = new();
    public string emptyCube { get; init; } = "";
    public List<string> Buildings { get; init; } = new();
    public List<string> allBuildOptions { get; init; } = new();
    public string CantBuild { get; init; } = "";
    /// <summary>Camera position per grid size, from width 3 up.</summary>
    public List<float[]> cameraPlacement { get; init; } = new();
    /// <summary>Camera focus distance per grid size, from width 3 up.</summary>
    public List<float> focusDistance { get; init; } = new();
}
