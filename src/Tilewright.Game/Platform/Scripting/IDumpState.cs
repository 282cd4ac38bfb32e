namespace Tilewright.Platform.Scripting;

/// <summary>A component that adds its state to a script's dump (economy values, chosen building, …).</summary>
public interface IDumpState
{
    IReadOnlyDictionary<string, object> DumpState();
}
