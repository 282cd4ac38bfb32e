namespace Tilewright.Tiles;

/// <summary>Whatever tells the player about a tapped tile: the tile info box, the guide, a lesson. Each takes the calls it cares for.</summary>
public interface ITileHints
{
    /// <summary>A tile was picked: show what stands there (class, happiness, income).</summary>
    void ShowTileInfo(string type, float happiness, float resources) { }
    /// <summary>The tile's own hint text (the guide's words, or a lesson's); <paramref name="hasText"/> is false where the tile has none of its own.</summary>
    void ShowTileHint(string text, bool hasText) { }
    /// <summary>The pick was reset: close what the pick opened.</summary>
    void HideTileInfo() { }
    /// <summary>A building went up: a lesson takes its hint away.</summary>
    void BuildingPlaced() { }
}
