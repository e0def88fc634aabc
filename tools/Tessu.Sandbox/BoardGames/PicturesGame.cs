/*
 * Runs a memory game for one table: the constructor deals the cards and seats the room's members,
 * and Start opens a loop driven by answers and timers. AskPick waits for a choice, which Hear, a
 * resident's timer or the time limit hands to Pick; Pick then asks for a second card, starts
 * another turn, passes the turn on or ends the game. The methods share turn, first and found,
 * while pickSerial tells a timer whether its question is still open. Clients learn of each step
 * through the tell callback.
 */
using Tessu.BoardGames;
using Tessu.Net;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.BoardGames;

/// <summary>
/// The table's own rules for picture pairs. Six pairs of pictures lie face down. Whoever's turn it is turns two: a pair scores and
/// she goes again, two that differ turn back and the turn passes on. When every pair is found the highest score wins. A
/// resident remembers what she has seen and turns a known pair when she can.
/// </summary>
public sealed class PicturesGame : ITableGame
{
    public const int Pairs = 6;
    public const int PairScore = 10;
    public const int PickSeconds = 30;
    public const float BotThinkSeconds = 0.9f;

    private readonly BoardGameRoom room;
    private readonly GameServer server;
    private readonly Action<IEnumerable<GameClient>, ServerMessage, Action<MessageWriter>> tell;
    private readonly List<Card> cards = [];
    private readonly List<Seat> seats = [];
    /// <summary>
    /// Pick notes a card here whoever turned it, so the residents at a table share one memory; a
    /// found pair is taken out again.
    /// </summary>
    private readonly Dictionary<int, Tycoon.ActionCard> seen = [];
    private int turn;
    private int found;
    private Card? first;
    /// <summary>
    /// Raised by AskPick, Pick and Finish. Timers are not cancelled: each keeps the number it
    /// started with and does nothing once the two differ.
    /// </summary>
    private int pickSerial;

    public PicturesGame(BoardGameRoom room, GameServer server, Func<int, (string name, int gender, GameClient? client)> who,
        Action<IEnumerable<GameClient>, ServerMessage, Action<MessageWriter>> tell)
    {
        (this.room, this.server, this.tell) = (room, server, tell);
        // Both shuffles end in ToList, because an open query would draw new random keys at each
        // enumeration and the couple numbers would no longer fit the deck. Six values give twelve
        // cards.
        var values = Enum.GetValues<Tycoon.ActionCard>().OrderBy(_ => server.Random.Next()).Take(Pairs).ToList();
        var deck = values.SelectMany(value => new[] { value, value }).OrderBy(_ => server.Random.Next()).ToList();
        for (var i = 0; i < deck.Count; i++)
        {
            cards.Add(new Card(i, deck[i], values.IndexOf(deck[i])));
        }

        foreach (var uid in room.Seats)
        {
            var (name, gender, client) = who(uid);
            // The count before the seat is added becomes its index, so turn, a place in this list,
            // is also the number sent to clients.
            seats.Add(new Seat(seats.Count, uid, name, gender, client));
        }
    }

    public bool IsOver { get; private set; }

    public IReadOnlyList<Seat> Seats => seats;

    public void Start()
    {
        Setup(room.Members);
        StartTurn(isNextTurn: true);
    }

    public void Setup(IEnumerable<GameClient> clients) => tell(clients, ServerMessage.MATCH_PICTURE_SETUP, m => m
        .Byte(found).Byte(Pairs).Byte(turn).Bool(true)
        .Byte(cards.Count).Each(cards, card => WriteCard(m, card))
        .Byte(seats.Count).Each(seats, seat => m.Byte(seat.Index).Int(seat.Uid).String(seat.Name).Byte(seat.Gender).Byte(0).Int(seat.Score).Bool(seat.Out)));

    public void Hear(GameClient client, ClientMessage message, Packet packet)
    {
        // A resident's seat has no client, so no member's answer can match her turn.
        if (message != ClientMessage.MATCH_PICTURE_PLAYER_OPEN_CARD || IsOver || seats[turn].Client != client)
        {
            return;
        }

        // A byte above 127 turns negative in the cast, 255 into -1 for example, and is dropped
        // like an index past the last card.
        var index = (sbyte)packet.ReadByte();
        if (index >= 0 && index < cards.Count)
        {
            Pick(cards[index]);
        }
    }

    public void Leave(int uid)
    {
        if (seats.Find(seat => seat.Uid == uid) is not { } seat || seat.Out)
        {
            return;
        }

        // Out has to be set first, since both the count below and the skipping in PassTurn read
        // it.
        seat.Out = true;
        seat.Client = null;
        if (seats.Count(other => !other.Out) < 2)
        {
            Finish();
        }
        else if (seats[turn] == seat)
        {
            first = null;
            PassTurn();
        }
    }

    private void StartTurn(bool isNextTurn)
    {
        // A player may still leave after the end, and PassTurn then comes through here.
        if (IsOver)
        {
            return;
        }

        tell(room.Members, ServerMessage.MATCH_PICTURE_START_PHASE, m => m.Byte(found).Byte(Pairs).Byte(turn).Bool(isNextTurn));
        AskPick();
    }

    private void AskPick()
    {
        var seat = seats[turn];
        var serial = ++pickSerial;
        tell(room.Members, ServerMessage.MATCH_PICTURE_PLAYER_PLAYING, m => m.Byte(turn).Byte(PickSeconds));
        if (seat.Client is null)
        {
            server.After(BotThinkSeconds, () =>
            {
                if (serial == pickSerial && !IsOver)
                {
                    Pick(BotChoice());
                }
            });
            return;
        }

        // Each card has its own 30 seconds, as Pick asks anew after the first one. When they run
        // out a random hidden card is turned instead of the turn being lost.
        server.After(PickSeconds, () =>
        {
            if (serial == pickSerial && !IsOver)
            {
                Pick(Hidden().OrderBy(_ => server.Random.Next()).First());
            }
        });
    }

    private void Pick(Card card)
    {
        // The serial is not raised yet, so after a repeated choice the running timer still counts
        // and the player may choose again.
        if (card.Opened || card == first)
        {
            return;
        }

        pickSerial++;
        card.Opened = true;
        seen[card.Index] = card.Value;
        tell(room.Members, ServerMessage.MATCH_PICTURE_PLAYER_OPEN_CARD, m => WriteCard(m, card));
        if (first is null)
        {
            first = card;
            AskPick();
            return;
        }

        // Cleared before the next question, because Pick takes a null first to mean that a turn's
        // first card is being opened.
        var (a, b) = (first, card);
        first = null;
        var matched = a.Value == b.Value;
        var seat = seats[turn];
        if (matched)
        {
            seat.Score += PairScore;
            found++;
            seen.Remove(a.Index);
            seen.Remove(b.Index);
        }
        else
        {
            // Closed before the message below is written, so that it shows both cards face down
            // again.
            a.Opened = b.Opened = false;
        }

        tell(room.Members, ServerMessage.MATCH_PICTURE_PLAY_PHASE, m =>
        {
            WriteCard(m.Bool(matched), a);
            WriteCard(m, b);
            m.Byte(seat.Index).Byte(0).Int(seat.Score).Bool(false);
        });
        // Checked before another turn starts: with no hidden card left, the next timed choice
        // would have nothing to take.
        if (found == Pairs)
        {
            Finish();
        }
        else if (matched)
        {
            StartTurn(isNextTurn: false);
        }
        else
        {
            PassTurn();
        }
    }

    private void PassTurn()
    {
        do
        {
            // With four seats, 3 is followed by 0. The loop needs a seat still playing to end, and
            // Leave finishes the game when fewer than two remain.
            turn = (turn + 1) % seats.Count;
        }
        while (seats[turn].Out);

        StartTurn(isNextTurn: true);
    }

    /// <summary>A known pair when there is one, the partner of the first picture when it is known, else any unseen picture.</summary>
    private Card BotChoice()
    {
        var hidden = Hidden().ToList();
        if (first is not null)
        {
            // A value lies on just two cards and first is not among the hidden ones, so a seen
            // match is the partner. Failing that, the lowest unseen index is taken, or hidden[0]
            // when all have been seen.
            return hidden.FirstOrDefault(card => seen.TryGetValue(card.Index, out var value) && value == first.Value)
                ?? hidden.Where(card => !seen.ContainsKey(card.Index)).DefaultIfEmpty(hidden[0]).First();
        }

        // One card of the pair is enough here: the next call finds its partner through first.
        var known = hidden.Where(card => seen.ContainsKey(card.Index)).GroupBy(card => card.Value).FirstOrDefault(group => group.Count() == 2);
        return known?.First() ?? hidden.Where(card => !seen.ContainsKey(card.Index)).DefaultIfEmpty(hidden[0]).First();
    }

    private IEnumerable<Card> Hidden() => cards.Where(card => !card.Opened && card != first);

    private void Finish()
    {
        if (IsOver)
        {
            return;
        }

        IsOver = true;
        pickSerial++;
        // Seats that have left do not set the best score and lose whatever they hold. With 30, 30
        // and 0 two seats draw and the third loses.
        var best = seats.Where(seat => !seat.Out).Select(seat => seat.Score).DefaultIfEmpty(0).Max();
        var winners = seats.Count(seat => !seat.Out && seat.Score == best);
        tell(room.Members, ServerMessage.MATCH_PICTURE_CONCLUSION, m => m.Byte(seats.Count).Each(seats, seat => m.Byte(seat.Index)
            .Byte(seat.Out || seat.Score < best ? Tycoon.GameResult.LOSE : winners > 1 ? Tycoon.GameResult.DRAW : Tycoon.GameResult.WIN).Int(seat.Score)));
        tell(room.Members, ServerMessage.BOARDGAME_FINISH, _ => { });
    }

    private static void WriteCard(MessageWriter m, Card card) =>
        m.Byte(card.Index).Bool(card.Opened).Bool(false).Byte(card.Value).Byte(Tycoon.ActionCardType.TARGET).Byte(0).Byte(PairScore).Byte(card.Couple);

    public sealed class Card(int index, Tycoon.ActionCard value, int couple)
    {
        public int Index { get; } = index;

        public Tycoon.ActionCard Value { get; } = value;

        public int Couple { get; } = couple;

        public bool Opened { get; set; }
    }

    public sealed class Seat(int index, int uid, string name, int gender, GameClient? client)
    {
        public int Index { get; } = index;

        public int Uid { get; } = uid;

        public string Name { get; } = name;

        public int Gender { get; } = gender;

        /// <summary>
        /// Null for a resident, whose cards AskPick then chooses, and set to null when a player
        /// leaves.
        /// </summary>
        public GameClient? Client { get; set; } = client;

        public int Score { get; set; }

        public bool Out { get; set; }
    }
}
