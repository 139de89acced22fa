
namespace Sleighbound.Engine.Logging;

/// <summary>
/// Every log line of a run, written to a file a player can attach to a bug report. The last run's file is
/// kept beside it as ".1"; a run that writes more than <see cref="MaxBytes"/> rolls over the same way, so the
/// two never grow without end. A file that cannot be written costs one warning and the game goes on.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long MaxBytes = 4 * 1024 * 1024;

    private readonly string path;
    private readonly LogStream log;
    private StreamWriter? writer;

    private LogFile(string path, LogStream log)
    {
        this.path = path;
        this.log = log;
    }

    /// <summary>Starts the file of this run; null when it cannot be had (said once in the log).</summary>
    public static LogFile? Start(string? path, LogStream log)
    {
        if (path == null)
        {
            log.Warning("Log file: there is no home folder to keep it in; the log goes to standard error only");
            return null;
        }
        var file = new LogFile(path, log);
        if (!file.Open()) return null;
        log.MessageLogged += file.Write;
        return file;
    }

    private bool Open()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            writer.WriteLine($"sleighbound log, started {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
            log.Warning($"Log file: could not write {path}: {e.Message}");
            return false;
        }
    }

    private void Write(string message, string stackTrace, LogKind kind)
    {
        if (writer == null) return;
        try
        {
            writer.WriteLine(kind == LogKind.Message ? message : $"[{kind.ToString().ToLowerInvariant()}] {message}");
            if (stackTrace.Length > 0 && kind == LogKind.Exception) writer.WriteLine(stackTrace.TrimEnd());
            if (writer.BaseStream.Length <= MaxBytes) return;
            writer.Dispose();
            writer = null;
            Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            writer = null;
            log.MessageLogged -= Write;
            log.Warning($"Log file: stopped writing {path}: {e.Message}");
        }
    }

    public void Dispose()
    {
        log.MessageLogged -= Write;
        writer?.Dispose();
        writer = null;
    }
}
