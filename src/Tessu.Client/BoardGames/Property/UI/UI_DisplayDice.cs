/*
 * Plays a dice roll in up to two stages inside one window. PlayAnimationDisplayDice shows the
 * played cards, if there are any, waits for the given delay and then calls RollDice; without cards
 * it goes straight to the dice. RollDice animates each die that has a value and calls complete
 * when the last has landed. Each face passes through Show, which records it in diceValues so that
 * SetArt can redraw the dice when the art changes.
 */
namespace Tessu.BoardGames;

/// <summary>The roll: the cards the roller played turn over first, then each die tumbles and lands on its value.</summary>
public sealed class UI_DisplayDice : Template, IDiceArt
{
    public const int DiceSlots = 3;
    public const float RollSeconds = 0.75f;
    /// <summary>
    /// Each die rolls this much longer than the one before it, so the three land after 0.75, 1.25
    /// and 1.75 seconds.
    /// </summary>
    public const float RollStagger = 0.5f;

    private TycoonController? property_controller;
    private Label textPlayerName = null!;
    private readonly Image[] listDiceImage = new Image[DiceSlots];
    private readonly Label[] drawnDice = new Label[DiceSlots];
    private readonly int[] diceValues = new int[DiceSlots];
    private readonly Label[] listCardText = new Label[3];
    private readonly UI_ActionCard[] listCardValue = new UI_ActionCard[3];
    private Widget cardGroup = null!;
    private Widget diceGroup = null!;
    private Widget window = null!;

    public TycoonController? Controller => property_controller ??= UI_Tycoon.GetTycoonController(Rect);

    protected override Widget Layout() =>
        Stack(window = Window(TitleIcon(Glyphs.DiceFive), textPlayerName = Title().Named("TycoonDiceName"),
                Stack(
                    cardGroup = Row(Gap.Large,
                        CardSlot(0), CardSlot(1), CardSlot(2)).Justify(Align.Center),
                    diceGroup = Row(Gap.Large,
                        Die(0), Die(1), Die(2)).Justify(Align.Center)).Height(200))
            .Width(760).Anchor(Anchor.MiddleCenter, 0, 60))
        .Fill().ClickThrough();

    public void PlayAnimationDisplayDice(
        bool active, PlayerData? player, CardData? useTargetCard, CardData? useLandCard, CardData? useSupportCard, float delay,
        Action<bool, float> tint, Action complete)
    {
        // Without an animation controller there is nothing to time the roll, so it is treated like
        // a closing display and complete runs at once.
        if (!active || player is null || Controller?.animation is not { } animation)
        {
            tint(false, 0.125f);
            complete();
            return;
        }

        tint(true, 0.125f);
        textPlayerName.Text = player.name;
        // The order here decides the slot: target card left, land card in the middle, support card
        // right. An absent card leaves a null, and its slot is hidden below.
        CardData?[] cards = [useTargetCard, useLandCard, useSupportCard];
        for (var i = 0; i < listCardText.Length; i++)
        {
            var card = cards[i];
            listCardText[i].Text = card is null ? "" : Tycoon.Constant.GetText_ACTION_CARD((Tycoon.ActionCard)card.value, 1);
            listCardText[i].Rect.Parent!.SetActive(card is not null);
            listCardValue[i].Initial(UI_ActionCard.CardDisplayType.FLIP_CARD, null);
            listCardValue[i].Show(card);
        }

        if (cards.Any(card => card is not null))
        {
            Tycoon.Constant.PlaySoundEffect(Tycoon.Constant.SoundEffect.DASH);
            cardGroup.SceneObject.SetActive(true);
            diceGroup.SceneObject.SetActive(false);
            // The delay counts from the end of the bounce, giving time to read the cards; it has
            // no effect on a roll without cards.
            animation.PlayBounceSpawn(cardGroup.SceneObject, () => animation.PlayTimeCount(Rect, delay, () => RollDice(player, animation, complete)));
            return;
        }

        RollDice(player, animation, complete);
    }

    private void RollDice(PlayerData player, AnimationController animation, Action complete)
    {
        Tycoon.Constant.PlaySoundEffect(Tycoon.Constant.SoundEffect.DASH);
        cardGroup.SceneObject.SetActive(false);
        diceGroup.SceneObject.SetActive(true);
        // Counts the dice still to land, starting from all slots; a die without a value is counted
        // off at once, so the total holds for one, two or three dice.
        var rolling = DiceSlots;
        void Landed()
        {
            // The check for zero keeps a repeated completion from calling complete twice.
            if (rolling > 0 && --rolling == 0)
            {
                complete();
            }
        }

        for (var d = 0; d < DiceSlots; d++)
        {
            var value = player.GetDiceValue(d);
            var die = listDiceImage[d];
            // Two levels above the image is the whole slot, hidden for an unused die so that the
            // row centres the others; one level above is the holder that tilts.
            die.Rect.Parent!.Parent!.SetActive(value != 0);
            if (value == 0)
            {
                Landed();
                continue;
            }

            // A value outside 1 to 6 still tumbles but lands on face 0.
            var face = value is >= 1 and <= 6 ? value : 0;
            // The callbacks run after the loop has moved on, and they would share d, so each die
            // needs its own copy of the slot.
            var (slot, holder) = (d, die.Rect.Parent!);
            var turn = 0;
            var start = Clock.Time;
            CustomAnimation.CreateAnimationSequence(animation, holder, 1, LoopType.Restart, Ease.Linear, false,
                sequence => sequence.AppendInterval(RollSeconds + (RollStagger * d)), null, 0,
                () =>
                {
                    // Turns time into steps of 1/24 second, so the faces change at the same pace
                    // at any frame rate; the first die goes through about 18.
                    var frame = (int)((Clock.Time - start) * 24);
                    if (frame != turn)
                    {
                        turn = frame;
                        // Faces run in order and wrap: step 5 shows 6 and step 6 shows 1.
                        Show(slot, 1 + (frame % 6));
                        // Gives a jumpy tilt between -15 and 14 degrees without random numbers:
                        // steps 1, 2 and 3 give -8, -1 and 6.
                        holder.LocalAngle = (frame * 37) % 30 - 15;
                    }
                },
                () =>
                {
                    Show(slot, face);
                    holder.LocalAngle = 0;
                    Landed();
                });
        }
    }

    /// <summary>A played card turned up with its name under it; the card takes no clicks.</summary>
    private Widget CardSlot(int slot) =>
        Column(Gap.Small, (listCardValue[slot] = Template.Create<UI_ActionCard>()).AlignSelf(Align.Center),
            listCardText[slot] = Text().Small().Centered()).Size(200, 200);

    public void SetArt(Tycoon_ReferenceData reference)
    {
        for (var d = 0; d < DiceSlots; d++)
        {
            // Draws the recorded face again, so new art can arrive before, during or after a roll
            // without changing what is shown.
            Show(d, diceValues[d]);
        }
    }

    private void Show(int slot, int value)
    {
        diceValues[slot] = value;
        Tycoon_ReferenceData.ShowDie(listDiceImage[slot], drawnDice[slot], value, Controller?.reference);
    }

    private Widget Die(int slot) =>
        Stack(Tycoon_ReferenceData.Die(170, out listDiceImage[slot], out drawnDice[slot]).Anchor(Anchor.MiddleCenter)).Size(170, 170);
}
