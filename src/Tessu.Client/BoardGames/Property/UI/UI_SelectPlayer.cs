using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>The players a card may be aimed at; a click on one stores her as the card's target and moves the card on.</summary>
public sealed class UI_SelectPlayer : Template
{
    public const int Flag = (int)UI_Tycoon.ActionPanel.SELECT_PLAYER;
    public const int Slots = 4;

    public CardData? selectCardData;
    public readonly Button[] listButtonPlayer = new Button[Slots];
    private readonly RawImage[] photos = new RawImage[Slots];
    private readonly Label[] names = new Label[Slots];
    private TycoonController? property_controller;
    private Button buttonClosePanel = null!;
    private Label textHeaderName = null!;
    private Label textHeaderType = null!;
    private Label textMessageDetail = null!;
    private Widget window = null!;

    public TycoonController? Controller => property_controller ??= UI_Tycoon.GetTycoonController(Rect);

    protected override Widget Layout() =>
        Stack(window = Window(TitleIcon(Glyphs.Crosshair), textHeaderName = Title(), buttonClosePanel = CloseButton(OnClickCloseButton).Named("TycoonSelectClose"),
                textHeaderType = OneLine().Colored(Theme.Gold), textMessageDetail = SoftText(),
                Row(Gap.Large, Slot(0), Slot(1), Slot(2), Slot(3)).Justify(Align.Center))
            .Width(1100).Anchor(Anchor.MiddleCenter))
        .Fill();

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
        if (!active || card is null || Controller is not { } controller)
        {
            tint(false, 0.125f);
            selectCardData = null;
            complete();
            return;
        }

        tint(true, 0.125f);
        selectCardData = card;
        textHeaderName.Text = Constant.GetText_ACTION_CARD((Tycoon.ActionCard)card.value, 1);
        textHeaderType.Text = Constant.GetText_ACTION_CARD((Tycoon.ActionCard)card.value, 2);
        textMessageDetail.Text = Constant.GetText_ACTION_PANEL(Flag, card.currentLevel);
        for (var i = 0; i < Slots; i++)
        {
            var player = i < controller.listPlayerData.Length ? controller.listPlayerData[i] : null;
            var color = controller.reference.GetPlayerInfo(player?.index ?? -1).mainColor;
            names[i].Text = player?.name ?? "";
            photos[i].Texture = player is null ? null : controller.AvatarOf(player)?.bindingAvatarCapture?.GetRenderTexture();
            photos[i].Color = photos[i].Texture is null ? new Color(0, 0, 0, 0) : Color.White;
            listButtonPlayer[i].Colored(color);
            listButtonPlayer[i].SceneObject.SetActive(player is not null && !player.GetPlayerDefeated());
        }

        controller.animation.PlayBounceSpawn(window.SceneObject, () =>
        {
            for (var i = 0; i < Slots; i++)
            {
                listButtonPlayer[i].Interactable = CheckActionCardValue(card, i < controller.listPlayerData.Length ? controller.listPlayerData[i] : null);
            }

            buttonClosePanel.Interactable = true;
            complete();
        });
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

    public void OnClickCloseButton()
    {
        Constant.PlaySoundEffect(Constant.SoundEffect.BUTTON_CLOSE);
        Controller?.board?.HideSelectPlayer(null);
    }

    public void OnAnimationUpdate(float half, float full)
    {
        if (!buttonClosePanel.Interactable || Controller is not { } controller)
        {
            return;
        }

        for (var i = 0; i < Slots; i++)
        {
            if (listButtonPlayer[i].Interactable && listButtonPlayer[i].SceneObject.IsActive && listButtonPlayer[i].TargetGraphic is Image face)
            {
                face.Tint = new Color(half, half, half, 1);
            }
        }
    }

    private Widget Slot(int slot) =>
        listButtonPlayer[slot] = Clickable(Column(Gap.Small,
                    photos[slot] = RawPicture().Size(160, 160).AlignSelf(Align.Center),
                    names[slot] = OneLine().Bold().Centered()).Pad(12, 12), () => OnClickPlayerButton(slot))
            .Size(200, 230).Named($"TycoonSelectPlayer{slot}");
}
