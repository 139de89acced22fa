using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;

/// <summary>
/// Where the ghosts of best runs are kept: one "&lt;Level&gt;.ghost" file a level in the ghosts folder beside
/// the preference store, or in memory when the store has no file (tests, a throw-away store). A ghost to
/// race (from --ghost or a file dropped on the window) is held here until the level it was made on opens.
/// </summary>
public sealed class GhostShelf
{
    public const string extension = ".ghost";

    private readonly Dictionary<string, byte[]> memory = new();

    /// <summary>The folder of the ghost files; null keeps them in memory.</summary>
    public string? folder;
    /// <summary>A ghost file to race in place of the level's own best, if it was made on that level.</summary>
    public string? raced;

    public static GhostShelf Of(Runtime runtime) => runtime.Service(_ => new GhostShelf());

    public string? pathOf(string levelName) => folder == null ? null : Path.Combine(folder, levelName + extension);

    /// <summary>Keeps a level's best run; a file that cannot be written costs the ghost alone, with an error line.</summary>
    public void store(GhostRun run, LogStream log)
    {
        var blob = run.write();
        var path = pathOf(run.levelName);
        if (path == null)
        {
            memory[run.levelName] = blob;
            return;
        }
        try
        {
            Directory.CreateDirectory(folder!);
            // written aside and moved over, so a kill mid-write leaves the last good ghost
            var part = path + ".part";
            File.WriteAllBytes(part, blob);
            File.Move(part, path, overwrite: true);
            log.Message($"Ghost of {run.levelName} saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Ghost of {run.levelName} not saved to {path}: {e.Message}");
        }
    }

    /// <summary>The ghost to race on a level: the raced file when it was made there, else the level's own best; null when there is none or it is unreadable.</summary>
    public GhostRun? load(string levelName, int sleighCount, LogStream log)
    {
        if (raced != null && !File.Exists(raced))
        {
            log.Error($"Ghost {raced} ignored: there is no such file");
            raced = null;
        }
        if (raced != null && read(raced, () => File.ReadAllBytes(raced), sleighCount, log) is { } other)
        {
            if (other.levelName == levelName) return other;
            log.Message($"Ghost {raced} was made on {other.levelName}; {levelName} races its own best");
        }
        var path = pathOf(levelName);
        Func<byte[]>? bytes = path == null
            ? memory.TryGetValue(levelName, out var blob) ? () => blob : null
            : File.Exists(path) ? () => File.ReadAllBytes(path) : null;
        var run = read(path ?? levelName, bytes, sleighCount, log);
        if (run != null && run.levelName != levelName)
        {
            log.Error($"Ghost {path ?? levelName} ignored: it was made on {run.levelName}");
            return null;
        }
        return run;
    }

    /// <summary>One error line for a ghost that cannot be raced; the level plays on without it.</summary>
    public static GhostRun? read(string source, Func<byte[]>? bytes, int sleighCount, LogStream log)
    {
        if (bytes == null) return null;
        try { return GhostRun.read(bytes(), sleighCount); }
        catch (GhostFormatException e) { log.Error($"Ghost {source} ignored: {e.Message}"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Error($"Ghost {source} ignored: {e.Message}"); }
        return null;
    }
}
