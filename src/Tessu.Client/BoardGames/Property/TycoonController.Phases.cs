using static Tessu.BoardGames.Tycoon;
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

// The four moments of a turn when the server waits for a player's choice, and the cards the player prepares in the dice phase.
public sealed partial class TycoonController
{
    /// <summary>The player chooses cards and throws; the room goes on at once while the player thinks.</summary>
    public void StartDicePhase(float receiveTime, Packet buffer, Action complete)
    {
        var seat = OpenPhase(receiveTime, buffer);
        onDicePhaseFinish = () => FinishDicePhase(seat);
        dicePhaseData.Clear();
        // Another seat's phase runs its clock on the board, but only the own phase waits for the own cards and throw: an answer
        // sent in another's turn would be dropped, with the cards shown as played.
        dicePhaseData.SetDicePhase(seat.self);
        board?.PlayAnimationBounceDice(true);
        board?.PlayAnimationBounceCard(true);
        complete();
    }

    public void FinishDicePhase(PlayerData player)
    {
        playTurnData.SetTimeStart(-1);
        onDicePhaseFinish = null;
        ShowStatus(player, false);
        var (target, land, support) = (dicePhaseData.GetUseTargetCard(), dicePhaseData.GetUseLandCard(), dicePhaseData.GetUseSupportCard());
        var (flips, drops) = (dicePhaseData.GetFlipActionCard(), dicePhaseData.GetDropActionCard());
        dicePhaseData.Clear();
        board?.PlayAnimationBounceDice(false);
        board?.PlayAnimationBounceCard(false);
        main.SendMessage_TYCOON_PLAY_DICE_PHASE(target, land, support, flips, drops);
    }

    /// <summary>The player decides whether to buy the square; the room goes on once the building panel is up.</summary>
    public void StartBuyPhase(float receiveTime, Packet buffer, Action complete) =>
        StartBuildingPhase(receiveTime, buffer, complete, FinishBuyPhase);

    public void StartUpgradePhase(float receiveTime, Packet buffer, Action complete) =>
        StartBuildingPhase(receiveTime, buffer, complete, FinishUpgradePhase);

    public void FinishBuyPhase(PlayerData player, bool purchase) => FinishBuildingPhase(player, purchase, main.SendMessage_TYCOON_PLAY_BUY_PHASE);

    public void FinishUpgradePhase(PlayerData player, bool purchase) =>
        FinishBuildingPhase(player, purchase, main.SendMessage_TYCOON_PLAY_UPGRADE_PHASE);

    /// <summary>The player decides whether to put money in the bank; the room goes on once the bank panel is up.</summary>
    public void StartDepositPhase(float receiveTime, Packet buffer, Action complete)
    {
        var seat = OpenPhase(receiveTime, buffer);
        var (price, deposit) = (Constant.Integer(buffer), Constant.Integer(buffer));
        onBankPhaseFinish = purchase => FinishDepositPhase(seat, purchase);
        Sound(Constant.SoundEffect.DASH);
        if (board is not { } tycoon)
        {
            complete();
            return;
        }

        tycoon.ShowDisplayBank(seat, price, deposit, Guard(complete));
    }

    public void FinishDepositPhase(PlayerData player, bool purchase)
    {
        playTurnData.SetTimeStart(-1);
        onBankPhaseFinish = null;
        ShowStatus(player, false);
        if (board is not { } tycoon)
        {
            main.SendMessage_TYCOON_PLAY_DEPOSIT_PHASE(purchase);
            return;
        }

        tycoon.HideDisplayBank(Guard(() => main.SendMessage_TYCOON_PLAY_DEPOSIT_PHASE(purchase)));
    }

    /// <summary>Prepares an own card for use: its selection panels one after another, then it is recorded as spent.</summary>
    public void OnUseActionCard(CardData? card)
    {
        if (card is null || !dicePhaseData.GetDicePhase() || !card.owner.self || !card.Available() || !dicePhaseData.CheckUseActionCard(card)
            || DicePhaseData.SequenceActionPanel(card) is not { } sequence)
        {
            return;
        }

        dicePhaseData.StartActionPanel(card, sequence, () => ShowActionPanel(card), () => RecordActionCard(card));
    }

    public void OnFlipActionCard(CardData? card)
    {
        if (card is null || !dicePhaseData.GetDicePhase() || !card.owner.self
            || card.owner.disarmMode is not ((int)DisarmMode.NONE or (int)DisarmMode.BASIC) || card.mode != (int)ActionCardMode.FACE_DOWN
            || !dicePhaseData.TryAddFlipActionCard(card))
        {
            return;
        }

        card.Flip();
        RefreshCards(card.owner);
        CardSpark(card.owner, card);
        Sound(Constant.SoundEffect.BUTTON_FLIP_CARD);
    }

    public void OnDropActionCard(CardData? card)
    {
        if (card is null || !dicePhaseData.GetDicePhase() || !card.owner.self || !card.Available() || !dicePhaseData.TryAddDropActionCard(card))
        {
            return;
        }

        CardSpark(card.owner, card);
        EmptyWidget(card);
        Sound(Constant.SoundEffect.BUTTON_DROP_CARD);
    }

    private void ShowActionPanel(CardData card)
    {
        if (dicePhaseData.GetActionPanelData(card) is null)
        {
            return;
        }

        switch (dicePhaseData.GetActionPanelType(card))
        {
            case DicePhaseData.SELECT_PLAYER:
                board?.ShowSelectPlayer(card, null);
                break;
            case DicePhaseData.SELECT_CARD:
                board?.ShowSelectCard(dicePhaseData.GetActionPanelData(card)?.target, card, null);
                break;
            case DicePhaseData.LOCK_DICE:
                board?.ShowLockDice(card, null);
                break;
            case DicePhaseData.RANGE_DICE:
                board?.ShowRangeDice(card, null);
                break;
            case DicePhaseData.REPEAT_DICE:
                board?.ShowRepeatDice(card, null);
                break;
        }

        Sound(Constant.SoundEffect.BUTTON_CONFIRM);
    }

    private void RecordActionCard(CardData card)
    {
        if (dicePhaseData.GetActionPanelData(card) is not { } data || !dicePhaseData.TryAddUseActionCard(card, data.target, data.variable))
        {
            return;
        }

        CardSpark(card.owner, card);
        EmptyWidget(card);
        board?.PlayAnimationBounceDice(true);
        board?.PlayAnimationBounceCard(true);
        Sound(Constant.SoundEffect.BUTTON_USE_CARD);
    }

    /// <summary>A card set aside in the dice phase leaves its slot of the deck and of the own plate empty until the phase's answer is sent.</summary>
    private void EmptyWidget(CardData card)
    {
        foreach (var widget in new[] { board?.GetActionCard(card.index), StatusOf(card.owner)?.GetActionCard(card.index) })
        {
            if (widget is not null && widget.keyActionCard == card.key)
            {
                widget.Show(null);
                widget.PlayAnimationBounceCard(false);
            }
        }
    }

    /// <summary>The phase's length, the turn key and the acting seat with its modes and money; the clock runs from the message's arrival.</summary>
    private PlayerData OpenPhase(float receiveTime, Packet buffer)
    {
        playTurnData.SetTimeDuration(buffer);
        var seat = GetPlayerPlaying(buffer);
        ReadSeatModes(seat, buffer);
        seat.SetMoneyAvailable(buffer);
        seat.SetDefeatRound(buffer);
        playTurnData.SetTimeStart(receiveTime);
        ShowStatus(seat, true);
        return seat;
    }

    private void StartBuildingPhase(float receiveTime, Packet buffer, Action complete, Action<PlayerData, bool> finish)
    {
        var seat = OpenPhase(receiveTime, buffer);
        var (price, realty) = (Constant.Integer(buffer), Constant.Integer(buffer));
        onBuildingPhaseFinish = purchase => finish(seat, purchase);
        Sound(Constant.SoundEffect.DASH);
        if (board is not { } tycoon)
        {
            complete();
            return;
        }

        tycoon.ShowDisplayBuilding(seat, seat.GetPositionCurrent(), price, realty, Guard(complete));
    }

    private void FinishBuildingPhase(PlayerData player, bool purchase, Action<bool> send)
    {
        playTurnData.SetTimeStart(-1);
        onBuildingPhaseFinish = null;
        ShowStatus(player, false);
        if (board is not { } tycoon)
        {
            send(purchase);
            return;
        }

        tycoon.HideDisplayBuilding(Guard(() => send(purchase)));
    }
}
