using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Economy;

/// <summary>Win and loss of the level being played. (Skeleton: the checks come with the win/loss rules.)</summary>
public sealed partial class WinCondisions : Component
{
    public bool CheckingResultesActive;
    public bool tutorial;
    public List<Template> needToBuildList = new();
    public UiElement? GameoverScreen;
    public UiElement? NextLevelScreen;
    public UiLabel? GameoverText;
    public UiLabel? tipText;
}
