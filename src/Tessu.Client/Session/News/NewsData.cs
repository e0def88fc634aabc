namespace Tessu.Session;

/// <summary>One entry of the news list.</summary>
public sealed class NewsData
{
    public bool enable;
    public bool isNew;
    public int id;
    public string nameTH = "";
    public string nameEN = "";
    public string nameJP = "";
    public string description = "";
    public string imageURL = "";
    public string clickURL = "";

    /// <summary>The name of a <see cref="SpecialFunction"/>, which takes the place of <see cref="clickURL"/>.</summary>
    public string specialFunction = "";

    public Texture? texture { get => field.OrNull(); private set; }

    /// <summary>Whether the wait for the picture is over, with or without one.</summary>
    public bool IsPictureSettled { get; private set; }

    /// <summary>Raised with the picture, or with none when it could not be had.</summary>
    public Signal<Texture?> OnTextureLoaded { get; } = new();

    public string GetName() => Config.LanguageEnum switch
    {
        Config.SupportedLanguage.ENGLISH => nameEN,
        Config.SupportedLanguage.JAPANESE => nameJP,
        _ => nameTH,
    };

    internal void SetPicture(Texture? picture)
    {
        (texture, IsPictureSettled) = (picture, true);
        OnTextureLoaded.Invoke(picture);
    }
}
