namespace Tilewright.Editor;

/// <summary>One palette button: the code it paints, whether that is a building, and the one building set it
/// belongs to ("" for both).</summary>
public sealed record PaletteEntry(char Code, bool IsBuilding, string OnlySet = "")
{
    public string ButtonName => (IsBuilding ? "Palette_Building_" : "Palette_Terrain_") + Code;
}
