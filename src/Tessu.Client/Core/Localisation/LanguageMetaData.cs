namespace Tessu.Core;

/// <summary>One entry of the language list.</summary>
public sealed class LanguageMetaData
{
    public bool enabled;

    /// <summary>The name of the language's text file, such as "thai".</summary>
    public string language = "";

    /// <summary>The name shown to the player.</summary>
    public string language_name = "";
}
