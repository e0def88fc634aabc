namespace Tessu.Social;

/// <summary>An emote of the older picker. A click uses it and chooses it; a double click uses it and chooses nothing.</summary>
public sealed class EmoteToggleR : LoadEmoteIcon
{
    private const double DoubleClickSeconds = 0.35;

    private double lastClick = double.NegativeInfinity;

    public static EmoteToggleR? Selected { get => field.OrNull(); private set; }

    public Toggle toggle { get; private set; } = null!;

    public Widget favouriteMark { get; private set; } = null!;

    public bool isFavourite { get; private set; }

    public void Init(int id, bool favourite)
    {
        isFavourite = favourite;
        favouriteMark.Rect.SetActive(favourite);
        Init(id);
    }

    /// <summary>What a click does: the emote is used, and the picker's favourite buttons follow the chosen one.</summary>
    public void OnPointerClick()
    {
        if (Clock.RealTime - lastClick < DoubleClickSeconds)
        {
            lastClick = double.NegativeInfinity;
            OnDoubleClicked();
            return;
        }

        lastClick = Clock.RealTime;
        Emote.SendUseEmote(emoteId);
        OnClicked();
    }

    /// <summary>Chooses this emote without using it.</summary>
    public void OnClicked()
    {
        toggle.SetIsOnSilently(true);
        Selected = this;
        SceneObject.GetComponentInParent<EmotePanelR>()?.ShowFavouriteButtons(isFavourite);
    }

    public void OnDoubleClicked()
    {
        Emote.SendUseEmote(emoteId);
        toggle.SetIsOnSilently(false);
        Selected = null;
        SceneObject.GetComponentInParent<EmotePanelR>()?.HideFavouriteButtons();
    }

    protected override Widget Layout() =>
        toggle = SlotToggle(
                IconImage(),
                favouriteMark = Glyph(Glyphs.Star, 26).Colored(Theme.Highlight).Outlined().Anchor(Anchor.UpperRight, -Gap.Tiny, -Gap.Tiny)
                    .Hidden())
            .Size(Theme.SlotSize).OnChange(_ => OnPointerClick());
}
