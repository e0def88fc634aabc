using Tessu.Engine.Platform;

namespace Tessu.Engine;

/// <summary>Copies the log to the console and to a file until disposed. The last run's file is kept beside it.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "client.log";
    private const string PreviousFileName = "client-previous.log";

    private readonly Lock gate = new();
    private StreamWriter? file;

    public LogFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
            }

            file = new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            Console.Error.WriteLine($"Logging to the console only: {failure.Message}");
        }

        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void Write(LogEntry entry)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} {entry}";
        lock (gate)
        {
            Console.WriteLine(line);
            try
            {
                file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not turn a log line into a crash.
                file = null;
            }
        }
    }
}
