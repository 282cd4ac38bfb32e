/*
 * Turns the game's command-line arguments into one immutable options record. Parse starts from a
 * record holding the defaults and walks the arguments once, left to right, replacing the record
 * with a changed copy for each flag, so a repeated flag takes its last value. Input it rejects
 * ends the walk with an OptionsException whose message names the flag or the bad value. Only the
 * form of a value is checked here: whether a level, script or import file exists is not looked at.
 */
using System.Globalization;

namespace Tilewright.Desktop.Hosting;

/// <summary>The command line of the game. Parse errors carry the message shown to the player.</summary>
public sealed record DesktopOptions
{
    /// <summary>A level to play on its own; null starts the whole game (start-up, menu, gallery).</summary>
    public string? Level { get; init; }
    /// <summary>
    /// Kept exactly as typed, so a relative path stays relative; only Import is made absolute
    /// during parsing.
    /// </summary>
    public string? UserDir { get; init; }
    /// <summary>
    /// When Parse returns this set, Frames is set too. A record built directly with an initializer
    /// has no such guarantee.
    /// </summary>
    public string? Screenshot { get; init; }
    /// <summary>
    /// Null means no frame count was given; a value that comes from Parse is at least 1.
    /// </summary>
    public int? Frames { get; init; }
    public string? Script { get; init; }
    /// <summary>A shared level's file to import into My levels once the main menu stands.</summary>
    public string? Import { get; init; }
    public bool Showcase { get; init; }
    /// <summary>Shows the gallery's tester switch, which opens every puzzle (for level authors).</summary>
    public bool Tester { get; init; }
    /// <summary>A build for a store without game services: no sign-in, achievements or leaderboards.</summary>
    public bool AlternateStoreExport { get; init; }
    /// <summary>Fixes the game's chance (the run's draw, tips), so a script plays the same game every time.</summary>
    public ulong? Seed { get; init; }
    /// <summary>
    /// Only recorded here: parsing goes on after it, so an unknown flag later in the line still
    /// throws.
    /// </summary>
    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>The window's size in pixels at start; the player may resize it from there.</summary>
    public (int Width, int Height) Window { get; init; } = (GameWindow.Width, GameWindow.Height);

    /// <summary>
    /// Plain text without interpolation: the default of 120 frames and the window sizes are written
    /// by hand and must be changed together with Parse and GameWindow.
    /// </summary>
    public const string Usage = """
        Usage: Tilewright [--level NAME] [--user-dir DIR] [--screenshot FILE --frames N] [--script FILE] [--import FILE] [--showcase] [--tester] [--alternate-store-export] [--seed N] [--window WxH] [--version]
          (no --level)        the whole game: start-up, language, main menu, gallery
          --level NAME        play the level NAME from data/levels straight away (sample, play-build, ...)
          --user-dir DIR      keep preferences and the log in DIR instead of the user's data folder
          --screenshot FILE   write a PNG of the window after --frames N frames (default 120) and exit
          --frames N          stop after N frames (with --screenshot: take the picture then)
          --script FILE       play a command script in the window (press, tap, key, wait, screenshot, dump, quit)
          --import FILE       import a shared level (NAME.tilewright-level) into My levels and show it there
          --showcase          show every model of the game on one board instead of a level
          --tester            show the gallery's tester switch, which opens every puzzle
          --alternate-store-export  turn the game services off (achievements, leaderboards)
          --seed N            fix the game's chance (the run's draw), so a script plays the same game each time
          --window WxH        open the window at W×H pixels (640×360 at least; 1280x720 when not given)
          --version           print the game's version and exit
        Exit codes: 0 done, 2 bad flag, 3 unknown level, 4 a script line the game cannot carry out (the message
          names it), 5 game data missing or unreadable (the message names the file or folder), 6 screenshot not
          written, 7 another copy of the game uses the same user folder, 70 unexpected fault, before or after the
          window opens (its trace is in the log)
        """;

    /// <summary>
    /// An empty list gives the defaults. Flags may come in any order, since whatever depends on two
    /// of them is settled after the loop.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            // Takes the argument after the current flag and moves the loop's own index onto it, so
            // the next pass starts at the following flag. Call it once per flag, and only for
            // flags that need a value.
            string Value()
            {
                // The index has not moved yet, so args[i] is still the flag in the message. Only a
                // double dash marks a missing value: "--frames -5" gets through here and is
                // refused by the range check on frames.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionsException($"{args[i]} needs a value");
                return args[++i];
            }
            switch (args[i])
            {
                case "--level":
                    // After this call args[i] is the value and no longer the flag, which is why
                    // the messages in the cases spell the flag out.
                    var level = Value();
                    if (!Tilewright.Level.LevelRecordReader.IsValidName(level))
                        throw new OptionsException($"\"{level}\" is not a level name (letters, digits, '-' and '_')");
                    o = o with { Level = level };
                    break;
                case "--user-dir": o = o with { UserDir = Value() }; break;
                case "--screenshot": o = o with { Screenshot = Value() }; break;
                case "--frames":
                    var text = Value();
                    // A number too large for an int fails TryParse and gets the same message as
                    // text or zero.
                    if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 1)
                        throw new OptionsException($"--frames needs a whole number of frames above 0, not \"{text}\"");
                    o = o with { Frames = n };
                    break;
                case "--script": o = o with { Script = Value() }; break;
                case "--import":
                    var import = Value();
                    // Resolved against the current folder at parse time, so a later change of
                    // folder does not alter which file is meant. An empty value makes GetFullPath
                    // throw, which becomes an option error below.
                    try { o = o with { Import = Path.GetFullPath(import) }; }
                    catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
                    {
                        throw new OptionsException($"--import needs a file, not \"{import}\" ({e.Message})");
                    }
                    break;
                case "--showcase": o = o with { Showcase = true }; break;
                case "--tester": o = o with { Tester = true }; break;
                case "--alternate-store-export": o = o with { AlternateStoreExport = true }; break;
                case "--seed":
                    var seedText = Value();
                    // NumberStyles.None admits digits only, so "-1", "+1" and " 1" are refused; 0
                    // is a valid seed.
                    if (!ulong.TryParse(seedText, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                        throw new OptionsException($"--seed needs a whole number, not \"{seedText}\"");
                    o = o with { Seed = seed };
                    break;
                case "--window":
                    var size = Value();
                    var parts = size.Split('x', 'X', '×');
                    // The count is tested first, so parts[1] is never read when there is no
                    // separator. "1280x720" splits into 1280 and 720, while "1280x720x2" gives
                    // three parts and is refused. Both limits are inclusive: 16384 passes, 16385
                    // does not.
                    if (parts.Length != 2
                        || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                        || w < GameWindow.MinWidth || h < GameWindow.MinHeight || w > 16384 || h > 16384)
                        throw new OptionsException($"--window needs a size such as 1280x720 of at least {GameWindow.MinWidth}x{GameWindow.MinHeight}, not \"{size}\"");
                    o = o with { Window = (w, h) };
                    break;
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--version": o = o with { Version = true }; break;
                default: throw new OptionsException($"unknown option \"{args[i]}\"");
            }
        }
        // Done after the loop so that "--screenshot a.png --frames 30" keeps its 30, whichever
        // flag comes first.
        if (o.Screenshot != null && o.Frames == null) o = o with { Frames = 120 };
        return o;
    }
}

/// <summary>
/// Derives straight from Exception, so a handler for ArgumentException does not catch it.
/// </summary>
public sealed class OptionsException(string message) : Exception(message);
