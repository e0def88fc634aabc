using System.Globalization;
using Tessu.Avatars;
using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Matchmaking;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using static Tessu.Minigames.DrawingGuess;

namespace Tessu.Sandbox.Minigames2;

/// <summary>
/// A game of drawing and guessing in the inn. Each seat writes a prompt and draws the next seat's; then every picture is shown in
/// turn, the others write fake answers for it, and everyone but its drawer and its prompt's writer picks the answer they believe.
/// A right pick scores for the guesser, the drawer and the prompt's writer; a fake that fools someone scores for its writer. The
/// lobby's bots, or the game's own, fill the seats and play along after a moment's thought.
/// </summary>
public sealed class DrawingGuessModule : ServerModule
{
    public const int FirstBotId = 920001;
    public const int LeastSeats = 3;
    public const float WaitingSeconds = 4;
    public const float WriteSeconds = 60;
    public const float DrawSeconds = 95;
    public const float FakeSeconds = 45;
    public const float GuessSeconds = 30;
    public const float ResultSeconds = 10;
    public const float EndSeconds = 300;

    /// <summary>How long a step waits once everyone has acted, so that the last ready marks can be seen.</summary>
    public const float SettleSeconds = 1;

    /// <summary>A bot thinks at least and at most this long before it acts.</summary>
    public const float ShortestThought = 1;
    public const float LongestThought = 3;

    public const int GuessRight = 2;
    public const int DrawnRight = 1;
    public const int Fooled = 1;

    /// <summary>A picture larger than this is not a drawing of the paper, and is dropped.</summary>
    public const int LargestPicture = 1 << 20;

    public const int LongestWriting = 60;

    /// <summary>The full-width forms of the printable ASCII letters, digits and marks, from "!" to "~".</summary>
    private const char FullWidthFirst = '\uFF01';
    private const char FullWidthLast = '\uFF5E';

    private static readonly string[] BotNames = ["Fon", "Dao", "Ton"];

    private readonly List<Game> games = [];
    private float clock;
    private int botsMade;

    public static Arena Arena => Arenas.Drawing;

    public IReadOnlyList<Game> Games => games;

    public Game? GameOf(GameClient client) => games.Find(game => game.SeatOf(client) is not null);

    /// <summary>Seats the players of a lobby and its bots, or bots of the game's own when there are too few, and opens the game.</summary>
    public Game Start(SandboxLobby lobby) => Server.Run(() =>
    {
        var game = new Game(lobby.Uid);
        foreach (var member in lobby.Members.Where(member => !member.IsSpectator))
        {
            game.Seats.Add(member.Client is { } client
                ? new Seat(client.Character.Id, client.Character.Name, client, null)
                : Bot(game, member.Uid, member.Name));
        }

        while (game.Seats.Count < LeastSeats)
        {
            game.Seats.Add(Bot(game, FirstBotId + botsMade, BotNames[botsMade % BotNames.Length]));
            botsMade++;
        }

        games.RemoveAll(old => old.Copy == game.Copy);
        games.Add(game);
        game.Enter(GameState.WAITING, clock + ArenaModule.PrepareSeconds + WaitingSeconds);
        return game;
    });

    protected internal override void OnStart()
    {
        On<LobbyStarted>(started =>
        {
            if (started.Lobby.Arena == Arena)
            {
                Start(started.Lobby);
            }
        });
        On<EnteredArena>(entered =>
        {
            if (entered.Arena == Arena && games.Find(game => game.Copy == entered.Copy) is { } game && game.SeatOf(entered.Client) is not null)
            {
                Welcome(game, entered.Client);
            }
        });
        On(TCPCommand.DRAWING_GUESS_WRITE_PROMPT, (client, packet) => Written(client, packet.ReadString()));
        On(TCPCommand.DRAWING_GUESS_IMAGE, (client, packet) =>
        {
            var (bytesLeft, length) = (packet.ReadInt(), packet.ReadShort());
            Chunk(client, bytesLeft, packet.ReadBytes(packet.CheckCount(length)));
        });
        On(TCPCommand.DRAWING_GUESS_SELECT_CHOICE, (client, packet) => Picked(client, packet.ReadInt()));
        On(TCPCommand.INSTANCE_LEAVE, (client, _) => LeaveGame(client));
    }

    protected internal override void OnDisconnect(GameClient client) => LeaveGame(client);

    protected internal override void OnTick(float deltaTime)
    {
        clock += deltaTime;
        foreach (var game in games.ToList())
        {
            if (game.State != GameState.END_GAME && clock >= game.Ends)
            {
                Advance(game);
            }
        }
    }

    private static Seat Bot(Game game, int id, string name)
    {
        int number = game.Seats.Count;
        var spot = SpotOf(number);
        var character = new Character { Id = id, Name = name, Gender = number % 2 == 0 ? Gender.FEMALE : Gender.MALE, Level = 3 + number };
        (character.Appearance, character.MapName, character.MapCopy, character.Position) =
            (SampleLooks.Numbered(number + 3), SampleMaps.Inn.File, game.Copy, spot);
        character.Outfit.Clear();
        character.Outfit.AddRange(EverydayClothes.Numbered(number + 1));
        return new Seat(id, name, null, character);
    }

    /// <summary>The bots stand in a half circle round the inn's spawn.</summary>
    private static Vector2 SpotOf(int seat)
    {
        var spawn = SampleMaps.Inn.Spawn;
        float angle = MathF.PI * (0.2f + (0.2f * seat));
        return new Vector2(spawn.X + 0.5f + (2.5f * MathF.Cos(angle)), spawn.Y + 0.5f + (2.5f * MathF.Sin(angle)));
    }

    private void Welcome(Game game, GameClient client)
    {
        foreach (var bot in game.Seats.Select(seat => seat.Bot).OfType<Character>())
        {
            client.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(bot));
        }

        client.Send(TCPCommand.DRAWING_GUESS_CHANGE_STATE, m => m.Int(Milliseconds(game)).Int(game.State));
        foreach (var seat in game.Seats)
        {
            client.Send(TCPCommand.DRAWING_GUESS_READY, m => m.Int(seat.Id).Byte(0));
        }
    }

    private int Milliseconds(Game game) => (int)(Math.Max(game.Ends - clock, 0) * 1000);

    private void Tell(Game game, GameState state, float seconds)
    {
        game.Enter(state, clock + seconds);
        game.Players.Send(TCPCommand.DRAWING_GUESS_CHANGE_STATE, m => m.Int((int)(seconds * 1000)).Int(state));
    }

    private void Advance(Game game)
    {
        switch (game.State)
        {
            case GameState.WAITING:
                WritePrompts(game);
                break;
            case GameState.WRITE_PROMPT:
                Draw(game);
                break;
            case GameState.DRAWING:
                game.Picture = 0;
                Fakes(game);
                break;
            case GameState.WRITE_CHOICE:
                Guess(game);
                break;
            case GameState.GUESSING:
                Score(game);
                break;
            case GameState.END_ROUND:
                if (++game.Picture < game.Seats.Count)
                {
                    Fakes(game);
                }
                else
                {
                    End(game);
                }

                break;
        }
    }

    private void WritePrompts(Game game)
    {
        Tell(game, GameState.WRITE_PROMPT, WriteSeconds);
        game.Players.Send(TCPCommand.DRAWING_GUESS_WRITE_PROMPT, m => m.Int(DrawingTexts.WritePromptHeader).Int(0).Int(0));
        foreach (var bot in game.Bots)
        {
            Think(game, () => Ready(game, bot, () => bot.Prompt = game.Prompts[game.Seats.IndexOf(bot) % game.Prompts.Length]));
        }
    }

    private void Draw(Game game)
    {
        foreach (var seat in game.Seats.Where(seat => seat.Prompt is null))
        {
            seat.Prompt = game.Prompts[game.Seats.IndexOf(seat) % game.Prompts.Length];
        }

        Tell(game, GameState.DRAWING, DrawSeconds);
        foreach (var drawer in game.Seats)
        {
            var prompt = game.PromptFor(drawer);
            drawer.Client?.Send(TCPCommand.DRAWING_GUESS_DRAWING_PROMPT, m => m.String(prompt.Text));
            if (drawer.Client is null)
            {
                Think(game, () => Ready(game, drawer, () => drawer.Picture = DrawingContent.BotPicture(prompt.Icon, drawer.Id)));
            }
        }
    }

    /// <summary>Shows the next picture and asks everyone but its drawer and its prompt's writer for a fake answer.</summary>
    private void Fakes(Game game)
    {
        var (drawer, owner) = game.Turn;
        game.Fakes.Clear();
        game.Picks.Clear();
        Tell(game, GameState.WRITE_CHOICE, FakeSeconds);
        SendPicture(game.Players, drawer.Picture);
        foreach (var seat in game.Guessers)
        {
            seat.Client?.Send(TCPCommand.DRAWING_GUESS_WRITE_PROMPT, m => m.Int(DrawingTexts.WriteChoiceHeader).Int(owner.Id).Int(drawer.Id));
            if (seat.Client is null)
            {
                Think(game, () => Ready(game, seat, () => game.Fakes[seat.Id] = OfferedFake(game, seat, "")));
            }
        }
    }

    private void Guess(Game game)
    {
        var (drawer, owner) = game.Turn;
        Tell(game, GameState.GUESSING, GuessSeconds);
        var choices = game.Choices;
        foreach (var seat in game.Players.Select(game.SeatOf).OfType<Seat>())
        {
            bool canAnswer = seat != drawer && seat != owner;
            seat.Client!.Send(TCPCommand.DRAWING_GUESS_DISPLAY_CHOICE, m => m.Bool(canAnswer).Int(owner.Id).Int(drawer.Id)
                .Int(choices.Count).Each(choices, choice => m.Int(choice.Id).String(choice.Text)));
        }

        foreach (var bot in game.Guessers.Where(seat => seat.Client is null))
        {
            var open = choices.Where(choice => choice.Id != bot.Id).ToList();
            Think(game, () => Ready(game, bot, () => Pick(game, bot, open[Server.Random.Next(open.Count)].Id)));
        }
    }

    private void Score(Game game)
    {
        var (drawer, owner) = game.Turn;
        foreach (var seat in game.Seats)
        {
            seat.Previous = seat.Score;
        }

        foreach (var (guesser, choice) in game.Picks)
        {
            if (choice == owner.Id)
            {
                game.Find(guesser)!.Score += GuessRight;
                drawer.Score += DrawnRight;
                owner.Score += DrawnRight;
            }
            else if (game.Find(choice) is { } fooler)
            {
                fooler.Score += Fooled;
            }
        }

        Tell(game, GameState.END_ROUND, ResultSeconds);
        var choices = game.Choices;
        game.Players.Send(TCPCommand.DRAWING_GUESS_ROUND_RESULT, m => Scores(m, game).Byte(choices.Count).Each(choices, choice =>
        {
            var pickers = game.Picks.Where(pick => pick.Value == choice.Id).Select(pick => pick.Key).ToList();
            m.Int(choice.Id).String(choice.Text).Byte(pickers.Count).Each(pickers, picker => m.Int(picker));
        }).Int(owner.Id));
    }

    private void End(Game game)
    {
        Tell(game, GameState.END_GAME, EndSeconds);
        game.Players.Send(TCPCommand.DRAWING_GUESS_END_RESULT, m => Scores(m, game));
    }

    private static MessageWriter Scores(MessageWriter m, Game game) =>
        m.Byte(game.Seats.Count).Each(game.Seats, seat => m.Int(seat.Id).Int(seat.Score).Int(seat.Previous));

    /// <summary>A prompt in its step, or a fake answer in its own. An empty prompt or fake answer is given one of the bots' own.</summary>
    private void Written(GameClient client, string text)
    {
        if (GameOf(client) is not { } game || game.SeatOf(client) is not { } seat)
        {
            return;
        }

        text = text.Trim();
        text = Shortened(text, LongestWriting);
        if (game.State == GameState.WRITE_PROMPT && seat.Prompt is null)
        {
            var given = game.Prompts[game.Seats.IndexOf(seat) % game.Prompts.Length];
            Ready(game, seat, () => seat.Prompt = text.Length > 0 ? (text, "question") : given);
        }
        else if (game.State == GameState.WRITE_CHOICE && game.Guessers.Contains(seat) && !game.Fakes.ContainsKey(seat.Id))
        {
            Ready(game, seat, () => game.Fakes[seat.Id] = OfferedFake(game, seat, text));
        }
    }

    /// <summary>The first letters of a writing, each whole: an emoji, or a Thai letter with its vowel and tone marks, is never cut in two.</summary>
    public static string Shortened(string text, int letters)
    {
        var letter = StringInfo.GetTextElementEnumerator(text);
        for (int count = 0; letter.MoveNext(); count++)
        {
            if (count == letters)
            {
                return text[..letter.ElementIndex];
            }
        }

        return text;
    }

    /// <summary>
    /// The fake answer that a seat's writing puts among the choices. One that is empty, or that reads as the real prompt or as a fake
    /// already given, whatever its case, spaces or width, would offer the same answer twice, the real one scoring for its copy; its
    /// writer is given one of the bots' own instead.
    /// </summary>
    public static string OfferedFake(Game game, Seat seat, string written)
    {
        var taken = game.Choices.Where(choice => choice.Id != seat.Id).Select(choice => Plain(choice.Text)).ToHashSet();
        if (Plain(written) is { Length: > 0 } plain && !taken.Contains(plain))
        {
            return written.Trim();
        }

        var fakes = DrawingContent.FakeAnswers.Select(fake => fake.In(game.Language)).ToList();
        int first = (seat.Id + game.Picture) % fakes.Count;
        return Enumerable.Range(first, fakes.Count).Select(at => fakes[at % fakes.Count]).FirstOrDefault(fake => !taken.Contains(Plain(fake)))
            ?? fakes[first];
    }

    /// <summary>
    /// An answer as a guesser reads it: full-width letters as plain ones, without case and without spaces, which Thai and Japanese
    /// do not write between words.
    /// </summary>
    public static string Plain(string text) => string.Concat(text.Where(c => !char.IsWhiteSpace(c))
        .Select(c => c is >= FullWidthFirst and <= FullWidthLast ? (char)(c - FullWidthFirst + '!') : c)).ToLowerInvariant();

    private void Chunk(GameClient client, int bytesLeft, byte[] chunk)
    {
        if (GameOf(client) is not { State: GameState.DRAWING } game || game.SeatOf(client) is not { Picture: null } seat)
        {
            return;
        }

        seat.Received.Write(chunk);
        if (seat.Received.Length > LargestPicture)
        {
            seat.Received.SetLength(0);
            return;
        }

        if (bytesLeft <= 0)
        {
            var picture = seat.Received.ToArray();
            seat.Received.SetLength(0);
            Ready(game, seat, () => seat.Picture = picture);
        }
    }

    private void Picked(GameClient client, int choice)
    {
        if (GameOf(client) is { State: GameState.GUESSING } game && game.SeatOf(client) is { } seat && game.Guessers.Contains(seat)
            && !game.Picks.ContainsKey(seat.Id) && choice != seat.Id && game.Choices.Any(offered => offered.Id == choice))
        {
            Ready(game, seat, () => Pick(game, seat, choice));
        }
    }

    private static void Pick(Game game, Seat seat, int choice)
    {
        game.Picks[seat.Id] = choice;
        game.Players.Send(TCPCommand.DRAWING_GUESS_SELECT_CHOICE, m => m.Int(seat.Id).Int(choice));
    }

    /// <summary>Does what a seat did in this step, tells everyone that it is ready, and ends the step soon once all are.</summary>
    private void Ready(Game game, Seat seat, Action act)
    {
        act();
        game.Players.Send(TCPCommand.DRAWING_GUESS_READY, m => m.Int(seat.Id).Byte(1));
        if (game.EveryoneActed)
        {
            game.Ends = Math.Min(game.Ends, clock + SettleSeconds);
        }
    }

    /// <summary>Runs a bot's move after a moment, if its game is still in the same step.</summary>
    private void Think(Game game, Action act)
    {
        var (state, picture) = (game.State, game.Picture);
        float thought = ShortestThought + (Server.Random.NextSingle() * (LongestThought - ShortestThought));
        Server.After(thought, () =>
        {
            if (games.Contains(game) && game.State == state && game.Picture == picture)
            {
                act();
            }
        });
    }

    private static void SendPicture(IEnumerable<GameClient> players, byte[]? picture)
    {
        var everyone = players.ToList();
        if (picture is not { Length: > 0 })
        {
            everyone.Send(TCPCommand.DRAWING_GUESS_IMAGE, m => m.Byte(0));
            return;
        }

        foreach (var (bytesLeft, offset, length) in Chunks(picture.Length))
        {
            everyone.Send(TCPCommand.DRAWING_GUESS_IMAGE, m => m.Byte(1).Int(bytesLeft).Short(length).Bytes(picture.AsSpan(offset, length)));
        }
    }

    private void LeaveGame(GameClient client)
    {
        if (GameOf(client) is { } game)
        {
            game.SeatOf(client)!.Client = null;
            if (game.Players.Count == 0)
            {
                games.Remove(game);
            }
            else if (game.EveryoneActed)
            {
                // The others were waiting only for the one who left.
                game.Ends = Math.Min(game.Ends, clock + SettleSeconds);
            }
        }
    }

    /// <summary>One seat of a game: a player, or a bot that stands in the inn.</summary>
    public sealed class Seat(int id, string name, GameClient? client, Character? bot)
    {
        public int Id { get; } = id;

        public string Name { get; } = name;

        public GameClient? Client { get; set; } = client;

        public Character? Bot { get; } = bot;

        /// <summary>A player who left the game: neither he nor a bot plays the seat any more.</summary>
        public bool HasLeft => Client is null && Bot is null;

        public (string Text, string Icon)? Prompt { get; set; }

        public byte[]? Picture { get; set; }

        public MemoryStream Received { get; } = new();

        public int Score { get; set; }

        public int Previous { get; set; }
    }

    /// <summary>One copy of the game, with its seats in the order they draw.</summary>
    public sealed class Game(int copy)
    {
        public int Copy { get; } = copy;

        public List<Seat> Seats { get; } = [];

        public GameState State { get; private set; }

        public float Ends { get; set; }

        /// <summary>The seat whose picture is being guessed.</summary>
        public int Picture { get; set; }

        public Dictionary<int, string> Fakes { get; } = [];

        public Dictionary<int, int> Picks { get; } = [];

        public List<GameClient> Players => [.. Seats.Select(seat => seat.Client).OfType<GameClient>()];

        public IEnumerable<Seat> Bots => Seats.Where(seat => seat.Client is null && seat.Bot is not null);

        public string Language => Players.FirstOrDefault()?.Language ?? "english";

        public (string Text, string Icon)[] Prompts =>
            [.. DrawingContent.Prompts.Select(prompt => (prompt.Prompt.In(Language), prompt.Icon))];

        /// <summary>The picture being guessed: its drawer, and the writer of the prompt that it was drawn from.</summary>
        public (Seat Drawer, Seat Owner) Turn => (Seats[Picture], Seats[(Picture + 1) % Seats.Count]);

        /// <summary>Who writes a fake answer for the picture and guesses it: everyone but its drawer and its prompt's writer.</summary>
        public List<Seat> Guessers => [.. Seats.Where(seat => seat != Turn.Drawer && seat != Turn.Owner)];

        /// <summary>The real prompt, whose id is its writer's, and the fake answers, each by its writer's id.</summary>
        public List<(int Id, string Text)> Choices =>
            [(Turn.Owner.Id, Turn.Owner.Prompt?.Text ?? ""), .. Fakes.Select(fake => (fake.Key, fake.Value))];

        /// <summary>Whether every seat has done its part in this step; a player who has left the game is not waited for.</summary>
        public bool EveryoneActed => State switch
        {
            GameState.WRITE_PROMPT => Seats.All(seat => seat.HasLeft || seat.Prompt is not null),
            GameState.DRAWING => Seats.All(seat => seat.HasLeft || seat.Picture is not null),
            GameState.WRITE_CHOICE => Guessers.All(seat => seat.HasLeft || Fakes.ContainsKey(seat.Id)),
            GameState.GUESSING => Guessers.All(seat => seat.HasLeft || Picks.ContainsKey(seat.Id)),
            _ => false,
        };

        public Seat? SeatOf(GameClient client) => Seats.Find(seat => seat.Client == client);

        public Seat? Find(int id) => Seats.Find(seat => seat.Id == id);

        /// <summary>The prompt that a seat draws: the next seat's.</summary>
        public (string Text, string Icon) PromptFor(Seat drawer) => Seats[(Seats.IndexOf(drawer) + 1) % Seats.Count].Prompt!.Value;

        public void Enter(GameState state, float ends) => (State, Ends) = (state, ends);
    }
}
