namespace Sleighbound.Engine.Hosting;

/// <summary>
/// One command of the play-through scripts: its words ("wait", "pad axis", "expect scene"), its usage as
/// the script documentation shows it, the check of a line's values before the run starts, and what the
/// line does when it runs.
/// </summary>
public sealed record ScriptCommand(string Words, string Usage, Action<ScriptLine, float> Check, Action<ScriptDriver, ScriptLine> Run);
