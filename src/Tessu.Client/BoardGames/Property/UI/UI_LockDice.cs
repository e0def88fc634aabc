/*
 * Draws the two dice of the lock card as buttons and makes each one hop while it can be chosen.
 * Fill copies the own player's dice values into an array, and SetArt redraws from that copy, so
 * the art can be set again without the player data. SetInteractableButton starts or stops the hop
 * of each die, whose running animation is kept in a slot with the die's index.
 */
namespace Tessu.BoardGames;

/// <summary>The die the lock card holds at its last value: one button a die, hopping while it can be chosen.</summary>
public sealed class UI_LockDice : DiceChoicePanel, IDiceArt
{
    public const int Dice = 2;

    /// <summary>
    /// One slot a die: null means that die is not hopping, otherwise it holds the call that ends
    /// the hop.
    /// </summary>
    public CustomAnimation.InterruptSequence?[] listInterruptAnimationBounceDice = new CustomAnimation.InterruptSequence?[Dice];
    private readonly Image[] faces = new Image[Dice];
    private readonly Label[] drawn = new Label[Dice];
    private readonly Label[] unthrown = new Label[Dice];
    private readonly int[] values = new int[Dice];

    public void PlayAnimationLockDice(bool active, CardData? card, Action<bool, float> tint, Action complete) => PlayAnimation(active, card, tint, complete);

    protected override UI_Tycoon.ActionPanel Panel => UI_Tycoon.ActionPanel.LOCK_DICE;

    protected override string Glyph => Glyphs.Lock;

    public override bool CheckActionCardValue(CardData? card, int index) =>
        card is not null && index >= 0 && card.value == (int)Tycoon.ActionCard.LOCK_DICE && index < Dice;

    public override void SetInteractableButton(bool interactable, CardData? card, bool close)
    {
        base.SetInteractableButton(interactable, card, close);
        for (var i = 0; i < choices.Count; i++)
        {
            // A button that is inactive, or a card that is not the lock card, stops the hop even
            // when interactable is true.
            PlayAnimationBounceDice(interactable && choices[i].SceneObject.IsActive && CheckActionCardValue(card, i), i);
        }
    }

    public void PlayAnimationBounceDice(bool active, int index)
    {
        if (index < 0 || index >= listInterruptAnimationBounceDice.Length)
        {
            return;
        }

        if (!active)
        {
            var interrupt = listInterruptAnimationBounceDice[index];
            // The slot is emptied before the interrupt runs, so anything that interrupt triggers
            // already finds the die at rest.
            listInterruptAnimationBounceDice[index] = null;
            interrupt?.Invoke();
            return;
        }

        // A hop starts only from an empty slot, so repeated calls do not stack animations; with no
        // animation or no Image the slot stays null and a later call can try again.
        if (listInterruptAnimationBounceDice[index] is null && Controller?.animation is { } animation && choices[index].TargetGraphic is Image face)
        {
            listInterruptAnimationBounceDice[index] = animation.PlayBounceDice(face, null);
        }
    }

    protected override Widget Choices() =>
        Row(Gap.Large, Choice(Die(0), 0), Choice(Die(1), 1)).Justify(Align.Center);

    protected override void Fill(CardData card, TycoonController controller)
    {
        choices.ForEach(choice => choice.SceneObject.SetActive(true));
        var self = controller.selfPlayerData;
        for (var d = 0; d < Dice; d++)
        {
            // Without an own player the value is 0, which SetArt shows as the question mark.
            values[d] = self?.GetDiceValue(d) ?? 0;
        }

        SetArt(controller.reference);
    }

    public void SetArt(Tycoon_ReferenceData reference)
    {
        for (var d = 0; d < Dice; d++)
        {
            Tycoon_ReferenceData.ShowDie(faces[d], drawn[d], values[d], reference);

            // Before the seat's first throw a die has no value to keep; it asks rather than showing a blank face.
            unthrown[d].SceneObject.SetActive(values[d] is < 1 or > 6);
        }
    }

    protected override int Variable(int index, TycoonController controller) => index;

    /// <summary>
    /// With an empty array every index is out of range, so a later PlayAnimationBounceDice returns
    /// at once.
    /// </summary>
    protected override void OnDestroyed() => listInterruptAnimationBounceDice = [];

    private Widget Die(int slot) =>
        Stack(Tycoon_ReferenceData.Die(150, out faces[slot], out drawn[slot]).Anchor(Anchor.MiddleCenter),
                unthrown[slot] = Glyph(Glyphs.QuestionMark, 72).Colored(Theme.Well).Anchor(Anchor.MiddleCenter).Hidden())
            .Size(180, 180);
}
