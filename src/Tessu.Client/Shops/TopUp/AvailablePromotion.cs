/*
 * Carries one package of an availability answer from IAPPackageManager's parser to the promotion
 * window, which reads its prices; texts missing from the answer are empty and missing numbers are
 * 0.
 */
namespace Tessu.Shops;

/// <summary>A package that the player can still buy, with its prices.</summary>
public sealed class AvailablePromotion
{
    public int id;
    public string name = "";
    public string nameEn = "";
    public string nameJp = "";
    public string description = "";
    public string descriptionEn = "";
    public string descriptionJp = "";
    public int isActive;
    public int available;
    public int limit;
    public PromotionPrice[] priceArray = [];

    /// <summary>
    /// Japanese falls back to English when nameJp is empty: nameJp "" and nameEn "Gift" give
    /// "Gift". Any language but these two reads name.
    /// </summary>
    public string getName() => Config.LanguageEnum switch
    {
        Config.SupportedLanguage.ENGLISH => nameEn,
        Config.SupportedLanguage.JAPANESE => nameJp.Length > 0 ? nameJp : nameEn,
        _ => name,
    };

    public string getDescription() => Config.LanguageEnum switch
    {
        Config.SupportedLanguage.ENGLISH => descriptionEn,
        Config.SupportedLanguage.JAPANESE => descriptionJp.Length > 0 ? descriptionJp : descriptionEn,
        _ => description,
    };
}

/// <summary>One price of a package, in one currency.</summary>
public sealed record PromotionPrice(int id, string currency, double price);
