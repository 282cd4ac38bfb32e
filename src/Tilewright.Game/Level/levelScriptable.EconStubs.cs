using Tilewright.Platform;

namespace Tilewright.Level;

// Temporary stand-in until the level record lands; deleted when the level branch is merged.
public sealed partial class levelScriptable
{
    public string Name = "";
    public int width;
    public int height;
    public string buildingSet = "";
    public int startGold;
    public int MaxPopulation;
    public bool FillMap;
    public List<Template> needToBuildList = new();
    public int needToBuildAmount;
    public int EarnGold;
    public int worldLevel;
    public int puzzleSet;
}
