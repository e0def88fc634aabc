/*
 * Keeps the state of one game and translates between server messages and the panel.
 * OnReceiveMessage picks a Parse method, which reads the packet into the card, player and turn
 * fields and then lets the panel show the change. Where an animation follows, the completion
 * callback is handed to it; without a panel the state is still updated and the callback runs at
 * once. Setup must come first, because later messages name cards and players by their place in its
 * lists. A pick goes the other way: ParsePlayerPlaying allows it, OpenCard sends it, and the
 * server's answer turns the picture.
 */
namespace Tessu.BoardGames;

/// <summary>
/// The picture-pairs game as the room runs it: the table of face-down pictures and the players, each turn announced, the pictures
/// the player whose turn it is turns over, the pairs that score, and the results at the end.
/// </summary>
public sealed partial class MatchPicture : Boardgame.IBehavior
{
    public readonly Boardgame manager;
    public readonly AnimationController animation = new();
    public UI_MatchPicture? instance;
    public int playerTurnCount;
    public int playerTurnTotal;
    public int playerTurnIndex;
    public bool playerTurnClockwise;
    public CardData[] listCardData = [];
    public PlayerData[] listPlayerData = [];

    /// <summary>Whether the own player may turn a picture now, and how many she has turned this go.</summary>
    public bool isSelfPicking;

    public MatchPicture(Boardgame manager, UI_MatchPicture? panel)
    {
        this.manager = manager;
        instance = panel;
        Emote.CloseEmotePanel();
        ChatPanelReborn.CloseChatBar();
        // Stays hidden until OnBoardgameStart has called Initial on it.
        panel?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Null after Destroy, or from the start if the constructor got no panel, so each use has to
    /// allow for that.
    /// </summary>
    public UI_MatchPicture? Panel => instance.OrNull();

    /// <summary>
    /// The index is stored as received and checked here. Before setup the list is empty, so index 0
    /// gives null.
    /// </summary>
    public PlayerData? PlayerPlaying => playerTurnIndex >= 0 && playerTurnIndex < listPlayerData.Length ? listPlayerData[playerTurnIndex] : null;

    public void Destroy()
    {
        Emote.CloseEmotePanel();
        ChatPanelReborn.CloseChatBar();
        isSelfPicking = false;
        // Animations are cleared while the panel they act on still exists, and the field is
        // emptied last because Panel reads it.
        animation.Clear();
        Panel?.SceneObject.Destroy();
        instance = null;
    }

    public void OnBoardgameStart(Boardgame.NextMessage onNextMessage)
    {
        if (Panel is not { } panel)
        {
            // The start is answered even with nothing to show, so that the caller is not left
            // waiting for it.
            onNextMessage(true);
            return;
        }

        panel.Initial(this, () => onNextMessage(true));
        panel.SceneObject.SetActive(true);
    }

    public void OnBoardgameFinish(Boardgame.NextMessage onNextMessage) => onNextMessage(true);

    /// <summary>
    /// Players and spectators are treated alike; the online list and amount are ignored, as the
    /// panel gets its count from the manager.
    /// </summary>
    public void OnPlayerUpdate(bool isJoinRoom, int playerUID, int[] listPlayerOnline, Boardgame.NextMessage onNextMessage) =>
        OnMemberUpdate(isJoinRoom, playerUID, onNextMessage);

    public void OnSpectatorUpdate(bool isJoinRoom, int playerUID, int amountSpectatorOnline, Boardgame.NextMessage onNextMessage) =>
        OnMemberUpdate(isJoinRoom, playerUID, onNextMessage);

    public void OnGeneralUpdate(Boardgame.MemberTarget memberTarget, float receiveTime, byte[] bytes, Boardgame.NextMessage onNextMessage) =>
        onNextMessage(true);

    public void OnReceiveMessage(ServerMessage serverMessage, float receiveTime, Packet buffer, Boardgame.NextMessage onNextMessage)
    {
        Action complete = () => onNextMessage(true);
        switch (serverMessage)
        {
            case ServerMessage.MATCH_PICTURE_SETUP:
                ParseSetup(buffer, complete);
                break;
            case ServerMessage.MATCH_PICTURE_START_PHASE:
                ParseStartPhase(buffer, complete);
                break;
            case ServerMessage.MATCH_PICTURE_PLAYER_PLAYING:
                ParsePlayerPlaying(buffer, complete);
                break;
            case ServerMessage.MATCH_PICTURE_PLAYER_OPEN_CARD:
                ParseOpenCard(buffer, complete);
                break;
            case ServerMessage.MATCH_PICTURE_PLAY_PHASE:
                ParsePlayPhase(buffer, complete);
                break;
            case ServerMessage.MATCH_PICTURE_CONCLUSION:
                ParseConclusion(buffer, complete);
                break;
            default:
                // Messages of other kinds are completed too, with their packet left unread.
                complete();
                break;
        }
    }

    public void OnReceiveEmote(int playerUID, int emoteID)
    {
    }

    /// <summary>The own player turns a face-down picture, while it is her go; the server shows it to everyone.</summary>
    public void OpenCard(CardData card)
    {
        if (!isSelfPicking || card.opened || card.interrupt)
        {
            return;
        }

        // Cleared before sending, so a second click sends nothing while the answer is pending.
        // Within this class only ParsePlayerPlaying sets it again, so each pick needs a fresh
        // message from the server. The card itself is not marked open until ParseOpenCard reads
        // it.
        isSelfPicking = false;
        Panel?.SetBoardInteractable(false);
        manager.SendMessage(ClientMessage.MATCH_PICTURE_PLAYER_OPEN_CARD, packet => BoardgameConstant.Byte(packet, card.index));
    }

    private void ParseSetup(Packet buffer, Action complete)
    {
        ReadTurn(buffer);
        playerTurnClockwise = BoardgameConstant.Boolean(buffer);
        // Cards and players are first read into local arrays and assigned together, so a read that
        // throws leaves both earlier lists in place.
        var cards = new CardData[buffer.CheckCount(BoardgameConstant.Byte(buffer), CardData.Bytes)];
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i] = new CardData(buffer);
        }

        // Names vary in length, so the count is checked against the smallest size a player can
        // have.
        var players = new PlayerData[buffer.CheckCount(BoardgameConstant.Byte(buffer), PlayerData.LeastBytes)];
        for (var i = 0; i < players.Length; i++)
        {
            players[i] = new PlayerData(buffer, manager.GetSelfPlayerUID());
        }

        (listCardData, listPlayerData) = (cards, players);
        if (Panel is not { } panel)
        {
            complete();
            return;
        }

        panel.SetTable();
        panel.PlayAnimationInitial(complete);
    }

    private void ParseStartPhase(Packet buffer, Action complete)
    {
        ReadTurn(buffer);
        var isNextTurn = BoardgameConstant.Boolean(buffer);
        // Looked up after ReadTurn, so it belongs to the new turn; an index that no player has
        // gives an empty name.
        var name = PlayerPlaying?.name ?? "";
        if (Panel is not { } panel)
        {
            complete();
            return;
        }

        panel.SetPlaying(PlayerPlaying);
        panel.PlayAnimationDisplayName(isNextTurn, name, complete);
    }

    /// <summary>Whose pick it is, and for how long: the own player's board wakes up.</summary>
    private void ParsePlayerPlaying(Packet buffer, Action complete)
    {
        var index = BoardgameConstant.Byte(buffer);
        // An index outside the list is ignored and the previous player stays on turn: with two
        // players, a 5 changes nothing. ReadTurn, in contrast, stores whatever arrives.
        if (index >= 0 && index < listPlayerData.Length)
        {
            playerTurnIndex = index;
        }

        isSelfPicking = PlayerPlaying?.self == true;
        Panel?.SetPlaying(PlayerPlaying);
        Panel?.SetBoardInteractable(isSelfPicking);
        complete();
    }

    private void ParseOpenCard(Packet buffer, Action complete)
    {
        // Updates the card before the panel is tested, so the state is right even when nothing is
        // drawn.
        var card = CardData.Deserialize(listCardData, buffer);
        if (card is null || Panel is not { } panel)
        {
            complete();
            return;
        }

        panel.PlayAnimationOpenCard(card, complete);
    }

    /// <summary>A pair found stays up and scores; two that differ turn back down.</summary>
    private void ParsePlayPhase(Packet buffer, Action complete)
    {
        // The reads follow the wire order of flag, two cards and player, and all of them happen
        // before the panel is tested. An unknown place gives null, which is passed on, so the
        // panel's animation must accept missing cards or a missing player.
        var matched = BoardgameConstant.Boolean(buffer);
        var first = CardData.Deserialize(listCardData, buffer);
        var second = CardData.Deserialize(listCardData, buffer);
        var player = PlayerData.Deserialize(listPlayerData, buffer);
        if (Panel is not { } panel)
        {
            complete();
            return;
        }

        panel.PlayAnimationPair(matched, first, second, player, complete);
    }

    private void ParseConclusion(Packet buffer, Action complete)
    {
        isSelfPicking = false;
        // A result takes 6 bytes: 1 for the index, 1 for the result and 4 for the score.
        var count = buffer.CheckCount(BoardgameConstant.Byte(buffer), 6);
        var results = new List<(PlayerData player, Tycoon.GameResult result, int score)>();
        for (var i = 0; i < count; i++)
        {
            var index = BoardgameConstant.Byte(buffer);
            var result = (Tycoon.GameResult)BoardgameConstant.Byte(buffer);
            var score = BoardgameConstant.Integer(buffer);
            // Tested only after the whole entry is read, so dropping an unknown player does not
            // shift the entries behind it.
            if (index >= 0 && index < listPlayerData.Length)
            {
                listPlayerData[index].score = score;
                results.Add((listPlayerData[index], result, score));
            }
        }

        if (Panel is not { } panel)
        {
            complete();
            return;
        }

        panel.PlayAnimationConclusion(results, complete);
    }

    /// <summary>
    /// Setup and start phase both open with these three bytes, so this must be the first read in
    /// either.
    /// </summary>
    private void ReadTurn(Packet buffer)
    {
        playerTurnCount = BoardgameConstant.Byte(buffer);
        playerTurnTotal = BoardgameConstant.Byte(buffer);
        playerTurnIndex = BoardgameConstant.Byte(buffer);
    }

    private void OnMemberUpdate(bool isJoinRoom, int playerUID, Boardgame.NextMessage onNextMessage)
    {
        // When the own player leaves, the whole game is torn down and the callback is deliberately
        // not reached; anyone else's coming or going only refreshes the spectator count.
        if (!isJoinRoom && playerUID == manager.GetSelfPlayerUID())
        {
            Boardgame.Destroy();
            return;
        }

        Panel?.SetSpectatorCount(manager);
        onNextMessage(true);
    }
}
