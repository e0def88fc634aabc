namespace Tessu.Sandbox;

/// <summary>Where generated files go.</summary>
public static class Workspace
{
    /// <summary>The checkout that the program was built in, or else the program's own folder.</summary>
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory)) ?? AppContext.BaseDirectory;

    public static string Artifacts => Path.Combine(Root, "artifacts");

    private static string? FindRoot(DirectoryInfo? folder) =>
        folder is null ? null : File.Exists(Path.Combine(folder.FullName, "Tessu.slnx")) ? folder.FullName : FindRoot(folder.Parent);
}
