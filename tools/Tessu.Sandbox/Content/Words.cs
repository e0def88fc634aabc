namespace Tessu.Sandbox.Content;

/// <summary>A text in the three languages. In a table it becomes the wording of the language being written.</summary>
public sealed record Words(string English, string Thai, string Japanese)
{
    /// <summary>The language folders, and the names of the text files.</summary>
    public static IReadOnlyList<string> Languages { get; } = ["english", "thai", "japanese"];

    public string In(string language) => language switch
    {
        "thai" => Thai,
        "japanese" => Japanese,
        _ => English,
    };
}
