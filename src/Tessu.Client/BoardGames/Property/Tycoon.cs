/*
 * Connects the room with the property game's controller in both directions. Incoming messages are
 * sorted by kind in OnReceiveMessage and handed on with a completion callback; the room's queue
 * moves on when that callback runs, which lets the controller finish showing one event before the
 * next arrives. Outgoing choices are written into a packet through boardgame.SendMessage, the
 * turn's key first and the answer after it. Messages and updates that need no display are
 * acknowledged at once, so that they do not hold up the queue.
 */
namespace Tessu.BoardGames;

/// <summary>
/// The property game, and its snakes-and-ladders variant, as the room runs it: the game's messages go to its controller, and the
/// player's choices go back to the room.
/// </summary>
public sealed partial class Tycoon : Boardgame.IBehavior
{
    private readonly Boardgame boardgame;

    /// <summary>Made when the room starts; the emote panel and the chat bar close, as the board covers the screen.</summary>
    public Tycoon(Boardgame boardgame, bool isMapCircleRoute, bool isDefeatWhenZeroMoney, UI_Tycoon? tycoon)
    {
        // Assigned before the controller is made, because the controller receives this half-built
        // object; a call back into it from that constructor would otherwise find no boardgame. The
        // controller property itself stays null until that constructor returns.
        this.boardgame = boardgame;
        Emote.CloseEmotePanel();
        ChatPanelReborn.CloseChatBar();
        controller = new TycoonController(this, boardgame, isMapCircleRoute, isDefeatWhenZeroMoney, tycoon);
    }

    public TycoonController controller { get; }

    public void Destroy()
    {
        Emote.CloseEmotePanel();
        ChatPanelReborn.CloseChatBar();
        controller.Destroy();
    }

    /// <summary>
    /// The go-ahead is passed to Initial as a callback instead of being given here, so the room
    /// waits for the controller's set-up.
    /// </summary>
    public void OnBoardgameStart(Boardgame.NextMessage onNextMessage) => controller.Initial(() => onNextMessage(true));

    public void OnBoardgameFinish(Boardgame.NextMessage onNextMessage) => onNextMessage(true);

    /// <summary>When the own character is the one who left, the game ends here, and the room's queue with it.</summary>
    public void OnPlayerUpdate(bool isJoinRoom, int playerUID, int[] listPlayerOnline, Boardgame.NextMessage onNextMessage) =>
        OnMemberUpdate(isJoinRoom, playerUID, onNextMessage);

    public void OnSpectatorUpdate(bool isJoinRoom, int playerUID, int amountSpectatorOnline, Boardgame.NextMessage onNextMessage) =>
        OnMemberUpdate(isJoinRoom, playerUID, onNextMessage);

    /// <summary>
    /// The bytes are not read, but the callback still has to run, or the queue would stop at this
    /// update.
    /// </summary>
    public void OnGeneralUpdate(Boardgame.MemberTarget memberTarget, float receiveTime, byte[] bytes, Boardgame.NextMessage onNextMessage) =>
        onNextMessage(true);

    public void OnReceiveMessage(ServerMessage serverMessage, float receiveTime, Packet buffer, Boardgame.NextMessage onNextMessage)
    {
        // Each branch either hands this on or calls it; a new case that does neither would leave
        // the room waiting.
        Action complete = () => onNextMessage(true);
        switch (serverMessage)
        {
            case ServerMessage.TYCOON_GAME_EVENT:
                controller.ParseGameEvent(receiveTime, buffer, complete);
                break;
            case ServerMessage.TYCOON_GAME_TIMEOUT:
                controller.ParseGameTimeout(receiveTime, buffer, complete);
                break;
            case ServerMessage.TYCOON_PLAY_DICE_PHASE:
                controller.StartDicePhase(receiveTime, buffer, complete);
                break;
            case ServerMessage.TYCOON_PLAY_BUY_PHASE:
                controller.StartBuyPhase(receiveTime, buffer, complete);
                break;
            case ServerMessage.TYCOON_PLAY_UPGRADE_PHASE:
                controller.StartUpgradePhase(receiveTime, buffer, complete);
                break;
            case ServerMessage.TYCOON_PLAY_DEPOSIT_PHASE:
                controller.StartDepositPhase(receiveTime, buffer, complete);
                break;
            // A kind this game does not handle is skipped with its buffer unread, and the queue
            // goes on.
            default:
                complete();
                break;
        }
    }

    public void OnReceiveEmote(int playerUID, int emoteID) => controller.OnReceiveEmote(playerUID, emoteID);

    /// <summary>The cards to drop and to flip, then the target, land and support choices, each a lone none when there is none.</summary>
    public void SendMessage_TYCOON_PLAY_DICE_PHASE(
        TycoonController.DicePhaseData.UseCardData? target, TycoonController.DicePhaseData.UseCardData? land,
        TycoonController.DicePhaseData.UseCardData? support, CardData[] flips, CardData[] drops) =>
        boardgame.SendMessage(ClientMessage.TYCOON_PLAY_DICE_PHASE, packet => WriteDicePhase(packet, controller.keyPlayerPlaying, target, land,
            support, flips, drops));

    public void SendMessage_TYCOON_PLAY_BUY_PHASE(bool purchase) => SendChoice(ClientMessage.TYCOON_PLAY_BUY_PHASE, purchase);

    public void SendMessage_TYCOON_PLAY_UPGRADE_PHASE(bool purchase) => SendChoice(ClientMessage.TYCOON_PLAY_UPGRADE_PHASE, purchase);

    public void SendMessage_TYCOON_PLAY_DEPOSIT_PHASE(bool purchase) => SendChoice(ClientMessage.TYCOON_PLAY_DEPOSIT_PHASE, purchase);

    /// <summary>The dice phase's answer after the turn key; the first integer of a card block tells whether the rest follows.</summary>
    public static void WriteDicePhase(
        Packet packet, int turnKey, TycoonController.DicePhaseData.UseCardData? target, TycoonController.DicePhaseData.UseCardData? land,
        TycoonController.DicePhaseData.UseCardData? support, CardData[] flips, CardData[] drops)
    {
        // The order on the wire is key, drops, flips, target, land, support. Drops come before
        // flips although the parameters name flips first, so the two calls below must not be
        // swapped to match the signature.
        Constant.Integer(packet, turnKey);
        WriteKeys(packet, drops);
        WriteKeys(packet, flips);
        // A true result means that target and its card are not null, which is what the
        // null-forgiving access below relies on. A card that aims at no seat sends NONE in place
        // of the uid.
        if (WriteCard(packet, target))
        {
            Constant.Integer(packet, target!.target?.uid ?? Boardgame.NONE);
            Constant.Integer(packet, target.variable);
        }

        // A land card has neither seat nor variable after its block, so the result is not needed.
        WriteCard(packet, land);
        if (WriteCard(packet, support))
        {
            Constant.Integer(packet, support!.variable);
        }
    }

    private static void WriteKeys(Packet packet, CardData[] cards)
    {
        // The count travels as one byte, and Take uses that same byte, so the number of keys
        // matches the count before them. With 300 cards the default unchecked cast gives 44, and
        // 44 keys follow.
        var count = (byte)cards.Length;
        Constant.Byte(packet, count);
        foreach (var card in cards.Take(count))
        {
            Constant.Integer(packet, card.key);
        }
    }

    private static bool WriteCard(Packet packet, TycoonController.DicePhaseData.UseCardData? use)
    {
        // Covers both a missing choice and a choice without a card; either way the lone NONE
        // stands where the key would be, and the false result keeps the caller from adding its
        // extra fields.
        if (use?.value is not { } card)
        {
            Constant.Integer(packet, Boardgame.NONE);
            return false;
        }

        Constant.Integer(packet, card.key);
        Constant.Byte(packet, card.value);
        Constant.Byte(packet, card.currentLevel);
        return true;
    }

    /// <summary>
    /// Common form of the buy, upgrade and deposit answers: the controller writes the player key,
    /// then one boolean follows. Both are written inside the callback, when the packet is being
    /// filled.
    /// </summary>
    private void SendChoice(ClientMessage message, bool purchase) => boardgame.SendMessage(message, packet =>
    {
        controller.SetPlayerKey(packet);
        Constant.Boolean(packet, purchase);
    });

    /// <summary>
    /// Serves players and spectators alike. The online list and the spectator number given by the
    /// room are not passed in; the display takes its count from the boardgame.
    /// </summary>
    private void OnMemberUpdate(bool isJoinRoom, int playerUID, Boardgame.NextMessage onNextMessage)
    {
        if (!isJoinRoom && playerUID == boardgame.GetSelfPlayerUID())
        {
            // Returning without onNextMessage is intended here, since the game that would take the
            // next message has just been destroyed.
            Boardgame.Destroy();
            return;
        }

        // Without a game screen the count is skipped, yet the queue still goes on.
        controller.reference.tycoon?.SetSpectatorCount(boardgame);
        onNextMessage(true);
    }
}
