using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Tessu.Engine.Platform;

/// <summary>The gates for files: a path that cannot leave its root, and a write that cannot be cut in half.</summary>
public static partial class SafeFile
{
    /// <summary>The ending of a file that is still being written, or whose writer was killed.</summary>
    public const string UnfinishedSuffix = ".unfinished";

    /// <summary>Joins outside input under a root. Leading slashes are ignored; a path that could lead elsewhere is refused.</summary>
    public static bool TryJoin(string root, string? relative, [NotNullWhen(true)] out string? path)
    {
        var steps = relative?.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);
        path = steps is not null && steps.All(IsPlainName) ? Path.Join([root, .. steps]) : null;
        return path is not null;
    }

    /// <inheritdoc cref="TryJoin"/>
    /// <exception cref="IOException">The path is refused.</exception>
    public static string Join(string root, string relative) =>
        TryJoin(root, relative, out var path) ? path : throw new IOException($"The path \"{relative}\" would leave its folder.");

    /// <summary>Whether this is one file or folder name that means the same on every system.</summary>
    public static bool IsPlainName([NotNullWhen(true)] string? name) =>
        name is not null && name.AsSpan().TrimEnd(". ").Length > 0 && !name.AsSpan().ContainsAny("/\\:") && !name.Any(char.IsControl);

    /// <summary>Writes beside the file and renames into place, making the folder if need be.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var aside = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{UnfinishedSuffix}";
        try
        {
            File.WriteAllBytes(aside, bytes);
            File.Move(aside, path, overwrite: true);
        }
        catch when (File.Exists(aside))
        {
            File.Delete(aside);
            throw;
        }
    }

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte})"/>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes beside the file and gives it its name only if no file has that name yet, in one step, so that of two writers (two games
    /// on one machine) only one gets the name. False, with nothing written, when a file has it already.
    /// </summary>
    public static bool WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var aside = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{UnfinishedSuffix}";
        try
        {
            File.WriteAllBytes(aside, bytes);
            if (Claim(aside, path))
            {
                return true;
            }

            File.Delete(aside);
            return false;
        }
        catch when (File.Exists(aside))
        {
            File.Delete(aside);
            throw;
        }
    }

    /// <summary>
    /// Gives the finished file the name unless a file has it. A move that may not replace looks before it renames, so two writers can
    /// both find the name free; a second name made for the file fails at once when the name is taken.
    /// </summary>
    private static bool Claim(string aside, string path)
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                // The system's own move without replacing takes the name in one step.
                File.Move(aside, path, overwrite: false);
                return true;
            }
            catch (IOException) when (File.Exists(path))
            {
                return false;
            }
        }

        int error;
        try
        {
            if (Link(aside, path) == 0)
            {
                File.Delete(aside);
                return true;
            }

            error = Marshal.GetLastPInvokeError();
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            error = -1;
        }

        if (error == AlreadyExists)
        {
            // A folder of that name is in the way: the file cannot be written there.
            return File.Exists(path) ? false : throw new IOException($"\"{path}\" is a folder.");
        }

        // A file system without second names: an empty file takes the name first, and the finished one then takes its place.
        try
        {
            new FileStream(path, FileMode.CreateNew).Dispose();
        }
        catch (IOException) when (File.Exists(path))
        {
            return false;
        }

        File.Move(aside, path, overwrite: true);
        return true;
    }

    /// <summary>EEXIST, as Linux and macOS number it.</summary>
    private const int AlreadyExists = 17;

    [LibraryImport("libc", EntryPoint = "link", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string existing, string created);

    /// <summary>
    /// Deletes, anywhere under the folder, what <see cref="Write(string, ReadOnlySpan{byte})"/> left when its process was killed.
    /// A write of a process that is still running, this one included, is left to finish. Gives how many went.
    /// </summary>
    public static int DeleteUnfinished(string folder)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, $"*{UnfinishedSuffix}", SearchOption.AllDirectories) : [];
        var deleted = 0;
        foreach (var file in files.Where(file => WriterOf(file) is { } writer && !IsRunning(writer, file)))
        {
            try
            {
                File.Delete(file);
                deleted++;
            }
            catch (Exception failure) when (IsFileFailure(failure))
            {
                // Another start may have got there first; what is left is tried again next time.
            }
        }

        return deleted;
    }

    /// <summary>Whether a failure came from the file system and not from a mistake in the code.</summary>
    public static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>The process that wrote an unfinished file, from the "NAME.PROCESS-THREAD" that comes before its ending.</summary>
    private static int? WriterOf(string file)
    {
        var name = Path.GetFileName(file)[..^UnfinishedSuffix.Length];
        var writer = name[(name.LastIndexOf('.') + 1)..].Split('-');
        return writer.Length == 2 && int.TryParse(writer[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
    }

    /// <summary>
    /// Whether the writer of the file still runs. Its number is given to another process once it has ended, so a process that began
    /// after the file was last written is not the writer.
    /// </summary>
    private static bool IsRunning(int processId, string file)
    {
        if (processId == Environment.ProcessId)
        {
            return true;
        }

        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited && process.StartTime.ToUniversalTime() <= File.GetLastWriteTimeUtc(file);
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidOperationException)
        {
            return false;
        }
        catch (Win32Exception)
        {
            // Its beginning cannot be read: it is left to finish.
            return true;
        }
    }
}
