using Tilewright.Platform;

namespace Tilewright.Level;

/// <summary>
/// A tile's own sound: played once on the tile's first frame, so the grid builder can still switch
/// it off (disable the component) right after the tile is made.
/// </summary>
public sealed class TileSound : Component
{
    public string Clip = "";
    private bool _played;

    public override void Update(float dt)
    {
        if (_played) return;
        _played = true;
        Scene.Services.Audio.Player("tiles").PlayOneShot(Clip);
    }
}
