namespace Tessu.Work;

/// <summary>The folders of work files, one JSON object to a file and the file's name being the record's.</summary>
public static class WorkFiles
{
    /// <summary>The names of the files of a folder such as "json/work/auto_recipe" in the data language.</summary>
    public static string[] List(string folder) => ResourceManager.ListCachedFiles($"file/{Config.SourceLanguage}/{folder}");

    /// <exception cref="FileNotFoundException">The language has no such file.</exception>
    /// <exception cref="InvalidDataException">It does not hold the record.</exception>
    public static T Read<T>(string language, string folder, string name) => Json.Read<T>(TableFile.ReadText($"file/{language}/{folder}/{name}"));
}
