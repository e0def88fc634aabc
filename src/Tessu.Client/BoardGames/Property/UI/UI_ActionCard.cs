/*
 * Draws one action card and turns clicks on it into board actions, with the display type deciding
 * most of the rules. Initial sets that type and the bound player, and has to come before Show
 * because the setters that Show runs read the type. The card itself is not stored, only its key,
 * so a click looks the card up again in the bound player's data. The lock and face-down flags left
 * by Show steer the later bounce, animation updates and clicks. An empty card is hidden through
 * the canvas group's alpha, not by deactivating its object.
 */
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>
/// One action card: the picture of its kind, its back while it lies face down, a lock while its owner may not use it, its level
/// stars filling as it charges, and the mark of the owner's newest card.
/// </summary>
public sealed class UI_ActionCard : Template
{
    /// <summary>
    /// Layout places Star(0) and Star(1) by hand, so a higher count also needs another Star call
    /// there, or SetCardLevel meets a null entry in starShown.
    /// </summary>
    public const int Stars = 2;

    public CardDisplayType cardDisplayType = CardDisplayType.INFO_CARD;
    public PlayerData? bindingPlayerData;
    public int keyActionCard = Boardgame.NONE;
    public bool isLockCard;
    public bool isHideCard;
    /// <summary>
    /// Ends the running hop when invoked. Being non-null also marks a hop as running, which stops
    /// PlayAnimationBounceCard from starting a second one.
    /// </summary>
    public CustomAnimation.InterruptSequence? onInterruptAnimationBounceCard;
    public CanvasGroup canvasGroup = null!;
    public int typeActionCard = Boardgame.NONE;
    /// <summary>
    /// Remembered together with the type so that SetArt can repaint the front later without being
    /// handed the card again.
    /// </summary>
    public Color tintActionCard = Color.White;
    private TycoonController? property_controller;
    private Button button = null!;
    private Image imageCardBackground = null!;
    private Label imageCardPicture = null!;
    private Image imageCardBackside = null!;
    private Label imageCardAlertSign = null!;
    private Label transformCardLock = null!;
    private readonly Image[] starFills = new Image[Stars];
    private readonly Label[] starCounts = new Label[Stars];
    private readonly Widget[] starShown = new Widget[Stars];

    /// <summary>Where a card is shown, which decides what it shows and whether it takes clicks.</summary>
    public enum CardDisplayType
    {
        TYCOON = 0,
        PLAYER_STATUS = 1,
        SELECT_CARD = 2,
        FLIP_CARD = 3,
        INFO_CARD = 4,
    }

    public TycoonController? Controller => property_controller ??= UI_Tycoon.GetTycoonController(Rect);

    /// <summary>
    /// Later children lie over earlier ones, so the back covers the front and its stars while the
    /// lock and alert sign stay visible above it. DisabledAlpha of 1 keeps a card that takes no
    /// clicks from looking faded.
    /// </summary>
    protected override Widget Layout() =>
        (button = Clickable(Stack(
                imageCardBackground = Box(Color.White, 16).Fill().Border(Theme.Ink, 3),
                imageCardPicture = Glyph(Glyphs.Cards, 64).Anchor(Anchor.MiddleCenter, 0, 10),
                Row(Gap.Small, Star(0), Star(1)).Anchor(Anchor.LowerCenter, 0, 8),
                imageCardBackside = Box(Theme.Purple, 16).Fill().Border(Theme.Ink, 3),
                transformCardLock = Glyph(Glyphs.Lock, 48).Colored(Theme.Ink).Anchor(Anchor.MiddleCenter).Hidden(),
                imageCardAlertSign = Glyph(Glyphs.ExclamationMark, 30).Colored(Theme.Danger).Anchor(Anchor.UpperRight, -4, -4))
            .Size(110, 150), OnClickActionCard)).Named("TycoonActionCard").Also(out canvasGroup)
            .With(it => it.Colors = Theme.OnDark with { DisabledAlpha = 1 });

    protected override void OnCreated()
    {
        imageCardBackside.Alpha = 0;
        imageCardAlertSign.Alpha = 0;
        SetCardEnable(false);
    }

    public void Initial(CardDisplayType type, PlayerData? player)
    {
        (cardDisplayType, bindingPlayerData) = (type, player);
        SceneObject.Name = type == CardDisplayType.TYCOON ? "TycoonDeckCard" : "TycoonActionCard";
    }

    public CardDisplayType GetDisplayType() => cardDisplayType;

    public int GetActionCardKey() => keyActionCard;

    /// <summary>Shows a card, or none, with its level, back and lock, and takes clicks only while it holds one.</summary>
    public void Show(CardData? card)
    {
        SetActionCard(card);
        SetCardLevel(card);
        SetCardHide(card);
        SetCardLock(card);
        SetCardEnable(card is not null);
    }

    /// <summary>
    /// A null card resets only the key; the old picture remains and relies on SetCardEnable to hide
    /// it. A value outside the ActionCard enum updates the key but also keeps the previous picture,
    /// type and tint.
    /// </summary>
    public void SetActionCard(CardData? card)
    {
        keyActionCard = card?.key ?? Boardgame.NONE;
        if (card is not null && Enum.IsDefined((Tycoon.ActionCard)card.value))
        {
            var (glyph, color) = UI_MatchPicture.PictureCard.PictureOf((Tycoon.ActionCard)card.value);
            imageCardPicture.Text = glyph;
            imageCardPicture.Color = color;
            typeActionCard = card.type;
            // Mixes 15 percent of the kind's colour into white: a channel of 0.4 becomes 1 - 0.6 ×
            // 0.15 = 0.91.
            tintActionCard = Color.Lerp(Color.White, color, 0.15f);
            SetArt(Controller?.reference);
        }
    }

    /// <summary>The card's painted front for its kind and its painted back, once they have come; till then plain colours.</summary>
    public void SetArt(Tycoon_ReferenceData? reference)
    {
        var front = reference?.GetCardSprite(typeActionCard);
        imageCardBackground.Sprite = front;
        imageCardBackground.BorderWidth = front is null ? 3 : 0;
        imageCardBackground.Color = front is null ? tintActionCard : Color.White;
        var back = reference?.spriteCardBack;
        imageCardBackside.Sprite = back;
        imageCardBackside.BorderWidth = back is null ? 3 : 0;
        // The current alpha is carried over because it says whether the back is showing; taking
        // the new colour's own alpha could turn a face-up card over when its art arrives.
        imageCardBackside.Color = (back is null ? Theme.Purple : Color.White) with { A = imageCardBackside.Color.A };
    }

    /// <summary>A card of total level n shows n − 1 stars; the one being charged fills as its steps go by.</summary>
    public void SetCardLevel(CardData? card)
    {
        for (var i = 1; i <= Stars; i++)
        {
            var shown = card is not null && i < card.totalLevel;
            starShown[i - 1].SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            // With totalLevel 3, currentLevel 2, totalStep 4 and remainStep 1, star 1 is full and
            // star 2 is filled to (4 - 1) / 4 = 0.75. A totalStep of zero gives an empty star
            // instead of a division by zero.
            var charging = card!.totalStep > 0 ? Math.Clamp((card.totalStep - card.remainStep) / (float)card.totalStep, 0, 1) : 0;
            var fill = i < card.currentLevel ? 1 : i > card.currentLevel ? 0 : charging;
            // A flip card shows no partial charge: 0.75 is floored to 0, and only a complete star
            // stays at 1.
            starFills[i - 1].FillAmount = cardDisplayType == CardDisplayType.FLIP_CARD ? MathF.Floor(fill) : fill;
            starCounts[i - 1].Text = i == card.currentLevel && cardDisplayType is CardDisplayType.TYCOON or CardDisplayType.SELECT_CARD
                or CardDisplayType.INFO_CARD ? $"{card.remainStep}" : "";
        }
    }

    public void SetCardHide(CardData? card)
    {
        isHideCard = card?.mode == (int)Tycoon.ActionCardMode.FACE_DOWN;
        // OnAnimationUpdate drives the back's alpha for a face-down deck card, so writing it here
        // would interrupt the blink on each refresh.
        if (isHideCard && cardDisplayType == CardDisplayType.TYCOON)
        {
            return;
        }

        // The "or" joins the two display types before "&&" applies, so a face-up card gets 0 in
        // both. Flip and info cards show their front even when the card is face down.
        imageCardBackside.Alpha = isHideCard && cardDisplayType is CardDisplayType.PLAYER_STATUS or CardDisplayType.SELECT_CARD ? 1 : 0;
    }

    public void SetCardLock(CardData? card)
    {
        // The flag is recorded for every display type, but the sign appears on only two of them.
        isLockCard = card is not null && !card.Available();
        transformCardLock.SceneObject.SetActive(isLockCard && cardDisplayType is CardDisplayType.TYCOON or CardDisplayType.PLAYER_STATUS);
    }

    public void SetCardEnable(bool enable)
    {
        canvasGroup.Alpha = enable ? 1 : 0;
        // Flip and info cards stay unclickable even while they hold a card.
        button.Interactable = enable && cardDisplayType is CardDisplayType.TYCOON or CardDisplayType.PLAYER_STATUS or CardDisplayType.SELECT_CARD;
        canvasGroup.Interactable = button.Interactable;
    }

    /// <summary>A card that can be used now hops; a locked deck card never does.</summary>
    public void PlayAnimationBounceCard(bool active)
    {
        if (!active || (isLockCard && cardDisplayType == CardDisplayType.TYCOON))
        {
            var interrupt = onInterruptAnimationBounceCard;
            // The field is emptied before the handle runs, so anything the ending hop triggers
            // already sees no hop in progress.
            onInterruptAnimationBounceCard = null;
            interrupt?.Invoke();
            return;
        }

        if (onInterruptAnimationBounceCard is null && Controller?.animation is { } animation)
        {
            onInterruptAnimationBounceCard = animation.PlayBounceCard(imageCardBackground, null);
        }
    }

    public void PlayEffectSparkLight()
    {
        // A card of a status card's bar sparks only while the bar is out.
        if (cardDisplayType == CardDisplayType.TYCOON
            || (cardDisplayType == CardDisplayType.PLAYER_STATUS && Rect.GetComponentInParent<UI_PlayerStatus>()?.GetSlideBarShowed() == true))
        {
            UI_Tycoon.PlayEffectSparkLight(Controller, Rect);
        }
    }

    /// <summary>A face-down card of the own deck blinks its back; the owner's newest card carries its mark.</summary>
    public void OnAnimationUpdate(float curveFaceDownCard)
    {
        // The alpha test skips an empty card, which SetCardEnable has made invisible.
        if (cardDisplayType == CardDisplayType.TYCOON && isHideCard && canvasGroup.Alpha > 0)
        {
            imageCardBackside.Alpha = curveFaceDownCard;
        }

        if (bindingPlayerData is { } player && cardDisplayType is CardDisplayType.TYCOON or CardDisplayType.PLAYER_STATUS)
        {
            // The NONE test keeps an empty card unmarked even if the player's last key is NONE
            // too.
            imageCardAlertSign.Alpha = keyActionCard != Boardgame.NONE && keyActionCard == player.GetLastCardKey() ? 1 : 0;
        }
    }

    public void OnClickActionCard()
    {
        // The lookup uses the key at the moment of the click, so a card the player no longer holds
        // is ignored.
        if (bindingPlayerData?.FindCardData(keyActionCard) is not { } card
            || cardDisplayType is CardDisplayType.FLIP_CARD or CardDisplayType.INFO_CARD)
        {
            return;
        }

        if (cardDisplayType == CardDisplayType.SELECT_CARD)
        {
            Controller?.board?.panelSelectCard.OnClickCardButton(card);
            return;
        }

        // On a status card only face-up cards open, so a hidden one is not revealed; a deck card
        // opens even face down, provided its owner is the local player.
        if ((cardDisplayType == CardDisplayType.PLAYER_STATUS && !isHideCard) || (cardDisplayType == CardDisplayType.TYCOON && card.owner.self))
        {
            Constant.PlaySoundEffect(Constant.SoundEffect.BUTTON_CONFIRM);
            Controller?.board?.ShowDisplayCard(card, this, null);
        }
    }

    /// <summary>
    /// Slots count from 0 while SetCardLevel counts stars from 1, hence its i - 1 when it reads the
    /// parts stored here.
    /// </summary>
    private Widget Star(int slot) =>
        starShown[slot] = Stack(Glyph(Glyphs.Star, 30).Colored(Theme.Ink.WithAlpha(0.25f)).Anchor(Anchor.MiddleCenter),
                starFills[slot] = Box(Theme.Gold, Theme.Round).Size(22, 22).Anchor(Anchor.MiddleCenter).Filled(FillMethod.FromLeft, 0),
                starCounts[slot] = OneLine().Sized(Theme.TinySize).Bold().Colored(Theme.Ink).Anchor(Anchor.MiddleCenter))
            .Size(32, 32);
}
