using Tessu.BoardGames;
using Tessu.Net;
using Tessu.Sandbox.Server;
using static Tessu.BoardGames.Tycoon;

namespace Tessu.Sandbox.BoardGames;

/// <summary>
/// The table's own small rules for the property game. Each seat throws two dice and walks round the squares; an empty street may be
/// bought, one's own street built up, and a neighbour's street costs a toll. Passing the start pays, the coin squares give and
/// take, the jail takes bail and the rest stop skips a turn. Whoever runs out of money is out; when the rounds are over the
/// richest wins. A resident plays her own seat a moment after her turn comes. A chest holds coins and a card, the flip square
/// turns the hand face up and the block square blocks it for the next throw. The card squares deal action cards, which charge
/// as their holder walks: a theft or a money blow aimed at another seat, or a throw that pays, pays for a double, deals a card
/// or is bent to a die, a range, an even or odd sum or another seat's last throw; the lucky squares draw a
/// win, a loss or another turn, and the bank keeps money safe for the end.
/// </summary>
public sealed class PropertyGame : ITableGame
{
    public const int None = int.MinValue;
    public const int StartMoney = 3000;
    public const int PassStartBonus = 500;
    public const int Bail = 300;
    public const int CoinAmount = 400;
    public const int DefaultPhaseSeconds = 30;

    /// <summary>How often a player may run out of time before she has to leave the table.</summary>
    public const int TimeoutLimit = 3;
    public const float BotThinkSeconds = 1.2f;
    public const int MaxLevel = 3;
    public const int HandSize = 4;
    public const int CardSteps = 3;
    public const int Deposit = 500;
    public const int LuckyAmount = 300;

    /// <summary>Every card the table knows; a table deals them shuffled, a practice table in an order of its own.</summary>
    public static readonly ActionCard[] AllCards = Enum.GetValues<ActionCard>();

    /// <summary>How far a near and a far kick send a piece, for each level of the card.</summary>
    public const int NearKick = 2;
    public const int FarKick = 4;

    /// <summary>What a fine, a haunting and a card's level are worth.</summary>
    public const int FineAmount = 100;
    public const int GhostAmount = 150;

    /// <summary>What a double thrown with the twin-dice card pays, for each of its levels.</summary>
    public const int DoubleAmount = 200;

    /// <summary>The ranges a range card can hold the throw to, by its level: the lowest and highest sums of each choice.</summary>
    public static readonly (int Low, int High)[][] Ranges =
    [
        [(2, 6), (7, 12)],
        [(2, 5), (6, 8), (9, 12)],
        [(2, 4), (5, 7), (8, 10), (11, 12)],
    ];

    /// <summary>The first sixteen cards are aimed at a player, the next eight at a street, the last eight bend the own dice.</summary>
    public static ActionCardType TypeOf(ActionCard value) => value switch
    {
        <= ActionCard.KICK_BACKWARD_FAR => ActionCardType.TARGET,
        <= ActionCard.DOWNGRADE_LAND => ActionCardType.LAND,
        _ => ActionCardType.SUPPORT,
    };

    /// <summary>The circuit's squares, clockwise from the start.</summary>
    public static readonly PlaceType[] Circuit =
    [
        PlaceType.START, PlaceType.LAND, PlaceType.DRAW_CARD, PlaceType.GAIN_COIN, PlaceType.LAND, PlaceType.LAND,
        PlaceType.PRISON, PlaceType.LAND, PlaceType.DRAW_CARD, PlaceType.LOST_COIN, PlaceType.LAND, PlaceType.LUCKY,
        PlaceType.BREAK, PlaceType.LAND, PlaceType.FLIP_CARD, PlaceType.TREASURE, PlaceType.LAND, PlaceType.LAND,
        PlaceType.BANK, PlaceType.LAND, PlaceType.LUCKY, PlaceType.DISARM, PlaceType.DRAW_CARD, PlaceType.LAND,
    ];

    /// <summary>The winding track: ladders climb and snakes slide by so many squares.</summary>
    public static readonly (PlaceType Type, int Jump)[] Track =
    [
        (PlaceType.START, 0), (PlaceType.LAND, 0), (PlaceType.SNAKE_FORWARD, 7), (PlaceType.LAND, 0), (PlaceType.GAIN_COIN, 0), (PlaceType.LAND, 0),
        (PlaceType.LAND, 0), (PlaceType.SNAKE_BACKWARD, -5), (PlaceType.LAND, 0), (PlaceType.LAND, 0), (PlaceType.SNAKE_FORWARD, 6), (PlaceType.LAND, 0),
        (PlaceType.LOST_COIN, 0), (PlaceType.LAND, 0), (PlaceType.LAND, 0), (PlaceType.SNAKE_BACKWARD, -8), (PlaceType.LAND, 0), (PlaceType.BREAK, 0),
        (PlaceType.LAND, 0), (PlaceType.SNAKE_FORWARD, 5), (PlaceType.LAND, 0), (PlaceType.GAIN_COIN, 0), (PlaceType.LAND, 0), (PlaceType.SNAKE_BACKWARD, -9),
        (PlaceType.LAND, 0), (PlaceType.LAND, 0), (PlaceType.LOST_COIN, 0), (PlaceType.LAND, 0), (PlaceType.SNAKE_BACKWARD, -6), (PlaceType.EMPTY, 0),
    ];

    private readonly BoardGameRoom room;
    private readonly GameServer server;
    private readonly Action<IEnumerable<GameClient>, ServerMessage, Action<MessageWriter>> tell;
    private readonly List<Square> squares = [];
    private readonly List<Seat> seats = [];
    private int turn = -1;
    private int turnKey;
    private int cardKey;
    private int luckyDraws;
    private Waiting? waiting;
    private Used? used;
    private List<ActionCard> deck = [];
    private int dealt;
    private Random? chance;
    private readonly HashSet<GameEvent> told = [];

    public PropertyGame(BoardGameRoom room, GameServer server, Func<int, (string name, int gender, GameClient? client)> who,
        Action<IEnumerable<GameClient>, ServerMessage, Action<MessageWriter>> tell, PlaceType[]? circuit = null)
    {
        (this.room, this.server, this.tell) = (room, server, tell);
        IsCircuit = room.Game == BoardgameType.TYCOON;
        if (IsCircuit)
        {
            // A snake or a ladder laid on the circuit moves a piece three squares on or back.
            squares.AddRange((circuit is { Length: > 0 } ? circuit : Circuit).Select((type, i) =>
                new Square(i, type, type switch { PlaceType.SNAKE_FORWARD => 3, PlaceType.SNAKE_BACKWARD => -3, _ => 0 }, 600 + (100 * (i / 4)))));
        }
        else
        {
            squares.AddRange(Track.Select((entry, i) => new Square(i, entry.Type, entry.Jump, 400 + (50 * (i / 5)))));
        }

        foreach (var uid in room.Seats)
        {
            var (name, gender, client) = who(uid);
            seats.Add(new Seat(seats.Count, uid, name, gender, client));
        }
    }

    public bool IsCircuit { get; }

    public int RoundTotal { get; init; } = 3;

    /// <summary>The order the cards are dealt in, round and round; none deals every card, shuffled.</summary>
    public ActionCard[]? Deck { get; init; }

    /// <summary>How many cards a seat is dealt when its turn begins, while its hand has room.</summary>
    public int CardsPerTurn { get; init; }

    public int StartingMoney { get; init; } = StartMoney;

    /// <summary>How long a player has for each choice before the table makes it for her.</summary>
    public int PhaseSeconds { get; init; } = DefaultPhaseSeconds;

    /// <summary>A practice table throws one die that shows these values in turn; none throws two fair dice.</summary>
    public int[]? LoadedDice { get; init; }

    /// <summary>Seeds a practice table's own dice, so that its game throws the same whatever else the sandbox does by chance.</summary>
    public int? DiceSeed { get; init; }

    public int Round { get; private set; } = 1;

    public bool IsOver { get; private set; }

    public IReadOnlyList<Seat> Seats => seats;

    /// <summary>The kinds of game event told to the room so far.</summary>
    public IReadOnlySet<GameEvent> Told => told;

    /// <summary>Sets the board and the seats out, each with a card in hand, and gives the first seat its turn.</summary>
    public void Start()
    {
        deck = Deck is { Length: > 0 } order ? [.. order] : [.. AllCards.OrderBy(_ => server.Random.Next())];
        foreach (var seat in seats)
        {
            seat.Money = StartingMoney;
            Deal(seat, 1);
        }

        Setup(room.Members);
        NextTurn();
    }

    /// <summary>An onlooker who comes in during the game sees the board as it stands.</summary>
    public void Setup(IEnumerable<GameClient> clients) =>
        tell(clients, ServerMessage.TYCOON_GAME_EVENT, m => Kind(m, GameEvent.SETUP_GAME).Byte(Round).Byte(RoundTotal).Byte(squares.Count).Each(squares, square => WritePlace(m, square))
            .Byte(seats.Count).Each(seats, seat => m.Byte(seat.Index).Int(seat.Uid).String(seat.Name).Byte(seat.Gender).Byte(0).Int(seat.Money)
                .Int(seat.Deposit).Short(seat.DefeatRound).Byte(seat.PlayMode).Byte(seat.Disarm).Byte(seat.Position).Byte(seat.Position).Short(0).Short(0)
                .Byte(0).Byte(seat.Cards.Count).Each(seat.Cards, card => WriteCard(m, card)).Byte(0)));

    /// <summary>A member's answer to the phase that waits for it; a late or stray one is passed over.</summary>
    public void Hear(GameClient client, ClientMessage message, Packet packet)
    {
        if (waiting is not { } phase || phase.Seat.Client != client || packet.ReadInt() != turnKey)
        {
            return;
        }

        switch (message)
        {
            case ClientMessage.TYCOON_PLAY_DICE_PHASE when phase.Message == ServerMessage.TYCOON_PLAY_DICE_PHASE:
                used = ReadCards(phase.Seat, packet);
                Answer(phase, true);
                break;
            case ClientMessage.TYCOON_PLAY_DEPOSIT_PHASE when phase.Message == ServerMessage.TYCOON_PLAY_DEPOSIT_PHASE:
                Answer(phase, packet.ReadByte() != 0);
                break;
            case ClientMessage.TYCOON_PLAY_BUY_PHASE when phase.Message == ServerMessage.TYCOON_PLAY_BUY_PHASE:
            case ClientMessage.TYCOON_PLAY_UPGRADE_PHASE when phase.Message == ServerMessage.TYCOON_PLAY_UPGRADE_PHASE:
                Answer(phase, packet.ReadByte() != 0);
                break;
        }
    }

    /// <summary>A player who leaves is out of the game; her streets are for sale again.</summary>
    public void Leave(int uid)
    {
        if (seats.Find(seat => seat.Uid == uid) is not { } seat || seat.Out)
        {
            return;
        }

        seat.Client = null;
        seat.Gone = true;
        Defeat([seat]);
        if (waiting?.Seat == seat)
        {
            waiting = null;
            EndTurn(seat);
        }
    }

    /// <summary>The dice phase's answer: the cards dropped and turned, then the target, land and support cards played.</summary>
    private Used ReadCards(Seat seat, Packet packet)
    {
        List<int> dropped = [];
        List<int> flipped = [];
        foreach (var list in new[] { dropped, flipped })
        {
            var count = packet.ReadByte();
            for (var i = 0; i < count; i++)
            {
                list.Add(packet.ReadInt());
            }
        }

        seat.Cards.RemoveAll(card => dropped.Contains(card.Key));
        Card? target = null;
        Card? land = null;
        Card? support = null;
        var (aim, variable, choice) = (None, None, None);
        for (var slot = 0; slot < 3; slot++)
        {
            var key = packet.ReadInt();
            if (key == None)
            {
                continue;
            }

            packet.ReadByte();
            packet.ReadByte();
            var card = seat.Cards.Find(held => held.Key == key);
            switch (slot)
            {
                case 0:
                    (aim, variable) = (packet.ReadInt(), packet.ReadInt());
                    target = card?.Type == ActionCardType.TARGET ? card : null;
                    break;
                case 1:
                    land = card?.Type == ActionCardType.LAND ? card : null;
                    break;
                default:
                    choice = packet.ReadInt();
                    support = card?.Type == ActionCardType.SUPPORT ? card : null;
                    break;
            }
        }

        var victim = seats.Find(other => other.Uid == aim && !other.Out && (other != seat || SelfAim(target)));
        return new Used(victim is null ? null : target, victim, variable, land, support, choice) { Dropped = dropped, Flipped = flipped };
    }

    /// <summary>A level-2 time machine or kick may be aimed at the one who plays it.</summary>
    private static bool SelfAim(Card? card) => card is { Level: 2, Value: >= ActionCard.TIME_MACHINE and <= ActionCard.KICK_BACKWARD_FAR };

    /// <summary>A resident plays one card of each kind she holds: a blow at the richest other seat, a street card and a lucky throw.</summary>
    private Used BotCards(Seat seat)
    {
        var victim = seats.Where(other => other != seat && !other.Out).OrderByDescending(other => other.Money).FirstOrDefault();
        var target = seat.Cards.Find(card => card.Type == ActionCardType.TARGET);
        var land = seat.Cards.Find(card => card.Type == ActionCardType.LAND);
        var support = seat.Cards.Find(card => card.Type == ActionCardType.SUPPORT);
        var choice = support?.Value switch
        {
            ActionCard.REPEAT_DICE => victim?.Uid ?? None,
            ActionCard.RANGE_DICE => Ranges[Math.Clamp(support.Level, 1, 3) - 1].Length - 1,
            _ => 0,
        };
        var variable = victim?.Cards.FirstOrDefault()?.Key ?? None;
        return new Used(victim is null ? null : target, victim, variable, land, support, choice);
    }

    private void NextTurn()
    {
        if (IsOver)
        {
            return;
        }

        var alive = seats.Where(seat => !seat.Out).ToList();
        if (alive.Count < 2)
        {
            Finish();
            return;
        }

        // A lucky draw of another turn keeps the seat; otherwise the turn passes to the next seat still playing.
        var keeps = turn >= 0 && seats[turn].PlayMode == (int)PlayMode.CONTINUE && !seats[turn].Out;
        while (!keeps)
        {
            turn++;
            if (turn >= seats.Count)
            {
                turn = 0;
                Round++;
            }

            keeps = !seats[turn].Out;
        }

        if (Round > RoundTotal)
        {
            Round = RoundTotal;
            Finish();
            return;
        }

        var seat = seats[turn];
        var resting = seat.PlayMode == (int)PlayMode.BREAK;
        var again = seat.PlayMode == (int)PlayMode.CONTINUE;
        var handed = Deal(seat, CardsPerTurn);
        Events(m => Cards(Kind(m, GameEvent.START_PHASE).Byte(Round).Byte(RoundTotal).Int(seat.Uid).Byte(seat.PlayMode).Byte(seat.Disarm)
            .Int(seat.Money).Short(seat.DefeatRound), handed));
        if (resting)
        {
            seat.PlayMode = (int)PlayMode.NORMAL;
            EndTurn(seat);
            return;
        }

        if (again)
        {
            seat.PlayMode = (int)PlayMode.NORMAL;
        }

        used = null;
        Ask(seat, ServerMessage.TYCOON_PLAY_DICE_PHASE, null, _ => Roll(seat, used ?? (seat.Client is null ? BotCards(seat) : Used.Nothing)));
    }

    private void Roll(Seat seat, Used cards)
    {
        if (seat.Disarm != DisarmMode.NONE)
        {
            // Blocked cards stay in the hand; the block lasts this one throw.
            cards = Used.Nothing with { Dropped = cards.Dropped, Flipped = cards.Flipped };
            seat.Disarm = DisarmMode.NONE;
        }

        var (target, victim, land, support) = (cards.Target, cards.Victim, cards.Land, cards.Support);
        seat.Cards.RemoveAll(card => card == target || card == land || card == support);
        // Every sum is settled before its event is written, in the order the events tell it: the message is written once for each
        // member.
        List<Action<MessageWriter>> effects = [];
        if (target is not null && victim is not null && AimCard(seat, target, victim, cards.Variable) is { } aimed)
        {
            effects.Add(aimed);
        }

        if (land is not null && StreetCard(seat, land) is { } street)
        {
            effects.Add(street);
        }

        var (dice, locked) = Throw(seat, support, cards.Choice);
        seat.Dice = dice;
        var steps = dice.Sum();
        var from = seat.Position;
        var passed = IsCircuit && from + steps >= squares.Count;
        var to = IsCircuit ? (from + steps) % squares.Count : Reflect(from + steps);
        var bonus = passed ? PassStartBonus : 0;
        var luck = support?.Value switch
        {
            ActionCard.MONEY_DICE => 150 * support.Level,
            ActionCard.MULTI_DICE when dice is [var first, var second] && first == second => DoubleAmount * support.Level,
            _ => 0,
        };
        var dealt = support?.Value == ActionCard.CARD_DICE ? Deal(seat, 1) : [];
        seat.Money += luck;
        var (afterDice, defeat, disarm) = (seat.Money, seat.DefeatRound, seat.Disarm);
        effects.Add(m =>
        {
            switch (support?.Value)
            {
                case ActionCard.MONEY_DICE or ActionCard.MULTI_DICE:
                    Kind(m, GameEvent.FINANCIAL_ATTACK + (int)support.Value).Int(luck).Int(seat.Uid).Int(afterDice).Short(defeat);
                    break;
                case ActionCard.CARD_DICE:
                    Cards(Kind(m, GameEvent.CARD_DICE).Int(seat.Uid), dealt).Byte(disarm);
                    break;
                case ActionCard.LOCK_DICE:
                    Kind(m, GameEvent.LOCK_DICE).Bool(locked).Int(seat.Uid).Int(afterDice).Short(defeat);
                    break;
                case { } other:
                    Kind(m, GameEvent.FINANCIAL_ATTACK + (int)other).Int(seat.Uid).Int(afterDice).Short(defeat);
                    break;
                default:
                    Kind(m, GameEvent.DICE_PHASE).Int(seat.Uid).Int(afterDice).Short(defeat);
                    break;
            }
        });
        seat.Money += bonus;
        seat.LastFrom = from;
        seat.Position = to;
        seat.Cards.ForEach(card => card.Charge(steps));
        Events(m =>
        {
            Kind(m, GameEvent.ROLL_PHASE).Bool(false).Int(seat.Uid).Int(target is not null && victim is not null ? victim.Uid : None).Byte(0)
                .Int(target?.Key ?? None).Int(land?.Key ?? None).Int(support?.Key ?? None)
                .Byte(cards.Dropped.Count).Each(cards.Dropped, key => m.Int(key)).Byte(cards.Flipped.Count).Each(cards.Flipped, key => m.Int(key))
                .Byte(dice.Length).Each(dice, value => m.Byte(value));
            effects.ForEach(effect => effect(m));
            Kind(m, GameEvent.GOTO_PLACE).Int(bonus).Int(seat.Uid);
            WriteMove(m, from, to, steps, passed ? steps - 1 : steps);
            m.Short(steps).Int(seat.Money).Short(seat.DefeatRound).Int(None);
        });
        Arrive(seat);
    }

    /// <summary>
    /// A card aimed at another seat: it takes money, cards or a turn from her, blocks her cards or sends her piece elsewhere. The
    /// card's level makes it stronger.
    /// </summary>
    private Action<MessageWriter>? AimCard(Seat seat, Card card, Seat victim, int variable)
    {
        var level = card.Level;
        switch (card.Value)
        {
            case ActionCard.STEAL_MONEY:
                {
                    var stolen = 200 * level;
                    (victim.Money, seat.Money) = (victim.Money - stolen, seat.Money + stolen);
                    var (user, aim) = (Money(seat), Money(victim));
                    return m => aim(user(Kind(m, GameEvent.STEAL_MONEY).Int(stolen)));
                }

            case ActionCard.FINANCIAL_ATTACK:
                {
                    var blow = 300 * level;
                    victim.Money -= blow;
                    var (user, aim) = (Money(seat), Money(victim));
                    return m => aim(user(Kind(m, GameEvent.FINANCIAL_ATTACK).Int(-blow).Int(0)));
                }

            case ActionCard.DESTROY_CARD:
                {
                    // The first level strikes the card chosen; the higher ones strike the first cards of the hand.
                    var struck = level == 1 ? victim.Cards.Where(held => held.Key == variable).ToList() : victim.Cards.Take(level - 1).ToList();
                    victim.Cards.RemoveAll(struck.Contains);
                    var disarm = victim.Disarm;
                    return m => Kind(m, GameEvent.DESTROY_CARD).Int(victim.Uid).Byte(struck.Count).Each(struck, held => m.Int(held.Key)).Byte(disarm);
                }

            case ActionCard.INTERRUPT_CARD:
                {
                    // Her hand is shown and blocked for her next throw; at the top level she may not even play a face-down card.
                    victim.Disarm = level >= MaxLevel ? DisarmMode.STRONG : DisarmMode.BASIC;
                    var (keys, disarm) = (victim.Cards.Select(held => held.Key).ToList(), victim.Disarm);
                    return m => Kind(m, GameEvent.INTERRUPT_CARD).Int(victim.Uid).Byte(keys.Count).Each(keys, key => m.Int(key)).Byte(disarm);
                }

            case ActionCard.STEAL_CARD or ActionCard.STEAL_LAST_CARD:
                {
                    var taken = card.Value == ActionCard.STEAL_LAST_CARD ? victim.Cards.MaxBy(held => held.Key)
                        : level == 1 ? victim.Cards.FirstOrDefault() : victim.Cards.Find(held => held.Key == variable) ?? victim.Cards.FirstOrDefault();
                    var gained = Take(seat, victim, taken);
                    return m =>
                    {
                        Kind(m, GameEvent.FINANCIAL_ATTACK + (int)card.Value).Int(seat.Uid);
                        WriteEntry(m, gained);
                        m.Int(victim.Uid).Int(taken?.Key ?? None);
                    };
                }

            case ActionCard.GHOST_ATTACK:
                {
                    var amount = GhostAmount * level;
                    (victim.Money, seat.Money) = (victim.Money - amount, seat.Money + amount);
                    var taken = victim.Cards.MaxBy(held => held.Key);
                    var gained = Take(seat, victim, taken);
                    var (user, aim) = (Money(seat), Money(victim));
                    var (userMode, aimMode) = (seat.PlayMode, victim.PlayMode);
                    return m =>
                    {
                        user(Kind(m, GameEvent.GHOST_ATTACK).Int(amount)).Byte(userMode);
                        WriteEntry(m, gained);
                        aim(m).Byte(aimMode).Int(taken?.Key ?? None);
                    };
                }

            case ActionCard.POLICE_ADMONISH:
                {
                    // A fine, and she sits out her next turn.
                    victim.Money -= FineAmount * level;
                    victim.PlayMode = (int)PlayMode.BREAK;
                    var (aim, mode) = (Money(victim), victim.PlayMode);
                    return m => aim(Kind(m, GameEvent.POLICE_ADMONISH)).Byte(mode);
                }

            case ActionCard.SWAP_POSITION:
                {
                    var (mine, hers) = (seat.Position, victim.Position);
                    var (user, aim) = (Shift(seat, Toward(mine, hers)), Shift(victim, Toward(hers, mine)));
                    return m =>
                    {
                        Kind(m, GameEvent.SWAP_POSITION).Int(seat.Uid);
                        user(m);
                        m.Int(victim.Uid);
                        aim(m);
                    };
                }

            default:
                {
                    var steps = card.Value switch
                    {
                        ActionCard.POLICE_ARREST => Toward(victim.Position, Math.Max(squares.FindIndex(square => square.Type == PlaceType.PRISON), 0)),
                        ActionCard.RETURN_BASE => -victim.Position,
                        ActionCard.TIME_MACHINE => Toward(victim.Position, victim.LastFrom, forward: false),
                        ActionCard.KICK_FORWARD_NEAR => NearKick * level,
                        ActionCard.KICK_FORWARD_FAR => FarKick * level,
                        ActionCard.KICK_BACKWARD_NEAR => -NearKick * level,
                        _ => -FarKick * level,
                    };
                    var move = Shift(victim, steps);
                    return m =>
                    {
                        Kind(m, GameEvent.FINANCIAL_ATTACK + (int)card.Value).Int(victim.Uid);
                        move(m);
                    };
                }
        }
    }

    /// <summary>A card played on a street: the seat's own, or the best of another seat's, or a street still for sale.</summary>
    private Action<MessageWriter>? StreetCard(Seat seat, Card card)
    {
        var level = card.Level;
        var kind = GameEvent.FINANCIAL_ATTACK + (int)card.Value;
        var mine = Streets(owner => owner == seat).FirstOrDefault();
        var theirs = Streets(owner => owner is { Out: false } && owner != seat).FirstOrDefault();
        var free = Streets(owner => owner is null).FirstOrDefault();
        switch (card.Value)
        {
            case ActionCard.REFLECT_PENALTY:
                {
                    // The next toll she would pay goes back to the street's owner.
                    seat.Reflect = true;
                    var (mode, disarm) = (seat.PlayMode, seat.Disarm);
                    return m => Kind(m, kind).Int(seat.Uid).Byte(mode).Byte(disarm);
                }

            case ActionCard.STEAL_LAND when (theirs ?? free) is { } square:
                {
                    // Another's street is bought out from under her at its price; a street for sale is simply taken.
                    var former = square.Owner;
                    var amount = former is null ? 0 : square.Price * square.Level;
                    seat.Money -= amount;
                    if (former is not null)
                    {
                        former.Money += amount;
                    }

                    (square.Owner, square.Level) = (seat, Math.Max(square.Level, 1));
                    var (user, was, place) = (Money(seat), former is null ? null : Money(former), Place(square));
                    return m => place(was is null ? user(Kind(m, kind).Int(amount)).Int(None) : was(user(Kind(m, kind).Int(amount)))).Byte(0);
                }

            case ActionCard.DESTROY_LAND or ActionCard.SELL_LAND when (card.Value == ActionCard.SELL_LAND ? mine : theirs) is { } square:
                {
                    // A destroyed street pays its owner back half its price; a sold one pays the seller all it is worth.
                    var owner = square.Owner!;
                    var amount = card.Value == ActionCard.SELL_LAND ? square.Price * square.Level : square.Price / 2;
                    owner.Money += amount;
                    (square.Owner, square.Level, square.Rating) = (null, 0, 0);
                    var (paid, place) = (Money(owner), Place(square));
                    return m => place(paid(Kind(m, kind).Int(amount))).Byte(0);
                }

            case ActionCard.EXPENSIVE_LAND or ActionCard.UPGRADE_LAND when (mine ?? free) is { } square:
                {
                    if (card.Value == ActionCard.EXPENSIVE_LAND)
                    {
                        square.Rating = Math.Min(square.Rating + (50 * level), 300);
                    }
                    else if (square.Owner is not null)
                    {
                        square.Level = Math.Min(square.Level + 1, MaxLevel);
                    }

                    var place = Place(square);
                    return m => place(Kind(m, kind));
                }

            case ActionCard.DISCOUNT_LAND or ActionCard.DOWNGRADE_LAND when (theirs ?? free) is { } square:
                {
                    if (card.Value == ActionCard.DISCOUNT_LAND)
                    {
                        square.Rating = Math.Max(square.Rating - (25 * level), -75);
                    }
                    else if (square.Owner is not null)
                    {
                        square.Level = Math.Max(square.Level - 1, 1);
                    }

                    var place = Place(square);
                    return m => place(Kind(m, kind));
                }

            default:
                // No street for the card: it is spent to no effect.
                return null;
        }
    }

    /// <summary>The streets whose owner passes the test, the most valuable first.</summary>
    private IEnumerable<Square> Streets(Func<Seat?, bool> owner) =>
        squares.Where(square => square.Type == PlaceType.LAND && owner(square.Owner)).OrderByDescending(square => square.Price * Math.Max(square.Level, 1));

    /// <summary>A card taken from one hand into another, while that has room; a card with nowhere to go is lost.</summary>
    private static Card? Take(Seat seat, Seat victim, Card? taken)
    {
        if (taken is null || !victim.Cards.Remove(taken) || seat.Cards.Count >= HandSize)
        {
            return null;
        }

        seat.Cards.Add(taken);
        return taken;
    }

    /// <summary>A seat's uid and money block as they stand now.</summary>
    private static Func<MessageWriter, MessageWriter> Money(Seat seat)
    {
        var (uid, money, defeat) = (seat.Uid, seat.Money, seat.DefeatRound);
        return m => m.Int(uid).Int(money).Short(defeat);
    }

    /// <summary>A square's index, level and rating as they stand now.</summary>
    private static Func<MessageWriter, MessageWriter> Place(Square square)
    {
        var (index, level, rating) = (square.Index, square.Level, square.Rating);
        return m => m.Byte(index).Byte(level).Short(rating);
    }

    /// <summary>The steps from one square to another: on round the circuit in the direction asked, along the track as they lie.</summary>
    private int Toward(int from, int to, bool forward = true)
    {
        if (!IsCircuit)
        {
            return to - from;
        }

        var ahead = ((to - from) % squares.Count + squares.Count) % squares.Count;
        return forward || ahead == 0 ? ahead : ahead - squares.Count;
    }

    /// <summary>Moves a piece by so many steps, round the circuit or within the track, and gives the move as it is to be written.</summary>
    private Func<MessageWriter, MessageWriter> Shift(Seat seat, int steps)
    {
        var from = seat.Position;
        var to = IsCircuit ? ((from + steps) % squares.Count + squares.Count) % squares.Count : Math.Clamp(from + steps, 0, squares.Count - 1);
        steps = IsCircuit ? steps : to - from;
        seat.Position = to;
        return m =>
        {
            WriteMove(m, from, to, steps, Math.Abs(steps));
            return m;
        };
    }

    private static void WriteEntry(MessageWriter m, Card? card)
    {
        if (card is null)
        {
            m.Int(None);
        }
        else
        {
            WriteCard(m, card);
        }
    }

    /// <summary>
    /// Two dice, as a support card bends them: a locked die keeps its last value, a range holds the sum within the chosen bounds,
    /// an even or odd card holds the sum even or odd, and a repeat throws what the chosen seat threw last. Tells whether a lock
    /// held.
    /// </summary>
    private (int[] dice, bool locked) Throw(Seat seat, Card? support, int choice)
    {
        chance ??= DiceSeed is { } seed ? new Random(seed) : server.Random;
        if (LoadedDice is { Length: > 0 } loaded)
        {
            // A practice table's single die comes up as its list says, throw by throw of each seat, the last value from then on.
            return ([loaded[Math.Min(seat.Throws++, loaded.Length - 1)]], false);
        }

        int[] dice = [chance.Next(1, 7), chance.Next(1, 7)];
        switch (support?.Value)
        {
            case ActionCard.LOCK_DICE when choice is 0 or 1 && seat.Dice.Length > choice:
                dice[choice] = seat.Dice[choice];
                return (dice, true);
            case ActionCard.LOCK_DICE:
                return (dice, false);
            case ActionCard.RANGE_DICE:
                var ranges = Ranges[Math.Clamp(support.Level, 1, 3) - 1];
                var (low, high) = ranges[Math.Clamp(choice, 0, ranges.Length - 1)];
                for (var tries = 0; tries < 100 && dice.Sum() is var sum && (sum < low || sum > high); tries++)
                {
                    dice = [chance.Next(1, 7), chance.Next(1, 7)];
                }

                return (dice, false);
            case ActionCard.EVEN_DICE or ActionCard.ODD_DICE:
                var even = support.Value == ActionCard.EVEN_DICE;
                for (var tries = 0; tries < 100 && (dice.Sum() % 2 == 0) != even; tries++)
                {
                    dice = [chance.Next(1, 7), chance.Next(1, 7)];
                }

                return (dice, false);
            case ActionCard.REPEAT_DICE when seats.Find(other => other.Uid == choice) is { Dice.Length: 2 } other:
                return ([.. other.Dice], false);
            default:
                return (dice, false);
        }
    }

    /// <summary>A straight track sends an overshooting piece back from its end.</summary>
    private int Reflect(int position)
    {
        var last = squares.Count - 1;
        return position <= last ? position : last - (position - last);
    }

    /// <summary>What the square where a piece stops does; a piece that a snake or a ladder has just moved slides no further.</summary>
    private void Arrive(Seat seat, bool slid = false)
    {
        var square = squares[seat.Position];
        switch (square.Type)
        {
            case PlaceType.START:
                Events(m => SeatState(Kind(m, GameEvent.ENTER_START).Bool(false).Int(0), seat).Int(seat.Money));
                break;
            case PlaceType.PRISON:
                seat.Money -= Bail;
                Events(m => SeatState(Kind(m, GameEvent.ENTER_PRISON).Bool(false).Int(-Bail), seat).Int(seat.Money));
                break;
            case PlaceType.GAIN_COIN:
                seat.Money += CoinAmount;
                Events(m => SeatState(Kind(m, GameEvent.ENTER_GAIN_COIN).Bool(false).Int(CoinAmount), seat).Int(seat.Money));
                break;
            case PlaceType.LOST_COIN:
                seat.Money -= CoinAmount;
                Events(m => SeatState(Kind(m, GameEvent.ENTER_LOST_COIN).Bool(false).Int(CoinAmount), seat).Int(seat.Money));
                break;
            case PlaceType.TREASURE:
                // A chest: coins and a card, while the hand has room.
                seat.Money += CoinAmount;
                var found = Deal(seat, 1);
                Events(m => Cards(SeatState(Kind(m, GameEvent.ENTER_TREASURE).Bool(false).Int(CoinAmount), seat).Int(seat.Money), found));
                break;
            case PlaceType.FLIP_CARD:
                Events(m => SeatState(Kind(m, GameEvent.ENTER_FLIP_CARD).Bool(false), seat).Byte(seat.Cards.Count).Each(seat.Cards, card => m.Int(card.Key)));
                break;
            case PlaceType.DISARM:
                seat.Disarm = DisarmMode.BASIC;
                Events(m => SeatState(Kind(m, GameEvent.ENTER_DISARM).Bool(false), seat));
                break;
            case PlaceType.BREAK:
                seat.PlayMode = (int)PlayMode.BREAK;
                Events(m => SeatState(Kind(m, GameEvent.ENTER_BREAK).Bool(false), seat));
                break;
            case PlaceType.DRAW_CARD:
                Draw(seat);
                break;
            case PlaceType.LUCKY:
                Lucky(seat);
                break;
            case PlaceType.BANK:
                Bank(seat);
                return;
            case PlaceType.SNAKE_FORWARD or PlaceType.SNAKE_BACKWARD when !slid:
                Slide(seat, square);
                return;
            case PlaceType.LAND:
                Land(seat, square);
                return;
            default:
                Events(m => SeatState(Kind(m, GameEvent.ENTER_EMPTY).Bool(false), seat));
                break;
        }

        EndTurn(seat);
    }

    /// <summary>A card from the table's deck, while the hand has room.</summary>
    private void Draw(Seat seat)
    {
        var dealt = Deal(seat, 1);
        Events(m => Cards(SeatState(Kind(m, GameEvent.ENTER_DRAW_CARD).Bool(false), seat), dealt));
    }

    /// <summary>
    /// The lucky draws take their turn in this order, round and round: a win, a loss, another throw, a card, money for everyone,
    /// a square that takes or pays more from now on, the way back to the start, then the draws that strengthen, weaken, show or
    /// block cards and streets.
    /// </summary>
    public static readonly LuckyDraw[] LuckyOrder =
    [
        LuckyDraw.GET_MONEY, LuckyDraw.LOST_MONEY, LuckyDraw.CONTINUE_TURN, LuckyDraw.GET_CARD, LuckyDraw.SHARE_MONEY,
        LuckyDraw.LOST_MORE_MONEY, LuckyDraw.GET_MORE_MONEY, LuckyDraw.RETURN_BEGINNING, LuckyDraw.UPGRADE_CARD, LuckyDraw.UPGRADE_LANDS,
        LuckyDraw.DISCLOSE_CARD, LuckyDraw.DISARM_CARD, LuckyDraw.DOWNGRADE_CARD, LuckyDraw.DOWNGRADE_LANDS, LuckyDraw.SPY_SATELLITE,
        LuckyDraw.SUPER_WEAPON, LuckyDraw.BROKEN_WEAPON, LuckyDraw.ARMISTICE, LuckyDraw.MAX_UPGRADE_CARD, LuckyDraw.GET_MORE_CARD,
        LuckyDraw.MIN_DOWNGRADE_CARD,
    ];

    private readonly HashSet<LuckyDraw> drawn = [];

    /// <summary>The lucky draws made so far in this game.</summary>
    public IReadOnlySet<LuckyDraw> Drawn => drawn;

    private void Lucky(Seat seat)
    {
        var square = squares[seat.Position];
        var draw = LuckyOrder[luckyDraws++ % LuckyOrder.Length];
        if (draw == LuckyDraw.RETURN_BEGINNING && !IsCircuit)
        {
            // A straight track has no way back round to the start.
            draw = LuckyDraw.CONTINUE_TURN;
        }

        drawn.Add(draw);
        var kind = GameEvent.CONTINUE_TURN + (int)draw;
        var alive = seats.Where(other => !other.Out).ToList();
        switch (draw)
        {
            case LuckyDraw.GET_CARD:
                var dealt = Deal(seat, 1);
                Events(m => Cards(Kind(m, kind).Bool(false).Int(seat.Uid), dealt).Byte(seat.Disarm));
                return;
            case LuckyDraw.SHARE_MONEY:
                alive.ForEach(other => other.Money += CoinAmount / 4);
                Events(m => Kind(m, kind).Bool(false).Int(seat.Uid).Byte(alive.Count)
                    .Each(alive, other => m.Int(CoinAmount / 4).Int(other.Uid).Int(other.Money).Short(other.DefeatRound)));
                return;
            case LuckyDraw.GET_MORE_MONEY or LuckyDraw.LOST_MORE_MONEY:
                var gain = draw == LuckyDraw.GET_MORE_MONEY;
                square.Rating = 50;
                seat.Money += gain ? LuckyAmount : -LuckyAmount;
                Events(m => Kind(m, kind).Bool(false).Int(LuckyAmount)
                    .Byte(square.Index).Byte(square.Level).Short(square.Rating).Int(seat.Uid).Int(seat.Money).Short(seat.DefeatRound).Byte(seat.PlayMode));
                return;
            case LuckyDraw.RETURN_BEGINNING:
                var from = seat.Position;
                seat.Position = 0;
                Events(m =>
                {
                    Kind(m, kind).Bool(false).Byte(square.Index).Byte(square.Level).Short(square.Rating).Int(seat.Uid);
                    WriteMove(m, from, 0, -from, from);
                    m.Short(-from).Byte(seat.PlayMode);
                });
                return;
            case LuckyDraw.GET_MONEY or LuckyDraw.LOST_MONEY:
                seat.Money += draw == LuckyDraw.GET_MONEY ? LuckyAmount : -LuckyAmount;
                Events(m => Kind(m, kind).Bool(false).Int(LuckyAmount).Int(None).Int(seat.Uid).Int(seat.Money).Short(seat.DefeatRound));
                return;
            case LuckyDraw.UPGRADE_CARD or LuckyDraw.DOWNGRADE_CARD:
                seat.Cards.ForEach(card => card.Raise(draw == LuckyDraw.UPGRADE_CARD ? 1 : -1));
                Events(m => Cards(Kind(m, kind).Bool(false).Int(seat.Uid), seat.Cards).Byte(seat.Disarm));
                return;
            case LuckyDraw.UPGRADE_LANDS or LuckyDraw.DOWNGRADE_LANDS:
                // Each of the seat's streets goes a storey up or down; a street keeps at least its first.
                var streets = squares.Where(each => each.Owner == seat).Take(byte.MaxValue).ToList();
                streets.ForEach(each => each.Level = Math.Clamp(each.Level + (draw == LuckyDraw.UPGRADE_LANDS ? 1 : -1), 1, MaxLevel));
                Events(m => Kind(m, kind).Bool(false).Int(seat.Uid).Byte(streets.Count)
                    .Each(streets, each => m.Byte(each.Index).Byte(each.Level).Short(each.Rating)));
                return;
            case LuckyDraw.DISCLOSE_CARD:
                Events(m => Kind(m, kind).Bool(false).Int(seat.Uid).Byte(seat.Cards.Count).Each(seat.Cards, card => m.Int(card.Key)).Byte(seat.Disarm));
                return;
            case LuckyDraw.DISARM_CARD:
                seat.Disarm = DisarmMode.BASIC;
                Events(m => Kind(m, kind).Bool(false).Int(seat.Uid).Byte(seat.Disarm));
                return;
            case LuckyDraw.SPY_SATELLITE:
                var others = alive.Where(other => other != seat).ToList();
                Events(m => Kind(m, kind).Bool(false).Int(seat.Uid).Byte(others.Count)
                    .Each(others, other => m.Int(other.Uid).Byte(other.Cards.Count).Each(other.Cards, card => m.Int(card.Key))));
                return;
            case LuckyDraw.SUPER_WEAPON or LuckyDraw.BROKEN_WEAPON:
                alive.ForEach(other => other.Cards.ForEach(card => card.Raise(draw == LuckyDraw.SUPER_WEAPON ? 1 : -1)));
                Events(m => Kind(m, kind).Bool(false).Int(seat.Uid).Byte(alive.Count)
                    .Each(alive, other => Cards(m.Int(other.Uid), other.Cards)));
                return;
            case LuckyDraw.ARMISTICE:
                alive.ForEach(other => other.Disarm = DisarmMode.BASIC);
                Events(m => Kind(m, kind).Bool(false).Int(seat.Uid).Byte(alive.Count).Each(alive, other => m.Int(other.Uid).Byte(other.Disarm)));
                return;
            case LuckyDraw.MAX_UPGRADE_CARD or LuckyDraw.GET_MORE_CARD or LuckyDraw.MIN_DOWNGRADE_CARD:
                var changed = draw == LuckyDraw.GET_MORE_CARD ? Deal(seat, 2) : seat.Cards;
                if (draw != LuckyDraw.GET_MORE_CARD)
                {
                    seat.Cards.ForEach(card => card.Raise(draw == LuckyDraw.MAX_UPGRADE_CARD ? MaxLevel : -MaxLevel));
                }

                Events(m => Cards(Kind(m, kind).Bool(false).Byte(square.Index).Byte(square.Level).Short(square.Rating).Int(seat.Uid), changed)
                    .Byte(seat.PlayMode));
                return;
            default:
                seat.PlayMode = (int)PlayMode.CONTINUE;
                Events(m => Kind(m, kind).Bool(false).Int(seat.Uid).Int(seat.Money).Short(seat.DefeatRound).Byte(seat.PlayMode));
                return;
        }
    }

    /// <summary>So many cards from the table's deck, dealt in its order round and round, while the hand has room.</summary>
    private List<Card> Deal(Seat seat, int count)
    {
        var handed = new List<Card>();
        while (handed.Count < count && seat.Cards.Count < HandSize && deck.Count > 0)
        {
            var value = deck[dealt++ % deck.Count];
            var card = new Card(++cardKey, value, TypeOf(value));
            seat.Cards.Add(card);
            handed.Add(card);
        }

        return handed;
    }

    private static MessageWriter Cards(MessageWriter m, List<Card> cards) => m.Byte(cards.Count).Each(cards, card => WriteCard(m, card));

    /// <summary>The bank offers to keep money safe: it counts at the end, and no toll can reach it.</summary>
    private void Bank(Seat seat)
    {
        Events(m => SeatState(Kind(m, GameEvent.ENTER_BANK).Bool(false), seat));
        // What it costs, then what of it goes into the bank: all of it, as the bank takes no fee.
        Ask(seat, ServerMessage.TYCOON_PLAY_DEPOSIT_PHASE, m => m.Int(Deposit).Int(Deposit), purchase =>
        {
            var done = purchase && Deposit < seat.Money;
            if (done)
            {
                seat.Money -= Deposit;
                seat.Deposit += Deposit;
            }

            Events(m =>
            {
                Kind(m, GameEvent.DEPOSIT_PHASE).Bool(false).Bool(done).Int(seat.Uid).Byte(0).Int(seat.Money).Short(seat.DefeatRound)
                    .Int(done ? -Deposit : 0).Int(done ? seat.Deposit - Deposit : 0).Int(seat.Deposit);
                WriteMove(m, seat.Position, seat.Position, 0, 0);
                m.Short(0);
            });
            EndTurn(seat);
        });
    }

    private static void WriteCard(MessageWriter m, Card card) =>
        m.Int(card.Key).Byte(card.Value).Byte(card.Type).Byte(ActionCardMode.FACE_UP).Byte(MaxLevel).Byte(card.Level).Byte(CardSteps).Byte(card.Remain);

    private void Slide(Seat seat, Square square)
    {
        var from = seat.Position;
        var move = Shift(seat, square.Jump);
        var steps = IsCircuit ? square.Jump : seat.Position - from;
        var kind = square.Type == PlaceType.SNAKE_FORWARD ? GameEvent.ENTER_SNAKE_FORWARD : GameEvent.ENTER_SNAKE_BACKWARD;
        Events(m =>
        {
            move(SeatState(Kind(m, kind).Bool(false), seat));
            m.Short(steps);
        });
        Arrive(seat, slid: true);
    }

    private void Land(Seat seat, Square square)
    {
        if (square.Owner is null)
        {
            Build(seat, square, ServerMessage.TYCOON_PLAY_BUY_PHASE, GameEvent.BUY_PHASE, square.Price);
        }
        else if (square.Owner == seat)
        {
            if (square.Level >= MaxLevel)
            {
                Events(m => SeatState(Kind(m, GameEvent.ENTER_EMPTY).Bool(false), seat));
                EndTurn(seat);
                return;
            }

            Build(seat, square, ServerMessage.TYCOON_PLAY_UPGRADE_PHASE, GameEvent.UPGRADE_PHASE, square.Price);
        }
        else
        {
            // A reflecting card sends the toll back: the owner pays it to the visitor.
            var owner = square.Owner;
            var reflected = seat.Reflect;
            var toll = reflected ? -square.Toll : square.Toll;
            seat.Reflect = false;
            seat.Money -= toll;
            owner.Money += toll;
            Events(m =>
            {
                SeatState(Kind(m, GameEvent.ENTER_PENALTY).Bool(reflected).Bool(true).Int(-toll), seat).Int(seat.Money);
                SeatState(m, owner).Int(owner.Money);
            });
            EndTurn(seat);
        }
    }

    /// <summary>Offers the street, or its next storey; the seat's answer is carried out in the phase's event.</summary>
    private void Build(Seat seat, Square square, ServerMessage phase, GameEvent kind, int price)
    {
        var realty = price * (square.Level + 1);
        Ask(seat, phase, m => m.Int(price).Int(realty), purchase =>
        {
            var done = purchase && price < seat.Money;
            if (done)
            {
                seat.Money -= price;
                square.Owner = seat;
                square.Level++;
            }

            Events(m =>
            {
                Kind(m, kind).Bool(false).Bool(done).Int(seat.Uid).Byte(0).Int(seat.Money).Short(seat.DefeatRound);
                if (done)
                {
                    m.Int(-price).Byte(square.Index).Byte(square.Level).Short(square.Rating).Byte(1);
                }
            });
            EndTurn(seat);
        });
    }

    /// <summary>The turn ends: whoever has run out of money is out, and the next seat's turn begins.</summary>
    private void EndTurn(Seat seat)
    {
        Defeat([.. seats.Where(other => !other.Out && other.Money < 0)]);
        NextTurn();
    }

    private void Defeat(List<Seat> broke)
    {
        var freed = squares.Where(square => square.Owner is { } owner && broke.Contains(owner)).ToList();
        foreach (var seat in broke)
        {
            seat.DefeatRound = Round;
        }

        freed.ForEach(square => (square.Owner, square.Level) = (null, 0));
        Events(m => Kind(m, GameEvent.END_PHASE).Byte(broke.Count).Each(broke, seat => m.Int(seat.Uid).Int(seat.Deposit).Int(seat.Money).Short(seat.DefeatRound).Byte(0))
            .Byte(freed.Count).Each(freed, square => m.Byte(square.Index).Byte(0).Short(square.Rating).Byte(0)).Byte(0));
    }

    /// <summary>The end: the richest of those still playing wins, and the room is told that the game is over.</summary>
    private void Finish()
    {
        if (IsOver)
        {
            return;
        }

        IsOver = true;
        waiting = null;
        var worth = seats.ToDictionary(seat => seat, seat => seat.Out ? -1 : seat.Money + seat.Deposit + squares.Where(square => square.Owner == seat).Sum(square => square.Price * square.Level));
        var best = worth.Values.Max();
        var winners = worth.Where(entry => entry.Value == best).Select(entry => entry.Key).ToList();
        var results = seats.OrderByDescending(seat => worth[seat]).ToList();
        Events(m => Kind(m, GameEvent.END_GAME).Byte(Round).Byte(RoundTotal).Byte(results.Count).Each(results, seat =>
            m.Int(seat.Uid).Byte(winners.Contains(seat) ? (winners.Count > 1 ? GameResult.DRAW : GameResult.WIN) : GameResult.LOSE)
                .Int(Math.Max(worth[seat], 0))));
        tell(room.Members, ServerMessage.BOARDGAME_FINISH, _ => { });
    }

    /// <summary>Opens a phase for the seat; a resident answers by herself, a player within the phase's time or it answers for her.</summary>
    private void Ask(Seat seat, ServerMessage phase, Action<MessageWriter>? extra, Action<bool> then)
    {
        var key = ++turnKey;
        var asked = waiting = new Waiting(seat, phase, then);
        tell(room.Members, phase, m =>
        {
            m.Byte(PhaseSeconds).Int(key).Int(seat.Uid).Byte(seat.PlayMode).Byte(seat.Disarm).Int(seat.Money).Short(seat.DefeatRound);
            extra?.Invoke(m);
        });
        if (seat.Client is null)
        {
            server.After(BotThinkSeconds, () => Answer(asked, true));
            return;
        }

        server.After(PhaseSeconds, () =>
        {
            if (waiting == asked && !IsOver && seat.Client is { } client)
            {
                var timeouts = ++seat.Timeouts;
                tell([client], ServerMessage.TYCOON_GAME_TIMEOUT, m => m.Int(seat.Uid).Byte(timeouts).Byte(TimeoutLimit).Byte(0));
                if (timeouts >= TimeoutLimit)
                {
                    Expel(seat, client);
                    return;
                }

                Answer(asked, phase == ServerMessage.TYCOON_PLAY_DICE_PHASE);
            }
        });
    }

    /// <summary>
    /// Out of time once too often: she is told that she has left, in a popup that outlasts the board, and then that she is no
    /// longer in the room; the table plays on without her.
    /// </summary>
    private void Expel(Seat seat, GameClient client)
    {
        tell([client], ServerMessage.BOARDGAME_POPUP, m => m.Int(BoardGameModule.PopupHeader).Int(BoardGameModule.TimedOut)
            .Int(BoardGameModule.PopupButton));
        room.Players.Remove(client);
        List<int> online = [.. room.Seats.Where(uid => uid != seat.Uid && seats.Find(other => other.Uid == uid) is { Gone: false })];
        tell([.. room.Members, client], ServerMessage.BOARDGAME_PLAYER_UPDATE, m => m.Bool(false).Int(seat.Uid).Int(online.Count)
            .Each(online, uid => m.Int(uid)));
        Leave(seat.Uid);
    }

    private void Answer(Waiting phase, bool yes)
    {
        if (waiting != phase || IsOver)
        {
            return;
        }

        waiting = null;
        phase.Then(yes);
    }

    private void Events(Action<MessageWriter> write) => tell(room.Members, ServerMessage.TYCOON_GAME_EVENT, write);

    /// <summary>An event's kind, noted among those told.</summary>
    private MessageWriter Kind(MessageWriter m, GameEvent kind)
    {
        told.Add(kind);
        return m.Byte(kind);
    }

    private static MessageWriter SeatState(MessageWriter m, Seat seat) =>
        m.Int(seat.Uid).Byte(seat.PlayMode).Byte(seat.Disarm).Short(seat.DefeatRound);

    private static void WritePlace(MessageWriter m, Square square) =>
        m.Byte(square.Index).Byte(square.Type).Int(square.Price).Byte(0).Byte(square.Level).Short(square.Rating).Int(square.Owner?.Uid ?? None).Byte(0);

    /// <summary>A move of one run of steps, which reads backwards for a negative count.</summary>
    private static void WriteMove(MessageWriter m, int from, int to, int steps, int distance) =>
        m.Byte(from).Byte(to).Short(distance).Short(Math.Abs(steps)).Byte(1).Short(steps);

    public sealed class Square(int index, PlaceType type, int jump, int price)
    {
        public int Index { get; } = index;

        public PlaceType Type { get; } = type;

        public int Jump { get; } = jump;

        public int Price { get; } = price;

        public int Level { get; set; }

        /// <summary>How many hundredths the square's worth has risen by a lucky draw.</summary>
        public int Rating { get; set; }

        public Seat? Owner { get; set; }

        /// <summary>What a visitor pays: the client reckons the same from the level, the price and the rating.</summary>
        public int Toll => (int)((long)Level * (Price + (Rating * Price / 100)) * ((2 * Level) + 10) / 40);
    }

    public sealed class Seat(int index, int uid, string name, int gender, GameClient? client)
    {
        public int Index { get; } = index;

        public int Uid { get; } = uid;

        public string Name { get; } = name;

        public int Gender { get; } = gender;

        public GameClient? Client { get; set; } = client;

        public int Money { get; set; } = StartMoney;

        public int Position { get; set; }

        public int DefeatRound { get; set; } = -1;

        public int PlayMode { get; set; }

        public int Timeouts { get; set; }

        /// <summary>The player has left the table; a resident's seat never is.</summary>
        public bool Gone { get; set; }

        /// <summary>How many times the seat has thrown.</summary>
        public int Throws { get; set; }

        public int[] Dice { get; set; } = [];

        public int Deposit { get; set; }

        /// <summary>Where the piece stood before its last throw, for a time machine to send it back to.</summary>
        public int LastFrom { get; set; }

        /// <summary>Whether the next toll is sent back to the street's owner.</summary>
        public bool Reflect { get; set; }

        /// <summary>Whether the seat's cards are blocked: a blocked seat plays no card at its next throw.</summary>
        public DisarmMode Disarm { get; set; }

        public List<Card> Cards { get; } = [];

        public bool Out => DefeatRound >= 0;
    }

    private sealed record Waiting(Seat Seat, ServerMessage Message, Action<bool> Then);

    /// <summary>The cards played at a throw: the blow and whom it is aimed at with its value, the street card and the dice card with its choice.</summary>
    private sealed record Used(Card? Target, Seat? Victim, int Variable, Card? Land, Card? Support, int Choice)
    {
        public static readonly Used Nothing = new(null, null, None, null, null, None);

        public List<int> Dropped { get; init; } = [];

        public List<int> Flipped { get; init; } = [];
    }

    /// <summary>An action card in a hand: it charges a level for every so many squares walked.</summary>
    public sealed class Card(int key, ActionCard value, ActionCardType type)
    {
        public int Key { get; } = key;

        public ActionCard Value { get; } = value;

        public ActionCardType Type { get; } = type;

        public int Level { get; private set; } = 1;

        public int Remain { get; private set; } = CardSteps;

        /// <summary>Up or down by so many levels, within the card's levels, with a fresh charge for the next.</summary>
        public void Raise(int levels)
        {
            Level = Math.Clamp(Level + levels, 1, MaxLevel);
            Remain = Level < MaxLevel ? CardSteps : 0;
        }

        /// <summary>The same charging as the client shows: a step at a time, a level each time the steps run out.</summary>
        public void Charge(int steps)
        {
            for (var i = 0; i < steps && Level < MaxLevel; i++)
            {
                if (--Remain == 0)
                {
                    Level++;
                    Remain = Level < MaxLevel ? CardSteps : 0;
                }
            }
        }
    }
}
