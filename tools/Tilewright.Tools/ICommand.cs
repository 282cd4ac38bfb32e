namespace Tilewright.Tools;

/// <summary>One command of the tools: its name on the command line, a line of help, and what it does.</summary>
public interface ICommand
{
    string Name { get; }
    string Help { get; }
    /// <summary>Runs with the arguments after the command's name; the result is the exit code.</summary>
    int Run(CommandArgs args, TextWriter output);
}
