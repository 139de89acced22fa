/*
 * Turns the command line into one immutable record and holds the texts printed for usage, help and
 * version. Start-up calls Parse once. It walks the arguments with a single index that its local
 * functions also advance, checks each value as it is read, and checks how options combine only
 * after the loop. Bad input leaves as an ArgumentException, which start-up prints together with
 * Usage before ending with exit code 2. A good result then decides between printing a text,
 * writing the icon, playing without a window and opening one.
 */
using Sleighbound.Engine.Application;
using System.Globalization;
using Sleighbound.Engine.Timing;

namespace Sleighbound.App;

/// <summary>The command line: sleighbound [--headless] [--script FILE] [--prefs PATH] [--seed N] [--frame-time S] [--console] [--help] [--version]</summary>
public sealed record Options(bool Headless, string? Script, string? PrefsPath, int Seed, float FrameTime, bool Console = false, bool Help = false, bool Version = false, string? IconPath = null, string? GhostPath = null)
{
    /// <summary>The shortest frame a script may ask for.</summary>
    public const float MinFrameTime = 0.001f;

    /// <summary>
    /// Printed after each argument error and also embedded in HelpText, so a new option needs an
    /// entry here, one in the list of HelpText and a case in Parse; nothing ties the three
    /// together.
    /// </summary>
    public const string Usage = "usage: sleighbound [--headless --script FILE] [--script FILE] [--prefs PATH] [--seed N] [--frame-time S] [--console] [--ghost FILE] [--help] [--version] [--write-icon FILE]";

    /// <summary>
    /// A property rather than a constant, because the log and picture folders are looked up on each
    /// read; when a lookup gives null, the text after ?? stands in for the path. With the $$ prefix
    /// only doubled braces insert a value, and the indentation of the closing quotes is stripped
    /// from every line.
    /// </summary>
    public static string HelpText => $$"""
        Sleighbound, a Christmas sleigh game.

        {{Usage}}

          (no option)        open the game in a window
          --script FILE      play a play-through script (docs/SCRIPTS.md) in the window
          --headless         with --script: play it without a window
          --prefs PATH       the preference file; a fresh path is a fresh install
                             (default: $XDG_DATA_HOME/sleighbound/prefs.db;
                             on Windows %LOCALAPPDATA%\Sleighbound\prefs.db)
          --seed N           fix every random draw
          --frame-time S     seconds per frame when a script drives (default 1/60, from 0.001 to 1/3)
          --console          show the log console from the start (F1 shows and hides it)
          --ghost FILE       race the ghost in FILE (a .ghost of a best run) on the level it was made on
          --help, -h         show this text
          --version          show the version
          --write-icon FILE  write the game's icon as a PNG (or, for FILE.ico, a Windows icon) and exit

        In the game: the pointer presses buttons; arrows or Tab move the focus and Enter presses;
        F11 or Alt+Enter switches full screen; Escape goes back. The keys of play are set in Settings.

        Files: the log of the last run is {{DesktopFolders.LogPath() ?? "not kept (no home folder)"}}
        (the run before it beside it as .1); pictures go to {{DesktopFolders.Pictures() ?? "the current folder"}}.
        A script run without --prefs plays on a fresh temporary store and leaves the save alone.
        """;

    /// <summary>The version the build was stamped with.</summary>
    public static string VersionText =>
        "sleighbound " + (typeof(Options).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .OfType<System.Reflection.AssemblyInformationalVersionAttribute>().FirstOrDefault()?.InformationalVersion.Split('+')[0] ?? "unknown");

    /// <summary>
    /// Reads the options in any order. Names must match exactly, case included, and a repeated
    /// option keeps its last value, so "--seed 7 --seed 9" gives 9. An empty array passes every
    /// check and gives the windowed game with seed 0. Throws ArgumentException for an unknown
    /// option, a missing or unusable value, or --headless without a script; the message is shown to
    /// the user as it stands.
    /// </summary>
    public static Options Parse(string[] args)
    {
        bool headless = false, console = false;
        string? script = null, prefs = null;
        int seed = 0;
        // About 0.0167, inside the range that --frame-time enforces. It counts only when a script
        // drives: without one, WindowRunner passes null to the window host instead.
        float frameTime = 1f / 60f;
        bool help = false, version = false;
        string? icon = null, ghost = null;
        // The index is shared with Value, which moves it onto the option's value, so the loop's
        // own step then lands on the next option. For "--seed 7 --console", i is 0 at the option,
        // 1 after Value, and 2 when the loop comes round.
        for (int i = 0; i < args.Length; i++)
        {
            // Takes the next argument whatever it looks like, which is how "--seed -5" can give a
            // negative seed. The index moves only when a next argument exists, so the error still
            // names the option. Call it once per value, since each call consumes an argument.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            string Path()
            {
                // Kept before Value moves the index; afterwards args[i] is the path itself and the
                // error below would name that instead of the option.
                var option = args[i];
                var v = Value();
                // Trimming serves the blank test only: the path is returned with its spaces
                // intact, since they can be part of a file name.
                return v.Trim().Length > 0 ? v : throw new ArgumentException($"{option} needs a path, not an empty text");
            }
            switch (args[i])
            {
                case "--headless": headless = true; break;
                case "--console": console = true; break;
                case "--script": script = Path(); break;
                case "--prefs": prefs = Path(); break;
                case "--seed":
                    var s = Value();
                    // The invariant culture keeps parsing the same on every system. A sign and
                    // surrounding spaces are accepted; "1.5", "1,000" and numbers beyond the int
                    // range are refused.
                    if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed))
                        throw new ArgumentException($"--seed needs a whole number, not '{s}'");
                    break;
                case "--frame-time":
                    // Kept as text so the error can quote what was typed. The lower bound below is
                    // written as a negated >= because every comparison with NaN is false: "NaN"
                    // parses as a float, and a plain < test would let it through. The decimal mark
                    // is a point, so "0,02" is refused.
                    var f = Value();
                    // The engine steps at most a third of a second a frame; a longer frame would be cut short unseen.
                    // Below a millisecond a short wait would become millions of frames.
                    if (!float.TryParse(f, NumberStyles.Float, CultureInfo.InvariantCulture, out frameTime) || !(frameTime >= MinFrameTime) || frameTime > GameTime.MaxFrameStep)
                        throw new ArgumentException($"--frame-time needs seconds from 0.001 to 1/3 (0.333), not '{f}'");
                    break;
                case "-h": case "--help": help = true; break;
                case "--version": version = true; break;
                case "--write-icon": icon = Path(); break;
                case "--ghost": ghost = Path(); break;
                // There are no positional arguments, so a stray file name ends here just like a
                // misspelt option. No value has been consumed at this point, so args[i] is still
                // the text that failed to match.
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        // Returns ahead of the --headless check, so "--headless --help" shows the help instead of
        // failing. Errors found inside the loop still win: "--help --bogus" throws. Start-up tests
        // help and version before the icon path, so with both given no icon is written.
        if (help || version || icon != null) return new Options(headless, script, prefs, seed, frameTime, console, help, version, icon);
        // Has to wait for the end of the loop, because --script may come after --headless. The
        // headless run in start-up uses the script without a null check and relies on this one.
        if (headless && script == null) throw new ArgumentException("--headless needs --script FILE (there is nothing to look at without a window)");
        // GhostPath is passed by name to skip Help, Version and IconPath, which keep their
        // defaults of false, false and null; the return above has already handled the cases where
        // they are set.
        return new Options(headless, script, prefs, seed, frameTime, console, GhostPath: ghost);
    }
}
