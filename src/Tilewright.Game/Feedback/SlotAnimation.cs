namespace Tilewright.Feedback;

/// <summary>The warning animation of a slot of the build-choice window: runs while enabled with "TurnOn" set.</summary>
public sealed class SlotAnimation
{
    public bool TurnOn;
    public bool Enabled;
}
