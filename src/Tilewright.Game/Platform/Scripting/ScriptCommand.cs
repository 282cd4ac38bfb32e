namespace Tilewright.Platform.Scripting;

/// <summary>One line of a command script: its line number (from 1), the command word and its arguments.</summary>
public sealed record ScriptCommand(int Line, string Name, IReadOnlyList<string> Args, string Text)
{
    public override string ToString() => Text;
}
