using System.Globalization;

namespace Tessu.Media;

/// <summary>
/// A postcard: written from a template at the postcard service, with the writer's avatar, signature and date, up to twelve stickers
/// and a message, then saved as a picture or mailed to friends; a received one opens here read-only, rebuilt from its mail.
/// </summary>
public sealed partial class PostcardEditor : Panel
{
    public const int MAIL_SYSTEM_TEMPLATE = 1000;
    public const string SAVE_POSTCARD_ALBUM_NAME = "Tessu Vanto Photo";
    public const string SAVE_POSTCARD_FILE_NAME = "TESSU_VANTO_POSTCARD_{0}";
    public const string SAVE_POSTCARD_EXTENSION_NAME = ".jpg";
    public const int MAX_POSTCARD_STICKER = 12;
    public const int MIN_POSTCARD_RECEIVER = 1;
    public const string LockKey = "POSTCARD";
    public const string CardPackageFolder = "resource/postcard";
    public const string StickerPackage = "resource/image/postcard_sticker";
    public const string OpenSound = "system_vtq_menu_open01";
    public const string ToggleSound = "system_vtq_button_toggle01";

    /// <summary>
    /// What the card's message area holds. It also keeps the card's mail well inside one message: at the field's own bound the mail
    /// would not fit, and would be lost.
    /// </summary>
    public const int MaxMessageLength = 300;

    private const string DateFormat = "{0:00}/{1:00}/{2:0000} ({3:00}:{4:00})";

    public enum ActiveMode
    {
        NONE,
        MOVE,
        TEXT,
    }

    /// <summary>The open editor, or none.</summary>
    public static PostcardEditor? instance { get => field.OrNull(); private set; }

    public bool isEditMode { get; private set; }

    /// <summary>The avatar picture, made once for the editor.</summary>
    public AvatarCapture? captureAvatar { get; private set; }

    /// <summary>Half the card's size, rounded up: the canvas area runs from minus to plus this, inclusive.</summary>
    public Vector2Int canvasScope { get; private set; }

    public int totalStickerPage { get; private set; } = 1;

    public int currentStickerPage { get; private set; } = 1;

    public ActiveMode currentActiveMode { get; private set; }

    /// <summary>A print is under way; every editing, mail and close action does nothing meanwhile.</summary>
    public bool isClickSaveImageButton { get; private set; }

    public PostcardImage? selectPostcardImage { get => field.OrNull(); private set; }

    /// <summary>The placed stickers in placing order.</summary>
    public List<PostcardImage> listPostcardImage { get; } = [];

    public Setting.PostcardData? currentPostcardData { get; private set; }

    public Setting.PostcardData.TextData languagePostcardData { get; private set; } = new();

    /// <summary>The palette: a picture for each of the template's sticker ids, none for an id without one.</summary>
    public List<Sprite?> listStickerSprite { get; } = [];

    public static bool IsClickSaveImageButton() => instance?.isClickSaveImageButton == true;

    /// <summary>Opens the postcard service's template for writing, from this player.</summary>
    public static PostcardEditor? Create(Player sender)
    {
        var setting = Setting.GetSettingJSON();
        if (IsClickSaveImageButton() || !setting.enable || setting.Find(setting.editPostcardID) is null)
        {
            return null;
        }

        return CreatePostcardEditor(true, sender.uId, Extension.GetUnitName(sender), Clock.Now, null, setting.editPostcardID);
    }

    /// <summary>Opens a received postcard read-only: the mail's template number, less 1000, names its template.</summary>
    public static PostcardEditor? Parse(int uid, string name, DateTime date, string message, int template)
    {
        if (IsClickSaveImageButton() || string.IsNullOrEmpty(message))
        {
            return null;
        }

        return CreatePostcardEditor(false, uid, name, date, message, template - MAIL_SYSTEM_TEMPLATE);
    }

    public static PostcardEditor? CreatePostcardEditor(bool isEditMode, int uid, string name, DateTime date, string? message, int postcard)
    {
        instance?.OnClickCloseButton();
        var editor = UIMainManager.Instance.CreatePostcardEditor();
        editor.canvasScope = new Vector2Int((int)MathF.Ceiling(CardWidth * 0.5f), (int)MathF.Ceiling(CardHeight * 0.5f));
        editor.signatureText.Text = name;
        editor.signatureDate.Text = string.Format(CultureInfo.InvariantCulture, DateFormat, date.Day, date.Month, date.Year, date.Hour, date.Minute);
        editor.canvasGroup.BlocksInput = editor.canvasGroup.Interactable = isEditMode;
        editor.isEditMode = isEditMode;
        editor.listEditModeTransform.ForEach(node => node.Rect.SetActive(isEditMode));
        editor.listDisplayModeTransform.ForEach(node => node.Rect.SetActive(!isEditMode));
        return editor.CreatePostcardEditor(isEditMode, uid, name, message, postcard) ? editor : null;
    }

    public static Setting.PostcardData.TextData GetPostcardTextData(Config.SupportedLanguage language, Setting.PostcardData currentPostcardData) =>
        language switch
        {
            Config.SupportedLanguage.THAI => currentPostcardData.textLanguageTH,
            Config.SupportedLanguage.JAPANESE => currentPostcardData.textLanguageJP,
            _ => currentPostcardData.textLanguageEN,
        };

    public static void PlaySoundUI(string sound) => AudioManager.Instance?.PlayAudio(sound);

    /// <summary>Closes the card, unless it is being printed.</summary>
    public void OnClickCloseButton()
    {
        if (isClickSaveImageButton)
        {
            return;
        }

        summitGroup.Rect.SetActive(false);
        closeButton.Rect.SetActive(false);
        if (instance == this)
        {
            instance = null;
        }

        Rect.Destroy();
    }

    protected override void OnCreated()
    {
        if (instance != this)
        {
            instance = this;
            Extension.LockGameInput(LockKey);
            Interaction.AddInteractLock(Interaction.InteractionLock.POSTCARD);
        }

        (textPrintButton, textMailButton) = (printButton.Label, mailButton.Label);
        listEditModeTransform.AddRange([editTools, mailButton]);
        messageInput.CharacterLimit = MaxMessageLength;
        messageInput.EditEnded.Add(_ => OnEndEditText());
    }

    protected override void OnStart()
    {
        summitGroup.Rect.SetActive(true);
        closeButton.Rect.SetActive(true);
        ReloadStickerPage(currentStickerPage);
    }

    protected override void OnDestroyed()
    {
        if (instance == this || instance is null)
        {
            instance = null;
            Extension.UnlockInput(LockKey);
            Interaction.RemoveInteractLock(Interaction.InteractionLock.POSTCARD);
        }

        if (instance is null)
        {
            ResourceManager.FreeMemoryByDirectoryPath(false, CardPackageFolder);
            ResourceManager.FreeMemoryByFilePath(true, StickerPackage);
        }

        captureAvatar?.Destroy();
        captureAvatar = null;
        listPostcardImage.Clear();
    }

    /// <summary>Lays the template out on the card and loads its pictures; false, with the editor closed, for an unknown template.</summary>
    private bool CreatePostcardEditor(bool isEditMode, int uid, string name, string? message, int postcard)
    {
        if (Setting.GetSettingJSON().Find(postcard) is not { } data)
        {
            OnClickCloseButton();
            return false;
        }

        currentPostcardData = data;
        languagePostcardData = GetPostcardTextData(Config.LanguageEnum, data);
        var displayName = languagePostcardData.postcard;
        titleText.Text = Language.Format(isEditMode ? PostcardTexts.EditTitle : PostcardTexts.ViewTitle, displayName, name);
        textPrintButton?.Text = Language.Format(PostcardTexts.Print, displayName, name);
        textMailButton?.Text = Language.Format(PostcardTexts.Mail, displayName, name);
        LayOut(data, uid);

        PlaySoundUI(OpenSound);
        ResourceManager.LoadBundleLambda($"{CardPackageFolder}/{data.id.ToString(CultureInfo.InvariantCulture)}", card =>
        {
            if (IsDestroyed)
            {
                return;
            }

            backgroundPostcard.Sprite = card.GetBundle<Sprite>("background");
            foregroundPostcard.Sprite = card.GetBundle<Sprite>("foreground");
            foregroundPostcard.Color = foregroundPostcard.Sprite is null ? Color.Clear : Color.White;
            ResourceManager.LoadBundleLambda(StickerPackage, stickers => OnStickersLoaded(stickers, message));
        });
        return true;
    }

    private void LayOut(Setting.PostcardData data, int uid)
    {
        var signature = data.signature;
        signatureGroup.Rect.SetActive(signature.enable);
        if (signature.enable)
        {
            signatureGroup.Rect.AnchoredPosition = new Vector2(signature.x, signature.y);
            signatureText.Color = signatureDate.Color = signature.color;
        }

        var message = data.message;
        messageGroup.Rect.SetActive(message.enable);
        if (message.enable)
        {
            messageGroup.Rect.AnchoredPosition = new Vector2(message.x, message.y);
            messageGroup.Rect.Size = new Vector2(message.width, message.height);
            messageInput.TextLabel.Color = message.color;
            messageInput.Placeholder.Color = message.color;
        }

        var avatar = data.avatar;
        avatarGroup.Rect.SetActive(avatar.enable);
        if (avatar.enable)
        {
            avatarGroup.Rect.AnchoredPosition = new Vector2(avatar.x, avatar.y);
            avatarGroup.Rect.Size = new Vector2(avatar.width, avatar.height);
            avatarGroup.Rect.LocalAngle = avatar.rotate;
            avatarImage.Rect.Size = new Vector2(avatar.size, avatar.size);
            captureAvatar ??= new AvatarCapture();
            avatarImage.Texture = captureAvatar.GetRenderTexture();
            captureAvatar.Reset(0, uid, Gender.MALE);
            captureAvatar.SetRotation(avatar.angle);
            captureAvatar.Reload();
        }
    }

    private void OnStickersLoaded(BundleData stickers, string? message)
    {
        if (IsDestroyed || currentPostcardData is not { } data)
        {
            return;
        }

        listStickerSprite.Clear();
        listStickerSprite.AddRange(data.listStickerID.Select(id => stickers.GetBundle<Sprite>(id.ToString(CultureInfo.InvariantCulture))));
        ReloadStickerPage(currentStickerPage);
        ParsePostcardEditor(message, stickers.GetBundle<Sprite>());
    }
}
