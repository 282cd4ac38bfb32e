using Tilewright.Platform;
using Tilewright.Platform.Scripting;

namespace Tilewright.World;

/// <summary>The town's traffic as a script's dump shows it: cars, trains and burning cars.</summary>
public sealed class Traffic : Component, IDumpState
{
    public IReadOnlyDictionary<string, object> DumpState()
    {
        var vehicles = Scene.FindComponents<movescript>().Where(v => !v.Object.IsDestroyed).ToList();
        return new Dictionary<string, object>
        {
            ["cars"] = vehicles.Count(v => v.Object.Tag == "car"),
            ["trains"] = vehicles.Count(v => v.Object.Tag == "train"),
            ["burning"] = vehicles.Count(v => v.onFire),
        };
    }
}
