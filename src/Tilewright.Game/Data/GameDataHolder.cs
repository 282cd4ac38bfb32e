using Tilewright.Platform;

namespace Tilewright.Data;

/// <summary>Makes the scene's game data reachable from components: Scene.FindComponent&lt;GameDataHolder&gt;().Data.</summary>
public sealed class GameDataHolder : Component
{
    public GameData Data = null!;
}
