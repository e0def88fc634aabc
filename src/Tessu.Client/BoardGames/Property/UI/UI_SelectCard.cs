namespace Tessu.BoardGames;

/// <summary>The cards of the chosen player that a card may strike; a click on one stores its key and moves the card on.</summary>
public sealed class UI_SelectCard : CardChoicePanel
{
    public const int Flag = (int)UI_Tycoon.ActionPanel.SELECT_CARD;
    public const int Slots = 4;

    public readonly UI_ActionCard[] listActionCard = new UI_ActionCard[Slots];
    public readonly PlayerPhoto selectPlayerPhoto = new();
    private PlayerData? player;

    protected override UI_Tycoon.ActionPanel Panel => UI_Tycoon.ActionPanel.SELECT_CARD;

    protected override string Glyph => Glyphs.Cards;

    protected override string CloseName => "TycoonSelectCardClose";

    protected override Widget Choices() =>
        Row(Gap.Large, Stack(selectPlayerPhoto.border = Box(Color.White, Theme.WellRadius).Fill(),
                    selectPlayerPhoto.photo = RawPicture().Size(128, 128).Anchor(Anchor.MiddleCenter))
                .Size(140, 140).With(it => selectPlayerPhoto.transform = it.Rect),
            listActionCard[0] = Template.Create<UI_ActionCard>(), listActionCard[1] = Template.Create<UI_ActionCard>(),
            listActionCard[2] = Template.Create<UI_ActionCard>(), listActionCard[3] = Template.Create<UI_ActionCard>()).Justify(Align.Center);

    /// <summary>Which card may be struck: a face-up one by a level-1 destroy or a level-2 theft, any by a level-3 theft.</summary>
    public static bool CheckActionCardValue(CardData? card, CardData? candidate)
    {
        if (card is null || candidate is null || candidate.owner.GetPlayerDefeated())
        {
            return false;
        }

        var faceUp = candidate.mode != (int)Tycoon.ActionCardMode.FACE_DOWN;
        return ((Tycoon.ActionCard)card.value, card.currentLevel) switch
        {
            (Tycoon.ActionCard.DESTROY_CARD, 1) => faceUp,
            (Tycoon.ActionCard.STEAL_CARD, 3) => true,
            (Tycoon.ActionCard.STEAL_CARD, 2) => faceUp,
            _ => false,
        };
    }

    public void PlayAnimationSelectCard(bool active, PlayerData? player, CardData? card, Action<bool, float> tint, Action complete)
    {
        Array.ForEach(listActionCard, widget => widget.PlayAnimationBounceCard(false));
        this.player = player;
        PlayAnimationPanel(active, card, tint, complete);
    }

    protected override void Fill(CardData card, TycoonController controller)
    {
        if (player is not null)
        {
            selectPlayerPhoto.border.Color = controller.reference.GetPlayerInfo(player.index).mainColor;
            var photo = selectPlayerPhoto.photo;
            photo.Texture = controller.AvatarOf(player)?.GetAvatarDummy();
            photo.Color = photo.Texture is null ? new Color(0, 0, 0, 0) : Color.White;
        }

        for (var i = 0; i < Slots; i++)
        {
            listActionCard[i].Initial(UI_ActionCard.CardDisplayType.SELECT_CARD, player);
            listActionCard[i].Show(player?.GetCardData(i));
        }
    }

    protected override void Ready(CardData card, TycoonController controller)
    {
        for (var i = 0; i < Slots; i++)
        {
            listActionCard[i].PlayAnimationBounceCard(CheckActionCardValue(card, player?.GetCardData(i)));
        }
    }

    /// <summary>The portrait of the player whose cards are offered, framed in her colour.</summary>
    public sealed class PlayerPhoto
    {
        public RectObject transform = null!;
        public RawImage photo = null!;
        public Image border = null!;
    }

    /// <summary>The card is taken before the panel closes: closing lets go of it.</summary>
    public void OnClickCardButton(CardData? target)
    {
        if (!buttonClosePanel.Interactable || Controller is not { } controller)
        {
            return;
        }

        var card = selectCardData;
        var variable = target?.key ?? Boardgame.NONE;
        if (card is null || !CheckActionCardValue(card, target))
        {
            return;
        }

        controller.board?.HideSelectCard(null);
        if (controller.dicePhaseData.TrySetActionPanelVariable(card, variable))
        {
            controller.dicePhaseData.FinishActionPanel();
        }
    }
}
