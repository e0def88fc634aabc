/*
 * Plays the games that the host in the square offers: questions for other players, and rolls of a
 * number or a player. Two tests write a question in the editor and read the packet that reaches
 * the server; a third receives questions sent by the helper Ask and answers them on the sheet; the
 * last uses the two views of RandomValue. Answer finds one answer row of an open quiz panel by its
 * slot. Results are read from ChatManager.chatHistory and the packets the server received, and
 * texts are taken in Journey.Language, so the tests do not rest on one language.
 */
using System.Globalization;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Minigames;

namespace Tessu.Journeys;

public sealed class GameHostJourneys
{
    // The questions that players write here, and their answers, in the language they play in.
    private static readonly Words FountainQuestion = new("What colour is the fountain's water?", "น้ำในน้ำพุสีอะไร", "噴水の水は何色？");
    /// <summary>
    /// The order matters: each entry is typed into the slot of its index, and the removal of B
    /// below takes out index 1.
    /// </summary>
    private static readonly Words[] FountainAnswers =
        [new("Blue", "สีฟ้า", "青"), new("Green", "สีเขียว", "緑"), new("Pink", "สีชมพู", "ピンク"), new("Gold", "สีทอง", "金色")];
    private static readonly Words FruitQuestion = new("Which fruit is red?", "ผลไม้ไหนสีแดง", "赤い果物はどれ？");
    /// <summary>
    /// Index 0 is the answer marked correct; index 1 is the one clicked to give a wrong answer.
    /// </summary>
    private static readonly Words[] Fruits = [new("Apple", "แอปเปิล", "りんご"), new("Banana", "กล้วย", "バナナ"), new("Lime", "มะนาว", "ライム")];
    private static readonly Words BoarQuestion = new("Where do the boars live?", "หมูป่าอาศัยอยู่ที่ไหน", "イノシシはどこに住んでいる？");
    // The accepted answer, and the same answer as a player may type it: in another case, with blanks in and around it.
    private static readonly Words BoarAnswer = new("Far Meadow", "ทุ่งหญ้าไกล", "遠くの牧場");
    /// <summary>
    /// Differs from the accepted answer only in case and blanks, and must stay so, as it is
    /// expected to be judged correct.
    /// </summary>
    private static readonly Words BoarAnswerTyped = new("  far   MEADOW ", "  ทุ่งหญ้า   ไกล ", "  遠くの   牧場 ");
    private static readonly Words DrinkQuestion = new("Tea or coffee?", "ชาหรือกาแฟ", "紅茶とコーヒー、どっち？");
    /// <summary>
    /// Both are sent as not correct, since this question is only there to run out of time.
    /// </summary>
    private static readonly Words[] Drinks = [new("Tea", "ชา", "紅茶"), new("Coffee", "กาแฟ", "コーヒー")];

    [Fact]
    public Task A_question_for_the_square_is_answered_by_the_residents_counted_and_tallied() => Journey.InTown(game =>
    {
        game.TalkTo(GamePeople.Host).Click(GamePeople.AskQuestion);
        // Has is asked before Find, so that Find runs only once the panel exists; until then null
        // keeps the wait going.
        var editor = game.WaitFor(() => game.Has<QuizPanel>() ? game.Find<QuizPanel>() : null);
        Assert.True(editor.isEditMode);

        // One answer at first, A and marked correct, with the slot that adds B; A cannot be removed.
        var answers = editor.quizData.answers;
        // CurrentUseIndex is the index of the last slot in use, so a single answer gives 0 and not
        // 1.
        Assert.Equal((0, true), (editor.quizData.CurrentUseIndex, answers[0].isCorrectAnswer));
        Assert.False(Answer(game, editor, 0).removeButton.Interactable);

        // A question without words is refused, and the editor stays.
        game.Click(QuizTexts.Send).UntilSeen(QuizTexts.NoQuestion);
        game.Fill(editor.Named<InputField>("Question"), FountainQuestion.In(Journey.Language));
        game.Fill(Answer(game, editor, 0).answerText, FountainAnswers[0].In(Journey.Language));
        // Starts at 1, as slot 0 is open from the beginning. Clicking a slot's button opens it for
        // text and brings up the next one, so the slots can only be filled in order.
        for (int slot = 1; slot < FountainAnswers.Length; slot++)
        {
            game.Click(Answer(game, editor, slot).button).Fill(Answer(game, editor, slot).answerText, FountainAnswers[slot].In(Journey.Language));
        }

        // The number is held to 255 at most. The 7 that replaces it is needed later, where the
        // chat line must show it.
        game.Fill(editor.Named<InputField>("QuestionNumber"), "300");
        Assert.Equal(255, editor.quizData.question_number);
        game.Fill(editor.Named<InputField>("QuestionNumber"), "7");
        // A player takes longer to write a question than the refusal's toast lasts.
        game.Until(() => !game.Sees(QuizTexts.NoQuestion), what: "the refusal's toast to go");
        game.Screenshot("quiz-editor");

        // Taking out B moves its slot to the end: the former C is now B.
        game.Click(Answer(game, editor, 1).removeButton);
        // Six slots stay in the list: Blue, Pink and Gold move up to the first three, and the last
        // three are empty.
        Assert.Equal([.. new[] { 0, 2, 3 }.Select(slot => FountainAnswers[slot].In(Journey.Language)), "", "", ""], answers.Select(answer => answer.answerText));
        Assert.Equal("B", QuizData.LetterOf(answers[1].answerChoiceIndex));

        game.Click(QuizTexts.Send).UntilGone<QuizPanel>();
        var sent = game.WaitFor(() => game.Server.Received(TCPCommand.QUIZ_MENU_QUESTION_SUBMIT).LastOrDefault());
        // Read in the order of the packet: mode, send mode, a count in one byte, then that many
        // uids. The elements of the tuple are evaluated from left to right, so changing their
        // order would misread the packet.
        var (mode, sendMode, recipients) = (sent.ReadByte(), sent.ReadByte(), sent.ReadList(sent.ReadByte(), entry => entry.ReadInt()));
        Assert.Equal(((byte)QuizMode.CLOSED_ENDED_QUESTION, (byte)QuizSendMode.PLAYER_IN_AREA), (mode, sendMode));
        Assert.NotEmpty(recipients);
        game.UntilSeen(Language.Format(QuizTexts.QuestionNumbered, 7, FountainQuestion.In(Journey.Language)));

        // The residents answer; each answer is a chat line, and the asker's running count stays out of the list.
        game.Until(() => ChatManager.chatHistory.Count(chat => chat.chatType is ChatType.SPECIAL_QUIZ_CORRECT_ANSWER or ChatType.SPECIAL_QUIZ_WRONG_ANSWER) >= recipients.Count,
            what: "every resident's answer");
        // The running count is kept in the history under a type of its own, so it is looked for
        // here and not on the screen.
        Assert.Contains(ChatManager.chatHistory, chat => chat.chatType == ChatType.SPECIAL_QUIZ_SCORE_COUNT_HIDDEN);
        game.Screenshot("quiz-answers");

        // Ten seconds after its time, the question is tallied: the most given first, and the answers nobody gave with 0.
        game.Until(() => Minigames.QuizScoreCounter.Counters.Count == 0, seconds: QuizData.DefaultTimeLimit + 15, what: "the tally");
        // Four lines: the question and the three answers left after the removal.
        game.Until(() => Tally().Count == 4, what: "the tally's lines");
        var tally = Tally();
        Assert.Equal(Language.Format(QuizTexts.TallyQuestion, FountainQuestion.In(Journey.Language)), tally[0]);
        // Each line's count follows its last colon, which may be the full-width one: from a line
        // ending in ": 3" the part " 3" is cut out, and int.Parse accepts the blank. The counts
        // must add up to the number of recipients, so no answer is lost or counted twice.
        Assert.Equal(recipients.Count, tally.Skip(1).Sum(line => int.Parse(line[(line.LastIndexOfAny([':', '：']) + 1)..], CultureInfo.InvariantCulture)));
        game.UntilSeen(tally[0]).Screenshot("quiz-tally");

        // Reads the history anew at each call, so the wait above can see the lines arrive.
        static List<string> Tally() =>
            [.. ChatManager.chatHistory.Where(chat => chat.chatType == ChatType.SPECIAL_QUIZ_SCORE_COUNT_FINAL).Select(chat => chat.message)];
    });

    [Fact]
    public Task A_question_for_chosen_players_goes_to_those_picked_from_the_players_nearby() => Journey.InTown(game =>
    {
        game.TalkTo(GamePeople.Host).Click(GamePeople.AskQuestion);
        var editor = game.WaitFor(() => game.Has<QuizPanel>() ? game.Find<QuizPanel>() : null);
        game.Fill(editor.Named<InputField>("Question"), FruitQuestion.In(Journey.Language));
        game.Fill(Answer(game, editor, 0).answerText, Fruits[0].In(Journey.Language));
        // With chosen players the click does not send yet; it opens the picker, and the question
        // leaves with the Send button there.
        game.Click(QuizTexts.SendToChosen);
        var picker = game.WaitFor(() => game.Has<PlayerListSelectorSeachAblePanel>() ? game.Find<PlayerListSelectorSeachAblePanel>() : null);
        game.Screenshot("quiz-player-picker-all");

        // The players around, without the own player.
        Assert.NotEmpty(picker.allData);
        Assert.All(picker.allData, entry => Assert.NotNull(Player.GetPlayer(entry.uid)));
        Assert.DoesNotContain(picker.allData, entry => entry.uid == Player.SelfPlayerUid);

        // Two letters narrow nothing; from three on, the names are searched.
        var search = picker.Rect.GetComponentsInChildren<InputField>().Single();
        // Needs somebody nearby with a name of at least three letters, as the search below types
        // that many.
        var chosen = picker.allData.First(entry => entry.displayName.Length >= 3);
        game.Fill(search, chosen.displayName[..2]);
        Assert.All(picker.allData, entry => Assert.True(entry.toggle!.Rect.IsActive));
        game.Fill(search, chosen.displayName[..3]);
        // An entry must show exactly when its name contains the three letters, in whatever case
        // and place, so several players may remain.
        Assert.All(picker.allData, entry => Assert.Equal(entry.displayName.Contains(chosen.displayName[..3], StringComparison.OrdinalIgnoreCase), entry.toggle!.Rect.IsActive));
        game.Click(chosen.toggle!).Screenshot("quiz-player-picker");
        Assert.Equal([chosen.uid], picker.activeData.Select(entry => entry.uid));

        // Answered, the picker fades out as it is drawn and is taken away a second later.
        var fade = picker.Rect.GetComponentsInChildren<Appearance>().First();
        game.Click(QuizTexts.Send);
        // The two passes add up: the first look comes 0.02 seconds after the click, the second
        // 0.08 seconds after it.
        var (fading, faded) = (game.Pass(0.02).AsDrawn(() => fade.Opacity), game.Pass(0.06).AsDrawn(() => fade.Opacity));
        Assert.True(fading > faded + 0.1f && faded > 0, $"The picker as it goes: {fading}, {faded}");
        // 0.78 seconds have gone by here, which is still inside the second that the picker stays.
        Assert.True(game.Pass(0.7).Has<PlayerListSelectorSeachAblePanel>(), "The picker went before its second was up");
        game.UntilGone<PlayerListSelectorSeachAblePanel>().UntilGone<QuizPanel>();
        var sent = game.WaitFor(() => game.Server.Received(TCPCommand.QUIZ_MENU_QUESTION_SUBMIT).LastOrDefault());
        // The mode is not checked here, but its byte still has to be read to get to the send mode.
        var (_, sendMode, recipients) = (sent.ReadByte(), sent.ReadByte(), sent.ReadList(sent.ReadByte(), entry => entry.ReadInt()));
        Assert.Equal((byte)QuizSendMode.PLAYER_IN_SELECTION, sendMode);
        Assert.Equal([chosen.uid], recipients);
    });

    [Fact]
    public Task A_question_from_another_player_is_answered_once_on_its_sheet() => Journey.InTown(game =>
    {
        // The asker has to be another player that this client knows; First throws if nobody is
        // around.
        int asker = Player.GetAllPlayersList().First(player => player.uId != Player.SelfPlayerUid).uId;
        Ask(game, QuizMode.CLOSED_ENDED_QUESTION, 12, asker, FruitQuestion.In(Journey.Language),
            (Fruits[0].In(Journey.Language), true), (Fruits[1].In(Journey.Language), false), (Fruits[2].In(Journey.Language), false));
        var sheet = game.WaitFor(() => game.Has<QuizPanel>() ? game.Find<QuizPanel>() : null);
        Assert.False(sheet.isEditMode);
        game.UntilSeen(FruitQuestion.In(Journey.Language)).Screenshot("quiz-sheet");
        // From the answer on, the fading sheet counts as closing and no longer as an open window.
        game.Click(Answer(game, sheet, 1).button);
        Assert.True(sheet.IsDestroyed || sheet.IsClosing, "the answered sheet still counts as open while it fades");

        // It fades and shrinks a little over the drawn frames of its close.
        (float Alpha, float Scale) Look() => game.AsDrawn(() => (sheet.Rect.InheritedAlpha, sheet.Rect.LocalScale.X));
        (float Alpha, float Scale) PassThenLook(double seconds) => game.Pass(seconds).AsDrawn(() => (sheet.Rect.InheritedAlpha, sheet.Rect.LocalScale.X));
        // The first look is taken with no time passed and the second 0.15 seconds later. Their
        // order in the tuple is the order in which they run.
        var (early, later) = (Look(), PassThenLook(0.15));
        // The opacity must have dropped by more than 0.2 without reaching zero, while the scale
        // shrinks but stays above 0.8.
        Assert.True(early.Alpha > later.Alpha + 0.2f && later.Alpha > 0 && early.Scale > later.Scale && later.Scale > 0.8f,
            $"The sheet as it closes: {early}, then {later}");
        game.UntilGone<QuizPanel>();
        // The comparison leaves out ordinary chat by the numeric order of ChatType, so it depends
        // on the quiz types having higher values than SPECIAL_RANDOM_ITEM.
        Assert.Equal(ChatType.SPECIAL_QUIZ_WRONG_ANSWER, ChatManager.chatHistory.Last(chat => chat.chatType > ChatType.SPECIAL_RANDOM_ITEM).chatType);
        var result = game.WaitFor(() => game.Server.Received(TCPCommand.QUIZ_MENU_RESULT).LastOrDefault());
        // The result carries the asker, the question's uid and the words of the chosen answer, not
        // its index.
        Assert.Equal((asker, 12, Fruits[1].In(Journey.Language)), (result.ReadInt(), result.ReadInt(), result.ReadString()));

        // An open question takes another case and blanks in and around an accepted answer; only blanks are refused, and not sent.
        Ask(game, QuizMode.OPEN_ENDED_QUESTION, 13, asker, BoarQuestion.In(Journey.Language), (BoarAnswer.In(Journey.Language), true));
        var open = game.WaitFor(() => game.Has<QuizPanel>() ? game.Find<QuizPanel>() : null);
        // Three blanks count as no answer: the message appears and the sheet stays open for
        // another try.
        game.Fill(Answer(game, open, 0).answerText, "   ").Click(QuizTexts.Answer).UntilSeen(QuizTexts.NoAnswer);
        Assert.False(open.IsDestroyed);
        game.Fill(Answer(game, open, 0).answerText, BoarAnswerTyped.In(Journey.Language)).Screenshot("quiz-open-sheet");
        game.Click(QuizTexts.Answer).UntilGone<QuizPanel>();
        Assert.Equal(ChatType.SPECIAL_QUIZ_CORRECT_ANSWER, ChatManager.chatHistory.Last(chat => chat.chatType > ChatType.SPECIAL_RANDOM_ITEM).chatType);
        // The sheet may be gone before the packet arrives, so the second result is awaited. A
        // count of two also shows that the blank try sent nothing.
        game.Until(() => game.Server.Received(TCPCommand.QUIZ_MENU_RESULT).Count == 2, what: "the given answer to reach the server");
        // Skips the result of the first question. Only the outer blanks are cut from what is sent:
        // "  far   MEADOW " arrives as "far   MEADOW", so case and inner blanks are ignored in
        // judging the answer but not changed. The two leading numbers are read just to reach the
        // text.
        Assert.Equal([BoarAnswerTyped.In(Journey.Language).Trim()], game.Server.Received(TCPCommand.QUIZ_MENU_RESULT).Skip(1).Select(packet =>
        {
            (_, _) = (packet.ReadInt(), packet.ReadInt());
            return packet.ReadString();
        }));

        // A sheet left alone closes when its time is up.
        Ask(game, QuizMode.CLOSED_ENDED_QUESTION_COUNTED_SCORE, 14, asker, DrinkQuestion.In(Journey.Language), (Drinks[0].In(Journey.Language), false), (Drinks[1].In(Journey.Language), false));
        // The sheet must be seen first; otherwise the wait for it to go would be met before it had
        // even opened.
        game.Until(() => game.Has<QuizPanel>()).UntilGone<QuizPanel>();
    });

    [Fact]
    public Task The_host_rolls_a_number_in_a_range_and_draws_a_player_nearby() => Journey.InTown(game =>
    {
        // Opened by mistake, each view is left without a roll.
        game.TalkTo(GamePeople.Host).Click(GamePeople.RollNumber);
        game.ClickNamed("CloseRoll").UntilGone<RandomValue>();
        // Each new talk that follows a closed window first lets this delay pass, as the host may
        // not open another one sooner.
        game.Pass(NPCInteraction.REOPEN_WINDOW_DELAY).TalkTo(GamePeople.Host).Click(GamePeople.DrawPlayer);
        game.ClickNamed("CloseDraw").UntilGone<RandomValue>();
        Assert.DoesNotContain(ChatManager.chatHistory, chat => chat.chatType == ChatType.SPECIAL_RANDOM_ITEM);

        game.Pass(NPCInteraction.REOPEN_WINDOW_DELAY).TalkTo(GamePeople.Host).Click(GamePeople.RollNumber);
        var panel = game.WaitFor(() => game.Has<RandomValue>() ? game.Find<RandomValue>() : null);
        // The bounds are kept as fields because they are filled several times before a roll goes
        // through.
        var (least, greatest) = (panel.Named<InputField>("Least"), panel.Named<InputField>("Greatest"));
        game.Fill(least, "0").Fill(greatest, "25000");
        // The range runs from 1 to 10000: 0 is raised to the least and 25000 lowered to the
        // greatest.
        Assert.Equal(("1", "10000"), (least.Text, greatest.Text));
        game.Fill(least, "4").Type("x");
        // A letter typed after the 4 empties the field; it does not leave the 4 standing.
        Assert.Equal("", least.Text);
        game.Fill(least, "9").Fill(greatest, "5").Screenshot("random-number");
        // From 9 to 5 is refused with a message, which has to be confirmed before the fields can
        // be reached again.
        game.Click(RandomTexts.Roll).UntilSeen(RandomTexts.Reversed).Click(UITexts.Ok);
        game.Fill(greatest, "9").Click(RandomTexts.Roll).UntilGone<RandomValue>();
        // With both bounds at 9 the roll can only give 9, so the whole chat line is known
        // beforehand.
        string rolled = Language.Format(RandomTexts.NumberResult, 9, 9, 9);
        game.UntilSeen(rolled);

        game.Pass(NPCInteraction.REOPEN_WINDOW_DELAY).TalkTo(GamePeople.Host).Click(GamePeople.DrawPlayer);
        game.WaitFor(() => game.Has<RandomValue>() ? game.Find<RandomValue>() : null);
        game.Screenshot("random-player").Click(RandomTexts.Far).UntilGone<RandomValue>();
        // Who is drawn is left to chance, so a random result other than the number rolled before
        // is all that can be asked for.
        game.Until(() => ChatManager.chatHistory.Any(chat => chat.chatType == ChatType.SPECIAL_RANDOM_ITEM && chat.message != rolled));
        game.Screenshot("random-result");
    });

    /// <summary>
    /// Finds the row by the index its answer holds now and not by its place in the panel, so after
    /// a removal slot 1 gives the answer that moved up. Rows that are inactive or hold no answer
    /// are passed over, and the search repeats until one fits; call it again after each change
    /// instead of keeping the row.
    /// </summary>
    private static QuizAnswer Answer(Game game, QuizPanel panel, int slot) => game.WaitFor(() =>
        panel.Rect.GetComponentsInChildren<QuizAnswer>().FirstOrDefault(answer => answer.Rect.IsActive && answer.Answer?.answerChoiceIndex == slot));

    /// <summary>
    /// Sends this client a question as if the asker had submitted it, through the server's
    /// connection. The order of the writes is the packet's format and must match what the client
    /// reads. The number of answers goes ahead of them, and each follows as its text and whether it
    /// is correct. The uid comes back in the result, which lets a test tell its questions apart.
    /// </summary>
    private static void Ask(Game game, QuizMode mode, int uid, int asker, string question, params (string Text, bool Correct)[] answers) =>
        game.OnServer.Send(TCPCommand.QUIZ_MENU_QUESTION_SUBMIT, m => m.Byte(mode).Byte(QuizSendMode.PLAYER_IN_AREA).Int(asker).Int(uid)
            .String("Pim").Byte(0).String(question).String("").Int(15).Byte(answers.Length)
            .Each(answers, answer => m.String(answer.Text).Bool(answer.Correct)));
}
