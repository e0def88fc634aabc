namespace Tessu.BoardGames;

/// <summary>The players a card may be aimed at; a click on one stores her as the card's target and moves the card on.</summary>
public sealed class UI_SelectPlayer : CardChoicePanel
{
    public const int Flag = (int)UI_Tycoon.ActionPanel.SELECT_PLAYER;
    public const int Slots = 4;

    public readonly Button[] listButtonPlayer = new Button[Slots];
    private readonly RawImage[] photos = new RawImage[Slots];
    private readonly Label[] names = new Label[Slots];

    protected override UI_Tycoon.ActionPanel Panel => UI_Tycoon.ActionPanel.SELECT_PLAYER;

    protected override string Glyph => Glyphs.Crosshair;

    protected override string CloseName => "TycoonSelectClose";

    protected override Widget Choices() => Row(Gap.Large, Slot(0), Slot(1), Slot(2), Slot(3)).Justify(Align.Center);

    /// <summary>Who may be chosen: anyone still playing but the user, and for the moving cards at level 2 the user too.</summary>
    public static bool CheckActionCardValue(CardData? card, PlayerData? player)
    {
        if (card is null || player is null)
        {
            return false;
        }

        return (Tycoon.ActionCard)card.value switch
        {
            >= Tycoon.ActionCard.FINANCIAL_ATTACK and <= Tycoon.ActionCard.SWAP_POSITION => !player.GetPlayerDefeated() && !player.self,
            >= Tycoon.ActionCard.TIME_MACHINE and <= Tycoon.ActionCard.KICK_BACKWARD_FAR => !player.GetPlayerDefeated() && (!player.self || card.currentLevel == 2),
            _ => false,
        };
    }

    public void PlayAnimationSelectPlayer(bool active, CardData? card, Action<bool, float> tint, Action complete)
    {
        SetInteractableButton(false);
        PlayAnimationPanel(active, card, tint, complete);
    }

    protected override void Fill(CardData card, TycoonController controller)
    {
        for (var i = 0; i < Slots; i++)
        {
            var player = i < controller.listPlayerData.Length ? controller.listPlayerData[i] : null;
            var color = controller.reference.GetPlayerInfo(player?.index ?? -1).mainColor;
            names[i].Text = player?.name ?? "";
            photos[i].Texture = player is null ? null : controller.AvatarOf(player)?.GetAvatarDummy();
            photos[i].Color = photos[i].Texture is null ? new Color(0, 0, 0, 0) : Color.White;
            listButtonPlayer[i].Colored(color);
            listButtonPlayer[i].SceneObject.SetActive(player is not null && !player.GetPlayerDefeated());
        }
    }

    protected override void Ready(CardData card, TycoonController controller)
    {
        for (var i = 0; i < Slots; i++)
        {
            listButtonPlayer[i].Interactable = CheckActionCardValue(card, i < controller.listPlayerData.Length ? controller.listPlayerData[i] : null);
        }
    }

    public void SetInteractableButton(bool interactable)
    {
        Array.ForEach(listButtonPlayer, button => button.Interactable = interactable);
        buttonClosePanel.Interactable = interactable;
    }

    /// <summary>The card is taken before the panel closes: closing lets go of it.</summary>
    public void OnClickPlayerButton(int index)
    {
        if (!buttonClosePanel.Interactable || Controller is not { } controller)
        {
            return;
        }

        var target = index >= 0 && index < controller.listPlayerData.Length ? controller.listPlayerData[index] : null;
        var card = selectCardData;
        if (card is null || !CheckActionCardValue(card, target))
        {
            return;
        }

        controller.board?.HideSelectPlayer(null);
        if (controller.dicePhaseData.TrySetActionPanelTarget(card, target))
        {
            controller.dicePhaseData.FinishActionPanel();
        }
    }

    public void OnAnimationUpdate(float half, float full) => Pulse(listButtonPlayer, half);

    private Widget Slot(int slot) =>
        listButtonPlayer[slot] = Clickable(Column(Gap.Small,
                    photos[slot] = RawPicture().Size(160, 160).AlignSelf(Align.Center),
                    names[slot] = OneLine().Bold().Centered()).Pad(12, 12), () => OnClickPlayerButton(slot))
            .Size(200, 230).Named($"TycoonSelectPlayer{slot}");
}
