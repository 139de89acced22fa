using System.Globalization;
using Sleighbound.Engine.Timing;

namespace Sleighbound.App;

/// <summary>The command line: sleighbound [--headless] [--script FILE] [--prefs PATH] [--seed N] [--frame-time S] [--console]</summary>
public sealed record Options(bool Headless, string? Script, string? PrefsPath, int Seed, float FrameTime, bool Console = false)
{
    public const string Usage = "usage: sleighbound [--headless --script FILE] [--script FILE] [--prefs PATH] [--seed N] [--frame-time S] [--console]";

    public static Options Parse(string[] args)
    {
        bool headless = false, console = false;
        string? script = null, prefs = null;
        int seed = 0;
        float frameTime = 1f / 60f;
        for (int i = 0; i < args.Length; i++)
        {
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            string Path()
            {
                var option = args[i];
                var v = Value();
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
                    if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed))
                        throw new ArgumentException($"--seed needs a whole number, not '{s}'");
                    break;
                case "--frame-time":
                    var f = Value();
                    // The engine steps at most a third of a second a frame; a longer frame would be cut short unseen.
                    if (!float.TryParse(f, NumberStyles.Float, CultureInfo.InvariantCulture, out frameTime) || !(frameTime > 0) || frameTime > GameTime.MaxFrameStep)
                        throw new ArgumentException($"--frame-time needs seconds above 0 and at most 1/3 (0.333), not '{f}'");
                    break;
                case "-h": case "--help": throw new ArgumentException("");
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        if (headless && script == null) throw new ArgumentException("--headless needs --script FILE (there is nothing to look at without a window)");
        return new Options(headless, script, prefs, seed, frameTime, console);
    }
}
