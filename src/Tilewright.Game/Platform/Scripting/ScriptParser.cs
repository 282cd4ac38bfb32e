/*
 * Turns script text into a checked list of commands for ScriptRunner to play. Parse splits the
 * text into lines and sends those that hold a command to ParseLine, which cuts out the arguments
 * as Arity prescribes and has Validate check their form. The first bad line throws a
 * ScriptException, so the caller gets either the whole script or nothing. Arguments stay as text;
 * the small readers at the end convert them again at run time and rely on Validate having accepted
 * them.
 */
using System.Globalization;

namespace Tilewright.Platform.Scripting;

/// <summary>
/// Reads a command script: one command a line, blank lines and "#" comments allowed.
/// Every line is checked before anything runs, so a typo on line 40 does not play 39 lines first.
/// </summary>
public static class ScriptParser
{
    /// <summary>The commands and how many arguments each takes (-1: the rest of the line, at least one word;
    /// -2: a widget name, which may hold spaces, then one number as the last word).</summary>
    private static readonly Dictionary<string, int> Arity = new(StringComparer.Ordinal)
    {
        ["press"] = -1, ["tap"] = 2, ["key"] = 1, ["pad"] = 1, ["wait"] = 1, ["screenshot"] = -1, ["dump"] = -1, ["quit"] = 0,
        ["toggle"] = -1, ["slide"] = -2, ["pick"] = -2, ["type"] = -1,
        ["drop"] = -1, ["paste"] = -1,
    };

    public static IReadOnlyList<string> CommandNames => Arity.Keys.ToArray();

    /// <summary>
    /// Empty text gives an empty list. A "#" starts a comment only at the head of a line: "press Ok
    /// # now" looks for a widget called "Ok # now".
    /// </summary>
    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            // Skipped lines still count, so the number matches the line in the script.
            commands.Add(ParseLine(i + 1, line));
        }
        return commands;
    }

    private static ScriptCommand ParseLine(int number, string line)
    {
        // A null separator splits at any white space. The line is trimmed and not empty, so there
        // is a first word.
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var name = words[0];
        // The lookup is case-sensitive: "Press" is unknown.
        if (!Arity.TryGetValue(name, out var arity))
            throw new ScriptException(number, line, $"unknown command \"{name}\" (known: {string.Join(", ", Arity.Keys)})");

        IReadOnlyList<string> args;
        if (arity == -1)
        {
            // The rest stays one argument with its inner spaces, so widget names and paths may
            // hold them.
            var rest = line[name.Length..].Trim();
            if (rest.Length == 0) throw new ScriptException(number, line, $"\"{name}\" needs an argument");
            args = new[] { rest };
        }
        else if (arity == -2)
        {
            if (words.Length < 3) throw new ScriptException(number, line, $"\"{name}\" takes a widget name and a number");
            var rest = line[name.Length..].Trim();
            // Cuts at the last blank: "slide Music volume 0.5" gives "Music volume" and "0.5".
            args = new[] { rest[..rest.LastIndexOfAny(new[] { ' ', '\t' })].TrimEnd(), words[^1] };
        }
        else
        {
            if (words.Length - 1 != arity)
                throw new ScriptException(number, line, $"\"{name}\" takes {arity} argument{(arity == 1 ? "" : "s")}, got {words.Length - 1}");
            args = words[1..];
        }

        var command = new ScriptCommand(number, name, args, line);
        Validate(command);
        return command;
    }

    /// <summary>
    /// Checks form only; whether the tile or widget exists is found out when the line runs.
    /// Argument counts are already settled, so indexing Args is in range here.
    /// </summary>
    private static void Validate(ScriptCommand c)
    {
        switch (c.Name)
        {
            case "tap":
                // A sign is accepted by the parse, so "-1" has to be refused by the comparison.
                if (!int.TryParse(c.Args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var x) || x < 0 ||
                    !int.TryParse(c.Args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var z) || z < 0)
                    throw new ScriptException(c.Line, c.Text, "tap needs two tile numbers, x and z (0 or more)");
                break;
            case "key":
                if (!KeyNames.IsKnown(c.Args[0]))
                    throw new ScriptException(c.Line, c.Text,
                        $"\"{c.Args[0]}\" is not a key name (A to Z, 0 to 9, F1 to F12, {string.Join(", ", KeyNames.Named)}, Shift+Tab, or Ctrl+, Alt+ or Ctrl+Shift+ a letter or digit)");
                break;
            case "pad":
                if (!Controls.PadButtons.IsKnown(c.Args[0]))
                    throw new ScriptException(c.Line, c.Text, $"\"{c.Args[0]}\" is not a pad button ({string.Join(", ", Controls.PadButtons.All)})");
                break;
            case "wait":
                // NaN fails both range comparisons and would slip through without the IsFinite
                // test.
                if (!float.TryParse(c.Args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !float.IsFinite(s) || s < 0 || s > 3600)
                    throw new ScriptException(c.Line, c.Text, "wait needs a number of seconds between 0 and 3600");
                break;
            case "slide":
                if (!float.TryParse(c.Args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
                    throw new ScriptException(c.Line, c.Text, "slide needs a slider name and a value (a number)");
                break;
            case "pick":
                // NumberStyles.None takes digits only, so "-1" fails to parse and no range test is
                // needed.
                if (!int.TryParse(c.Args[1], NumberStyles.None, CultureInfo.InvariantCulture, out _))
                    throw new ScriptException(c.Line, c.Text, "pick needs a dropdown name and an entry number (0 or more)");
                break;
        }
    }

    /// <summary>
    /// Throws on text that is no whole number, so pass only commands that came through Parse.
    /// </summary>
    public static int TapX(ScriptCommand c) => int.Parse(c.Args[0], CultureInfo.InvariantCulture);
    public static int TapZ(ScriptCommand c) => int.Parse(c.Args[1], CultureInfo.InvariantCulture);
    /// <summary>
    /// This parse also takes thousands separators, reading "1,5" as 15, but Validate refuses such
    /// text first.
    /// </summary>
    public static float WaitSeconds(ScriptCommand c) => float.Parse(c.Args[0], CultureInfo.InvariantCulture);
    public static float SlideValue(ScriptCommand c) => float.Parse(c.Args[1], CultureInfo.InvariantCulture);
    /// <summary>
    /// Uses the same digits-only style as the check in Validate; keep the two in step.
    /// </summary>
    public static int PickIndex(ScriptCommand c) => int.Parse(c.Args[1], NumberStyles.None, CultureInfo.InvariantCulture);
}
