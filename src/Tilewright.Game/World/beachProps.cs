using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>Props of a tile shown by chance (one in <see cref="randomChance"/>), some of them turned at random.</summary>
public sealed class beachProps : Component
{
    public List<SceneObject> props = new();
    public List<SceneObject> turnProps = new();
    public int randomChance = 3;

    public override void Start()
    {
        var random = Scene.Services.Random;
        foreach (var prop in props) prop.SetActive(random.Range(0, randomChance) == 1);
        foreach (var prop in turnProps)
        {
            bool shown = random.Range(0, randomChance) == 1;
            prop.SetActive(shown);
            if (shown) Turn(prop, random.Between(0, 360));
        }
    }

    private static void Turn(SceneObject prop, float degrees)
    {
        // a part that keeps to its tile's frame takes the turn on top of the tile's own
        if (prop.GetComponent<TilePart>() is { } part)
        {
            part.Yaw += degrees;
            part.Place();
        }
        else prop.Yaw = degrees;
    }
}
