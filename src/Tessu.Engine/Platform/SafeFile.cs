using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tessu.Engine.Platform;

/// <summary>The gates for files: a path that cannot leave its root, and a write that cannot be cut in half.</summary>
public static class SafeFile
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

    /// <summary>Whether a failure came from the file system and not from a mistake in the code.</summary>
    public static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;
}
