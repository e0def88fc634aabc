namespace Tessu.Sandbox.Content;

/// <summary>The .json, .tsv, .svg and .txt files of the sandbox, by their path in its folder, such as "Items/items.json".</summary>
public static class Source
{
    private static readonly Dictionary<string, string> Resources =
        typeof(Source).Assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));

    public static IEnumerable<string> Paths => Resources.Keys.Order(StringComparer.Ordinal);

    public static string Read(string path)
    {
        var name = Resources.GetValueOrDefault(path) ?? throw new FileNotFoundException($"The sandbox has no {path}.");
        using var reader = new StreamReader(typeof(Source).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    /// <summary>The rows of a tab-separated file, without blank lines and lines that begin with '#'.</summary>
    public static IEnumerable<string[]> Rows(string path) =>
        Read(path).Split('\n').Where(line => line.Trim().Length > 0 && line[0] != '#').Select(line => line.TrimEnd('\r').Split('\t'));
}
