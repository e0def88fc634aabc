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

    /// <summary>How a game event that does not read is logged as the rest of its message is dropped.</summary>
    public const string EventDropped = "Game event ";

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
    public readonly AnimationController animation;
    public readonly Tycoon_ReferenceData reference;

    /// <summary>Once the game is over no completion plays anything more: the animations that end with it find it destroyed.</summary>
    public bool isDestroyed;

    public TycoonController(Tycoon main, Boardgame boardgame, bool isMapCircleRoute, bool isDefeatWhenZeroMoney, UI_Tycoon? tycoon = null)
    {
        (this.main, this.boardgame, this.isMapCircleRoute, this.isDefeatWhenZeroMoney) = (main, boardgame, isMapCircleRoute, isDefeatWhenZeroMoney);
        animation = new AnimationController(this);
        reference = tycoon?.reference ?? new Tycoon_ReferenceData();
        tycoon?.SceneObject.SetActive(false);
    }

    public UI_Tycoon? board => reference.tycoon.OrNull();

    /// <summary>Readies the board; the room goes on from the completion.</summary>
    public void Initial(Action complete)
    {
        if (board is not { } tycoon)
        {
            complete();
            return;
        }

        tycoon.Initial(this, Guard(complete));
    }

    public void Destroy()
    {
        isDestroyed = true;
        dicePhaseData.Clear();
        Array.ForEach(listPlayerData, player => player.Clear());
        animation.Clear();
        listPlayerData = [];
        listPlaceData = [];
        keyPlayerPlaying = Boardgame.NONE;
        selfPlayerData = null;
        onDicePhaseFinish = null;
        onBuildingPhaseFinish = null;
        onBankPhaseFinish = null;
        board?.SceneObject.Destroy();
        reference.tycoon = null;
    }

    /// <summary>A completion that does nothing once the game has been destroyed.</summary>
    public Action Guard(Action complete) => () =>
    {
        if (!isDestroyed)
        {
            complete();
        }
    };

    /// <summary>The piece of a seat, by its index; none for a seat the board has no piece for.</summary>
    public UI_PlayerAvatar? AvatarOf(PlayerData seat) =>
        seat.index >= 0 && seat.index < reference.listPlayerAvatar.Length ? reference.listPlayerAvatar[seat.index].OrNull() : null;

    public UI_PlayerStatus? StatusOf(PlayerData seat) =>
        seat.index >= 0 && seat.index < reference.listPlayerStatus.Length ? reference.listPlayerStatus[seat.index].OrNull() : null;

    /// <summary>The board position of a square, for the pieces to walk to.</summary>
    public Vector2? PlacePosition(PlaceData place) =>
        reference.GetPlaceInfo(boardgame.GetGameIndex())?.GetFloor(place.index)?.GetPlacePosition();

    public PlayerData? FindPlayerData(int uid) => Array.Find(listPlayerData, player => player.uid == uid);

    /// <summary>
    /// The square at a board position: round a circuit, or reflected at the ends of a straight track, so that a move that
    /// overshoots an end comes back.
    /// </summary>
    public PlaceData FindPlaceData(int value) => listPlaceData.Length > 0
        ? listPlaceData[PlaceIndex(value, listPlaceData.Length, isMapCircleRoute)]
        : throw new InvalidDataException("the board has no squares");

    /// <summary>The index of a board position on a board of so many squares.</summary>
    public static int PlaceIndex(int value, int squares, bool isCircle)
    {
        // A board of no squares, or a circuit of one, has only the one place to be.
        if (squares < 2)
        {
            return 0;
        }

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
        // An id outside both ranges is no emote: asking which kind it is fails, and the network handler that brought it logs that.
        if (FindPlayerData(playerUID) is not { } seat)
        {
            return;
        }

        var setting = PlayerAvatar.EmoteSetting.GetEmoteSetting(emoteID);
        if (Emote.IsEmote(emoteID))
        {
            AvatarOf(seat)?.PlayAvatarEmotion(setting);
        }
        else
        {
            AvatarOf(seat)?.PlayAvatarAnimation(setting);
        }
    }

    /// <summary>Redraws the whole board from the records; the playing seat, when given, carries the playing mark.</summary>
    public void RefreshTycoonDisplay(PlayerData? playing)
    {
        if (board is not { } tycoon)
        {
            return;
        }

        tycoon.SetRoundCount(playTurnData);
        tycoon.SetSpectatorCount(boardgame);
        var squares = reference.GetPlaceInfo(boardgame.GetGameIndex());
        foreach (var place in listPlaceData)
        {
            if (squares?.GetBuilding(place.index) is { } building)
            {
                building.SetPlaceHouse(place, listPlayerData);
                building.SetPlacePrice(place, playTurnData);
            }
        }

        foreach (var seat in listPlayerData)
        {
            // A piece at rest stands on its square; one still walking keeps its walk, whose end hands the stream on.
            if (AvatarOf(seat) is { } avatar)
            {
                avatar.SetAvatarVisible(seat);
                if (avatar.GetMoveStepRemaining() == 0)
                {
                    Warp(seat);
                }
            }

            ShowStatus(seat, seat == playing);
            RefreshCards(seat);
        }

        tycoon.RefreshAvatarSorting(false);
    }

    /// <summary>Plays one game-event message back: an event, and when its animation is over the next, to the end of the message.</summary>
    public void ParseGameEvent(float receiveTime, Packet buffer, Action complete)
    {
        if (isDestroyed || buffer.GetBytesRemaining() < 1)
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

        // An event that does not read, whether it is the message's first or comes after an animation, drops the rest of the
        // message and lets the room go on: a late failure would otherwise leave the board waiting for a completion forever.
        var abandoned = false;
        try
        {
            HandlerOf((Tycoon.GameEvent)kind)(buffer, Guard(() =>
            {
                if (!abandoned)
                {
                    ParseGameEvent(receiveTime, buffer, complete);
                }
            }));
        }
        catch (Exception failure)
        {
            abandoned = true;
            GameManager.DebugLogError($"{EventDropped}{(Tycoon.GameEvent)kind} dropped with the rest of its message: {failure.Message}");
            complete();
        }
    }

    /// <summary>
    /// Reads the part of an event that comes only after its first animation. When it does not read, the rest of the message goes
    /// unplayed, as when an event does not read at its start, and the stream ends through the event's completion.
    /// </summary>
    private static bool ReadRest(Packet buffer, Action read, Action complete)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError($"{EventDropped}dropped with the rest of its message after its first animation: {failure.Message}");
            buffer.ReadBytes(buffer.GetBytesRemaining());
            complete();
            return false;
        }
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
