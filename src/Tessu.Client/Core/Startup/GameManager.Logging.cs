/*
 * Passes messages to the engine's log at three levels while IsDebug is true.
 */
namespace Tessu.Core;

public sealed partial class GameManager : Component
{
    /// <summary>True in a debug build; the log functions write nothing otherwise.</summary>
    public static bool IsDebug { get; internal set; } = true;

    public static void DebugLog(object? message, object? context = null) => WriteLog(Log.Info, message, context);

    public static void DebugLogWarning(object? message, object? context = null) => WriteLog(Log.Warning, message, context);

    public static void DebugLogError(object? message, object? context = null) => WriteLog(Log.Error, message, context);

    /// <summary>
    /// Without a context the message goes on as the object it is, so an exception is not turned
    /// into text here. "Loaded" with context 7 becomes "Loaded (7)".
    /// </summary>
    private static void WriteLog(Action<object?> write, object? message, object? context)
    {
        if (IsDebug)
        {
            write(context is null ? message : $"{message} ({context})");
        }
    }
}
