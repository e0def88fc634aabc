namespace Tessu.Social;

/// <summary>An emote of the older picker. A click uses it and chooses it; a double click uses it and chooses nothing.</summary>
public sealed class EmoteToggleR : LoadEmoteIcon, IPointerClickHandler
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

    /// <summary>
    /// What a click does: the emote is used, and when the click has left the toggle on, the picker's favourite buttons follow it.
    /// It is heard after the toggle has taken the click, and not from the toggle's changes, which the group also makes when it
    /// switches another emote off.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button != PointerButton.Left || !toggle.IsInteractable)
        {
            return;
        }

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

    /// <summary>Chooses this emote without using it, when its toggle is on.</summary>
    public void OnClicked()
    {
        if (toggle.IsOn)
        {
            Selected = this;
            SceneObject.GetComponentInParent<EmotePanelR>()?.ShowFavouriteButtons(isFavourite);
        }
    }

    public void OnDoubleClicked()
    {
        Emote.SendUseEmote(emoteId);
        Selected = null;
        SceneObject.GetComponentInParent<EmotePanelR>()?.HideFavouriteButtons();
    }

    protected override Widget Layout() =>
        toggle = SlotToggle(
                IconImage(),
                favouriteMark = Glyph(Glyphs.Star, 26).Colored(Theme.Highlight).Outlined().Anchor(Anchor.UpperRight, -Gap.Tiny, -Gap.Tiny)
                    .Hidden())
            .Size(Theme.SlotSize);
}
