using Tilewright.Platform;

namespace Tilewright.Tiles;

/// <summary>The resource preview of a first tap: the estimate shown in the resource bar and the cost badges of the preview.</summary>
public interface ITilePreview
{
    void resetSavedValues();
    void restartPreview();
    void updateUI(float energy, float food, float gold, float population, float happyness);
    /// <summary>Puts the cost and power badges over a placed preview object.</summary>
    void AttachReaction(SceneObject preview, CubeSellection chosen);
}
