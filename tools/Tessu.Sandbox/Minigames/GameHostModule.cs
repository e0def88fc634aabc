/*
 * Runs quizzes and random rolls by passing packets between clients. OnStart ties four kinds of
 * packet to handlers: picking one of the host's services opens a menu on that client, and what the
 * player submits there comes back to Ask or Roll. Ask puts the question in the shared questions
 * list, sends it out and sets timers, which later run AnswerFor for residents and drop the
 * question. A player's result is passed to the asker only while its question is in that list. Roll
 * keeps no state.
 */
using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Chat;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Social;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.Minigames;

/// <summary>
/// The square's host opens the quiz editor and the random roll for whoever asks. A question goes to the players it names, and its
/// asker is told to count the answers; the town's residents answer too, after a moment's thought. Rolls are drawn here and told to
/// everyone on the map.
/// </summary>
public sealed class GameHostModule : ServerModule
{
    public const int HighestRoll = 10000;

    /// <summary>How long a resident thinks before answering, at least and at most.</summary>
    public const float ShortestThought = 1.5f;
    /// <summary>
    /// Ask caps the drawn time at the quiz's own length, so in a quiz of one second residents
    /// answer after one second, sooner than ShortestThought.
    /// </summary>
    public const float LongestThought = 4;

    /// <summary>A resident who is asked an open question gets it right about this often.</summary>
    private const double KnowsAnswer = 0.6;

    /// <summary>
    /// Rows with fewer than four columns or without a whole number in front are skipped, but an id
    /// that appears twice makes ToDictionary throw. AnswerFor looks its two quiz texts up by index,
    /// so both ids must be in the table.
    /// </summary>
    private static readonly Dictionary<int, Words> Texts = Source.Rows("Minigames/texts.tsv")
        .Where(row => row.Length >= 4 && int.TryParse(row[0], out _)).ToDictionary(row => int.Parse(row[0]), row => new Words(row[1], row[2], row[3]));

    private static readonly Words[] Guesses =
    [
        new("No idea!", "ไม่รู้เลย!", "わかんない！"), new("Is it a trick question?", "คำถามหลอกหรือเปล่า?", "ひっかけ問題？"),
        new("The fountain?", "น้ำพุหรือเปล่า?", "噴水かな？"),
    ];

    /// <summary>
    /// This is the live list, not a copy: its contents change as Ask adds questions and their
    /// timers remove them.
    /// </summary>
    public IReadOnlyList<Question> Questions => questions;

    private readonly List<Question> questions = [];

    protected internal override void OnStart()
    {
        On(TCPCommand.NPC_SPECIAL_ACTIVE, (client, packet) =>
        {
            // The index counts from 1, so 1 picks the first service. An index outside the list,
            // such as 0, yields null from ElementAtOrDefault and fails the pattern below.
            var (npc, index) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadShort());
            if (npc != GamePeople.Host || npc.Services.ElementAtOrDefault(index - 1) is not { Type: NPCSpecialType.CUSTOM, Parameters: [int text] })
            {
                return;
            }

            switch (text)
            {
                case GamePeople.AskQuestion:
                    client.Send(TCPCommand.QUIZ_MENU_OPEN, m => m.Byte(QuizMode.CLOSED_ENDED_QUESTION));
                    break;
                case GamePeople.AskOpenQuestion:
                    client.Send(TCPCommand.QUIZ_MENU_OPEN, m => m.Byte(QuizMode.OPEN_ENDED_QUESTION));
                    break;
                case GamePeople.TakeCount:
                    client.Send(TCPCommand.QUIZ_MENU_OPEN, m => m.Byte(QuizMode.CLOSED_ENDED_QUESTION_COUNTED_SCORE));
                    break;
                case GamePeople.RollNumber:
                    client.Send(TCPCommand.RANDOM_MENU_OPEN, m => m.Int(RandomValue.RandomMode.RANDOM_NUMBER));
                    break;
                case GamePeople.DrawPlayer:
                    client.Send(TCPCommand.RANDOM_MENU_OPEN, m => m.Int(RandomValue.RandomMode.RANDOM_PLAYER));
                    break;
            }
        });
        On(TCPCommand.QUIZ_MENU_QUESTION_SUBMIT, Ask);
        On(TCPCommand.QUIZ_MENU_RESULT, (client, packet) =>
        {
            // The uid is the one the asker's client sent, so it is matched together with the
            // owner. An answer to a question that has been dropped, or whose asker is not found,
            // goes nowhere.
            var (owner, uid, answer) = (packet.ReadInt(), packet.ReadInt(), packet.ReadString());
            if (questions.Find(question => question.Uid == uid && question.Owner == owner) is not null
                && Server.FindPlayer(owner) is { } asker)
            {
                asker.Send(TCPCommand.QUIZ_MENU_RESULT, m => m.Int(owner).Int(uid).String(answer));
            }
        });
        On(TCPCommand.RANDOM_MENU_SUBMIT, Roll);
    }

    /// <summary>
    /// The order of these fields is the wire format for both the players asked and the asker, and
    /// the byte with the number of answers must come just before them.
    /// </summary>
    private static void WriteQuestion(MessageWriter m, Question quiz) => m.Byte(quiz.Mode).Byte(quiz.SendMode).Int(quiz.Owner)
        .Int(quiz.Uid).String(quiz.OwnerName).Byte(quiz.Number).String(quiz.Text).String(quiz.English)
        .Int(quiz.Seconds).Byte(quiz.Answers.Count).Each(quiz.Answers, answer => m.String(answer.Text).Bool(answer.Correct));

    private void Ask(GameClient client, Packet packet)
    {
        var (mode, sendMode) = ((QuizMode)packet.ReadByte(), (QuizSendMode)packet.ReadByte());
        // The count byte is read first, then that many ids. The two bytes and the number after the
        // list are read only to reach the uid.
        var named = packet.ReadList(packet.ReadByte(), entry => entry.ReadInt());
        (_, _, _) = (packet.ReadByte(), packet.ReadByte(), packet.ReadInt());
        // The string after the uid is skipped: the owner's id and name are taken from the sending
        // client's character instead.
        var (uid, _, number, text, english, seconds) =
            (packet.ReadInt(), packet.ReadString(), packet.ReadByte(), packet.ReadString(), packet.ReadString(), packet.ReadInt());
        var answers = packet.ReadList(packet.ReadByte(), entry => (entry.ReadString(), entry.ReadBool()));
        if (!Enum.IsDefined(mode) || !Enum.IsDefined(sendMode) || answers.Count == 0)
        {
            return;
        }

        // The clamp keeps both timers below within bounds: 0 seconds becomes 1, and 900 becomes
        // 300.
        var quiz = new Question(mode, sendMode, client.Character.Id, uid, client.Character.Name, (byte)number, text, english,
            Math.Clamp(seconds, 1, 300), [.. answers.Select(answer => new Choice(answer.Item1, answer.Item2))]);
        var map = client.Character.MapName;
        // When the whole map is asked, the list of named ids is ignored.
        bool isAsked(int id) => sendMode == QuizSendMode.PLAYER_IN_ENTIRE_MAP || named.Contains(id);
        var players = Module<WorldModule>().Onlookers(client).Where(other => isAsked(other.Character.Id)).ToList();
        var residents = Module<ResidentModule>().Residents.Where(resident => resident.MapName == map && isAsked(resident.Id)).ToList();
        // The question is stored before it is sent, so that the first result to come back finds
        // it.
        questions.Add(quiz);
        players.Send(TCPCommand.QUIZ_MENU_QUESTION_SUBMIT, m => WriteQuestion(m, quiz));
        client.Send(TCPCommand.QUIZ_MENU_SCORE_COUNTER_MENU_CREATE, m => WriteQuestion(m, quiz));
        foreach (var resident in residents)
        {
            // A draw of 0.5 gives 1.5 + 0.5 × 2.5 = 2.75 seconds.
            float thought = ShortestThought + (Server.Random.NextSingle() * (LongestThought - ShortestThought));
            Server.After(Math.Min(thought, quiz.Seconds), () => AnswerFor(client, resident, quiz));
        }

        // The question outlives its time by 15 seconds, so late results are still passed on.
        // Remove compares records by value, but the Answers lists by reference, so a second
        // question with the same wording is not taken out by mistake.
        Server.After(quiz.Seconds + 15, () => questions.Remove(quiz));
    }

    /// <summary>A resident picks one of the lettered answers, or types what he believes, and says it to those around.</summary>
    private void AnswerFor(GameClient asker, Character resident, Question quiz)
    {
        var given = quiz.Answers.Where(answer => answer.Text.Length > 0).ToList();
        string answer;
        bool correct;
        if (quiz.Mode == QuizMode.OPEN_ENDED_QUESTION)
        {
            // In an open question each text that isn't empty counts as right, whatever its Correct
            // flag says. With none given, the resident can only guess.
            bool knows = given.Count > 0 && Server.Random.NextDouble() < KnowsAnswer;
            answer = knows ? given[Server.Random.Next(given.Count)].Text.ToUpperInvariant() : Guesses[Server.Random.Next(Guesses.Length)].In(asker.Language);
            correct = knows;
        }
        else
        {
            var chosen = given[Server.Random.Next(given.Count)];
            (answer, correct) = (chosen.Text, chosen.Correct);
        }

        // This runs after a delay, in which the asker may have left or changed maps. HasCharacter
        // is tested first because the map is read from the character.
        if (!asker.HasCharacter || asker.Character.MapName != resident.MapName)
        {
            return;
        }

        asker.Send(TCPCommand.QUIZ_MENU_RESULT, m => m.Int(quiz.Owner).Int(quiz.Uid).String(answer));
        foreach (var listener in Module<WorldModule>().PlayersOn(resident.MapName))
        {
            // Number 0 means the question has no number, and its text takes the answer alone; the
            // other text takes name, number and answer, in that order. The wording is the same for
            // right and wrong answers, and the chat type tells them apart.
            string line = quiz.Number == 0
                ? string.Format(Texts[QuizTexts.CorrectUnnumbered].In(listener.Language), answer)
                : string.Format(Texts[QuizTexts.CorrectNumbered].In(listener.Language), quiz.OwnerName, quiz.Number, answer);
            ChatModule.Say([listener], correct ? ChatType.SPECIAL_QUIZ_CORRECT_ANSWER : ChatType.SPECIAL_QUIZ_WRONG_ANSWER, line, resident.Id, resident.Name);
        }
    }

    /// <summary>A number between two bounds, or one of the players named who stands on the map; a request that makes no sense is let go.</summary>
    private void Roll(GameClient client, Packet packet)
    {
        var mode = (RandomValue.RandomMode)packet.ReadInt();
        var values = packet.ReadList(packet.ReadInt(), entry => entry.ReadInt());
        int result;
        if (mode == RandomValue.RandomMode.RANDOM_NUMBER && values is [var low, var high] && 1 <= low && low <= high && high <= HighestRoll)
        {
            // Next leaves out its upper bound, so the added 1 lets high itself come up: 1 and 6
            // give 1 to 6.
            result = Server.Random.Next(low, high + 1);
        }
        else if (mode == RandomValue.RandomMode.RANDOM_PLAYER)
        {
            var map = client.Character.MapName;
            var present = Module<WorldModule>().Onlookers(client).Select(other => other.Character.Id)
                .Concat(Module<ResidentModule>().Residents.Where(resident => resident.MapName == map).Select(resident => resident.Id)).ToHashSet();
            // Distinct gives a player named twice only one chance. With 7, 7 and 9 named and 9
            // absent, only 7 is left, and this shortened list is what the result packet shows.
            values = [.. values.Distinct().Where(present.Contains)];
            if (values.Count == 0)
            {
                return;
            }

            result = values[Server.Random.Next(values.Count)];
        }
        else
        {
            return;
        }

        Module<WorldModule>().Onlookers(client).Append(client).Send(TCPCommand.RANDOM_MENU_RESULT, m => m.Int(client.Character.Id)
            .Int(mode).Int(result).Int(values.Count).Each(values, value => m.Int(value)));
    }

    /// <summary>A question as the server keeps it until its answers are in.</summary>
    public sealed record Question(QuizMode Mode, QuizSendMode SendMode, int Owner, int Uid, string OwnerName, byte Number, string Text,
        string English, int Seconds, List<Choice> Answers);

    public sealed record Choice(string Text, bool Correct);
}
