namespace Tessu.BoardGames;

/// <summary>Whose last throw the card repeats: each seat with its dice; the own seat only at level 2.</summary>
public sealed class UI_RepeatDice : DiceChoicePanel
{
    public const int Slots = 4;

    private readonly RawImage[] photos = new RawImage[Slots];
    private readonly Label[] names = new Label[Slots];
    private readonly Label[][] dice = [new Label[2], new Label[2], new Label[2], new Label[2]];

    public void PlayAnimationRepeatDice(bool active, CardData? card, Action<bool, float> tint, Action complete) => PlayAnimation(active, card, tint, complete);

    protected override UI_Tycoon.ActionPanel Panel => UI_Tycoon.ActionPanel.REPEAT_DICE;

    protected override string Glyph => Glyphs.Repeat;

    public override bool CheckActionCardValue(CardData? card, int index)
    {
        var seat = Controller is { } controller && index >= 0 && index < controller.listPlayerData.Length ? controller.listPlayerData[index] : null;
        return card is not null && seat is not null && card.value == (int)Tycoon.ActionCard.REPEAT_DICE && !seat.GetPlayerDefeated()
            && (!seat.self || card.currentLevel == 2);
    }

    protected override Widget Choices() => Row(Gap.Large, Slot(0), Slot(1), Slot(2), Slot(3)).Justify(Align.Center);

    protected override void Fill(CardData card, TycoonController controller)
    {
        for (var i = 0; i < Slots; i++)
        {
            var seat = i < controller.listPlayerData.Length ? controller.listPlayerData[i] : null;
            names[i].Text = seat?.name ?? "";
            photos[i].Texture = seat is null ? null : controller.AvatarOf(seat)?.bindingAvatarCapture?.GetRenderTexture();
            photos[i].Color = photos[i].Texture is null ? new Color(0, 0, 0, 0) : Color.White;
            for (var d = 0; d < dice[i].Length; d++)
            {
                var value = seat?.GetDiceValue(d) ?? 0;
                dice[i][d].Text = UI_PlayerStatus.DiceGlyphs[value is >= 0 and <= 6 ? value : 0];
                dice[i][d].Alpha = value != 0 ? 1 : 0;
                dice[i][d].SceneObject.SetActive(value != 0 || d == 0);
            }

            choices[i].Colored(controller.reference.GetPlayerInfo(seat?.index ?? -1).mainColor);
            choices[i].SceneObject.SetActive(seat is not null && !seat.GetPlayerDefeated());
        }
    }

    protected override int Variable(int index, TycoonController controller) => controller.listPlayerData[index].uid;

    private Widget Slot(int slot) =>
        Choice(Column(Gap.Small,
                photos[slot] = RawPicture().Size(140, 140).AlignSelf(Align.Center),
                names[slot] = OneLine().Bold().Centered(),
                Row(Gap.Small, dice[slot][0] = Glyph(Glyphs.DiceOne, 40), dice[slot][1] = Glyph(Glyphs.DiceOne, 40)).Justify(Align.Center))
            .Pad(12, 12), slot).Size(200, 260);
}
