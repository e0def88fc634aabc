namespace Tessu.Skills;

/// <summary>The skill tables that keep one file to a skill, in a folder of each language's data.</summary>
public static class SkillFiles
{
    /// <summary>The content paths of a folder's cached files, in the listing's order; none when the folder is not there.</summary>
    public static IEnumerable<string> Of(string language, string folder)
    {
        string path = $"file/{language}/{folder}";
        return ResourceManager.ListCachedFiles(path).Select(name => $"{path}/{name}");
    }

    /// <summary>Maps a file's object onto a new row, key by key.</summary>
    public static T Read<T>(string path) => Json.Read<T>(TableFile.ReadText(path));

    /// <summary>Adds a row for each file of the base language; a file that cannot be read, or an id that comes twice, stops it.</summary>
    /// <param name="kind">What the rows are, for the message of a taken id.</param>
    public static void ReadBase<T>(string folder, Dictionary<int, T> table, Func<T, int> idOf, string kind)
    {
        foreach (string path in Of(Config.SourceLanguage, folder))
        {
            var row = Read<T>(path);
            if (!table.TryAdd(idOf(row), row))
            {
                throw new InvalidDataException($"The {kind} id {idOf(row)} of {path} is taken.");
            }
        }
    }
}
