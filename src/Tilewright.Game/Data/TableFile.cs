namespace Tilewright.Data;

/// <summary>The shape of data/tables.json: template tables by template name, and the camera tables.</summary>
public sealed record TableFile
{
    public List<string> allLevelBlocksA { get; set; } = new();
    public List<string> allLevelBlocksB { get; set; } = new();
    public List<string> allLevelBlocks_Harbor { get; set; } = new();
    public List<string> BuildingBlocks { get; set; } = new();
    public string emptyCube { get; set; } = "";
    public List<string> Buildings { get; set; } = new();
    public List<string> allBuildOptions { get; set; } = new();
    public string CantBuild { get; set; } = "";
    /// <summary>Camera position per grid size, from width 3 up.</summary>
    public List<float[]> cameraPlacement { get; set; } = new();
    /// <summary>Camera focus distance per grid size, from width 3 up.</summary>
    public List<float> focusDistance { get; set; } = new();
}
