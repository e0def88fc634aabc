namespace Tessu.BoardGames;

/// <summary>Whose last throw the card repeats: each seat with its dice; the own seat only at level 2.</summary>
public sealed class UI_RepeatDice : DiceChoicePanel, IDiceArt
{
    public const int Slots = 4;

    private readonly RawImage[] photos = new RawImage[Slots];
    private readonly Label[] names = new Label[Slots];
    private readonly Image[][] dice = [new Image[2], new Image[2], new Image[2], new Image[2]];
    private readonly Label[][] drawn = [new Label[2], new Label[2], new Label[2], new Label[2]];
    private readonly int[][] values = [new int[2], new int[2], new int[2], new int[2]];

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
                values[i][d] = seat?.GetDiceValue(d) ?? 0;
                dice[i][d].Rect.Parent!.SetActive(values[i][d] != 0 || d == 0);
            }

            choices[i].Colored(controller.reference.GetPlayerInfo(seat?.index ?? -1).mainColor);
            choices[i].SceneObject.SetActive(seat is not null && !seat.GetPlayerDefeated());
        }

        SetArt(controller.reference);
    }

    protected override int Variable(int index, TycoonController controller) => controller.listPlayerData[index].uid;

    public void SetArt(Tycoon_ReferenceData reference)
    {
        for (var i = 0; i < Slots; i++)
        {
            for (var d = 0; d < dice[i].Length; d++)
            {
                Tycoon_ReferenceData.ShowDie(dice[i][d], drawn[i][d], values[i][d], reference);
            }
        }
    }

    private Widget Slot(int slot) =>
        Choice(Column(Gap.Small,
                photos[slot] = RawPicture().Size(140, 140).AlignSelf(Align.Center),
                names[slot] = OneLine().Bold().Centered(),
                Row(Gap.Small, Tycoon_ReferenceData.Die(44, out dice[slot][0], out drawn[slot][0]),
                    Tycoon_ReferenceData.Die(44, out dice[slot][1], out drawn[slot][1])).Justify(Align.Center))
            .Pad(12, 12), slot).Size(200, 260);
}
