namespace Tessu.Shops;

/// <summary>The pictures of one package in the remote promotion list, and when it ends.</summary>
public sealed class UrlJson
{
    public int id;
    public string urlImage = "";
    public string urlImageEn = "";
    public string urlImageJp = "";
    public string urlButtonImage = "";
    public string urlButtonImageEn = "";
    public string urlButtonImageJp = "";

    /// <summary>The expiry as a date and time text; empty when the package does not end.</summary>
    public string timeExpire = "";

    // The remote list has no Japanese addresses, so a Japanese player is shown the English pictures until one is given.
    public string getUrlImage() => Config.LanguageEnum switch
    {
        Config.SupportedLanguage.ENGLISH => urlImageEn,
        Config.SupportedLanguage.JAPANESE => urlImageJp.Length > 0 ? urlImageJp : urlImageEn,
        _ => urlImage,
    };

    public string getUrlButtonImage() => Config.LanguageEnum switch
    {
        Config.SupportedLanguage.ENGLISH => urlButtonImageEn,
        Config.SupportedLanguage.JAPANESE => urlButtonImageJp.Length > 0 ? urlButtonImageJp : urlButtonImageEn,
        _ => urlButtonImage,
    };
}
