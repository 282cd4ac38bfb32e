using Tilewright.Platform;

namespace Tilewright.Feedback;

/// <summary>The resource preview next to the totals. (Skeleton.)</summary>
public sealed partial class hoverPreview : Component
{
    public static hoverPreview instance = null!;
    public override void Awake() => instance = this;

    public void resetSavedValues() { }
    public void restartPreview() { }
    public void updateUI(float energy, float food, float gold, float population, float happyness) { }
}
