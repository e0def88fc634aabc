namespace Tessu.Social;

/// <summary>Loads the icon of an emote id into its image, which shows only while it has a picture.</summary>
public abstract class LoadEmoteIcon : Template
{
    public Image icon { get; private set; } = null!;

    public int emoteId { get; private set; }

    /// <summary>Loads an id's icon and hands it over as a sprite over the whole picture, or none.</summary>
    public static void LoadSprite(int id, Action<Sprite?> arrived)
    {
        try
        {
            ResourceManager.LoadBundleLambda(Emote.IconPath(id), package =>
            {
                try
                {
                    arrived(package.GetBundle<Texture>(ResourceManager.ICON_FILE) is { } texture ? new Sprite(texture) : null);
                }
                catch (Exception failure)
                {
                    GameManager.DebugLogError($"Can't LoadIcon {failure.Message}");
                }
            });
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(failure.Message);
        }
    }

    public virtual void Init(int id)
    {
        emoteId = id;
        LoadIcon();
    }

    public void LoadIcon()
    {
        var id = emoteId;
        LoadSprite(id, sprite =>
        {
            if (emoteId == id)
            {
                LoadIconComplete(sprite);
            }
        });
    }

    public void LoadIconComplete(Sprite? sprite)
    {
        if (icon.OrNull() is { } image)
        {
            image.Sprite = sprite;
            image.Enabled = sprite is not null;
        }
    }

    protected Image IconImage() => icon = Picture().Named("Icon").Size(72).With(image => image.Enabled = false);
}
