using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.World;

/// <summary>The picture a gallery world marker links to; the gallery hides it once the marker's set is unlocked.</summary>
public sealed class imageLink : Component
{
    public UiImage? linkedImage;
}
