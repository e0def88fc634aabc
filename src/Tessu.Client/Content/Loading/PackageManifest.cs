namespace Tessu.Content;

/// <summary>The direct dependencies of every package that has any, by content path.</summary>
public sealed class PackageManifest
{
    public Dictionary<string, string[]> dependencies = [];

    public string[] GetDirectDependencies(string path) => dependencies.GetValueOrDefault(path) ?? [];

    /// <summary>Whether one package needs another, however indirectly.</summary>
    public bool Needs(string path, string other)
    {
        HashSet<string> seen = [];
        return Reaches(path);

        bool Reaches(string from) => from == other || (seen.Add(from) && GetDirectDependencies(from).Any(Reaches));
    }
}
