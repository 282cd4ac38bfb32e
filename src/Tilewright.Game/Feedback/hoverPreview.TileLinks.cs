/*
 * Passes tile previews on to hooverReaction, which decides each preview's warnings only once.
 */
using Tilewright.Platform;
using Tilewright.Tiles;

namespace Tilewright.Feedback;

public sealed partial class hoverPreview : ITilePreview
{
    public void AttachReaction(SceneObject preview, CubeSellection chosen) => hooverReaction.AttachTo(preview, chosen);
}
