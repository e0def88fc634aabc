namespace Tessu.Desktop;

/// <summary>
/// A running game's hold on its data folder: a file kept open there, which the system lets go when the process ends, however it
/// ends. Two games on one folder would write each other's settings and cache, and the second would put the first one's log aside.
/// </summary>
public sealed class DataFolderHold : IDisposable
{
    public const string FileName = "client.lock";

    public const string OtherDataFolder = "Give it another with --data-dir DIR.";

    private readonly FileStream held;

    private DataFolderHold(FileStream held) => this.held = held;

    /// <summary>Takes the folder, which must exist, until disposed.</summary>
    /// <exception cref="StartupException">Another game that is running holds it.</exception>
    public static DataFolderHold Take(string folder, string remedy = OtherDataFolder)
    {
        try
        {
            return new DataFolderHold(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            throw new StartupException($"The data folder {folder} is in use by another game that is running. {remedy}");
        }
    }

    /// <summary>The line that tells why a game cannot start on the folder now, or none; the folder is not kept.</summary>
    public static string? Problem(string folder, string remedy = OtherDataFolder)
    {
        if (!Directory.Exists(folder))
        {
            return null;
        }

        try
        {
            using var probe = Take(folder, remedy);
            return null;
        }
        catch (StartupException failure)
        {
            return failure.Message;
        }
        catch (UnauthorizedAccessException)
        {
            // A folder that cannot be written is told by the check of the folder, or when the game starts.
            return null;
        }
    }

    public void Dispose() => held.Dispose();
}
