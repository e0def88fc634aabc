namespace Tessu.Core;

public static partial class Config
{
    /// <summary>The base language of the data tables.</summary>
    public const string SourceLanguage = "thai";

    private const string FlagPackage = "resource/image/language_flag";

    private static SupportedLanguage language;

    public enum SupportedLanguage
    {
        THAI,
        ENGLISH,
        JAPANESE,
    }

    /// <summary>Always "thai", "english" or "japanese"; any other text sets Thai.</summary>
    public static string Language
    {
        get => ToStringData(language);
        set
        {
            Log.Info($"Config: Language set to {value}");
            language = GetSupportedLanguageEnum(value);
        }
    }

    public static SupportedLanguage LanguageEnum
    {
        get => language;
        set => Language = ToStringData(value);
    }

    public static SupportedLanguage GetSupportedLanguageEnum(string name)
    {
        foreach (var candidate in Enum.GetValues<SupportedLanguage>())
        {
            if (ToStringData(candidate).Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                return candidate;
            }
        }

        GameManager.DebugLogError($"{name} is not supported, Now using Thai");
        return SupportedLanguage.THAI;
    }

    /// <summary>The name that files and the server use.</summary>
    public static string ToStringData(SupportedLanguage value) => value switch
    {
        SupportedLanguage.ENGLISH => "english",
        SupportedLanguage.JAPANESE => "japanese",
        _ => "thai",
    };

    /// <summary>The language's two-letter code, as web services are told it.</summary>
    public static string ToCode(SupportedLanguage value) => value switch
    {
        SupportedLanguage.ENGLISH => "en",
        SupportedLanguage.JAPANESE => "ja",
        _ => "th",
    };

    /// <summary>The language's name in that language.</summary>
    public static string ToDisplayString(SupportedLanguage value) => value switch
    {
        SupportedLanguage.ENGLISH => "English",
        SupportedLanguage.JAPANESE => "日本語",
        _ => "ไทย",
    };

    /// <summary>Loads the three flags in the background and hands them over in the order of the languages.</summary>
    public static void GetNationFlag(Action<List<(SupportedLanguage Language, Sprite Flag)>> callback) =>
        ResourceManager.LoadBundleLambda(FlagPackage, package =>
            callback([.. Enum.GetValues<SupportedLanguage>().Select(candidate => (candidate, FlagOf(candidate, package)))]));

    private static Sprite FlagOf(SupportedLanguage value, BundleData package) =>
        package.GetBundle<Texture>(ToStringData(value)) is { } picture ? new Sprite(picture) : UIResource.instance.tessuLogo;
}
