/*
 * Shows one emote's icon and star, and reports clicks to the callbacks given to AddAction. Init
 * stores the id, sets the star and starts loading the icon, which may arrive later through
 * LoadIconComplete. Clicks come in through OnClicked, which behaves differently with and without a
 * toggle group.
 */
namespace Tessu.Social;

/// <summary>One emote or action in a grid of the newer picker; an unequip slot stands for none.</summary>
public sealed class EmoteSlot : Template
{
    private Action<EmoteSlot>? action;

    public int id { get; private set; }

    public bool isFavorite { get; private set; }

    /// <summary>
    /// Set this before Init, which loads the icon and reads it to pick the unequip sprite.
    /// </summary>
    public bool isUnEquip { get; set; }

    public Image icon { get; private set; } = null!;

    /// <summary>In a grid's toggle group the slot stays chosen; outside one it acts as a button.</summary>
    public Toggle toggle { get; private set; } = null!;

    /// <summary>Shows the star of a favourite.</summary>
    public Toggle favoriteToggle { get; private set; } = null!;

    public void Init(int emoteId, bool favorite)
    {
        id = emoteId;
        SetFavorite(favorite);
        LoadIcon();
    }

    public void SetFavorite(bool favorite)
    {
        isFavorite = favorite;
        favoriteToggle.SetIsOnSilently(favorite);
        // In the panel's favourite mode the star shows on other slots too, as a blank one, so that
        // they can be told apart from favourites.
        favoriteToggle.Rect.SetActive(favorite || SceneObject.GetComponentInParent<EmotePanel>()?.isSetFavoriteMode == true);
    }

    public void AddAction(Action<EmoteSlot> callback) => action += callback;

    public void LoadIcon()
    {
        if (isUnEquip)
        {
            LoadIconComplete(UIResource.instance.unequipSprite);
            return;
        }

        // The id is remembered because the slot may be given another one while the icon loads:
        // after Init with 12 and then 40, a late icon for 12 is dropped.
        var loading = id;
        LoadEmoteIcon.LoadSprite(loading, sprite =>
        {
            if (id == loading)
            {
                LoadIconComplete(sprite);
            }
        });
    }

    public void LoadIconComplete(Sprite? sprite)
    {
        // The image may be gone by the time the icon arrives.
        if (icon.OrNull() is { } image)
        {
            (image.Sprite, image.Enabled) = (sprite, sprite is not null);
        }
    }

    public void LoadIconComplete(Texture? texture) => LoadIconComplete(texture is null ? null : new Sprite(texture));

    protected override Widget Layout() =>
        toggle = SlotToggle(
                icon = Picture().Named("Icon").Size(72).With(image => image.Enabled = false),
                favoriteToggle = FavouriteMark().Anchor(Anchor.UpperRight, -Gap.Tiny, -Gap.Tiny).ClickThrough().Hidden())
            .Size(Theme.SlotSize).OnChange(OnClicked);

    private static Toggle FavouriteMark()
    {
        var star = Glyph(Glyphs.Star, 28).Colored(Theme.Highlight).Outlined();
        var blank = Glyph(Glyphs.Star, 28).Colored(Theme.Glass);
        return Make<Toggle>("Favorite").Size(28).Holding(Stack(blank, star)).With(mark => mark.OnMark = star);
    }

    private void OnClicked(bool isOn)
    {
        // Without a group the toggle is switched back off silently, so this handler is not run
        // again and the next click counts as switching on. In a group, the slot that is switched
        // off reports nothing.
        if (toggle.Group is null && isOn)
        {
            toggle.SetIsOnSilently(false);
        }

        if (toggle.Group is null || isOn)
        {
            action?.Invoke(this);
        }
    }
}
