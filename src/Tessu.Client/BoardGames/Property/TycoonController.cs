using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>
/// The client's copy of one running property game: the squares, the seats and the turn, and the playing back of the server's game
/// events one after another, each when the one before it has finished.
/// </summary>
public sealed partial class TycoonController
{
    /// <summary>The last game event that this client knows.</summary>
    public const int LAST_GAME_EVENT = (int)Tycoon.GameEvent.RETURN_BEGINNING;

    public readonly Tycoon main;
    public readonly Boardgame boardgame;
    public readonly bool isMapCircleRoute;
    public readonly bool isDefeatWhenZeroMoney;
    public readonly TurnData playTurnData = new();
    public readonly DicePhaseData dicePhaseData = new();
    public PlayerData[] listPlayerData = [];
    public PlaceData[] listPlaceData = [];
    public int keyPlayerPlaying = Boardgame.NONE;
    public PlayerData? selfPlayerData;
    public Action? onDicePhaseFinish;
    public Action<bool>? onBuildingPhaseFinish;
    public Action<bool>? onBankPhaseFinish;

    public TycoonController(Tycoon main, Boardgame boardgame, bool isMapCircleRoute, bool isDefeatWhenZeroMoney)
    {
        (this.main, this.boardgame, this.isMapCircleRoute, this.isDefeatWhenZeroMoney) = (main, boardgame, isMapCircleRoute, isDefeatWhenZeroMoney);
        // PENDING AnimationController.Clear: make the board's animation controller, which the end of the game clears
        // PENDING Tycoon_ReferenceData.tycoon: take the board's references from the board panel's object, and hide the panel
    }

    /// <summary>Readies the board; the room goes on from the completion.</summary>
    public void Initial(Action complete)
    {
        // PENDING UI_Tycoon.Initial: set the board panel up with this controller, then show it; complete when it is ready
        complete();
    }

    public void Destroy()
    {
        dicePhaseData.Clear();
        Array.ForEach(listPlayerData, player => player.Clear());
        // PENDING AnimationController.Clear: stop the board's running animations
        listPlayerData = [];
        listPlaceData = [];
        keyPlayerPlaying = Boardgame.NONE;
        selfPlayerData = null;
        onDicePhaseFinish = null;
        onBuildingPhaseFinish = null;
        onBankPhaseFinish = null;
        // PENDING Tycoon_ReferenceData.tycoon: destroy the board panel's object
    }

    public PlayerData? FindPlayerData(int uid) => Array.Find(listPlayerData, player => player.uid == uid);

    /// <summary>
    /// The square at a board position: round a circuit, or reflected at the ends of a straight track, so that a move that
    /// overshoots an end comes back.
    /// </summary>
    public PlaceData FindPlaceData(int value) => listPlaceData[PlaceIndex(value, listPlaceData.Length, isMapCircleRoute)];

    /// <summary>The index of a board position on a board of so many squares.</summary>
    public static int PlaceIndex(int value, int squares, bool isCircle)
    {
        if (isCircle)
        {
            return ((value % squares) + squares) % squares;
        }

        var last = squares - 1;
        if (last < 1)
        {
            return 0;
        }

        var t = (float)(value - last) / (2 * last);
        var f = t - MathF.Floor(t);
        return (int)MathF.Round(MathF.Abs((f * 2 * last) - last), MidpointRounding.ToEven);
    }

    /// <summary>Reads the turn key, then the uid of the seat that acts.</summary>
    public PlayerData GetPlayerPlaying(Packet buffer)
    {
        keyPlayerPlaying = Constant.Integer(buffer);
        return Seat(Constant.Integer(buffer));
    }

    /// <summary>Every phase answer begins with the turn key that the server sent with the phase.</summary>
    public void SetPlayerKey(Packet packet) => Constant.Integer(packet, keyPlayerPlaying);

    /// <summary>A room member's emote plays on that seat's piece: a face emote, or a body action.</summary>
    public void OnReceiveEmote(int playerUID, int emoteID)
    {
        if (FindPlayerData(playerUID) is null)
        {
            return;
        }

        if (Emote.IsEmote(emoteID))
        {
            // PENDING UI_PlayerAvatar.PlayAvatarEmotion: play the emote, by its setting, on the seat's piece
        }
        else
        {
            // PENDING UI_PlayerAvatar.PlayAvatarAnimation: play the action, by its setting, on the seat's piece
        }
    }

    /// <summary>Redraws the whole board from the records; the playing seat, when given, carries the playing mark.</summary>
    public void RefreshTycoonDisplay(PlayerData? playing)
    {
        // PENDING UI_Tycoon.SetRoundCount: show the round, and the spectator count
        // PENDING UI_PlaceBuilding.SetPlaceHouse: show each square's house and its price label
        // PENDING UI_PlayerStatus.SetPlayerPlaying: show each seat's piece, money, square, dice and playing mark, and its cards
    }

    /// <summary>Plays one game-event message back: an event, and when its animation is over the next, to the end of the message.</summary>
    public void ParseGameEvent(float receiveTime, Packet buffer, Action complete)
    {
        if (buffer.GetBytesRemaining() < 1)
        {
            complete();
            return;
        }

        var kind = Constant.Byte(buffer);
        if (kind is < 0 or > LAST_GAME_EVENT)
        {
            // An event this client does not know: its length is unknown, so the rest of the message goes unplayed.
            complete();
            return;
        }

        HandlerOf((Tycoon.GameEvent)kind)(buffer, () => ParseGameEvent(receiveTime, buffer, complete));
    }

    /// <summary>A seat ran out of time: the phase's clock stops, and a popup tells how many times it may still happen.</summary>
    public void ParseGameTimeout(float receiveTime, Packet buffer, Action complete)
    {
        playTurnData.SetTimeStart(-1);
        var seat = Seat(Constant.Integer(buffer));
        seat.SetPenaltyTimeout(buffer);
        var limit = Constant.Byte(buffer);
        seat.AddCardData(buffer, Constant.Byte(buffer));
        RefreshCards(seat);
        Constant.PlaySoundEffect(Constant.SoundEffect.GAME_TIMEOUT);
        var (header, message, confirm, cancel) = TimeoutTexts(seat.penaltyTimeout, limit);
        ShowDisplayPopup(header, message, confirm, cancel, complete);
    }

    /// <summary>The popup of a time-out: play on while the timeouts are below the limit, else leave.</summary>
    public static (string header, string message, string confirm, string cancel) TimeoutTexts(int penaltyTimeout, int limit)
    {
        var kind = penaltyTimeout < limit ? Constant.PopupMessage.PLAY_TIMEOUT : Constant.PopupMessage.LEAVE_TIMEOUT;
        return (Constant.GetText_POPUP_MESSAGE(kind, 1), Constant.GetText_POPUP_MESSAGE(kind, 2, penaltyTimeout, limit),
            Constant.GetText_POPUP_MESSAGE(kind, 3), Constant.GetText_POPUP_MESSAGE(kind, 4));
    }

    /// <summary>The seat of a uid; a uid that no seat has does not read.</summary>
    private PlayerData Seat(int uid) => FindPlayerData(uid) ?? throw new InvalidDataException($"no seat has the uid {uid}");

    /// <summary>One of a game's results, as the winner's panel shows it.</summary>
    public readonly record struct GameResultData(PlayerData player, int result, int score);
}
