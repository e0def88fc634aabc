/*
 * Ties the card data of the pool and the seats to the displays on screen. Layout fills the widget
 * fields, OnCreated adds the three small hands and the display factory, and each OnEnabled runs
 * FakeGameStart, which deals through Seat and wires the cards in GameInitilize. Dragging an own
 * card switches the drop spot on, and its callback OnDropToUse passes the card to
 * AddToDiscardPile. A dealt card is held both in SheddingPlayer.cards and in the seat's
 * CardPlayUI, so both must change together, and its index must stay equal to its place in the
 * list.
 */
namespace Tessu.Minigames;

/// <summary>
/// The shedding card game as it stands: a prototype played on this client alone. Each time it is shown it shuffles a deck, deals
/// seven cards to four seats and turns one card up. The own hand lies in a drawer at the bottom, the other three are only shown, and
/// any card of the own hand dragged onto the table goes onto the discard pile. There are no turns and no rules yet.
/// </summary>
public sealed class SheddingManager : Panel
{
    public const int FixedSelfUid = 298;
    /// <summary>
    /// Key distance between seats, which must exceed the largest card index of a deal. Card 3 of
    /// seat 2 gets 2003, and the turned-up card's -1 lies below the keys of all seats.
    /// </summary>
    private const int SeatKeys = 1000;
    private const int TurnedUpKey = -1;
    private const float OtherHandScale = 0.35f;

    private readonly SharedSlotHandler<CardDisplay> sharedCardHandler = new();
    private RowLayout otherHands = null!;
    private Widget deckRect = null!;

    public CardPool cardPool { get; private set; } = new();

    public List<SheddingPlayer> playerList { get; private set; } = [];

    public CardPlayUI selfUICard { get; private set; } = null!;

    public List<CardPlayUI> otherUICards { get; } = [];

    public Stack<SheddingCardData> discardPileStack { get; } = new();

    public Widget discardPile { get; private set; } = null!;

    public DropAbleSpot dropToUseCard { get; private set; } = null!;

    public int SelfPlayerUid { get; set; } = FixedSelfUid;

    /// <summary>
    /// Null when no seat has SelfPlayerUid; every hand dealt then is view-only and drops are
    /// ignored.
    /// </summary>
    public SheddingPlayer? SelfPlayer => playerList.Find(player => player.player_uid == SelfPlayerUid);

    public void FakeGameStart()
    {
        // The seats below draw from this pool, so it must be shuffled first. Four hands of 7 take
        // 28 of the 108 cards and the turned-up card one more, which leaves 79.
        cardPool = new CardPool();
        cardPool.CreateCardDeck();
        GameInitilize(
        [
            Seat(FixedSelfUid, 0, selfUICard), Seat(300, 1, otherUICards[0]), Seat(301, 2, otherUICards[1]), Seat(302, 3, otherUICards[2]),
        ]);
        var turnedUp = sharedCardHandler.GetOrCreate(TurnedUpKey, out _);
        turnedUp.Init(cardPool.Draw());
        AddToDiscardPile((SheddingCardData)turnedUp.cardData!);
    }

    public void GameInitilize(List<SheddingPlayer> players)
    {
        playerList = players;
        foreach (var player in players)
        {
            var hand = player.cardPlayUI;
            hand.ViewOnly = player.player_uid != SelfPlayerUid;
            // The hand widgets outlive a deal, so the last deal's cards must go before the new
            // ones are added.
            hand.card_list.Clear();
            foreach (var card in player.cards)
            {
                // The same keys come up in every deal, so all handlers are assigned anew below,
                // even the empty one.
                var display = sharedCardHandler.GetOrCreate(card.index + (player.seat_index * SeatKeys), out _);
                display.Init(card);
                display.onPointerEnter = hand.FocusCard;
                display.onPointerExit = null;
                display.dragAbleObject.Init(display, display.Rect, new DragAbleObject.DataWrapper
                {
                    onBeginDrag = (_, _) =>
                    {
                        GameManager.DebugLogWarning($"onBeginDrag {display.SceneObject.GetHashCode()}");
                        display.EndTween();
                        SetReceiveDrop(true);

                        // The card moves under the pointer itself, so it lets the pointer find what lies beneath it.
                        display.cardImage.CatchesPointer = false;
                        return true;
                    },
                    onDrop = (_, _) => SetReceiveDrop(false),
                    onEndDrag = (_, _) =>
                    {
                        display.cardImage.CatchesPointer = true;
                        SetReceiveDrop(false);
                        hand.UpdateCardPosition();
                    },

                    // Only the own hand is played from: a card of a hand that is only shown stays where it is.
                    checkCanDrag = _ => !hand.ViewOnly,
                });
                display.dragAbleObject.SetReceiveDrag(!hand.ViewOnly, saveValue: true);
                hand.AddCard(display, card);
            }
        }
    }

    /// <summary>A card put on the pile can no longer be picked up.</summary>
    public void AddToDiscardPile(SheddingCardData card)
    {
        discardPileStack.Push(card);
        if (card.cardDisplay is not { } display)
        {
            return;
        }

        // The new parent comes first, so that the zero target below refers to the pile and not to
        // the hand.
        display.Rect.SetParent(discardPile.Rect);
        display.Rect.LocalScale = Vector3.One;
        display.MoveTo(Vector2.Zero);
        (display.onPointerEnter, display.onPointerExit, display.cardImage.CatchesPointer) = (null, null, true);
        // Replaces the drag handlers from the deal, which still refer to the hand. Pointer
        // catching is switched back on above because onBeginDrag turned it off.
        display.dragAbleObject.Init(display, display.Rect, new DragAbleObject.DataWrapper { checkCanDrag = _ => false });
    }

    public void SetReceiveDrop(bool on) => dropToUseCard.SetReceiveDrop(on);

    public void OnClose() => Rect.Destroy();

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Area(
                    Box(Theme.Green.WithAlpha(0.35f), 400).Size(1100, 620).Anchor(Anchor.MiddleCenter, 0, 60).ClickThrough(),
                    otherHands = Row(Gap.Huge).Anchor(Anchor.UpperCenter, 0, -110).Named("OtherHands"),
                    discardPile = Area().Size(CardDisplay.Width, CardDisplay.Height).Anchor(Anchor.MiddleCenter, 0, 60).Named("DiscardPile"),
                    dropToUseCard = Make<DropAbleSpot>().Size(700, 480).Anchor(Anchor.MiddleCenter, 0, 60).Named("DropToUseCard"),
                    selfUICard = Create<CardPlayUI>().Width(1600).Anchor(Anchor.LowerCenter).Pivot(0.5f, 0).Named("SelfHand"),
                    deckRect = Area().Named("Deck").Hidden(),
                    Row(TitleIcon(Glyphs.Cards), Title(DeveloperTexts.CardGame).Colored(Theme.Text).Outlined(), CloseButton(OnClose))
                        .Anchor(Anchor.UpperLeft, Gap.Huge, -Gap.Huge))
                .Fill());

    protected override void OnCreated()
    {
        // Must be set before the first deal asks for a display. New displays start out under the
        // hidden deck area.
        sharedCardHandler.createFunc = () => Create<SheddingCardDisplay>(deckRect);
        dropToUseCard.Init(OnDropToUse);
        for (int seat = 1; seat < 4; seat++)
        {
            // The holder takes the scaled size, 1600 * 0.35 = 560 wide, while the hand inside
            // keeps its width of 1600 and is only drawn smaller. Seat n ends up at otherUICards[n
            // - 1].
            var holder = Area().Size(1600 * OtherHandScale, CardDisplay.Height * OtherHandScale).Named($"Seat{seat}");
            var hand = Create<CardPlayUI>(holder).Width(1600).Anchor(Anchor.MiddleCenter).With(it => it.Rect.LocalScale = new Vector3(OtherHandScale, OtherHandScale, 1));
            (hand.drawer_hide_position, hand.drawer_show_position) = (Vector2.Zero, Vector2.Zero);
            otherHands.Holding(holder);
            otherUICards.Add(hand);
        }
    }

    protected override void OnEnabled() => FakeGameStart();

    /// <summary>
    /// Each call pops seven cards off the current pool, so the order of calls decides who gets
    /// which.
    /// </summary>
    private SheddingPlayer Seat(int uid, int seat, CardPlayUI hand) =>
        new() { player_uid = uid, seat_index = seat, cardPlayUI = hand, cards = cardPool.GetStartCard() };

    private void OnDropToUse(PointerEvent pointer)
    {
        // Contains compares references here, so only a card object from the own hand passes, not
        // an equal-looking one.
        if (pointer.Dragged?.GetComponent<CardDisplay>() is not { cardData: SheddingCardData card } display || SelfPlayer is not { } self
            || !self.cards.Contains(card))
        {
            return;
        }

        GameManager.DebugLogWarning($"Card {card.name} was droped in use spot");
        GameManager.DebugLogWarning("Implement server func here");
        SetReceiveDrop(false);
        self.cardPlayUI.RemoveCard(display);
        AddToDiscardPile(card);
        // Relies on index being the card's place. Playing card 2 of seven removes place 2, and
        // ShiftCardInHand then renumbers the former 3 to 6 as 2 to 5, ready for the next drop.
        self.cards.RemoveAt(card.index);
        self.ShiftCardInHand();
    }
}
