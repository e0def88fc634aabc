namespace Tessu.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level}] {Message}";
}

/// <summary>The engine's log. Any thread may write; the host decides where entries go.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    /// <summary>While false, information is dropped. Warnings and errors are always written.</summary>
    public static bool Verbose { get; set; } = true;

    public static void Info(object? message)
    {
        if (Verbose)
        {
            Write(LogLevel.Info, message);
        }
    }

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    /// <summary>Runs a step whose failure is logged instead of passed on; false when it failed.</summary>
    public static bool Guard(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure)
        {
            Error(failure);
            return false;
        }
    }

    private static void Write(LogLevel level, object? message) => Written?.Invoke(new LogEntry(level, message?.ToString() ?? "null"));
}
