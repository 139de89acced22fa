namespace Sleighbound.Engine.Logging;

public enum LogKind { Error, Assertion, Warning, Message, Exception }

/// <summary>The program's stream of log messages. Every line also goes to standard error.</summary>
public sealed class LogStream
{
    public delegate void LogHandler(string message, string stackTrace, LogKind kind);

    /// <summary>Raised on the main thread for every message.</summary>
    public event LogHandler? MessageLogged;

    /// <summary>Whether lines are echoed to standard error (tests may turn it off to keep output short).</summary>
    public bool EchoToStandardError { get; set; } = true;

    public void Message(string message) => Write(message, LogKind.Message);
    public void Warning(string message) => Write(message, LogKind.Warning);
    public void Error(string message) => Write(message, LogKind.Error);
    public void Assertion(string message) => Write(message, LogKind.Assertion);

    public void Exception(Exception exception) =>
        Write($"{exception.GetType().Name}: {exception.Message}", LogKind.Exception, exception.StackTrace ?? "");

    public void Write(string message, LogKind kind, string? stackTrace = null)
    {
        stackTrace ??= kind is LogKind.Error or LogKind.Exception or LogKind.Assertion
            ? new System.Diagnostics.StackTrace(2, false).ToString()
            : "";
        if (EchoToStandardError)
            Console.Error.WriteLine(kind == LogKind.Message ? message : $"[{kind.ToString().ToLowerInvariant()}] {message}");
        var handlers = MessageLogged;
        if (handlers == null) return;
        foreach (LogHandler handler in handlers.GetInvocationList())
        {
            // A broken listener must not silence the others or the caller.
            try { handler(message, stackTrace, kind); }
            catch (Exception e) { Console.Error.WriteLine($"[exception] log listener failed: {e.Message}"); }
        }
    }
}
