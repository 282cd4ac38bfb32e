namespace Tilewright.Platform.Scripting;

/// <summary>A script that cannot go on: a bad line, or a command whose target is not there.</summary>
public sealed class ScriptException : Exception
{
    public int Line { get; }
    public string Command { get; }

    public ScriptException(int line, string command, string problem)
        : base($"script line {line} ({command}): {problem}")
    {
        Line = line;
        Command = command;
    }
}
