using System.Globalization;
using Tessu.Sandbox.Minigames;

namespace Tessu.Journeys;

public sealed class GameHostJourneys
{
    [Fact]
    public Task A_question_for_the_square_is_answered_by_the_residents_counted_and_tallied() => Journey.InTown(game =>
    {
        game.TalkTo(GamePeople.Host).Click(GamePeople.AskQuestion);
        var editor = game.WaitFor(() => game.Has<QuizPanel>() ? game.Find<QuizPanel>() : null);
        Assert.True(editor.isEditMode);

        // One answer at first, A and marked correct, with the slot that adds B; A cannot be removed.
        var answers = editor.quizData.answers;
        Assert.Equal((0, true), (editor.quizData.CurrentUseIndex, answers[0].isCorrectAnswer));
        Assert.False(Answer(game, editor, 0).removeButton.Interactable);

        // A question without words is refused, and the editor stays.
        game.Click(QuizTexts.Send).UntilSeen(QuizTexts.NoQuestion);
        game.Fill(editor.Named<InputField>("Question"), "What colour is the fountain's water?");
        game.Fill(Answer(game, editor, 0).answerText, "Blue");
        game.Click(Answer(game, editor, 1).button).Fill(Answer(game, editor, 1).answerText, "Green");
        game.Click(Answer(game, editor, 2).button).Fill(Answer(game, editor, 2).answerText, "Pink");
        game.Click(Answer(game, editor, 3).button).Fill(Answer(game, editor, 3).answerText, "Gold");
        game.Fill(editor.Named<InputField>("QuestionNumber"), "300");
        Assert.Equal(255, editor.quizData.question_number);
        game.Fill(editor.Named<InputField>("QuestionNumber"), "7");
        // A player takes longer to write a question than the refusal's toast lasts.
        game.Until(() => !game.Sees(QuizTexts.NoQuestion), what: "the refusal's toast to go");
        game.Screenshot("quiz-editor");

        // Taking out B moves its slot to the end: the former C is now B.
        game.Click(Answer(game, editor, 1).removeButton);
        Assert.Equal(["Blue", "Pink", "Gold", "", "", ""], answers.Select(answer => answer.answerText));
        Assert.Equal("B", QuizData.LetterOf(answers[1].answerChoiceIndex));

        game.Click(QuizTexts.Send).UntilGone<QuizPanel>();
        var sent = game.WaitFor(() => game.Server.Received(TCPCommand.QUIZ_MENU_QUESTION_SUBMIT).LastOrDefault());
        var (mode, sendMode, recipients) = (sent.ReadByte(), sent.ReadByte(), sent.ReadList(sent.ReadByte(), entry => entry.ReadInt()));
        Assert.Equal(((byte)QuizMode.CLOSED_ENDED_QUESTION, (byte)QuizSendMode.PLAYER_IN_AREA), (mode, sendMode));
        Assert.NotEmpty(recipients);
        game.UntilSeen("Question 7: What colour is the fountain's water?");

        // The residents answer; each answer is a chat line, and the asker's running count stays out of the list.
        game.Until(() => ChatManager.chatHistory.Count(chat => chat.chatType is ChatType.SPECIAL_QUIZ_CORRECT_ANSWER or ChatType.SPECIAL_QUIZ_WRONG_ANSWER) >= recipients.Count,
            what: "every resident's answer");
        Assert.Contains(ChatManager.chatHistory, chat => chat.chatType == ChatType.SPECIAL_QUIZ_SCORE_COUNT_HIDDEN);
        game.Screenshot("quiz-answers");

        // Ten seconds after its time, the question is tallied: the most given first, and the answers nobody gave with 0.
        game.Until(() => Minigames.QuizScoreCounter.Counters.Count == 0, seconds: QuizData.DefaultTimeLimit + 15, what: "the tally");
        game.Until(() => Tally().Count == 4, what: "the tally's lines");
        var tally = Tally();
        Assert.Equal("Answers to \"What colour is the fountain's water?\"", tally[0]);
        Assert.Equal(recipients.Count, tally.Skip(1).Sum(line => int.Parse(line[(line.LastIndexOf(':') + 1)..], CultureInfo.InvariantCulture)));
        game.UntilSeen("Answers to").Screenshot("quiz-tally");

        static List<string> Tally() =>
            [.. ChatManager.chatHistory.Where(chat => chat.chatType == ChatType.SPECIAL_QUIZ_SCORE_COUNT_FINAL).Select(chat => chat.message)];
    });

    [Fact]
    public Task A_question_from_another_player_is_answered_once_on_its_sheet() => Journey.InTown(game =>
    {
        int asker = Player.GetAllPlayersList().First(player => player.uId != Player.SelfPlayerUid).uId;
        Ask(game, QuizMode.CLOSED_ENDED_QUESTION, 12, asker, "Which fruit is red?", ("Apple", true), ("Banana", false), ("Lime", false));
        var sheet = game.WaitFor(() => game.Has<QuizPanel>() ? game.Find<QuizPanel>() : null);
        Assert.False(sheet.isEditMode);
        game.UntilSeen("Which fruit is red?").Screenshot("quiz-sheet");
        // From the answer on, the fading sheet counts as closing and no longer as an open window.
        game.Click(Answer(game, sheet, 1).button);
        Assert.True(sheet.IsDestroyed || sheet.IsClosing, "the answered sheet still counts as open while it fades");
        game.UntilGone<QuizPanel>();
        Assert.Equal(ChatType.SPECIAL_QUIZ_WRONG_ANSWER, ChatManager.chatHistory.Last(chat => chat.chatType > ChatType.SPECIAL_RANDOM_ITEM).chatType);
        var result = game.WaitFor(() => game.Server.Received(TCPCommand.QUIZ_MENU_RESULT).LastOrDefault());
        Assert.Equal((asker, 12, "Banana"), (result.ReadInt(), result.ReadInt(), result.ReadString()));

        // An open question takes another case and blanks in and around an accepted answer; only blanks are refused, and not sent.
        Ask(game, QuizMode.OPEN_ENDED_QUESTION, 13, asker, "Where do the boars live?", ("Far Meadow", true));
        var open = game.WaitFor(() => game.Has<QuizPanel>() ? game.Find<QuizPanel>() : null);
        game.Fill(Answer(game, open, 0).answerText, "   ").Click(QuizTexts.Answer).UntilSeen(QuizTexts.NoAnswer);
        Assert.False(open.IsDestroyed);
        game.Fill(Answer(game, open, 0).answerText, "  far   MEADOW ").Screenshot("quiz-open-sheet");
        game.Click(QuizTexts.Answer).UntilGone<QuizPanel>();
        Assert.Equal(ChatType.SPECIAL_QUIZ_CORRECT_ANSWER, ChatManager.chatHistory.Last(chat => chat.chatType > ChatType.SPECIAL_RANDOM_ITEM).chatType);
        game.Until(() => game.Server.Received(TCPCommand.QUIZ_MENU_RESULT).Count == 2, what: "the given answer to reach the server");
        Assert.Equal(["far   MEADOW"], game.Server.Received(TCPCommand.QUIZ_MENU_RESULT).Skip(1).Select(packet =>
        {
            (_, _) = (packet.ReadInt(), packet.ReadInt());
            return packet.ReadString();
        }));

        // A sheet left alone closes when its time is up.
        Ask(game, QuizMode.CLOSED_ENDED_QUESTION_COUNTED_SCORE, 14, asker, "Tea or coffee?", ("Tea", false), ("Coffee", false));
        game.Until(() => game.Has<QuizPanel>()).UntilGone<QuizPanel>();
    });

    [Fact]
    public Task The_host_rolls_a_number_in_a_range_and_draws_a_player_nearby() => Journey.InTown(game =>
    {
        game.TalkTo(GamePeople.Host).Click(GamePeople.RollNumber);
        var panel = game.WaitFor(() => game.Has<RandomValue>() ? game.Find<RandomValue>() : null);
        var (least, greatest) = (panel.Named<InputField>("Least"), panel.Named<InputField>("Greatest"));
        game.Fill(least, "0").Fill(greatest, "25000");
        Assert.Equal(("1", "10000"), (least.Text, greatest.Text));
        game.Fill(least, "9").Fill(greatest, "5").Screenshot("random-number");
        game.Click(RandomTexts.Roll).UntilSeen(RandomTexts.Reversed).Click(UITexts.Ok);
        game.Fill(greatest, "9").Click(RandomTexts.Roll).UntilGone<RandomValue>();
        game.UntilSeen("Rolled between 9 and 9, and got 9!");

        game.Pass(NPCInteraction.REOPEN_WINDOW_DELAY).TalkTo(GamePeople.Host).Click(GamePeople.DrawPlayer);
        game.WaitFor(() => game.Has<RandomValue>() ? game.Find<RandomValue>() : null);
        game.Screenshot("random-player").Click(RandomTexts.Far).UntilGone<RandomValue>();
        game.Until(() => ChatManager.chatHistory.Any(chat => chat.chatType == ChatType.SPECIAL_RANDOM_ITEM && chat.message.Contains("players in the draw")));
        game.Screenshot("random-result");
    });

    private static QuizAnswer Answer(Game game, QuizPanel panel, int slot) => game.WaitFor(() =>
        panel.Rect.GetComponentsInChildren<QuizAnswer>().FirstOrDefault(answer => answer.Rect.IsActive && answer.Answer?.answerChoiceIndex == slot));

    private static void Ask(Game game, QuizMode mode, int uid, int asker, string question, params (string Text, bool Correct)[] answers) =>
        game.OnServer.Send(TCPCommand.QUIZ_MENU_QUESTION_SUBMIT, m => m.Byte(mode).Byte(QuizSendMode.PLAYER_IN_AREA).Int(asker).Int(uid)
            .String("Pim").Byte(0).String(question).String("").Int(15).Byte(answers.Length)
            .Each(answers, answer => m.String(answer.Text).Bool(answer.Correct)));
}
